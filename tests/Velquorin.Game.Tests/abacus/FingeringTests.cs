/*
 * Checks how a change of digit on a rod becomes a hand stroke: which animation state is chosen,
 * where the hand ends, whether the fingertips stay on the moving beads, and what the caption says.
 * setHandAni is given a digit, a rod and a hand, and the figure and StrokeCaption are then read
 * for the result. The last test covers the stored choice of one or two hands.
 */
namespace Velquorin.Game.Tests;

public class FingeringTests
{
    [Theory]
    [InlineData(3, 6, "5_move_2", 4.1f, -1.7f)]
    [InlineData(6, 3, "5_move_3", 3.7f, -2.6f)]
    [InlineData(1, 7, "7_plus", 4.25f, -1.2f)]
    [InlineData(8, 2, "2_all_re", 4.05f, -1.5f)]
    [InlineData(0, 5, "forefinger", 3.6f, -1.8f)]
    [InlineData(7, 2, "forefinger_re", 3.7f, -2.3f)]
    [InlineData(6, 8, "thumb", 3.9f, -2.45f)]
    [InlineData(4, 1, "forefinger", 3.8f, -3.52f)]
    public void AChangeOfDigitChoosesTheStrokeAndWhereItEnds(int old, int digit, string state, float x, float y)
    {
        var abacus = AbacusBench.Demonstration();
        // The terms are added up, so the second one is the change: 3 to 6 is played as 3 and then
        // +3.
        abacus.Play([old, digit - old]);
        var figure = abacus.handTran[0].Figure;
        Assert.Equal(state, figure.State);
        Assert.Equal(0, Vector3.Distance(new Vector3(x, y, -1), figure.Place), 1e-4);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void InEveryFrameOfEveryStrokeAFingertipTouchesEachGroupOfMovingBeads(int hand)
    {
        var abacus = AbacusBench.Demonstration();
        var rod = abacus.Rods[5];
        var figure = abacus.handTran[hand].Figure;
        HashSet<string> states = [];
        // The counter packs a pair of digits into one number, so 36 is the change from 3 to 6 and
        // 100 rounds cover all pairs.
        for (var change = 0; change < 100; change++)
        {
            var (old, digit) = Math.DivRem(change, 10);
            // setCount is an argument, so it runs first and the rod already has its new count when
            // setHandAni starts the stroke.
            abacus.setHandAni(old, rod, 5, hand, rod.setCount(old, false, true));
            abacus.setHandAni(digit, rod, 5, hand, rod.setCount(digit, true, true));
            // A bead moves when it counts in one digit and not in the other. From 3 to 6 that is
            // the upper bead and two lower ones.
            var moving = Enumerable.Range(0, 5).Where(bead => Bead.Counts(bead, old) != Bead.Counts(bead, digit)).ToList();
            var lower = moving.Where(bead => bead != Bead.Upper).ToList();
            // A pair of equal digits moves no bead, so it has no frames to check.
            for (var frame = 0; frame < 32 && old != digit; frame++)
            {
                if (moving.Contains(Bead.Upper))
                    AssertTouches(figure.Pose.Index, Bead.Upper);
                // When the lower count rises, the thumb pushes from below and must touch the last
                // moving bead. When it falls, the first one is touched, by the index finger unless
                // that is busy with the upper bead: 3 to 6 clears 2 with the thumb.
                if (digit % 5 > old % 5)
                    AssertTouches(figure.Pose.Thumb, lower[^1]);
                else if (lower.Count > 0)
                    AssertTouches(moving.Contains(Bead.Upper) ? figure.Pose.Thumb : figure.Pose.Index, lower[0]);
                states.Add(figure.State);
                Loop.Tick();
            }
            Loop.Advance(0.6);
        }
        Assert.Equal(15, states.Count);

        // Fingertips are given in the figure's own space, so they are moved to canvas space before
        // the comparison with the bead's bounds.
        void AssertTouches(Vector2 tip, int bead) =>
            Assert.True(rod.Beads[bead].CanvasBounds.Contains(Vector2.Transform(tip, figure.ToCanvas)));
    }

    [Theory]
    [InlineData(6, 8, "Thumb lifts 2.")]
    [InlineData(4, 1, "Finger clears 3.")]
    [InlineData(2, 7, "Finger adds 5.")]
    [InlineData(3, 6, "Finger adds 5, thumb clears 2.")]
    [InlineData(5, 3, "Finger clears 5, thumb lifts 3.")]
    public void TheCaptionNamesTheFingersOfAStroke(int old, int digit, string fingers)
    {
        var abacus = AbacusBench.Demonstration();
        Assert.Null(StrokeCaption.Of(abacus));
        // The caption needs both digits. The first call leaves the old one on record, and the
        // second makes the stroke that is described.
        foreach (var shown in (int[])[old, digit])
            abacus.setHandAni(shown, abacus.Rods[5], 5, 0, true);
        Assert.Equal((fingers, $"This rod goes from {old} to {digit}."), StrokeCaption.Of(abacus));

        abacus.setHandAni(1, abacus.Rods[4], 4, 1, true);
        // With both hands in use the caption has one line per hand, left first. Hand 1 is the
        // left, and rod 4 starts from 0, so its stroke lifts 1.
        Assert.Equal(("Left: thumb lifts 1.", $"Right: {fingers.ToLowerInvariant()}"), StrokeCaption.Of(abacus));
    }

    [Fact]
    public void TheChoiceOfHandsIsStoredAndStartsAsOne()
    {
        AbacusBench.Show(Abacuses.Demonstration(new abacus_con()));
        // The fallback of -1 makes a missing setting fail here instead of passing for a stored 1.
        Assert.Equal(1, Settings.GetInt("abplayIndex", -1));

        abplayCount.sethandPlay(0);
        abplayCount.sethandPlay(2);
        Assert.Equal("Two hands", Scenes.Show(FormulaPanels.HandsList()).Caption.Text);
        Assert.Equal(handOpType.doubleHand, abacus_con.handOpTypeSelcet);
    }
}
