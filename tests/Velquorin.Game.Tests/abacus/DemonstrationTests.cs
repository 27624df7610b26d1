/*
 * Plays sums and products on the abacus and reads the outcome from the places of the beads, so the
 * picture is tested and not just a stored total. AbacusBench puts the abacus on a stage and sets
 * the number of hands, which is static; its Play, Clear and Run tick until the work is done and
 * give the time it took. Tests that look into the middle of a play start it with setZhuPlay and
 * advance the loop themselves. Random cases use fixed seeds, so a failure can be repeated.
 */
namespace Velquorin.Game.Tests;

public class DemonstrationTests
{
    [Theory]
    [InlineData(abacus_con.OneHand)]
    [InlineData(abacus_con.TwoHands)]
    public void RandomSumsEndOnTheirTotal(int hands)
    {
        var abacus = AbacusBench.Demonstration(hands);
        // The clamp below maps 18 draws to ten digits: -4 to 0 become 0 and 9 to 13 become 9, so
        // these two come up five times in 18 each and the others once.
        var random = new Random(hands);
        for (var round = 0; round < 120; round++)
        {
            // Runs of nines and zeros make the long carries and borrows.
            int Number() => Places.Value(Enumerable.Range(0, random.Next(1, 7)).Select(_ => Math.Clamp(random.Next(-4, 14), 0, 9)));
            // A term is subtracted in two cases of three, but only if it is no larger than the sum
            // so far, so the total never falls below zero.
            List<int> terms = [Number()];
            while (terms.Count < 4)
                terms.Add(Number() is var size && size <= terms.Sum() && random.Next(3) > 0 ? -size : size);

            abacus.Clear();
            abacus.Play([.. terms]);
            Assert.True(terms.Sum() == abacus.Value(), $"{Formula.Signed(terms)} shows {abacus.Value()}");
        }
    }

    /// <summary>
    /// The underscore separates the terms. Times are in seconds with a leeway of 0.05; even 0_0,
    /// which moves no bead, has to take its 5.5.
    /// </summary>
    [Theory]
    [InlineData(abacus_con.OneHand, "25_17", 10.5)]
    [InlineData(abacus_con.OneHand, "100_-1", 12.5)]
    [InlineData(abacus_con.OneHand, "0_0", 5.5)]
    [InlineData(abacus_con.TwoHands, "15_17", 10.9)]
    [InlineData(abacus_con.TwoHands, "151_171", 10.9)]
    [InlineData(abacus_con.TwoHands, "95_8", 11.9)]
    [InlineData(abacus_con.TwoHands, "32_-15", 11.9)]
    [InlineData(abacus_con.TwoHands, "100_-1", 12.5)]
    public void APlayKeepsItsPace(int hands, string formula, double seconds) =>
        Assert.Equal(seconds, AbacusBench.Demonstration(hands).Play(QuestionRecord.Parse(formula)), 0.05);

    [Fact]
    public void TwoHandsWorkNeighbouringRodsTogetherOnAnAbacusMadeForOne()
    {
        var abacus = AbacusBench.Demonstration();
        abacus_con.setHandPlayerType(abacus_con.TwoHands);
        abacus.setZhuPlay([95, 8], false);

        Loop.Advance(4.5);
        // Caught between two steps: 8 is added to 95 as 10 less 2, and the 10 is done. It took 90
        // off the tens and put 100 on the hundreds, which is why the hands are on these two
        // neighbouring rods.
        Assert.Equal(105, abacus.Value());
        Assert.Equal([abacus.Rods[^2], abacus.Rods[^3]], abacus.handTran.Select(hand => hand.Rod));
        // The second hand is the first one mirrored.
        Assert.True(abacus.handTran[1].Scale.X < 0);

        Ticks.While(abacus.getzhuStatus);
        Assert.Equal(103, abacus.Value());
        Assert.DoesNotContain(abacus.handTran, hand => hand.Active);
    }

    [Fact]
    public void TheSweepClearsFromTheLeftUnderTheHandAndRefusesAPlayMeanwhile()
    {
        var abacus = AbacusBench.Demonstration();
        abacus.Play([1_999_999_999]);
        abacus.setZhuPlay([], true);
        // Asked for while the sweep is under way, so it must be dropped: the abacus ends at 0, not
        // at 8.
        abacus.setZhuPlay([7, 1], false);

        for (var rod = 1; rod < 9; rod++)
        {
            Ticks.While(() => abacus.Rods[rod].zhucount != 0);
            var figure = abacus.handTran[0].Figure;
            // Takes the fingertip from the drawn pose and carries it to the canvas, so the test
            // sees where the hand really is as each rod empties. It may be up to one and a quarter
            // rod pitches away.
            var pinch = Vector2.Transform(figure.Pose.Index, figure.ToCanvas);
            Assert.Equal(abacus.Rods[rod].Node.X, pinch.X, AbacusMetrics.RodPitch * 1.25);
        }
        Loop.Advance(5);
        Assert.Equal(0, abacus.Value());
        Assert.False(abacus.getzhuStatus());
    }

    [Fact]
    public void ImageModeShowsOnlyTheCountedBeadsAndNoHand()
    {
        var abacus = AbacusBench.Demonstration();
        abacus.zhurun = false;
        // The number is the count of beads in use: 103 takes 1 + 3 = 4, 0 takes none, and 6 takes
        // 2, the upper five and a single one.
        foreach (var (terms, beads) in new[] { (new[] { 95, 8 }, 4), ([9, -9], 0), ([3, 3], 2) })
        {
            // With no movement to show, clearing takes no time at all.
            Assert.Equal(0, abacus.Clear());
            abacus.Play(terms, () => Assert.DoesNotContain(abacus.handTran, hand => hand.Figure.Live));
            Assert.Equal(terms.Sum(), abacus.Value());
            Assert.Equal(beads, abacus.Node.Tree().Count(node => node is Bead { Live: true }));
        }
        Assert.Null(Scenes.Find(zhuPlay.BarName));
    }

    [Fact]
    public void RandomProductsEndOnTheRods()
    {
        var abacus = AbacusBench.Demonstration();
        var random = new Random(3);
        for (var round = 0; round < 60; round++)
        {
            int[] factors = [random.Next(1000), random.Next(round % 2 == 0 ? 1000 : 10)];
            abacus.Clear();
            // The hand setting changes every three rounds and the player is chosen within each
            // three, so both ways of multiplying run under both settings. Odd rounds keep the
            // second factor to one digit.
            abacus_con.setHandPlayerType(round / 3 % 2);
            abacus.Run(round % 3 == 0 ? abacus.comput_ab_mul(factors) : abacus.SetMulAutoRun(factors));
            Assert.Equal(factors[0] * factors[1], abacus.Value());
            Assert.False(abacus.getzhuStatus());
        }
    }

    /// <summary>
    /// Rods are numbered from the right, units being 1. For 12 × 34 the digit products are 03, 04,
    /// 06 and 08, whose leading zeros fall on rods 4, 3, 3 and 2. In 305 × 2 they are 06, 0 and 10:
    /// rod 4, then 2 for the plain zero, then 1 for the zero of the ten.
    /// </summary>
    [Theory]
    [InlineData(12, 34, "4332")]
    [InlineData(305, 2, "421")]
    [InlineData(0, 7, "1")]
    public void TheHandRestsOnEachZeroOfADigitProduct(int a, int b, string rodsFromRight)
    {
        var abacus = AbacusBench.Demonstration();
        var hand = abacus.handTran[0];
        var rests = "";
        zhuPlay? last = null;
        abacus.Run(abacus.SetMulAutoRun([a, b]), () =>
        {
            var resting = hand is { Active: true, Figure.State: Fingering.RestingPose } ? hand.Rod : null;
            // Notes a rest when it begins, not on each tick it lasts. Between rests the value
            // falls back to null, so two rests in a row on one rod count twice.
            if (resting is not null && resting != last)
                rests += abacus.Rods.Reverse().ToList().IndexOf(resting) + 1;
            last = resting;
        });
        Assert.Equal(rodsFromRight, rests);
    }

    [Fact]
    public void TheRunningTotalGoesOnFromPlayerToPlayerUntilItIsReset()
    {
        var abacus = AbacusBench.Demonstration();
        abacus.Run(abacus.comput_ab_mul_fish([95]));
        // The total carries over between the players: 95 + 7 = 102, then 37 more make 139, and 860
        // more make 999.
        Assert.Equal(3.8, abacus.Run(abacus.comput_ab_mul_fish([7])), 0.05);
        abacus.Run(abacus.comput_ab_mulplay([-3, 40]));
        abacus.Run(abacus.comput_ab_double_mulplay([870, -10]));
        Assert.Equal(999, abacus.Value());

        // Without the reset the 12 would be added to the 999.
        abacus.setCount(0);
        abacus.set_mulRunZero();
        Loop.Advance(1);
        abacus.setZhuPlay_mulrun([12]);
        Loop.Advance(3);
        Assert.Equal(12, abacus.Value());
    }

    [Fact]
    public void AnAbacusHiddenInMidPlayIsFreeAndTidyWhenItReturns()
    {
        var abacus = AbacusBench.Demonstration();
        abacus.setZhuPlay([7, 1], false);
        // Stops in the middle of the play, before the 1 is added. Hiding must free the abacus and
        // leave the beads of the 7 in proper places, since reading a bead that hangs between two
        // fails.
        Loop.Advance(0.7);
        abacus.Node.Active = false;
        abacus.Node.Active = true;
        Assert.False(abacus.getzhuStatus());
        Assert.Equal(7, abacus.Value());
    }
    [Fact]
    public void TheDecimalPointStandsMidwayBetweenTheUnitsAndTheTenthsAndTheDigitsKeepOnePitch()
    {
        var abacus = new abacus_con();
        // With two decimal rods the terms count in hundredths: 125 + 250 = 375 reads as 3.75.
        var digits = AbacusBench.Show(Abacuses.Demonstration(abacus, decimalRods: 2)).Find("Digits")!;
        abacus.Play([125, 250]);
        Loop.Advance(0.1);

        var shown = digits.Tree().OfType<Label>().Where(label => label.Live && label.Text != "").Select(label => (label.Text, label.CanvasPosition.X)).ToList();
        Assert.Equal(["3", "7", "5"], shown.Select(digit => digit.Text));
        // The point is recognised by its size, as the one box of 10 by 10 among the digits.
        var point = digits.Tree().OfType<Box>().Single(box => box.Size == new Vector2(10)).CanvasPosition.X;
        var (units, tenths, hundredths) = (shown[0].X, shown[1].X, shown[2].X);
        Assert.Equal(point - units, tenths - point, 0.01);
        // The point must not widen the gap it stands in.
        Assert.Equal(tenths - units, hundredths - tenths, 0.01);
    }
}
