namespace Velquorin.Server;

/// <summary>The rules of one of the two paper competitions. Groups are numbered from 0, papers from 1.</summary>
/// <param name="Name">Its name in the store and on the command line.</param>
/// <param name="GroupField">The form field and reply member that carry a group.</param>
/// <param name="FullMarks">The highest possible score of each paper.</param>
/// <param name="TieBreakPapers">The papers that stay out of the total and rank equal totals.</param>
/// <param name="AwardPapers">The papers whose scores the yearly awards list.</param>
sealed record Competition(string Name, string GroupField, string[] Groups, int[] FullMarks, int[] TieBreakPapers, int[] AwardPapers)
{
    public const int LastGroup = 4;

    public static readonly Competition School = new("school", "schoolMatchType", ["Dolphin", "Excel", "Advanced", "Champion", "Elite"],
        FullMarks: [400, 400, 400, 400], TieBreakPapers: [2, 4], AwardPapers: [1, 3]);

    public static readonly Competition Druv = new("druv", "morlexMatchType", ["A", "B", "C", "D", "E"],
        FullMarks: [200, 150, 150, 200, 150, 150, 200], TieBreakPapers: [7], AwardPapers: [1, 2, 3, 4, 5, 6, 7]);

    public static readonly Competition[] All = [School, Druv];

    /// <summary>What a group's cell in an imported file must hold.</summary>
    public string GroupChoices => $"{string.Join(", ", Groups)} or a number from 0 to {LastGroup}";

    public int Total(int[] scores) => scores.Sum() - TieBreak(scores);

    public int TieBreak(int[] scores) => TieBreakPapers.Sum(paper => scores[paper - 1]);

    /// <summary>A group by its name or its number; null for anything else.</summary>
    public int? ParseGroup(string text) =>
        Array.FindIndex(Groups, name => name.Equals(text, StringComparison.OrdinalIgnoreCase)) is >= 0 and var group
            ? group
            : (int?)Fields.ParseWhole(text, 0, LastGroup);
}
