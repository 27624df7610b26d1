/*
 * Checks the verdict text, coins and clear value that ExamVerdict.Of derives from a kind, a level
 * and the section scores.
 */
namespace Velquorin.Game.Tests;

public class ExamVerdictTests
{
    /// <summary>
    /// An abacus Dan follows the weakest section: 200, 75, 200 fails, and 150, 200, 155 gives the
    /// 7th DAN for its 150. An image Dan follows the sum: 75 fails and 80 passes. The last value is
    /// 0 for a failure, 1 for a grade and the Dan number plus one for a Dan.
    /// </summary>
    [Theory]
    [InlineData(ExamKind.Abacus, 3, new[] { 70 }, "Pass", 60, 1)]
    [InlineData(ExamKind.Abacus, 3, new[] { 65 }, "Didn't Pass", 0, 0)]
    [InlineData(ExamKind.Abacus, 13, new[] { 70, 70, 70 }, "Pass", 800, 1)]
    [InlineData(ExamKind.Abacus, 4, new[] { 150, 100, 65 }, "Didn't Pass", 0, 0)]
    [InlineData(ExamKind.Abacus, 14, new[] { 200, 75, 200 }, "Didn't Pass", 0, 0)]
    [InlineData(ExamKind.Abacus, 14, new[] { 200, 85, 200 }, "1st DAN", 1000, 2)]
    [InlineData(ExamKind.Abacus, 14, new[] { 150, 200, 155 }, "7th DAN", 2200, 8)]
    [InlineData(ExamKind.Abacus, 14, new[] { 200, 200, 200 }, "10th DAN", 2800, 11)]
    [InlineData(ExamKind.Image, 7, new[] { 70, 0, 0 }, "Pass", 150, 1)]
    [InlineData(ExamKind.Image, 14, new[] { 70, 5, 0 }, "Didn't Pass", 0, 0)]
    [InlineData(ExamKind.Image, 14, new[] { 70, 5, 5 }, "1st DAN", 500, 2)]
    [InlineData(ExamKind.Image, 14, new[] { 100, 50, 45 }, "9th DAN", 1300, 10)]
    public void AnAbacusExamIsJudgedByItsLowestSectionAndAnImageExamByItsTotal(
        int kind, int level, int[] scores, string text, int coins, int clear) =>
        Assert.Equal(new ExamVerdict(text, coins, clear), ExamVerdict.Of(kind, level, scores));
}
