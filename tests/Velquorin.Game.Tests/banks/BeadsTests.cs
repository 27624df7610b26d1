/*
 * Checks how Beads names the technique of a single move on a rod, and how it breaks a whole sum
 * into such moves, with carries and borrows as moves of their own.
 */
using Velquorin.Authoring;

namespace Velquorin.Game.Tests;

public class BeadsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_ninety_moves_of_one_rod_split_by_technique(int sign)
    {
        var techniques = from shown in Enumerable.Range(0, 10)
                         from digit in Enumerable.Range(1, 9)
                         select Beads.Classify(shown, sign * digit);

        // For each sign, 45 of the 90 moves stay on the rod and 45 carry or borrow; both halves
        // split 35 to 10.
        Assert.Equal([35, 10, 35, 10], Enum.GetValues<Technique>().Select(technique => techniques.Count(found => found == technique)));
    }

    /// <summary>
    /// In 103 - 8 the units borrow, the empty tens borrow in turn, and the hundreds give up 1
    /// directly.
    /// </summary>
    [Theory]
    [InlineData("1_4_-5", "4 Five, -5 Direct")]
    [InlineData("5_6_-7", "6 Both, 1 Direct, -7 Ten, -1 Direct")]
    [InlineData("38_17", "1 Direct, 7 Ten, 1 Five")]
    [InlineData("103_-8", "-8 Both, -1 Ten, -1 Direct")]
    public void A_sum_is_worked_from_the_highest_place_with_its_carries_and_borrows(string record, string moves) =>
        Assert.Equal(moves, string.Join(", ", Beads.Work(QuestionRecord.Parse(record)).Select(move => $"{move.Digit} {move.Technique}")));
}
