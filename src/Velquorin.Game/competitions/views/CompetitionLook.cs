/*
 * Gathers each competition's wording, tone, emblem and paper cards, taking paper names and time
 * limits from the tables of schoolMatch. Papers keeps the order of those tables, so an index into
 * it is also the match step.
 */
namespace Velquorin.Game;

/// <summary>How one of the two competitions presents itself.</summary>
sealed record CompetitionLook(int Type, string Title, string Subtitle, string Rules, Tone Tone, Art Emblem, CompetitionLook.Paper[] Papers)
{
    /// <summary>
    /// Zip stops at the shortest list, so a paper without a picture name here gets no card. The
    /// cast gives the collection expression the type that Zip needs for inference.
    /// </summary>
    public static readonly CompetitionLook School = new(
        schoolMatch.InterSchool, "Inter-school competition", "Four timed papers",
        "Papers 1 and 3 make your total. Papers 2 and 4 decide between equal totals.",
        Theme.Vermilion, Tile("school"),
        [
            .. schoolMatch.MatchStepName.Zip(schoolMatch.MatchStepTime, (string[])["image", "image", "abacus", "abacus"])
                .Select(paper => new Paper(paper.First, paper.Second, Tile(paper.Third))),
        ]);

    /// <summary>
    /// Pictures pair with papers by position: the seventh, "extra", goes to Paper-7.
    /// </summary>
    public static readonly CompetitionLook International = new(
        schoolMatch.International, "International competition", "DRUV: seven timed papers",
        "Papers 1 to 6 make your total. Paper 7 decides between equal totals.",
        Theme.Blue, Tile("world"),
        [
            .. schoolMatch.InternationalPapers.Zip((string[])["abacus", "multiply", "divide", "image", "multiply", "divide", "extra"],
                (paper, art) => new Paper(paper.Name, paper.Seconds, Tile(art))),
        ]);

    static Art Tile(string name) => Arts.Get("shell/art/" + name);

    public sealed record Paper(string Name, float Seconds, Art Picture);
}
