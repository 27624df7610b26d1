namespace Velquorin.Game;

/// <summary>
/// Builds each kind of abacus around its controller. An abacus has the size that <see cref="AbacusMetrics"/> gives (860 by 379 with eleven
/// rods) and is scaled by its scene; its digits take 70 more below, and its hand reaches up to 230 past the last rod.
/// </summary>
static class Abacuses
{
    public const int StandardRods = 11;

    const int FlashDigits = 3;

    /// <summary>An abacus that plays sums and products, the last <paramref name="decimalRods"/> rods being decimal places.</summary>
    public static Node Demonstration(abacus_con abacus, int rods = StandardRods, int decimalRods = 0)
    {
        abacus.DecimalRods = decimalRods;
        return Body(rods,
        [
            AbacusParts.Sheet(rods),
            abacus.blackKuan = AbacusParts.Frame(rods),
            abacus.RigthZhu = AbacusParts.WorkLights(abacus),
            .. AbacusParts.DigitRods(rods),
            AbacusParts.Beam(rods, rods - 1 - decimalRods),
            abacus.countsImage = AbacusParts.Readout(abacus, rods, decimalRods),
        ]).RunBy(abacus);
    }

    /// <summary>
    /// A frame of bare rods, on the middle three of which numbers flash as counted beads alone. Hiding the controller's object leaves
    /// the empty frame.
    /// </summary>
    public static Node Flash(abacus_con abacus, int rods) => Body(rods,
        AbacusParts.Frame(rods),
        AbacusParts.BareRods(rods),
        Kit.Group(AbacusParts.DigitRods(FlashDigits)).RunBy(abacus).Hidden(),
        AbacusParts.Beam(rods, (rods + FlashDigits) / 2 - 1));

    /// <summary>A division abacus with the settings of its controller; the quotient's units are on the third rod from the right.</summary>
    public static Node Division(divAbacus abacus, int rods = StandardRods)
    {
        var row = AbacusParts.DigitRods(rods);
        row[^2].Name = divAbacus.ZeroRodName;
        var target = Kit.Patch(Theme.Gold.Color.Faded(0.25f), AbacusMetrics.RodPitch, AbacusMetrics.InnerHeight, 12).Named("Blinking rod");
        (target.BorderColor, target.BorderWidth, target.BlocksPointer) = (Theme.Gold.Lip, 4, true);
        return Body(rods,
        [
            AbacusParts.Sheet(rods),
            abacus.blackKuan = AbacusParts.Frame(rods),
            AbacusParts.WorkLights(abacus),
            .. row,
            AbacusParts.Beam(rods, rods - 3),
            AbacusParts.Readout(abacus, rods),
            abacus.DivInputTran = target.RunBy(new divAbplayInput(abacus)).Hidden(),
        ]).RunBy(abacus);
    }

    /// <summary>An abacus whose beads the user taps. They are named "bead PLACE.BEAD", place 0 being the units rod.</summary>
    public static Node Tap(zhuMove abacus, int rods = StandardRods)
    {
        abacus.allcon = true;
        return Body(rods,
        [
            AbacusParts.Frame(rods),
            .. Enumerable.Range(0, rods).Select(rod => TapRod(rod, rods)),
            AbacusParts.Beam(rods, rods - 1),
        ]).RunBy(abacus);
    }

    static Node Body(int rods, params IEnumerable<Node> parts) => Kit.Group(parts).Sized(AbacusMetrics.Width(rods), AbacusMetrics.Height);

    static Node TapRod(int rod, int rods)
    {
        var node = AbacusParts.Rod(rod, rods, out var beads);
        var movecon = new zhuMove { norZhu = beads[..Bead.Upper], FiveZhu = beads[Bead.Upper] };
        foreach (var (index, bead) in beads.Index())
            bead.Named($"bead {rods - 1 - rod}.{index}").RunBy(new zhuBox(movecon, index)).BlocksPointer = true;
        return node.RunBy(movecon);
    }
}
