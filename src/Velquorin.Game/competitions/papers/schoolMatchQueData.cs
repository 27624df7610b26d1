namespace Velquorin.Game;

/// <summary>The stored papers of the school match.</summary>
static class schoolMatchQueData
{
    /// <summary>By group. H is image computing, Z the abacus; a further M is multiplication, a D division.</summary>
    static readonly string[] TableNames =
    [
        "Data01H", "Data01Z",
        "Data02H", "Data02Z",
        "Data03H", "Data03Z", "Data03ZM", "Data03ZD",
        "Data04H", "Data04Z", "Data04ZM", "Data04ZD",
        "Data05H", "Data05HM", "Data05HD", "Data05Z", "Data05ZM", "Data05ZD",
    ];

    static readonly string[] PartLetters = ["H", "H", "Z", "Z"];
    static readonly string[] KindLetters = ["", "M", "D"];

    public static readonly PaperCycle Papers = new("school", papersPerTable: 110);

    /// <summary>
    /// Draws one part (0 addition and subtraction, 1 multiplication, 2 division) of a group's paper 0 to 3. It is empty where the paper
    /// has no such part.
    /// </summary>
    public static List<decimal[]> getAllque(int _level, int _step, int _type)
    {
        var name = (PartLetters.ElementAtOrDefault(_step), KindLetters.ElementAtOrDefault(_type)) is ({ } part, { } kind)
            ? $"Data0{_level + 1}{part}{kind}"
            : "";
        return Papers.Draw(TableNames.Contains(name) ? Papers.Table(name) : null);
    }

    /// <summary>The keys of the part drawn last.</summary>
    public static List<string> getAns() => Papers.Keys();

    /// <summary>Logs the size of every table and gives the last one.</summary>
    public static string[] getque()
    {
        foreach (var name in TableNames)
            Log.Debug($"{name} {Papers.Table(name).Length}");
        return Papers.Table(TableNames[^1]);
    }
}
