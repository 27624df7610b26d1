/*
 * Checks how question papers are dealt from a bank. A draw takes an index out of the pool
 * RandCounts and leaves it in NowQueIndex, by which getAns finds the matching keys, so keys belong
 * to the latest draw. The expected values are parsed afresh from the stored text in QUES, and Rng
 * is seeded or scripted so that draws repeat.
 */
namespace Velquorin.Game.Tests;

public class PaperBankTests
{
    public PaperBankTests() => Rng.Seed(1);

    [Theory]
    [InlineData("110_12", 23)]
    [InlineData("110_05_03", 21)]
    [InlineData("111_d01", 24)]
    public void ACycleHandsOutEveryPaperOnceWithItsOwnKeys(string code, int papers)
    {
        var bank = new PaperBank(code);
        // Before any draw the keys are those of paper 0 and the pool is still empty; the first
        // draw fills it and takes one out.
        Assert.Equal(testQueDate.GetTestDataAns(bank.QUES[0]), bank.getAns());
        Assert.Empty(bank.RandCounts);

        var drawn = new HashSet<int>();
        for (var draw = 1; draw <= papers; draw++)
        {
            var questions = bank.getAllque();
            Assert.True(drawn.Add(bank.NowQueIndex));
            Assert.Equal(papers - draw, bank.RandCounts.Count);
            Assert.Equal(testQueDate.GetTestDataF(bank.QUES[bank.NowQueIndex]), questions);
            Assert.Equal(testQueDate.GetTestDataAns(bank.QUES[bank.NowQueIndex]), bank.getAns());

            // What a caller does to its paper must not reach the next cycle.
            Array.Clear(questions[0]);
        }

        // The used-up pool fills again here, so 23 papers leave 22. A zero would show that the
        // clearing above had reached the bank's own rows.
        Assert.DoesNotContain(0, bank.getAllque()[0]);
        Assert.Equal(papers - 1, bank.RandCounts.Count);
    }

    [Fact]
    public void EveryBankAndItsAccountTablesKeepTheirOwnCycles()
    {
        authentication_110_05.getAllque();
        var (pool, current) = (authentication_110_05.RandCounts.ToArray(), authentication_110_05.NowQueIndex);

        authentication_111_05.getAllque();
        authentication_110_05_02.getAllque();
        authentication_110_04.getAllque();
        authentication_110_05.getHor_V_que();
        var table = authentication_110_05.getAllqueHV();

        // Draws from other banks, and from this bank's own account tables, must leave this pool
        // and index as they were.
        Assert.Equal(pool, authentication_110_05.RandCounts);
        Assert.Equal(current, authentication_110_05.NowQueIndex);
        Assert.Equal(testQueDate.GetTestDataFHV(authentication_110_05.QUESHV[authentication_110_05.NowQueIndexHV]), table);
        Assert.DoesNotContain(authentication_110_05.NowQueIndexHV, authentication_110_05.RandCountsHV);
    }

    [Theory]
    [InlineData(0, 3, 4, new[] { 0, 1, 2, 3, 4, 0, 1, 2, 3, 4 })]
    [InlineData(1, 22, 0, new[] { 5, 6, 7, 8, 9, 5, 6, 7, 8, 9, 5, 6 })]
    [InlineData(2, 0, 1, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    public void HalvesComeFromAPaperAndTheNextAndUseUpNeither(int half, int first, int second, int[] positions)
    {
        var bank = new PaperBank("111_08");
        Rng.Use(new OpeningDraws(first));

        var questions = bank.DrawHalves(half, positions.Length);

        // Five questions come from the drawn paper and the rest from the one after it, wrapping
        // round: 111_08 has 23 papers, so paper 22 is followed by paper 0.
        var expected = positions.Select((position, step) => testQueDate.GetTestDataF(bank.QUES[step < 5 ? first : second])[position]);
        Assert.Equal(expected, questions);
        Assert.Empty(bank.RandCounts);
        Assert.Equal(0, bank.NowQueIndex);
    }

    [Fact]
    public void TheSecondHalfOfTheFifthGradeIsTenQuestionsOfSixRows() =>
        Assert.Equal(Enumerable.Repeat(6, 10), authentication_111_05.getAllque_half(1).Select(rows => rows.Length));
}
