/*
 * Pins the scoring formulas and number formatting with fixed inputs and expected results. The
 * scoring methods get all they need as arguments, so no setup is required and cases can be added
 * freely. Two methods score single answers, one builds the end-of-game figures and one scores a
 * lesson paper, and the remaining tests cover digit grouping.
 */
namespace Velquorin.Game.Tests;

public sealed class ScoringTests
{
    /// <summary>
    /// The first two rows differ in the extra flag alone, which lifts the same sum from 3 to 24
    /// points. Most rows pass 0 seconds, so a zero time must give a finite score and not a failed
    /// division.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 11, 22, 33 }, Track.Plus, 0, false, 2, 0, 3)]
    [InlineData(new long[] { 11, 22, 33 }, Track.Plus, 0, true, 2, 0, 24)]
    [InlineData(new long[] { 11 }, Track.Plus, 3, true, 7, 1, 333)]
    [InlineData(new long[] { 1, 2 }, Track.Plus, 5, false, 0, 0, 1)]
    [InlineData(new long[] { 123, 45 }, Track.Mul, 0, false, 0, 0, 450)]
    [InlineData(new long[] { 3, 4 }, Track.Mul, 0, false, 0, 1, 5)]
    [InlineData(new long[] { 1234567, 1234567 }, Track.Mul, 0, false, 0, 0, 750000)]
    [InlineData(new long[] { 144, 12 }, Track.Div, 0.5f, false, 0, 0, 200)]
    [InlineData(new long[] { 14400, 12 }, Track.Div, 0, false, 0, 0, 4)]
    public void AWholeNumberAnswerEarnsItsBasePointsPerSecond(
        long[] question, int type, float seconds, bool extra, int level, int workType, long points) =>
        Assert.Equal(points, gamedate.getScore(0, question, type, seconds, extra, level, workType));

    /// <summary>
    /// Terms are written as question text and parsed first. The last row shows that a slow answer,
    /// 20 seconds for 1 + 1, falls to 0 and not below.
    /// </summary>
    [Theory]
    [InlineData("1_1_1_1_1", Track.Plus, 0, 0, 7)]
    [InlineData("9_-2.9_8", Track.Plus, 1, 0, 27)]
    [InlineData("125_50", Track.Plus, 1, 0, 20)]
    [InlineData("40_10", Track.Mul, 10, 0, 120)]
    [InlineData("400_10", Track.Mul, 10, 2.5f, 984)]
    [InlineData("400_20", Track.Div, 10, 0, 504)]
    [InlineData("1_1", Track.Plus, 1, 20, 0)]
    public void ADecimalAnswerIsWeighedByComboLengthAndTime(string question, int type, int combo, float seconds, long points) =>
        Assert.Equal(points, gamedate.getScore_de(combo, testQueDate.GetTestDataFHV(question), type, seconds));

    /// <summary>
    /// The rank follows score plus reward: 7299 + 200 = 7499 is rank 3, while 7500 is rank 2. Coins
    /// are a tenth of the bare score, cut to a whole number, so 7299 gives 729. A time of 0 seconds
    /// earns no reward.
    /// </summary>
    [Theory]
    [InlineData(9500, 8, 1000, 0, 950)]
    [InlineData(8000, 11, 500, 1, 800)]
    [InlineData(7299, 30, 200, 3, 729)]
    [InlineData(7500, 31, 0, 2, 750)]
    [InlineData(5999, 0, 0, 4, 599)]
    public void TheTimeRewardCountsForTheRankButNotForCoins(long score, int seconds, long reward, long rank, long coins) =>
        Assert.Equal([score, seconds, reward, 9, 10, score + reward, rank, coins], gamedate.getEndMessage(score, seconds, 9, 10));

    /// <summary>
    /// The limit is 600 seconds. Using all of it gives 0 even with ten right answers, and the Heart
    /// track scores 0 even in no time. SetPapPerScore turns type, level and rows into the value per
    /// question that GetTimeScore works with.
    /// </summary>
    [Theory]
    [InlineData(Track.Plus, 15, 3, 10, 0, 550)]
    [InlineData(Track.Plus, 16, 3, 10, 0.5f, 449)]
    [InlineData(Track.Plus, 16, 4, 5, 100, 200)]
    [InlineData(Track.Plus, 16, 4, 10, 600, 0)]
    [InlineData(Track.Mul, 20, 2, 10, 0, 600)]
    [InlineData(Track.Div, 11, 2, 10, 0, 520)]
    [InlineData(Track.Heart, 1, 2, 10, 0, 0)]
    public void ALessonPaperScoresByLevelAndTime(int type, int level, int rows, int right, float seconds, int score) =>
        Assert.Equal(score, gamedate.GetTimeScore(type, 600, seconds, right, gamedate.SetPapPerScore(type, level, rows)));

    /// <summary>
    /// A decimal carries its scale, so 1234.50 keeps the final zero. A double does not, so 2000.0
    /// shows no decimals, and the float must print as 1234.1 without its binary rounding error.
    /// </summary>
    [Fact]
    public void NumbersAreGroupedAndKeepTheirOwnDecimals()
    {
        Assert.Equal("1,234.50", keyPadInput.SetDotInValue(1234.50m));
        Assert.Equal("-1,234,567", keyPadInput.SetDotInValue(-1234567));
        Assert.Equal("1,234.1", keyPadInput.SetDotInValue(1234.1f));
        Assert.Equal("2,000", keyPadInput.SetDotInValue(2000.0));
    }

    /// <summary>
    /// The rows sit around both limits: nine digits stay plain, ten gain commas, and fourteen are
    /// plain again.
    /// </summary>
    [Theory]
    [InlineData("123456789", "123456789")]
    [InlineData("1234567890", "1,234,567,890")]
    [InlineData("123456789012", "123,456,789,012")]
    [InlineData("12345678901234", "12345678901234")]
    public void OnlyTenToThirteenDigitsAreGroupedAsText(string digits, string shown) =>
        Assert.Equal(shown, gamedate.OverNineTextChang(digits));
}
