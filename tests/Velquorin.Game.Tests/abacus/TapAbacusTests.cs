/*
 * Checks the abacus that is worked by tapping beads or by typing on its count board. Beads are
 * named "rod.bead", with rod 0 for the units and bead 4 as the one worth 5. Settled lets the glide
 * end before it reads the value, because a gliding rod ignores input.
 */
namespace Velquorin.Game.Tests;

public class TapAbacusTests
{
    readonly Node panel = AbacusBench.Show(TapAbacusPanel.Build(() => { }));

    zhuMove Abacus => panel.GetBelow<zhuMove>()!;

    [Fact]
    public void ATappedBeadTakesItsNeighboursAlong()
    {
        // Tapping bead 2 raises beads 0 to 2 for 3, and tapping bead 1 then drops 1 and 2, leaving
        // 1.
        foreach (var (bead, shown) in new[] { ("0.2", 3), ("0.1", 1), ("0.4", 6), ("1.3", 46), ("1.3", 36), ("0.4", 31) })
        {
            Tap(bead);
            Assert.Equal(shown, Settled());
        }
    }

    [Fact]
    public void AGlidingRodIgnoresTapsAndTheClear()
    {
        Tap("1.0");
        Settled();
        Tap("0.1");
        Tap("0.4");
        Abacus.AllSetZero();
        // Rod 1 had settled and is cleared from 10. Rod 0 is still gliding to 2, so it ignores
        // both the tap on its upper bead and the clear.
        Assert.Equal(2, Settled());
    }

    [Fact]
    public void TheCountBoardOpensEmptyFreezesTheBeadsAndLeavesItsNumber()
    {
        foreach (var (digits, shown) in new[] { ("1234", "1,234"), ("7", "7"), ("", "") })
        {
            Abacus.OpenCountBroad();
            Tap("0.0");
            foreach (var digit in digits)
                Abacus.CountBroad!.countKeyBoradInput(digit - '0');
            Abacus.CloseCountBroad();
            // The typed number stays in the text, while the beads read 0 because the tap made with
            // the board open had no effect.
            Assert.Equal((shown, 0), (Abacus.CountText!.Text, Settled()));
        }
        Tap("0.0");
        Assert.Equal(1, Settled());
    }

    void Tap(string bead) => panel.Find($"bead {bead}")!.Get<zhuBox>()!.OnPress(default);

    long Settled()
    {
        Loop.Advance(0.4);
        return long.Parse(panel.Read());
    }
}
