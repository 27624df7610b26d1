namespace Velquorin.Game;

/// <summary>One step of a guide: what it is about, and what the mascot says of it.</summary>
sealed class GuideData(IEnumerable<string> highlights, IEnumerable<string> texts)
{
    const int LongestText = 200;

    /// <summary>The names of the objects that are lifted above the dark layer, where the screen has them.</summary>
    public string[] heightLightHint { get; } = [.. highlights];

    /// <summary>One text for each tap.</summary>
    public string[] hintText { get; } = [.. texts.Select(text => text[..Math.Min(text.Length, LongestText)])];

    /// <summary>The voice clips that have been loaded, by the number of their text.</summary>
    public Dictionary<int, Clip?> dubClips { get; } = [];

    /// <summary>The step is jumped over when the one before it ends.</summary>
    public bool skip { get; init; }

    /// <summary>A round spotlight closes on the first of the objects.</summary>
    public bool Spotlit { get; init; }

    /// <summary>
    /// Reads a script. A step begins with the names of its objects, in square brackets or, for a spotlight, in round ones;
    /// its texts follow, one a line.
    /// </summary>
    public static List<GuideData> Parse(string[] lines) =>
    [
        .. lines.Index().Where(line => BeginsStep(line.Item)).Select(head => new GuideData(
            head.Item[1..^1].Split(' ', StringSplitOptions.RemoveEmptyEntries),
            lines.Skip(head.Index + 1).TakeWhile(line => !BeginsStep(line)))
        {
            Spotlit = head.Item[0] == '(',
        }),
    ];

    static bool BeginsStep(string line) => line is ['[', .., ']'] or ['(', .., ')'];
}
