namespace Velquorin.Game;

/// <summary>What one or more rounds add up to. The points include the rewards for full rows.</summary>
readonly record struct FlashTotals(int Answers, int Right, int Points, int FullRows, int Rewards)
{
    public int PointsWithoutRewards => Points - Rewards;

    /// <summary>The right answers in whole per cent.</summary>
    public int Rate => Answers == 0 ? 0 : (int)Math.Round(100m * Right / Answers, MidpointRounding.AwayFromZero);

    public static FlashTotals Of(params IReadOnlyList<FlashRoundRecord> rounds)
    {
        var right = rounds.SelectMany(round => round.Points).Where(points => points != FlashRoundRecord.Wrong).ToList();
        return new(
            rounds.Sum(round => round.Points.Length),
            right.Count,
            right.Sum(),
            rounds.Sum(round => round.FullRows),
            rounds.Sum(round => round.FullRows * round.Reward));
    }
}
