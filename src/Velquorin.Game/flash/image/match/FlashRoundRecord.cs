namespace Velquorin.Game;

/// <summary>
/// One round of a game's "scorelist", which the server stores and hands out as an opponent. The rounds are joined by "$", and a round is
/// setting#points#stamps#fullRows_reward#rockets, or setting#-2#rockets when nothing was answered.
/// </summary>
/// <param name="Setting">The text of the round's <see cref="FlashRoundSetting"/>.</param>
/// <param name="Points">The points of each answer, or <see cref="Wrong"/>.</param>
/// <param name="Stamps">The whole seconds left on the round clock at each answer.</param>
/// <param name="FullRows">The right answers that were given after all rows.</param>
/// <param name="Reward">What each of those earned on top, included in its points.</param>
/// <param name="Rockets">The rocket level.</param>
sealed record FlashRoundRecord(string Setting, int[] Points, int[] Stamps, int FullRows, int Reward, int Rockets)
{
    public const int RoundsOfAGame = 5;
    public const int Wrong = -1;
    public const char RoundSeparator = '$';

    /// <summary>Stands on the server for an official game that has begun.</summary>
    public const string Placeholder = "0_120_1&1&6#-2$0_120_1&1&6#-2$0_120_1&1&6#-2$1_120_1&2&4_2&1&4#-2$1_120_1&2&4_2&1&4#-2";

    const string NoAnswers = "-2";

    // Far beyond any real game, and small enough for a game's sums not to overflow.
    const int MostNumbers = 1_000;
    const int LargestNumber = 10_000;

    /// <summary>The rounds of a game; null when the text is not a game's record.</summary>
    public static List<FlashRoundRecord>? ParseGame(string? scorelist)
    {
        var texts = (scorelist ?? "").Split(RoundSeparator).Take(RoundsOfAGame).ToList();
        var rounds = texts.Select(Parse).OfType<FlashRoundRecord>().ToList();
        return rounds.Count == texts.Count ? rounds : null;
    }

    public override string ToString() => Points.Length == 0
        ? $"{Setting}#{NoAnswers}#{Rockets}"
        : $"{Setting}#{string.Join('_', Points)}#{string.Join('_', Stamps)}#{FullRows}_{Reward}#{Rockets}";

    static FlashRoundRecord? Parse(string text)
    {
        var fields = text.Split('#');
        var rockets = int.TryParse(fields[^1], out var level) && level > 0 && level < heartGameCon.RocketSpeeds.Length ? level : 0;
        if (fields is [_, NoAnswers, ..])
            return new(fields[0], [], [], 0, 0, rockets);
        if (fields.Length < 4 || Numbers(fields[1]) is not { } points || Numbers(fields[2]) is not { } stamps)
            return null;
        return stamps.Length == points.Length && Numbers(fields[3]) is [>= 0 and var fullRows, >= 0 and var reward]
            ? new(fields[0], points, stamps, fullRows, reward, rockets)
            : null;
    }

    static int[]? Numbers(string field)
    {
        var numbers = Array.ConvertAll(field.Split('_'), text => int.TryParse(text, out var number) ? number : int.MinValue);
        return numbers.Length <= MostNumbers && numbers.All(number => number is >= Wrong and <= LargestNumber) ? numbers : null;
    }
}
