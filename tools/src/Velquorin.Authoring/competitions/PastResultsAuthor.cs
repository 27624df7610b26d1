/*
 * Makes one table of results for each group. Write turns the award counts into a rising list of
 * codes, Field draws as many results and sorts them best first, and the two are paired line by
 * line, so the lowest code goes to the best result.
 */
namespace Velquorin.Authoring;

/// <summary>Sample results of a past international competition, best first. The competitors are invented.</summary>
sealed class PastResultsAuthor : IAuthor
{
    const int AdditionalSteps = 40;
    const int PointsPerStep = 5;

    /// <summary>
    /// Must stay above the two fixed results: static fields are set in the order of the text, and
    /// the constructor of Result reads this one for its total.
    /// </summary>
    static readonly (int Questions, int Points)[] Papers = [(20, 10), (30, 5), (30, 5), (20, 10), (30, 5), (30, 5)];

    /// <summary>By group: how many competitors won each of the five awards.</summary>
    static readonly int[][] Awards =
        [[1, 33, 35, 52, 48], [1, 49, 49, 75, 66], [1, 41, 42, 62, 55], [1, 15, 17, 24, 26], [1, 9, 10, 15, 15]];

    static readonly string[] Areas =
    [
        "Australia", "Canada", "Egypt", "India", "Indonesia", "Iran", "Japan", "Jordan", "Kenya", "Malaysia", "Mexico", "Morocco",
        "Philippines", "Singapore", "South Africa", "Sri Lanka", "Thailand", "Turkey", "Vietnam",
    ];

    /// <summary>
    /// Right answers throughout: 200 + 150 + 150 + 200 + 150 + 150 gives the highest total, 1000,
    /// and 200 is the most that 40 steps of 5 points allow.
    /// </summary>
    static readonly Result BestOfGroupA = new("Iran", [20, 30, 30, 20, 30, 30], 200);
    static readonly Result LastOfGroupA = new("India", [0, 0, 2, 0, 20, 9], 0);

    public string Name => "past-results";

    public IEnumerable<Table> Write() => Awards.Select((awards, group) =>
    {
        var name = $"DRUVPastDataGroup{DruvColumns.Groups[group]}2018";
        // The codes count from 0, so group A has one 0, then 33 times 1, and so on to 48 times 4,
        // 169 lines in all.
        var codes = awards.SelectMany((count, code) => Enumerable.Repeat(code, count)).ToArray();
        var results = Field(Seeds.For(name), codes.Length, group == 0 ? [BestOfGroupA, LastOfGroupA] : []);
        return new Table($"rankings/past/{name}.txt", [.. codes.Zip(results, (code, result) => $"{code}#{result}")]);
    });

    /// <summary>No two competitors tie on both scores, so that equal results never get different awards.</summary>
    static IEnumerable<Result> Field(Random random, int size, List<Result> field)
    {
        while (field.Count < size)
        {
            var result = Competitor(random);
            var tied = field.Any(other => (other.Total, other.Additional) == (result.Total, result.Additional));
            // The total of LastOfGroupA is 10 + 100 + 45 = 155. Asking for more keeps it last in
            // group A and sets the same floor for the other groups.
            if (!tied && result.Total > LastOfGroupA.Total)
                field.Add(result);
        }
        return field.OrderByDescending(result => result.Total).ThenByDescending(result => result.Additional);
    }

    static Result Competitor(Random random)
    {
        const double Luck = 0.15;
        // The square root moves skill towards the top: a draw of 0.25 becomes 0.5.
        var skill = Math.Sqrt(random.NextDouble());
        // Luck shifts the share of right answers by up to 0.15 either way, anew for each paper.
        // The clamp keeps the count between 0 and the number of questions.
        int Right(int questions) => (int)Math.Round(questions * Math.Clamp(skill + Luck * (2 * random.NextDouble() - 1), 0, 1));
        return new Result(random.Pick(Areas), [.. Papers.Select(paper => Right(paper.Questions))], Right(AdditionalSteps) * PointsPerStep);
    }

    sealed record Result(string Area, int[] RightAnswers, int Additional)
    {
        public int Total { get; } = RightAnswers.Zip(Papers, (right, paper) => right * paper.Points).Sum();

        public override string ToString() => $"{Area}#{string.Join('#', RightAnswers)}#{Total}#{Additional}";
    }
}
