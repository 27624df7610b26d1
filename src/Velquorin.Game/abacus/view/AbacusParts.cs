using static Velquorin.Game.AbacusMetrics;

namespace Velquorin.Game;

/// <summary>The pieces that every abacus is put together from, placed about the abacus's centre.</summary>
static class AbacusParts
{
    const float BarWidth = 8;

    static readonly Color DarkWood = Colors.Rgb(0x4A2412);
    static readonly Color Inlay = Colors.Rgb(0xFFF3D6);
    static readonly Color Bamboo = Colors.Rgb(0xDDBF88);
    static readonly Color Lit = Colors.Rgb(0xB9EBD7);

    public static Picture Frame(int rods) => new(AbacusFrameArt.For(rods));

    /// <summary>The plain sheet on which the beads of an imagined abacus appear.</summary>
    public static Box Sheet(int rods) => Kit.Panel(Width(rods) - 8, Height - 8).Set(sheet => sheet.BlocksPointer = false);

    /// <summary>The beam, with a dot on the units rod and on every third rod from it.</summary>
    public static Node Beam(int rods, int unitsRod) => new Drawing(painter =>
    {
        var beam = Rect.Around(0, 0, InnerWidth(rods) + 4, BeamHeight);
        painter.Box(beam, Theme.Wood, 3);
        painter.Box(Rect.Around(0, 0, InnerWidth(rods), 8), Inlay);
        painter.Border(beam, DarkWood, 2.5f, 3);
        for (var rod = unitsRod % 3; rod < rods; rod += 3)
            painter.Circle(new Vector2(RodX(rod, rods), 0), rod == unitsRod ? 5.5f : 4, rod == unitsRod ? Theme.Vermilion.Color : DarkWood);
    }).Sized(InnerWidth(rods) + 6, BeamHeight + 2).At(0, RodY + BeamY);

    /// <summary>A rod with its bar, its marker and five beads at rest.</summary>
    public static Node Rod(int rod, int rods, out Bead[] beads)
    {
        beads = [.. Enumerable.Range(0, Bead.Upper + 1).Select(index => new Bead(index))];
        var bar = Kit.Patch(Bamboo, BarWidth, InnerHeight - 2).At(0, -RodY).Named(zhuPlay.BarName);
        (bar.BorderColor, bar.BorderWidth) = (Theme.InputBorder, 1.5f);
        var marker = Kit.Patch(Theme.Gold.Color, 14, 14, 7).At(0, -RodY - (InnerHeight + Border) / 2).Named(zhuPlay.MarkerName).Hidden();
        return Kit.Group([Kit.Group(bar, marker).Named("zhus"), .. beads]).At(RodX(rod, rods), RodY);
    }

    /// <summary>Faint bars without beads, which keep the places of an imagined abacus apart.</summary>
    public static Node BareRods(int rods) => Kit.Group(Enumerable.Range(0, rods).Select(rod =>
        Kit.Patch(Bamboo.Faded(0.55f), BarWidth, InnerHeight - 3).At(RodX(rod, rods), 0)));

    /// <summary>A row of rods that show digits, each run by a <see cref="zhuPlay"/>.</summary>
    public static Node[] DigitRods(int rods) =>
        [.. Enumerable.Range(0, rods).Select(rod => Rod(rod, rods, out var beads).RunBy(new zhuPlay(beads)))];

    /// <summary>A light behind each rod that a hand is working.</summary>
    public static Node WorkLights(BeadAbacus abacus) => Kit.Group(Enumerable.Range(0, 2).Select(hand =>
        Kit.Patch(Lit, RodPitch, InnerHeight - 3).EachTick(light =>
        {
            var working = abacus.handTran.ElementAtOrDefault(hand) is { Active: true, Figure.State: not Fingering.zero_aniname };
            light.Opacity = working ? 1 : 0;
            if (working)
                light.X = abacus.handTran[hand].X;
        }).Set(light => light.Opacity = 0)));

    /// <summary>The digit of each rod that is part of a number, on a tag below the frame. The tags of one number join up.</summary>
    public static Node Readout(BeadAbacus abacus, int rods, int decimalRods = 0) => Kit.Group(
    [
        .. Enumerable.Range(1, rods - 1).Select(rod => TagLink(abacus, rod).At(RodX(rod, rods) - RodPitch / 2, 0)),
        .. Enumerable.Range(0, rods).Select(rod => DigitTag(abacus, rod).At(RodX(rod, rods), 0)),
        decimalRods > 0 ? Kit.Patch(Colors.White, 10, 10, 5).At(RodX(rods - decimalRods, rods) - RodPitch / 2, -8) : null,
    ]).At(0, -Height / 2 - 40).Named("Digits");

    static Box TagLink(BeadAbacus abacus, int rod) => Kit.Patch(Colors.Clear, RodPitch, 48).EachTick(link =>
        link.Color = abacus.Reading(rod) == abacus.Reading(rod - 1) ? TagColor(abacus.Reading(rod)) : Colors.Clear);

    static Color TagColor(RodReading reading) => reading switch
    {
        RodReading.None => Colors.Clear,
        RodReading.Dividend => Theme.Blue.Color,
        _ => Theme.Jade.Color,
    };

    static Node DigitTag(BeadAbacus abacus, int rod)
    {
        var digit = Kit.Text("", Theme.KeySize, Colors.White);
        var face = Kit.Patch(Theme.Jade.Color, 52, 48, 14).With(digit);
        var point = Kit.Patch(Theme.Jade.Color, 14, 14, 2).Turned(45).At(0, 23);
        var tag = Kit.Group(point, face).Hidden();
        return Kit.Group(tag).EachTick(_ =>
        {
            var reading = abacus.Reading(rod);
            tag.Active = reading != RodReading.None;
            face.Color = point.Color = TagColor(reading);
            digit.Text = $"{abacus.Rods[rod].Shown}";
        });
    }
}
