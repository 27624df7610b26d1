/*
 * Checks the division player of the abacus by running its routines on a bench and reading the rods
 * back. Automatic runs are compared with integer division and with fixed durations and labels. The
 * step-mode test runs startOnePlayer, setUpZhuPlay and setDivStepPlayOn in that order on one
 * abacus, because the later calls use the trial digit and the state left by the earlier ones.
 */
namespace Velquorin.Game.Tests;

public class DivisionTests
{
    [Theory]
    [InlineData(2, 10)]
    [InlineData(10, 1000)]
    public void RandomDivisionsLeaveTheQuotientAndTheRemainder(int smallestDivisor, int divisorLimit)
    {
        var abacus = AbacusBench.Division(new divAbacus { HandPlay = true });
        // Seeding with the limit gives a case the same divisions on each run, so a failure can be
        // repeated.
        var random = new Random(divisorLimit);
        for (var round = 0; round < 60; round++)
        {
            var divisor = random.Next(smallestDivisor, divisorLimit);
            // Even rounds take any dividend below 100,000, so it can leave a remainder or be
            // smaller than the divisor. Odd rounds take an exact multiple, which forces a
            // remainder of zero.
            var dividend = round % 2 == 0 ? random.Next(100_000) : divisor * random.Next(1, 200);

            // The run starts while the clear's slow glides are still going.
            abacus.setZero();
            Loop.Advance(1);
            abacus.Run(abacus.DivPlayAutoRun([dividend, divisor]));

            var rods = abacus.Node.Read();
            // The remainder gets one rod more than Places.Count gives for the divisor. On 11 rods
            // with a count of 2 the split is 8: eight rods of quotient, three of remainder.
            var split = rods.Length - 1 - Places.Count(divisor);
            Assert.Equal(Math.DivRem(dividend, divisor), (int.Parse(rods[..split]), int.Parse(rods[split..])));
            Assert.Equal(dividend % divisor, abacus.OtherCount);
            Assert.False(abacus.Playing);
        }
    }

    [Theory]
    [InlineData(8, 2, "4", "", 6)]
    [InlineData(1000, 3, "333", "1", 24)]
    [InlineData(20, 3, "6", "2", 10)]
    [InlineData(800, 2, "400", "", 8)]
    public void ARunKeepsItsPaceAndLabelsQuotientAndRemainder(int dividend, int divisor, string quotient, string left, double seconds)
    {
        var abacus = AbacusBench.Division(new divAbacus());
        Assert.Equal(seconds, abacus.Run(abacus.DivPlayAutoRun([dividend, divisor])), 0.05);
        Assert.Equal((quotient, left), (Labelled(RodReading.Result), Labelled(RodReading.Dividend)));

        // Joins the digits of the rods that carry one label, so 1000 / 3 gives "333" and "1", and
        // an exact division gives an empty remainder.
        string Labelled(RodReading reading) => string.Concat(abacus.Node.Read().Where((_, rod) => abacus.Reading(rod) == reading));
    }

    [Fact]
    public void DividingByZeroEndsAtTheRoundLimit()
    {
        var abacus = AbacusBench.Division(new divAbacus());
        abacus.Run(abacus.DivPlayAutoRun([7, 0]));
        Assert.False(abacus.Playing);
    }

    [Fact]
    public void InStepModeOnlyTheFirstChangeOfAStepWaitsForATap()
    {
        var abacus = AbacusBench.Division(new divAbacus { StepGo = true });
        var taps = 0;
        abacus.Tapped += () => taps++;
        abacus.Run(abacus.startOnePlayer([20, 3]));
        // 3 does not go into the leading 2, so the trial takes both digits: 20 holds 3 six times.
        Assert.Equal((divAbacus.TwoDigitTrial, 20, 6), (abacus.checkBigCount(), abacus.divCount, abacus.ans));
        abacus.Run(abacus.setUpZhuPlay(false));

        var step = abacus.StartRoutine(abacus.setDivStepPlayOn(0));
        Loop.Advance(30);
        // After 30 seconds without a tap the quotient digit 6 is set, but 20 still stands beside
        // it, as 18 has not been taken off.
        Assert.Equal("00000000620", abacus.Node.Read());
        Assert.Equal(abacus.Rods[9].Node.X, abacus.DivInputTran!.X);

        abacus.DivInputTran.Get<divAbplayInput>()!.OnPress(default);
        Loop.Advance(5);
        abacus.NextZhuPlay();
        // One tap was enough for the rest of the step: 20 - 18 leaves 2, so the rods end in 602.
        Assert.Equal((true, 1, "00000000602"), (step.Ended, taps, abacus.Node.Read()));
        Assert.Equal(divAbacus.OnlyRemainderLeft, abacus.checkBigCount());
    }
}
