/*
 * Samples the random question generators and checks the shape of what they produce: row counts,
 * digit counts, number of subtractions and exact division. The constructor seeds Rng, so a test
 * draws the same questions on each run. Sums go through AssertShape, while products and divisions
 * are split as text or matched against a pattern.
 */
namespace Velquorin.Game.Tests;

public sealed class GeneratorTests
{
    const int Samples = 300;

    public GeneratorTests() => Rng.Seed(5);

    [Theory]
    [InlineData(3, 1, 1, 0)]
    [InlineData(4, 1, 1, 1)]
    [InlineData(15, 9, 1, 4)]
    [InlineData(15, 2, 0, 0)]
    [InlineData(20, 2, 1, 5)]
    [InlineData(100, 1, 1, 25)]
    public void ASumHasItsRowsDigitsAndShareOfSubtractions(int rows, int digits, int mode, int subtracted)
    {
        var questions = Enumerable.Range(0, Samples).Select(_ => gamedate.setquestion_long(rows, digits, mode)).ToList();

        Assert.All(questions, terms => AssertShape(terms, Enumerable.Repeat(digits, rows)));
        // Comparing the maximum proves two things: no sample exceeds the limit and at least one
        // reaches it. The sample count must stay large enough for the limit to turn up.
        Assert.Equal(subtracted, questions.Max(terms => terms.Count(term => term < 0)));
    }

    [Fact]
    public void ACrossSumAlternatesItsDigitCounts()
    {
        var questions = gamedate.getPlusCrossQues(2, 7, Samples);

        Assert.Equal(Samples, questions.Count);
        Assert.All(questions, terms => AssertShape(terms, [3, 2, 3, 2, 3, 2, 3]));
        Assert.Equal(2, questions.Max(terms => terms.Count(term => term < 0)));
        Assert.DoesNotContain(questions, terms => terms[1] < 0);
    }

    [Fact]
    public void EveryExtraLevelGivesOperandsOfItsDigitCounts()
    {
        for (var sample = 0; sample < Samples; sample++)
        {
            // The remainder walks through the levels in turn, so all of them are covered as long
            // as the tables have no more than 300 entries.
            var factors = gamedate.GetMulweiData(sample % gamedate.ExMulQueType.Length);
            Assert.Equal(factors, gamedate.getquesetion_mul(factors[0], factors[1]).Split('X').Select(factor => factor.Length));

            var operands = gamedate.GetDivweiData(sample % gamedate.ExDivQueType.Length);
            var division = gamedate.getquesetion_div(operands[0], operands[1]).Split('÷');
            Assert.Equal(operands, division.Select(operand => operand.Length));
            Assert.Equal(0, long.Parse(division[0]) % long.Parse(division[1]));
        }
    }

    [Theory]
    [InlineData(0, 0, 0, @"^\d{2,3} \d\d \d$")]
    [InlineData(2, 1, 0, @"^\d\d [2-9] \d{1,2}$")]
    [InlineData(3, 1, 2, @"^\d{3} [2-9] \d\d$")]
    public void ADivisionSubjectDividesExactly(int dividendDigits, int divisorDigits, int quotientDigits, string shape)
    {
        for (var sample = 0; sample < Samples; sample++)
        {
            var subject = gamedate.getDivSubject(dividendDigits, divisorDigits, quotientDigits);
            // Decimal division makes an inexact quotient print a decimal point, which the
            // digits-only pattern then rejects.
            Assert.Matches(shape, $"{subject[0]} {subject[1]} {(decimal)subject[0] / subject[1]}");
        }
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(6, 1)]
    [InlineData(7, 2)]
    [InlineData(15, 4)]
    public void ASignPlanLimitsTheSubtractedRows(int rows, int subtracted)
    {
        Assert.Equal(subtracted, Enumerable.Range(0, Samples).Max(_ =>
        {
            // The plan is drawn again for each sample and must come before the rows are requested,
            // since getquesetion takes a row number but no row count.
            gamedate.SetAnszero(rows);
            return Enumerable.Range(0, rows).Count(row => gamedate.getquesetion(2, row) < 0);
        }));
    }

    static void AssertShape(long[] terms, IEnumerable<int> digits)
    {
        // The absolute value keeps a minus sign from being counted as a digit.
        Assert.Equal(digits, terms.Select(term => $"{Math.Abs(term)}".Length));
        Assert.True(gamedate.ChecKtestPlus([.. terms.Select(term => (decimal)term)]));
    }
}
