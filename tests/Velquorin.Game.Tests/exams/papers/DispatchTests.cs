/*
 * Checks what testQueDate hands out for combinations of kind and level, including those that no
 * bank serves.
 */
namespace Velquorin.Game.Tests;

public class DispatchTests
{
    [Theory]
    [InlineData(ExamKind.Abacus, 3)]
    [InlineData(ExamKind.Image, 6)]
    [InlineData(ExamKind.Image, 15)]
    public void AGradeWithoutProductsGetsThePlaceholderPaper(int kind, int level)
    {
        // The placeholders are ten pairs of 2 and 2 and ten of 0 and 0, with "-1" as the key to
        // all 20.
        Assert.Equal(Enumerable.Repeat<decimal[]>([2, 2], 10), testQueDate.mul_que(kind, level));
        Assert.Equal(Enumerable.Repeat<decimal[]>([0, 0], 10), testQueDate.div_que(kind, level));
        Assert.Equal(Enumerable.Repeat("-1", 20), testQueDate.mul_queAns(kind, level).Concat(testQueDate.div_queAns(kind, level)));
    }

    [Fact]
    public void WhatNoBankServesComesBackEmpty()
    {
        Assert.Empty(testQueDate.horQue(2, 0).Concat(testQueDate.horQue(0, 15)).Concat(testQueDate.mul_que(2, 8)));
        Assert.Empty(testQueDate.div_queAns(3, 8));
        // Two tables of 20 zeros, where the other lookups give empty arrays.
        Assert.Equal(new decimal[40], testQueDate.horQue_v(0, 14).Concat(testQueDate.horQue_v(1, 5)));
    }

    /// <summary>
    /// A question counts if it has several terms and a sum of at least 0, so single-term fillers
    /// would not reach 40.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 40)]
    [InlineData(0, 3, 0, 40)]
    [InlineData(1, 1, 0, 40)]
    [InlineData(2, 2, 0, 40)]
    [InlineData(3, 0, 0, 0)]
    [InlineData(1, 4, 0, 0)]
    [InlineData(1, 0, 1, 0)]
    public void ASchoolPracticeStepHasFortyQuestions(int level, int step, int type, int count) =>
        Assert.Equal(count, testQueDate.Ques_school(0, level, step, type).Count(terms => terms.Length > 1 && terms.Sum() >= 0));
}
