namespace Velquorin.Game;

/// <summary>
/// The finished sittings of the school match and of the international competition on their way to the server, kept on the device from
/// the last paper until the server has them, so that a close, a kill or a server out of reach loses no score. Each competition has a file
/// of its own; the menu sends them at the next login on this device, oldest first. The server's second row of a sitting whose reply was
/// lost changes no ranking, since each account is ranked by its best.
/// </summary>
static class UnsentPaperScores
{
    public readonly record struct Sitting(int Group, int[] Scores);

    static readonly UnsentList<Sitting> School = Kept("unsent-school"), International = Kept("unsent-international");

    /// <summary>Adds a sitting of the account logged in to those kept; false when the device cannot keep it.</summary>
    public static bool Keep(bool international, int group, int[] scores) => Of(international).Keep(new Sitting(group, scores));

    /// <summary>Whether a sitting of the competition waits for the server.</summary>
    public static bool Holds(bool international) => Of(international).Holds();

    /// <summary>Sends the kept sittings of the competition, oldest first, and forgets each once the server has taken or refused it.</summary>
    public static Routine Send(bool international) => Of(international).Send(
        sitting => international
            ? netCon.SaveDRUVData(sitting.Group, sitting.Scores)
            : netCon.SaveSchoolData(sitting.Group, sitting.Scores),
        sitting => $"The server refused the {(international ? "international" : "school match")} scores of {netCon.loginName} that this "
            + $"device kept: {sitting.Group} {string.Join(' ', sitting.Scores)}");

    /// <summary>Sends the kept sittings of both competitions.</summary>
    public static Routine SendAll()
    {
        yield return Wait.For(Send(international: false));
        yield return Wait.For(Send(international: true));
    }

    static UnsentList<Sitting> Of(bool international) => international ? International : School;

    static UnsentList<Sitting> Kept(string kind) => new(kind, "Competition scores kept for the server", "sittings",
        (writer, sitting) =>
        {
            writer.WriteNumber("group", sitting.Group);
            writer.WriteStartArray("scores");
            foreach (var score in sitting.Scores)
                writer.WriteNumberValue(score);
            writer.WriteEndArray();
        },
        sitting =>
        {
            var group = sitting.GetProperty("group").GetInt32();
            int[] scores = [.. sitting.GetProperty("scores").EnumerateArray().Select(score => score.GetInt32())];
            if (group is < 0 or >= netCon.CompetitionGroups || scores.Length is 0 || scores.Length > netCon.MostPapers)
                throw new FormatException("The file does not hold the scores of a sitting.");
            return new Sitting(group, scores);
        });
}
