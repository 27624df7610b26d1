using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velquorin.Engine.Tests;

public sealed class DrawingTests : EngineTest
{
    static readonly Art Lever = new(() => """
        <svg viewBox="0 0 100 100">
          <g id="arm" data-pivot="50 50"><rect x="50" y="45" width="40" height="10" fill="#F00"/></g>
          <g id="lamp" opacity="0"><circle cx="20" cy="20" r="10" fill="#00F"/></g>
        </svg>
        """);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 900)]
    [InlineData(1024, 768)]
    public void RedrawingOnlyWhatChangedGivesThePictureOfAFullRedraw(int width, int height)
    {
        var label = new Label("7", 56, Colors.Black);
        var box = new Box(Colors.Rgb(0x00FF00), 12).Sized(90, 90).At(20, 0);
        var branch = new Node().With(new Box(Colors.Black).Sized(40, 40).At(40, 30));
        var puppet = new Puppet(Lever, new Animation("wave", 1).Turn("arm", 0, 90, 0), new Animation("fold", 0.1f, loops: false).Scale("arm", 1, 0.3f))
            .At(-200, 100);
        Scenes.Show(new Box(Colors.White) { Size = Stage.Size }.With(branch, box, label, puppet));
        using var kept = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var surface = SKSurface.Create(kept.Info, kept.GetPixels());
        var renderer = new Renderer();
        renderer.Draw(surface, width, height);

        Tick(10);
        Assert.False(Stage.NeedsFrame, "A still screen sleeps.");

        Action[] changes =
        [
            () => label.Text = "1,234 √", box.BringToFront, () => branch.Layer = 1, () => branch.Layer = null, branch.BringToFront,
            () => box.X = 300.5f, () => branch.Opacity = 0.4f, () => puppet.Play("wave"),
            () => puppet.Show("arm", false), () => puppet.Show("lamp", true), () => puppet.Show("arm", true), () => box.Color = Colors.Rgb(0x00FF00).WithAlpha(0), () => label.Destroy(),
            // A pose that folds inwards, drawn at every tick: each frame's figure lies within the last, which must be cleared around it.
            () => puppet.Play("fold", fade: 0),
        ];
        foreach (var change in changes)
        {
            change();
            var drawn = 0;
            for (var tick = 0; tick < 7; tick++)
            {
                Tick();
                if (puppet.State == "fold")
                    drawn += renderer.Draw(surface, width, height).Sum(patch => patch.Width * patch.Height);
            }
            drawn += renderer.Draw(surface, width, height).Sum(patch => patch.Width * patch.Height);
            Assert.InRange(drawn, 1, width * height / 8);
            using var fresh = SKBitmap.Decode(Renderer.Snapshot(width, height), kept.Info);
            Assert.InRange(kept.Bytes.Zip(fresh.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 48);
        }
    }

    [Theory]
    [InlineData(130, 49, 130, 71)]
    [InlineData(150, 40, 160, 40)]
    public void AnAreaWithoutPixelsTakesNoPlaceAmongThePatches(int left, int top, int right, int bottom)
    {
        // Such as a box that only touches its clip's edge. Nine patches apart fill the renderer's list with it, and an area beside it
        // then joins the patch that it joins most cheaply: were that the area without pixels, it could never overlap it.
        var renderer = new Renderer();
        renderer.Damage(new SKRectI(left, top, right, bottom));
        for (var i = 0; i < 9; i++)
            renderer.Damage(SKRectI.Create(40 + 140 * i, 650, 12, 12));
        renderer.Damage(SKRectI.Create(149, 54, 12, 12));

        Assert.Equal(10, renderer.Patches.Count);
        Assert.All(renderer.Patches, patch => Assert.True(patch.Width > 0 && patch.Height > 0));
    }

    [Theory]
    [InlineData(1920, 1080, 1279, 719)]
    [InlineData(1280, 720, 1920, 1080)]
    public void AWindowResizedIsPaintedWholeInItsNewSizeOnly(int width, int height, int resizedWidth, int resizedHeight)
    {
        // Things standing towards the far corner, so that where they stood in the old size's pixels lies beyond a window that shrank.
        var moving = new Box(Colors.Rgb(0x3366CC), 12).Sized(200, 120).At(500, -250);
        Scenes.Show(new Box(Colors.White) { Size = Stage.Size }.With(new Label("7", 56, Colors.Black).At(560, -300), moving));
        var renderer = new Renderer();
        using (var before = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul)))
            renderer.Draw(before, width, height);

        moving.X -= 40;
        Tick();
        using var kept = new SKBitmap(new SKImageInfo(resizedWidth, resizedHeight, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var surface = SKSurface.Create(kept.Info, kept.GetPixels());
        Assert.Equal([SKRectI.Create(resizedWidth, resizedHeight)], renderer.Draw(surface, resizedWidth, resizedHeight));
        using var fresh = SKBitmap.Decode(Renderer.Snapshot(resizedWidth, resizedHeight), kept.Info);
        Assert.InRange(kept.Bytes.Zip(fresh.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 48);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    [InlineData(1024, 768)]
    public void WhatStandsOnAWideBandThatMovesIsPaintedApartAboveIt(int width, int height)
    {
        // A band across the window, as large as a patch that is shared into bands at the game's own size, and a post that stands on
        // it and reaches above, both moving: the rectangle around both would hold the whole width of the page above the band. In a
        // smaller window the band has fewer pixels, and is still cut from what stands on it.
        var band = new Box(Colors.Rgb(0x806040)).Sized(Stage.Width, 420).At(0, -150);
        var post = new Box(Colors.Rgb(0x3366CC), 12).Sized(120, 300).At(500, 100);
        Scenes.Show(new Box(Colors.White) { Size = Stage.Size }.With(band, post));
        using var kept = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var surface = SKSurface.Create(kept.Info, kept.GetPixels());
        var renderer = new Renderer();
        renderer.Draw(surface, width, height);
        var scale = width / Stage.Width;
        for (var frame = 0; frame < 3; frame++)
        {
            (band.Y, post.Y) = (band.Y + 3, post.Y + 3.5f);
            Tick();
            var drawn = renderer.Draw(surface, width, height).Sum(patch => (long)patch.Width * patch.Height);
            Assert.InRange(drawn, 1, (long)(width * (420 + 6) * scale + 130 * 310 * scale * scale));
        }
        using var fresh = SKBitmap.Decode(Renderer.Snapshot(width, height), kept.Info);
        Assert.InRange(kept.Bytes.Zip(fresh.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 48);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(640, 360)]
    public void ThePatchIsClearedOnlyWhereNothingIsPaintedOpaquelyOverIt(int width, int height)
    {
        var backdrop = new Art(() => """<svg viewBox="0 0 16 9"><rect width="16" height="9" fill="#0A0"/></svg>""");
        var seeThrough = new Art(() => """<svg viewBox="0 0 16 9"><rect width="16" height="9" fill="#0A0" opacity="0.9"/></svg>""");
        var cover = new Box(Colors.Rgb(0xFF00FF)) { Size = Stage.Size };
        var moved = new Picture(backdrop).Sized(160, 90).At(0, -280);
        // None of these may spare the clear beyond what it paints whole: edges between pixels, a fade, a turn, round corners, art
        // scaled, art seen through, art tinted, a parent's clip, and art moved since it was drawn.
        var shown = new Node().With(
            moved,
            new Node { Clips = true }.Sized(100, 60).At(-60, 280).With(
                new Box(Colors.Rgb(0x3366CC)).Sized(300, 200), new Picture(backdrop).Sized(320, 180).At(150, 0)),
            new Box(Colors.Rgb(0x3366CC)).Sized(300.3f, 200.7f).At(-300.25f, 100.4f),
            new Box(Colors.Rgb(0x3366CC)) { Opacity = 0.5f }.Sized(200, 150).At(200, 150),
            new Box(Colors.Rgb(0x3366CC)) { Rotation = 10 }.Sized(200, 150).At(-200, -150),
            new Box(Colors.Rgb(0x3366CC), 30).Sized(200, 150).At(150, -150),
            new Picture(backdrop).Sized(320.5f, 180.5f).At(400.5f, 200.25f),
            new Picture(backdrop) { Scale = new Vector2(1.37f) }.Sized(160, 90).At(-450.3f, -250.7f),
            new Picture(seeThrough).Sized(160, 90).At(450, -200),
            new Picture(backdrop) { Tint = Colors.White.WithAlpha(100) }.Sized(160, 90).At(-500, 250)).Hidden();
        Scenes.Show(new Node().With(cover, shown));
        using var kept = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var surface = SKSurface.Create(kept.Info, kept.GetPixels());
        var renderer = new Renderer();
        renderer.Draw(surface, width, height);
        Assert.Equal(1, renderer.Cleared);

        // A picture is known to be opaque once it has been drawn, so the second time that the page replaces the cover it spares more.
        long[] cleared = [0, 0];
        for (var time = 0; time < 2; time++)
        {
            (cover.Active, shown.Active) = (false, true);
            Tick();
            renderer.Draw(surface, width, height);
            cleared[time] = renderer.Cleared;
            Renderer.ClearsBeneathOpaque = true;
            try
            {
                using var whole = SKBitmap.Decode(Renderer.Snapshot(width, height), kept.Info);
                Assert.True(kept.Bytes.AsSpan().SequenceEqual(whole.Bytes), "The picture is that of a frame cleared whole.");
            }
            finally
            {
                Renderer.ClearsBeneathOpaque = false;
            }
            (cover.Active, shown.Active) = (true, false);
            moved.X += 40.5f;
            Tick();
            renderer.Draw(surface, width, height);
        }
        Assert.InRange(cleared[0], width * height * 9 / 10, width * height * 19 / 20);
        Assert.InRange(cleared[1], width * height * 4 / 5, width * height * 9 / 10);
    }

    [Theory]
    [InlineData("""<rect width="10" height="10"/>""", SKAlphaType.Opaque)]
    [InlineData("""<rect width="10" height="9"/><rect y="9" width="9" height="1"/>""", SKAlphaType.Premul)]
    [InlineData("""<rect x="1" width="9" height="1"/><rect y="1" width="10" height="9"/>""", SKAlphaType.Premul)]
    [InlineData("""<rect width="10" height="9.5"/>""", SKAlphaType.Premul)]
    [InlineData("""<rect width="10" height="10" opacity="0.997"/>""", SKAlphaType.Premul)]
    public void ARasterIsMarkedOpaqueOnlyWhereEveryPixelIsOpaque(string shapes, SKAlphaType marked)
    {
        var art = new Art(() => $"""<svg viewBox="0 0 10 10"><g fill="#0A0">{shapes}</g></svg>""");
        Assert.Equal(marked, Rasters.Of(art.Root, art.ViewBox, 10, 10)!.AlphaType);
    }

    [Fact]
    public void ARasterIsClearWhereNothingIsPaintedThoughItsMemoryHeldOtherPixels()
    {
        var info = new SKImageInfo(64, 48, SKColorType.Bgra8888, SKAlphaType.Premul);
        for (var i = 0; i < 8; i++)
        {
            using var used = SKSurface.Create(info);
            used.Canvas.Clear(SKColors.Red);
        }
        var art = new Art(() => """<svg viewBox="0 0 64 48"><rect width="10" height="10" fill="#0A0"/></svg>""");
        using var pixels = Rasters.Of(art.Root, art.ViewBox, 64, 48)!.PeekPixels();
        Assert.Equal(64 * 48 - 100, pixels.GetPixelSpan<uint>().Count(0u));
    }

    [Fact]
    public void AClearButtonThatMovesPaintsNothingUntilItsFocusRingShows()
    {
        var spot = new Button(Skin, new ButtonStyle(Colors.Clear, Colors.Black)).Sized(200, 260).At(-100, 0);
        Scenes.Show(new Box(Colors.White) { Size = Stage.Size }.With(spot));
        var info = new SKImageInfo(1280, 720, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var kept = new SKBitmap(info);
        using var surface = SKSurface.Create(info, kept.GetPixels(), kept.RowBytes);
        var renderer = new Renderer();
        renderer.Draw(surface, info.Width, info.Height);

        spot.X += 7.3f;
        Tick();
        Assert.Empty(renderer.Draw(surface, info.Width, info.Height));

        Send(new InputEvent.KeyDown(Key.Tab));
        spot.X += 7.3f;
        Tick();
        Assert.NotEmpty(renderer.Draw(surface, info.Width, info.Height));
        using var fresh = SKBitmap.Decode(Renderer.Snapshot(info.Width, info.Height), info);
        // As in the other redraws, a full frame painted in bands may differ from a patch by the antialiasing of an edge.
        Assert.InRange(kept.Bytes.Zip(fresh.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 48);
        Assert.Contains(kept.Pixels, pixel => pixel != SKColors.White);
    }

    [Fact]
    public void ParticlesEmittedAfterTheirTickShowInTheNextFrame()
    {
        var sparks = new Particles(new ParticleStyle(ParticleShape.Spark, Colors.Rgb(0xE04020)) { Count = 5 }).Sized(200, 200);
        Scenes.Show(new Box(Colors.White) { Size = Stage.Size }.With(sparks));
        using var kept = new SKBitmap(new SKImageInfo(1280, 720, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var surface = SKSurface.Create(kept.Info, kept.GetPixels());
        var renderer = new Renderer();
        renderer.Draw(surface, 1280, 720);
        sparks.Emit();
        Tick(3);
        renderer.Draw(surface, 1280, 720);

        sparks.Emit();
        Assert.NotEmpty(renderer.Draw(surface, 1280, 720));
        // The edges of the sparks are smoothed a little differently when the whole picture is drawn at once.
        using var fresh = SKBitmap.Decode(Renderer.Snapshot(), kept.Info);
        Assert.DoesNotContain(kept.Bytes.Zip(fresh.Bytes, (a, b) => Math.Abs(a - b)), difference => difference > 96);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    public void ParticlesFarApartRepaintOnlyAroundThemselvesAndLeaveNoTrail(int width, int height)
    {
        var style = new ParticleStyle(ParticleShape.Spark, Colors.Rgb(0xE04020)) { Count = 6, Speed = 900, Direction = 0, Spread = 0, Gravity = 0 };
        var sparks = new Particles(style).Sized(800, 500).At(-300, 0);
        Scenes.Show(new Box(Colors.White) { Size = Stage.Size }.With(sparks));
        using var kept = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var surface = SKSurface.Create(kept.Info, kept.GetPixels());
        var renderer = new Renderer();
        renderer.Draw(surface, width, height);
        sparks.Emit();
        var scale = width / Stage.Width;
        for (var frame = 0; frame < 6; frame++)
        {
            Tick(2);
            // Each spark's box, where it is and where it was, rather than the box around all six.
            var drawn = renderer.Draw(surface, width, height).Sum(patch => patch.Width * patch.Height);
            Assert.InRange(drawn, 1, 12 * Math.Pow(1.5 * style.Size * scale + 4, 2));
        }
        using var fresh = SKBitmap.Decode(Renderer.Snapshot(width, height), kept.Info);
        Assert.DoesNotContain(kept.Bytes.Zip(fresh.Bytes, (a, b) => Math.Abs(a - b)), difference => difference > 96);
    }

    /// <summary>
    /// Sparks that drift wholly beneath a still panel in front are not repainted, and show as a full redraw would once the panel has
    /// gone; beneath a faded panel, or in its round corners, they show through and are repainted.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0.6f, false)]
    public void SparksHiddenBeneathAStillPanelAreNotRepaintedUntilItGoes(float opacity, bool hides)
    {
        var style = new ParticleStyle(ParticleShape.Spark, Colors.Rgb(0xE04020)) { Count = 40, Speed = 300, Gravity = 0, Seconds = 2 };
        var sparks = new Particles(style).Sized(600, 300);
        var panel = Panel(opacity);
        using var window = new KeptWindow(sparks, panel);
        sparks.Emit();
        // The panel's pixels between its corners' arcs, from 140 to 540 across and 210 to 510 down.
        var within = new[] { new SKRectI(164, 210, 516, 510), new SKRectI(140, 234, 540, 486) };
        var hidden = 0;
        for (var frame = 0; frame < 16; frame++)
        {
            Tick(2);
            if (frame == 10)
                panel.Active = false;
            var patches = window.Draw();
            if (frame < 10)
                hidden += patches.Count(patch => within.Any(inside => inside.Contains(patch)));
            // A spark cut by a patch's edge is smoothed a little differently there, in a few pixels; one left behind is a trail.
            var off = window.OffAFullRedraw();
            Assert.True(off <= 24, $"Frame {frame} has {off} values beyond 48 levels off a full redraw.");
        }
        Assert.Equal(hides, hidden == 0);
    }

    /// <summary>
    /// A figure drawn whole that moves, or is redrawn in place, wholly beneath a still panel in front is not repainted, as a page over
    /// the pet room's warrior hides it; once it comes out from beneath, or the panel goes, it shows as a full redraw would, and
    /// beneath a faded panel it is repainted throughout.
    /// </summary>
    [Theory]
    [InlineData(1, true, true)]
    [InlineData(1, false, true)]
    [InlineData(0.6f, true, false)]
    public void AFigureHiddenBeneathAStillPanelIsNotRepaintedUntilItShows(float opacity, bool moves, bool hides)
    {
        var figure = new Box(Colors.Rgb(0xE04020)).Sized(60, 60).At(-300, 0);
        var panel = Panel(opacity);
        using var window = new KeptWindow(figure, panel);
        var (hidden, shown) = (0, 0);
        for (var frame = 0; frame < 24; frame++)
        {
            // Moving, it leaves the panel's pixels between its corners' arcs (140 to 540 across) after its sixteenth step.
            if (moves)
                figure.X += 10;
            else
                figure.Color = frame % 2 == 0 ? Colors.Rgb(0x20A040) : Colors.Rgb(0xE04020);
            if (frame == 16 && !moves)
                panel.Active = false;
            var inside = panel.Active && figure.X <= -140;
            Tick();
            var painted = window.Draw().Count;
            (hidden, shown) = inside ? (hidden + painted, shown) : (hidden, shown + painted);
            var off = window.OffAFullRedraw();
            Assert.True(off <= 24, $"Frame {frame} has {off} values beyond 48 levels off a full redraw.");
        }
        Assert.Equal(hides, hidden == 0);
        Assert.NotEqual(0, shown);
    }

    /// <summary>
    /// A figure that stood in front of a still panel and is put behind it, by the order of its parent's children or by its layer,
    /// is painted over, though the panel neither moved nor was redrawn.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFigurePutBehindAStillPanelIsPaintedOver(bool byLayer)
    {
        var panel = Panel();
        var figure = new Box(Colors.Rgb(0xE04020)).Sized(60, 60).At(-300, 0);
        if (byLayer)
            figure.Layer = 1;
        using var window = byLayer ? new KeptWindow(figure, panel) : new KeptWindow(panel, figure);

        if (byLayer)
            figure.Layer = null;
        else
            figure.SendToBack();
        Tick();
        window.Draw();
        Assert.Equal(0, window.OffAFullRedraw());
    }

    /// <summary>A panel at the left of the stage, its pixels between its corners' arcs from 140 to 540 across and 210 to 510 down.</summary>
    static Box Panel(float opacity = 1) =>
        new Box(Colors.Rgb(0xFFFBF0), 24) { BorderColor = Colors.Rgb(0x2050A0), Opacity = opacity }.Sized(400, 300).At(-300, 0);

    /// <summary>A window of 1280×720 that keeps its pixels from frame to frame, showing the given objects on white, drawn once.</summary>
    sealed class KeptWindow : IDisposable
    {
        readonly SKBitmap kept = new(new SKImageInfo(1280, 720, SKColorType.Bgra8888, SKAlphaType.Premul));
        readonly SKSurface surface;
        readonly Renderer renderer = new();

        public KeptWindow(params Node[] shown)
        {
            Scenes.Show(new Box(Colors.White) { Size = Stage.Size }.With(shown));
            surface = SKSurface.Create(kept.Info, kept.GetPixels());
            Draw();
        }

        public IReadOnlyList<SKRectI> Draw() => renderer.Draw(surface, 1280, 720);

        /// <summary>The values of the kept pixels more than 48 levels off a full redraw.</summary>
        public int OffAFullRedraw()
        {
            using var fresh = SKBitmap.Decode(Renderer.Snapshot(), kept.Info);
            return kept.Bytes.Zip(fresh.Bytes, (a, b) => Math.Abs(a - b)).Count(difference => difference > 48);
        }

        public void Dispose()
        {
            surface.Dispose();
            kept.Dispose();
        }
    }

    [Fact]
    public void ARoundedBoxHidesOnlyThePixelsThatNothingBeneathItShowsThrough()
    {
        var box = new Box(Colors.Rgb(0xFFFBF0), 24) { BorderColor = Colors.Rgb(0x2050A0), ShadowColor = Colors.Black.WithAlpha(60), ShadowDrop = 6 }
            .Sized(200.5f, 120.25f).At(10.25f, -20.5f);
        var beneath = new Box(Colors.Black) { Size = Stage.Size };
        Scenes.Show(new Node().With(beneath, box));
        var pictures = new[] { Colors.Black, Colors.Rgb(0x00FF00) }.Select(colour =>
        {
            beneath.Color = colour;
            return SKBitmap.Decode(Renderer.Snapshot());
        }).ToList();
        List<SKRectI> hiding = [];
        var toPixels = Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(640, 360);
        box.AddHiding(box.ToCanvas * toPixels, hiding);
        Assert.Equal(2, hiding.Count);
        foreach (var area in hiding)
        {
            for (var y = area.Top; y < area.Bottom; y++)
            {
                for (var x = area.Left; x < area.Right; x++)
                    Assert.True(pictures[0].GetPixel(x, y) == pictures[1].GetPixel(x, y), $"({x}, {y}) shows what lies beneath.");
            }
        }
        // Taking in the pixels that the corners' arcs cross shows the colour beneath.
        var grown = hiding[0] with { Top = hiding[0].Top - 1 };
        Assert.Contains(Enumerable.Range(grown.Left, grown.Width), x => pictures[0].GetPixel(x, grown.Top) != pictures[1].GetPixel(x, grown.Top));
        pictures.ForEach(picture => picture.Dispose());
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("faded")]
    [InlineData("turned")]
    [InlineData("destroyed")]
    [InlineData("hidden")]
    [InlineData("window")]
    public void ParticlesLeaveNoTrailWhenWhatHoldsThemChanges(string change)
    {
        var style = new ParticleStyle(ParticleShape.Spark, Colors.Rgb(0xE04020)) { Count = 30, Speed = 500, Gravity = 0, Seconds = 0.3f };
        var sparks = new Particles(style).Sized(800, 500);
        var holder = new Node().With(sparks);
        var other = new Box(Colors.Rgb(0x2050A0)).Sized(80, 80).At(400, 200);
        Scenes.Show(new Box(Colors.White) { Size = Stage.Size }.With(holder, other));
        using var kept = new SKBitmap(new SKImageInfo(2560, 1440, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var surface = SKSurface.Create(kept.Info, kept.GetPixels());
        var (width, height) = (1280, 720);
        var renderer = new Renderer();
        renderer.Draw(surface, width, height);
        sparks.Emit();
        for (var frame = 0; frame < 14; frame++)
        {
            Tick(2);
            // The last frame's places were taken where the sparks and their holder stood then; some sparks die on the way.
            if (frame == 4)
            {
                switch (change)
                {
                    case "moved": holder.X += 37.5f; break;
                    case "faded": holder.Opacity = 0.5f; break;
                    case "turned": holder.Rotation = 20; break;
                    case "destroyed": sparks.Destroy(); break;
                    case "hidden": sparks.Active = false; break;
                    default: (width, height) = (2560, 1440); break;
                }
            }
            other.X -= 3;
            renderer.Draw(surface, width, height);
            using var fresh = SKBitmap.Decode(Renderer.Snapshot(width, height), new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
            var (mine, whole, worst) = (kept.Bytes, fresh.Bytes, 0);
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width * 4; x++)
                    worst = Math.Max(worst, Math.Abs(mine[y * kept.RowBytes + x] - whole[y * fresh.RowBytes + x]));
            }
            Assert.True(worst <= 96, $"Frame {frame} is {worst} levels off a full redraw.");
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 900)]
    public void AFigureThatMovesAloneOverAStillPageCopiesThePageBeneathAndShowsWhatChanges(int width, int height)
    {
        var under = new Box(Colors.Rgb(0xB93A18), 9).Sized(70.3f, 50.7f).At(-190.4f, 80.2f);
        var veil = new Box(Colors.Rgb(0x12303F).Faded(0.5f)) { Size = Stage.Size };
        var puppet = new Puppet(Lever) { Ambient = [new Animation("sway", 1) { Rate = 12 }.Turn("arm", 0, 25, -10, 0)] }
            .Sized(130, 130).At(-200.3f, 100.6f);
        var front = new Label("5", 40, Colors.Black).At(-180, 70);
        var bubble = new Box(Colors.White) { BorderColor = Colors.Rgb(0xD8C090), ShadowColor = Colors.Black.Faded(0.2f), ShadowDrop = 4 }
            .Sized(160, 60).At(-250.6f, 150.3f);
        var caret = new Box(Colors.Black).Sized(3, 30).At(300, -100);
        Scenes.Show(new Picture(Page) { Size = Stage.Size }.With(under, veil, puppet, front, bubble, caret));
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var kept = new SKBitmap(info);
        using var surface = SKSurface.Create(info, kept.GetPixels(), kept.RowBytes);
        var renderer = new Renderer();
        renderer.Draw(surface, width, height);

        for (var frame = 0; frame < 24; frame++)
        {
            if (frame == 6)
                front.Text = "8";
            if (frame == 9)
                bubble.Color = Colors.Rgb(0xFFF4D0);
            if (frame == 12)
                under.Color = Colors.Rgb(0x1C68B3);
            if (frame == 18)
                veil.Active = false;
            caret.Active = frame % 2 == 0;
            Tick(5);
            Assert.NotEmpty(renderer.Draw(surface, width, height));
            using var fresh = new SKBitmap(info);
            using (var whole = SKSurface.Create(info, fresh.GetPixels(), fresh.RowBytes))
                new Renderer().Draw(whole, width, height);
            Assert.InRange(kept.Bytes.Zip(fresh.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 8);
        }
        // The figure's frames, and the caret's in a place of its own.
        Assert.InRange(renderer.Copied, 15 + 12, 24 + 24);
    }

    /// <summary>
    /// As on a game's results: a winner hops further than the margin over the game's page, where the player's warrior breathes
    /// beneath the scrim at its own pace, and a spinner turns elsewhere. The page beneath both figures is kept once for the whole hop,
    /// and frames in which either moves copy it, as the spinner's copy theirs; what changes beneath or between them shows.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 900)]
    public void AFigureThatHopsOverAnotherThatBreathesBeneathKeepsThePageBeneathBothOnce(int width, int height)
    {
        var under = new Box(Colors.Rgb(0xB93A18), 9).Sized(70.3f, 50.7f).At(-190.4f, -80.2f);
        var figure = new Art(() => """
            <svg viewBox="0 0 100 100">
              <g id="body" data-pivot="50 90"><rect x="20" y="20" width="60" height="70" rx="20" fill="#E82"/><circle cx="50" cy="30" r="18" fill="#FC6"/></g>
            </svg>
            """);
        var breathing = new Puppet(figure) { Ambient = [new Animation("breathe", 2) { Rate = 12 }.ScaleY("body", 1, 1.04f, 1)] }
            .Sized(130, 130).At(-230.3f, -120.6f);
        var scrim = new Box(Colors.Rgb(0x12303F).Faded(0.5f)) { Size = Stage.Size };
        var hopping = new Puppet(figure) { Ambient = [new Animation("hop", 1).MoveY("body", 0, 70, 0)] }.Sized(150, 150).At(-190.6f, -100.3f);
        var spinning = new Puppet(figure) { Ambient = [new Animation("spin", 1).Turn("body", 0, 180, 360)] }.Sized(60, 60).At(300, 150);
        Scenes.Show(new Picture(Page) { Size = Stage.Size }.With(under, breathing, scrim, hopping, spinning));
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var kept = new SKBitmap(info);
        using var surface = SKSurface.Create(info, kept.GetPixels(), kept.RowBytes);
        var renderer = new Renderer();
        renderer.Draw(surface, width, height);

        var (copied, keptAnew) = (new int[3], new int[3]);
        for (var frame = 0; frame < 150; frame++)
        {
            if (frame == 100)
                under.X += 24;
            if (frame == 110)
                scrim.Opacity = 0.8f;
            var (copies, keeps) = (renderer.Copied, renderer.KeptAnew);
            Tick();
            renderer.Draw(surface, width, height);
            copied[frame / 50] += renderer.Copied - copies;
            keptAnew[frame / 50] += renderer.KeptAnew - keeps;
            using var fresh = new SKBitmap(info);
            using (var whole = SKSurface.Create(info, fresh.GetPixels(), fresh.RowBytes))
                new Renderer().Draw(whole, width, height);
            Assert.InRange(kept.Bytes.Zip(fresh.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 48);
        }
        // Kept anew as the hop first leaves the margin, and then for good; after the box beneath moves, and the scrim changes over
        // the spinner's page, kept anew and grown to the hop again. Only the frame that
        // repaints the whole scrim copies nothing.
        Assert.InRange(keptAnew[0], 2, 9);
        Assert.Equal(0, keptAnew[1]);
        Assert.InRange(keptAnew[2], 2, 7);
        Assert.All(copied, copies => Assert.InRange(copies, 97, 150));
    }

    [Fact]
    public void TheNextSceneLetsGoOfThePixelsKeptBeneathTheFiguresOfTheLast()
    {
        var page = new Box(Colors.White) { Size = Stage.Size }.With(new Box(Colors.Rgb(0xB93A18), 9).Sized(70, 50).At(-190, 80));
        Scenes.Show(page.With(new Puppet(Lever) { Ambient = [new Animation("sway", 1) { Rate = 12 }.Turn("arm", 0, 25, -10, 0)] }
            .Sized(130, 130).At(-200, 100)));
        var info = new SKImageInfo(1280, 720, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var renderer = new Renderer();
        for (var frame = 0; frame < 12; frame++)
        {
            Tick(5);
            renderer.Draw(surface, info.Width, info.Height);
        }
        Assert.True(renderer.KeptBeneath > 0);

        Scenes.Show(new Box(Colors.White) { Size = Stage.Size });
        renderer.Draw(surface, info.Width, info.Height);
        Assert.Equal(0, renderer.KeptBeneath);
    }

    [Fact]
    public void AFrameDrawnWhileAPictureOfTheSurfaceIsKeptLeavesThatPictureAsItWas()
    {
        var puppet = new Puppet(Lever) { Ambient = [new Animation("sway", 1) { Rate = 12 }.Turn("arm", 0, 25, -10, 0)] }.Sized(130, 130);
        Scenes.Show(new Box(Colors.White) { Size = Stage.Size }.With(puppet));
        var info = new SKImageInfo(1280, 720, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var renderer = new Renderer();
        renderer.Draw(surface, info.Width, info.Height);

        for (var frame = 0; frame < 3; frame++)
        {
            using var picture = surface.Snapshot();
            using var before = SKBitmap.FromImage(picture);
            Tick(5);
            Assert.NotEmpty(renderer.Draw(surface, info.Width, info.Height));
            using var after = SKBitmap.FromImage(picture);
            Assert.Equal(before.Bytes, after.Bytes);
            using var drawn = surface.PeekPixels();
            using var fresh = SKBitmap.Decode(Renderer.Snapshot(info.Width, info.Height), info);
            Assert.InRange(drawn.GetPixelSpan().ToArray().Zip(fresh.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 8);
        }
    }

    [Theory]
    [InlineData(130, 1)]
    [InlineData(420, 1)]
    [InlineData(420, 2)]
    [InlineData(700, 1.5f)]
    public void AFiguresPiecesAreRasteredAtMostAStepFinerThanTheyShow(float size, float pixelScale)
    {
        // The lever's art is 100 units wide, so each of its units shows over size / 100 of the figure's own, at pixelScale pixels each.
        var shown = pixelScale * size / 100;
        var rasters = new Puppet(Lever).Sized(size, size).RastersAt(pixelScale).ToList();
        Assert.NotEmpty(rasters);
        foreach (var (_, area, width, height) in rasters)
        {
            // A step is a third of a doubling, and the raster's sides are rounded up to whole pixels.
            var most = MathF.Cbrt(2) + 1 / (MathF.Min(area.Width, area.Height) * shown);
            Assert.InRange(width / area.Width / shown, 0.99f, most);
            Assert.InRange(height / area.Height / shown, 0.99f, most);
        }
    }

    [Fact]
    public void ATurnedPieceInAPatchSharedIntoBandsIsFilteredStraightWithinEachBand()
    {
        // A long arm across many bands, and in front of it a bar that each band must leave as it painted it.
        var puppet = new Puppet(Lever).Sized(700, 700).At(-260, 0);
        puppet.SetPose("arm", new Pose { Turn = 35 });
        var bar = new Box(Colors.Rgb(0x2050A0)) { Size = new(40, 600) }.At(-40, 0);
        Scenes.Show(new Box(Colors.White) { Size = Stage.Size }.With(puppet, bar));
        Tick();

        var differences = StraightAgainstCanvas();
        Assert.InRange(differences.Max(), 1, 4);
        Assert.True(differences.Count(difference => difference > 0) < differences.Count / 200);
    }

    [Theory]
    [InlineData(640, 360, 1)]
    [InlineData(1280, 720, 1)]
    [InlineData(640, 360, 0.5f)]
    public void ATurnedPictureIsFilteredStraightAsTheCanvasWouldDrawIt(int width, int height, float opacity)
    {
        // A frame too small to share is painted alone, straight into its pixels; a larger one across many bands.
        var picture = new Picture(Lever).Sized(500, 500).At(-100, 0).Turned(35);
        Scenes.Show(new Box(Colors.White) { Size = Stage.Size }.With(new Node { Opacity = opacity }.With(picture)));
        Tick();

        var differences = StraightAgainstCanvas(width, height);
        Assert.InRange(differences.Max(), 1, 4);
        Assert.True(differences.Count(difference => difference > 0) < differences.Count / 100);
    }

    [Theory]
    [InlineData(640, 360, 1)]
    [InlineData(1280, 720, 1)]
    [InlineData(1280, 720, 0.6f)]
    public void AScaledPictureOrPieceIsFilteredStraightAsTheCanvasDrawsIt(int width, int height, float opacity)
    {
        // Painted alone, or across many bands; under a faded parent the pictures fade by their paint and the figure through a layer.
        var stretched = new Picture(Scattered).Sized(300, 300).At(-300, 60).Set(picture => picture.Scale = new Vector2(1.37f, 1.21f));
        var mirrored = new Picture(Scattered).Sized(200, 200).At(250, -100).Set(picture => picture.Scale = new Vector2(-0.83f, 0.9f));
        var figure = new Puppet(Lever).Sized(420, 420).At(100, 80);
        Scenes.Show(new Box(Colors.Rgb(0x3A6B8C)) { Size = Stage.Size }.With(new Node { Opacity = opacity }.With(stretched, mirrored, figure)));
        Tick();

        // Each of the figure's placings is drawn as it comes, rather than copied once it is seen again.
        Rasters.PlacingCopied = false;
        try
        {
            Scaled.Straight = false;
            var canvas = Renderer.Snapshot(width, height);
            Scaled.Straight = true;
            var drawn = Scaled.Drawn;
            Assert.Equal(canvas, Renderer.Snapshot(width, height));
            // Both pictures, and the figure's arm where it is not faded through a layer: once each alone, in each band they cross.
            Assert.InRange(Scaled.Drawn - drawn, opacity < 1 ? 2 : 3, int.MaxValue);
        }
        finally
        {
            (Rasters.PlacingCopied, Scaled.Straight) = (true, true);
        }
    }

    /// <summary>
    /// How far each channel of the shown scene drawn straight into the pixels lies from the same drawn by the canvas: pixels laid out
    /// otherwise than the rasters leave every piece to the canvas.
    /// </summary>
    static List<int> StraightAgainstCanvas(int width = 1280, int height = 720)
    {
        byte[] Frame(SKColorType type)
        {
            var info = new SKImageInfo(width, height, type, SKAlphaType.Premul);
            using var surface = SKSurface.Create(info);
            new Renderer().Draw(surface, info.Width, info.Height);
            using var pixels = surface.PeekPixels();
            using var bgra = new SKBitmap(info with { ColorType = SKColorType.Bgra8888 });
            Assert.True(pixels.ReadPixels(bgra.PeekPixels()));
            return bgra.Bytes;
        }

        return [.. Frame(SKColorType.Bgra8888).Zip(Frame(SKColorType.Rgba8888), (a, b) => Math.Abs(a - b))];
    }

    [Fact]
    public void ATurnedPieceInBandsShowsThoughTheCacheLetsGoOfItsRasterBeforeTheBandsArePlayed()
    {
        // Two figures of two pieces of art, so that the second's raster pushes out the first's while the frame is recorded.
        var other = new Art(() => """
            <svg viewBox="0 0 100 100">
              <g id="arm" data-pivot="50 50"><rect x="50" y="45" width="40" height="10" fill="#00F"/></g>
            </svg>
            """);
        var figures = new[] { new Puppet(Lever).Sized(300, 300).At(-300, 0), new Puppet(other).Sized(300, 300).At(300, 0) };
        foreach (var figure in figures)
            figure.SetPose("arm", new Pose { Turn = 35 });
        var backdrop = Scenes.Show(new Box(Colors.White) { Size = Stage.Size }.With(figures));
        Tick();
        using var kept = new SKBitmap(new SKImageInfo(1280, 720, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var surface = SKSurface.Create(kept.Info, kept.GetPixels());
        var renderer = new Renderer();
        renderer.Draw(surface, 1280, 720);

        // At a new size each piece is rastered anew in the middle of a frame painted whole, within a budget that holds one raster at
        // most.
        var budget = typeof(Rasters).GetField("budget", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!;
        budget.SetValue(null, 1L);
        try
        {
            foreach (var figure in figures)
                figure.Size = new Vector2(420);
            backdrop.Color = Colors.Rgb(0xF0F0E0);
            Tick();
            renderer.Draw(surface, 1280, 720);
        }
        finally
        {
            Rasters.BudgetFor(1280, 720);
        }
        using var whole = SKBitmap.Decode(Renderer.Snapshot(), kept.Info);
        Assert.InRange(kept.Bytes.Zip(whole.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 4);
    }

    [Theory]
    [InlineData(3_600_000, true)]
    [InlineData(0, false)]
    public void AWindowPaintedWholeAtEveryTickIsSharedIntoNoMoreBandsThanItsTimeNeeds(double milliseconds, bool alone)
    {
        // As on the runner's road: a backdrop that changes at every tick, and a long turned arm that crosses the bands.
        var backdrop = new Box(Colors.White) { Size = Stage.Size };
        var puppet = new Puppet(Lever).Sized(700, 700).At(-260, 0);
        Scenes.Show(backdrop.With(puppet));
        using var kept = new SKBitmap(new SKImageInfo(1280, 720, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var surface = SKSurface.Create(kept.Info, kept.GetPixels());
        var renderer = new Renderer();
        var shared = new List<int>();
        var usual = Bands.Pace.BandTime;
        Bands.Pace.BandTime = TimeSpan.FromMilliseconds(milliseconds);
        try
        {
            for (var frame = 0; frame < Bands.Pace.SteadyFrames + 3; frame++)
            {
                backdrop.Color = Colors.Rgb(0xF0F0F0 - 0x010101u * (uint)frame);
                puppet.SetPose("arm", new Pose { Turn = 30 + frame });
                Tick();
                renderer.Draw(surface, 1280, 720);
                shared.Add(renderer.Shared);
                if (frame % 20 > 0 && frame < Bands.Pace.SteadyFrames)
                    continue;
                using var whole = SKBitmap.Decode(Renderer.Snapshot(), kept.Info);
                Assert.InRange(kept.Bytes.Zip(whole.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 4);
            }
        }
        finally
        {
            Bands.Pace.BandTime = usual;
        }
        // For its first second the window is shared out in full, as a panel that slides in would be.
        var full = Math.Min(1280 * 720 / Bands.FewestPixels, Bands.MostBands);
        Assert.All(shared.Take(Bands.Pace.SteadyFrames), count => Assert.Equal(full, count));
        Assert.All(shared.Skip(Bands.Pace.SteadyFrames), count => Assert.Equal(alone ? 1 : full, count));
    }

    [Theory]
    [InlineData(8.3, 1)]
    [InlineData(9.5, 1)]
    [InlineData(14, 2)]
    [InlineData(25, 3)]
    public void AWindowPaintedAtEveryTickIsPaintedAloneWhileItFitsItsTick(double milliseconds, int bands)
    {
        // The runner's road at 2560×1440 on a slower processor, or a busy one: half a tick alone still leaves the rest of the
        // frame its time, and a second band costs more of the processor than it saves.
        var pace = new Bands.Pace();
        var road = SKRectI.Create(0, 207, 2560, 1233);
        for (var frame = 0; frame < Bands.Pace.SteadyFrames; frame++)
        {
            pace.NextFrame();
            pace.Took(road, TimeSpan.FromMilliseconds(milliseconds));
        }
        pace.NextFrame();
        Assert.Equal(bands, pace.BandsFor(road, 12));
    }

    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1600, 900, 1f)]
    [InlineData(2560, 1440, 1f)]
    [InlineData(1280, 720, 0.7f)]
    public void AFigureWhosePosesComeRoundCopiesThemAsPaintingThemWouldShowThem(int width, int height, float opacity)
    {
        var page = new Box(Colors.Rgb(0x4A8F6B)) { Size = Stage.Size };
        var lamp = new Box(Colors.Rgb(0xE0C040).Faded(0.6f), 20).Sized(90, 140).At(-180, 90);
        var breathing = new Animation("breathing", 1) { Rate = 12 }.ScaleY("lamp", 1, 1.04f, 1).Turn("arm", 0, 25, 0);
        // A see-through figure fades as a whole in a layer of its own, into which its copies go too.
        var puppet = new Puppet(Lever) { Ambient = [breathing], Opacity = opacity }.Sized(150, 150).At(-200.3f, 100.6f);
        puppet.SetPose("lamp", new Pose { Opacity = 0.9f });
        Scenes.Show(page.With(lamp, puppet));
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var kept = new SKBitmap(info);
        using var surface = SKSurface.Create(info, kept.GetPixels(), kept.RowBytes);
        var renderer = new Renderer();
        renderer.Draw(surface, width, height);

        Tick(5);
        renderer.Draw(surface, width, height);

        // Twelve poses a second: after a pose has shown twice, its scaled pieces are copied from the pixels that it showed.
        var copies = Rasters.PlacedCopies;
        for (var frame = 0; frame < 48; frame++)
        {
            Tick(5);
            Assert.NotEmpty(renderer.Draw(surface, width, height));
            using var fresh = new SKBitmap(info);
            Rasters.PlacingCopied = false;
            using (var whole = SKSurface.Create(info, fresh.GetPixels(), fresh.RowBytes))
                new Renderer().Draw(whole, width, height);
            Rasters.PlacingCopied = true;
            // The turning arm is drawn straight into the frame's pixels, which may differ from the canvas by a level or so.
            Assert.True(fresh.Bytes.Zip(kept.Bytes, (a, b) => Math.Abs(a - b)).Max() <= 4, $"Frame {frame} is not as painting it shows it.");
        }
        // Four rounds of twelve poses: by the last, each pose has shown three times, and is copied. The whole frames drawn beside them
        // copy nothing.
        Assert.True(Rasters.PlacedCopies - copies >= 12, "The scaled lamp was not copied.");
    }

    [Fact]
    public void AFigureAsLargeAsTheGuideKeepsAllOfItsBreathCopied()
    {
        // A body, a face and feet, 240 units high as the guide is, that breathe over 3 s at twelve poses a second.
        var art = new Art(() => """
            <svg viewBox="0 0 320 320">
              <g id="figure" data-pivot="160 302">
                <g id="body"><rect x="30" y="70" width="260" height="180" rx="30" fill="#FB3"/></g>
                <g id="face"><rect x="80" y="100" width="160" height="100" rx="20" fill="#FE7"/></g>
                <g id="feet"><rect x="110" y="250" width="30" height="50" fill="#1A8"/><rect x="180" y="250" width="30" height="50" fill="#1A8"/></g>
              </g>
            </svg>
            """);
        var breathing = new Animation("breathing", 3) { Rate = 12 }.ScaleY("figure", 1, 1.02f, 1);
        Scenes.Show(new Box(Colors.Rgb(0x4A8F6B)) { Size = Stage.Size }.With(new Puppet(art) { Ambient = [breathing] }.Sized(240, 240).At(500, -104)));
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720, SKColorType.Bgra8888, SKAlphaType.Premul));
        var renderer = new Renderer();
        void Breathe(int poses)
        {
            for (var pose = 0; pose < poses; pose++)
            {
                Tick(5);
                renderer.Draw(surface, 1280, 720);
            }
        }

        // Each placing is copied at its third breath, and every one of a breath still has its copy at the next. The poses fall
        // between the ticks that would make a breath's two halves alike, as they do wherever a figure is made in the middle of a pose.
        Tick(2);
        Breathe(108);
        var copies = Rasters.PlacedCopies;
        Breathe(36);
        Assert.Equal(3 * 36, Rasters.PlacedCopies - copies);
    }

    [Fact]
    public void AFigureThatBreathesComesRoundToWhereItStoodARoundBefore()
    {
        // Twelve poses a second over a breath of 3 s: after ten minutes a pose still lands where it did a breath before.
        var breathing = new Animation("breathing", 3) { Rate = 12 }.ScaleY("arm", 1, 1.02f, 1);
        var puppet = Scenes.Show(new Puppet(Lever) { Ambient = [breathing] }.Sized(300, 300));
        var corner = new Vector2(90, 55);
        Tick(60 * 600 + 35);
        var before = puppet.Locate("arm", corner);
        Tick(180);
        Assert.InRange(Vector2.Distance(before, puppet.Locate("arm", corner)), 0, 1 / 16384f);
    }

    [Fact]
    public void PlacingsThatDriftAwayMakeWayAndStayWithinTheirShare()
    {
        Rasters.BudgetFor(1280, 720);
        using var raster = SKImage.Create(new SKImageInfo(200, 200));
        var area = SKRect.Create(200, 200);
        SKImage? Place(float shift) =>
            Rasters.Placed(Lever.Root, raster, area, SKMatrix.CreateScaleTranslation(0.9f, 0.9f, 10 + shift, 10), 255, out _);

        // Each placing, a 400th of a pixel from the last, is seen three times, a twentieth of a second apart: the share fills up, and the oldest make way once stale.
        var kept = 0;
        for (var pose = 0; pose < 400; pose++)
        {
            Assert.Null(Place(pose / 400f));
            Assert.Null(Place(pose / 400f));
            kept += Place(pose / 400f) is null ? 0 : 1;
            Assert.InRange(Rasters.PlacedShare, 0.0, Rasters.PlacedShareOfBudget);
            Tick(3);
        }
        Assert.InRange(kept, 100, 399);
    }

    [Fact]
    public void APieceThatGoesOutAndBackOnceIsNotCopiedWhileOneThatComesRoundIs()
    {
        Rasters.BudgetFor(2560, 1440);
        using var large = SKImage.Create(new SKImageInfo(622, 431));
        using var small = SKImage.Create(new SKImageInfo(120, 120));
        SKImage? Place(SKImage raster, float lift) => Rasters.Placed(Lever.Root, raster, SKRect.Create(raster.Width, raster.Height),
            SKMatrix.CreateScaleTranslation(1, 1 - lift / 2000, 400, 300 - lift), 255, out _);

        // A large piece lifted over fourteen frames, held at the top for four and let down the way it went up, at sixty poses a
        // second: only the pose that it holds is worth its copy.
        var copiedOnTheWay = 0;
        for (var frame = 0; frame < 14 + 4 + 14; frame++)
        {
            var lift = frame < 14 ? frame : frame < 18 ? 14 : 31 - frame;
            copiedOnTheWay += Place(large, lift * 3.3f) is not null && lift < 14 ? 1 : 0;
            Tick();
        }
        Assert.Equal(0, copiedOnTheWay);
        Assert.InRange(Rasters.PlacedShare, 0.01, 0.05);

        // A piece that breathes over twelve poses a second is copied at its third breath, and copied from at every one after.
        int Breathe()
        {
            var copied = 0;
            for (var pose = 0; pose < 12; pose++)
            {
                copied += Place(small, pose * 0.7f) is null ? 0 : 1;
                Tick(5);
            }
            return copied;
        }
        Assert.Equal([0, 0, 12], [Breathe(), Breathe(), Breathe()]);
        var copies = Rasters.PlacedCopies;
        Assert.Equal(12, Breathe());
        Assert.Equal(12, Rasters.PlacedCopies - copies);
    }

    [Theory]
    [InlineData(-0.9f, 190.25f, 10.25f, 255)]
    [InlineData(0.9f, 10.75f, 10.25f, 255)]
    [InlineData(0.9f, 10.25f, 10.75f, 255)]
    [InlineData(0.9f, 10.25f, 10.25f, 128)]
    public void APieceIsNotCopiedFromAnotherPlacing(float scaleX, float moveX, float moveY, int alpha)
    {
        Rasters.BudgetFor(1280, 720);
        using var bitmap = new SKBitmap(new SKImageInfo(200, 200, SKColorType.Bgra8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
            canvas.DrawRect(0, 0, 100, 200, new SKPaint { Color = SKColors.Red });
        using var raster = SKImage.FromBitmap(bitmap);
        var area = SKRect.Create(200, 200);

        // Each lands in the same box of whole pixels, 10 to 190 across, as the first does: only where it faces, the fraction of a
        // pixel at which it lies, or how opaque it is tells it apart.
        byte[] Copy(float sx, float x, float y, int opacity)
        {
            var matrix = SKMatrix.CreateScaleTranslation(sx, 0.9f, x, y);
            Rasters.Placed(Lever.Root, raster, area, matrix, (byte)opacity, out _);
            Rasters.Placed(Lever.Root, raster, area, matrix, (byte)opacity, out _);
            var placed = Rasters.Placed(Lever.Root, raster, area, matrix, (byte)opacity, out _);
            Assert.NotNull(placed);
            using var pixels = SKBitmap.FromImage(placed);
            return pixels.Bytes;
        }
        Assert.NotEqual(Copy(0.9f, 10.25f, 10.25f, 255), Copy(scaleX, moveX, moveY, alpha));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    public void APanelThatOpensFindsItsArtDrawnAhead(int width, int height)
    {
        var badge = new Art(() => """<svg viewBox="0 0 40 20"><rect width="40" height="20" rx="6" fill="#0A0"/></svg>""");
        // The grid gives its picture its size only when it is arranged, which a hidden panel is not until it shows.
        var panel = new Node().With(
            new Picture(badge) { Size = new Vector2(160, 80) }.At(-100, 0),
            new Puppet(Lever).Sized(120, 120).At(150, 0),
            new Grid(1, new Vector2(120, 60), Vector2.Zero).With(new Picture(badge) { Size = new Vector2(10, 5) }).At(-100, 150))
            .At(200, -50).Hidden();
        Scenes.Show(new Box(Colors.White) { Size = Stage.Size }.With(panel));
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        var renderer = new Renderer();
        renderer.Draw(surface, width, height);
        // A tap in the scene's first moments waits for the art before it shows the panel.
        var tap = Runner().StartRoutine(UntilArtDrawnAhead());
        Assert.True(SpinWait.SpinUntil(() =>
        {
            Tick();
            return tap.Ended;
        }, TimeSpan.FromSeconds(10)));
        Assert.True(renderer.DrawingAhead.IsCompleted);

        var drawn = Rasters.DrawnOnDemand;
        panel.Active = true;
        Tick();
        Assert.NotEmpty(renderer.Draw(surface, width, height));
        Assert.Equal(drawn, Rasters.DrawnOnDemand);

        static IEnumerable<Wait> UntilArtDrawnAhead()
        {
            if (Wait.ArtDrawnAhead(TimeSpan.FromSeconds(10)) is { } art)
                yield return art;
        }
    }

    [Fact]
    public void APageBeyondWhatDrawingAheadHoldsIsDrawnBeforeItShows()
    {
        // Three hidden backdrops fill the share of the budget that drawing ahead may take, so the page after them is left undrawn.
        static Art Backdrop(string colour) => new(() => $"""<svg viewBox="0 0 16 9"><rect width="16" height="9" fill="{colour}"/></svg>""");
        var backdrops = new[] { "#A00", "#0A0", "#00A" }.Select(colour => (Node)new Picture(Backdrop(colour)) { Size = Stage.Size }.Hidden());
        var badge = new Art(() => """<svg viewBox="0 0 40 20"><rect width="40" height="20" rx="6" fill="#0A0"/></svg>""");
        var page = new Node().With(new Picture(badge) { Size = new Vector2(160, 80) }.At(-100, 0), new Puppet(Lever).Sized(120, 120))
            .At(200, -50).Hidden();
        Scenes.Show(new Box(Colors.White) { Size = Stage.Size }.With([.. backdrops, page]));
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720, SKColorType.Bgra8888, SKAlphaType.Premul));
        var renderer = new Renderer();
        renderer.Draw(surface, 1280, 720);
        Assert.True(SpinWait.SpinUntil(() => renderer.DrawingAhead.IsCompleted, TimeSpan.FromSeconds(10)));

        var tap = Runner().StartRoutine(Open());
        Assert.True(SpinWait.SpinUntil(() =>
        {
            Tick();
            return tap.Ended;
        }, TimeSpan.FromSeconds(10)));
        var drawn = Rasters.DrawnOnDemand;
        Tick();
        Assert.NotEmpty(renderer.Draw(surface, 1280, 720));
        Assert.Equal(drawn, Rasters.DrawnOnDemand);

        IEnumerable<Wait> Open()
        {
            var art = Wait.ArtDrawnFor(page, TimeSpan.FromSeconds(10));
            Assert.NotNull(art);
            yield return art;
            page.Active = true;
        }
    }

    [Fact]
    public void ArtThatAFrameShowsBeyondTheBudgetIsKeptForTheFramesAfterIt()
    {
        // Six pictures over most of the window, 19 MB at 1280×720, where the budget holds five screens, and a badge beside them.
        static Art Backdrop(int shade) => new(() => $"""<svg viewBox="0 0 11 7"><rect width="11" height="7" fill="#{shade:X2}0000" opacity="0.5"/></svg>""");
        var backdrops = Enumerable.Range(0, 6).Select(shade => (Node)new Picture(Backdrop(40 * shade)) { Size = new Vector2(1100, 720), Stretches = true }.At(-90, 0));
        var badge = new Picture(new Art(() => """<svg viewBox="0 0 40 20"><rect width="40" height="20" rx="6" fill="#0A0"/></svg>"""))
        {
            Size = new Vector2(80, 40),
        }.At(580, 0).Hidden();
        Scenes.Show(new Node().With([.. backdrops, badge]));
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720, SKColorType.Bgra8888, SKAlphaType.Premul));
        var renderer = new Renderer();
        var drawn = Rasters.DrawnOnDemand;
        renderer.Draw(surface, 1280, 720);
        Assert.Equal(drawn + 6, Rasters.DrawnOnDemand);

        // The badge's frame paints only beside the pictures, and leaves their rasters for the next frame that paints them.
        badge.Active = true;
        Tick();
        Assert.NotEmpty(renderer.Draw(surface, 1280, 720));
        Assert.Equal(drawn + 7, Rasters.DrawnOnDemand);
        renderer.Invalidate();
        Assert.NotEmpty(renderer.Draw(surface, 1280, 720));
        Assert.Equal(drawn + 7, Rasters.DrawnOnDemand);
    }

    [Fact]
    public void OverAFullBudgetARasterOfTheSameSizeMakesWayBeforeTheLeastRecentlyUsed()
    {
        // Four pictures of 3.2 MB at 1280×720, then two backdrops of 3.7 MB in turn, where the budget holds 18.4 MB.
        static Art Plain(int shade) => new(() => $"""<svg viewBox="0 0 11 7"><rect width="11" height="7" fill="#00{shade:X2}00" opacity="0.5"/></svg>""");
        var pictures = Enumerable.Range(0, 4).Select(shade => new Picture(Plain(40 * shade)) { Size = new Vector2(1100, 720), Stretches = true }).ToList();
        var root = new Node().With(pictures);
        Scenes.Show(root);
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720, SKColorType.Bgra8888, SKAlphaType.Premul));
        var renderer = new Renderer();
        renderer.Draw(surface, 1280, 720);
        void Show(params Node[] shown)
        {
            foreach (var node in root.Children)
                node.Active = shown.Contains(node);
            Tick();
            renderer.Draw(surface, 1280, 720);
        }

        // Added after the scene's first frame, so that they are not drawn ahead.
        var first = root.Add(new Picture(Plain(200)) { Size = Stage.Size, Stretches = true });
        var second = root.Add(new Picture(Plain(240)) { Size = Stage.Size, Stretches = true });
        Show(first);
        Show(second);
        var drawn = Rasters.DrawnOnDemand;
        Show(pictures[0]);
        Assert.Equal(drawn, Rasters.DrawnOnDemand);
        Show(first);
        Assert.Equal(drawn + 1, Rasters.DrawnOnDemand);
    }

    /// <summary>Undithered, a row across a gradient that runs from top to bottom is one colour, and the rows fall into bands.</summary>
    [Fact]
    public void GradientsDrawnIntoSixteenBitPixelsAreDithered()
    {
        var sky = new Art(() => """
            <svg viewBox="0 0 64 36">
              <defs><linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#8CD"/><stop offset="1" stop-color="#FE9"/></linearGradient></defs>
              <rect width="64" height="36" fill="url(#sky)"/>
            </svg>
            """);
        var fading = new Box(Colors.Rgb(0x264A54)) { FadesTo = Colors.Rgb(0x5A8E9C) }.Sized(300, 600).At(300, 0);
        Scenes.Show(new Picture(sky) { Size = Stage.Size }.With(fading));
        var info = new SKImageInfo(1280, 720, SKColorType.Rgb565, SKAlphaType.Opaque);
        using var frame = new SKBitmap(info);
        using (var surface = SKSurface.Create(info, frame.GetPixels(), frame.RowBytes))
            new Renderer().Draw(surface, 1280, 720);

        foreach (var (left, right, y) in new[] { (100, 400, 200), (950, 1080, 300) })
            Assert.True(Enumerable.Range(left, right - left).Select(x => frame.GetPixel(x, y)).Distinct().Count() > 1, $"Row {y} is banded.");
    }

    [Fact]
    public void TextShrinksToFitAndHasEveryGlyphWeUse()
    {
        var label = new Label("Addition and Subtraction", 40, Colors.Black).Sized(200, 30);
        Assert.True(label.Bounds.Grown(0.1f).Contains(label.TextBounds) && !label.Clipped);

        label.Text = new string('8', 80);
        Assert.True(label.Clipped);
        (label.Text, label.BreaksAfter) = (string.Join('+', Enumerable.Repeat(8888, 10)), "+");
        Assert.False(label.Clipped);

        foreach (var font in (Font[])[new(Bold: true), new(Bold: false, Traditional: true)])
            Assert.Equal("", new Label("√❤→÷×…：−笔数筆數", 20, Colors.Black) { Font = font }.MissingGlyphs);
        Assert.Equal(new Label("111", 20, Colors.Black).NaturalWidth(), new Label("808", 20, Colors.Black).NaturalWidth());
    }

    [Fact]
    public void APuppetTurnsAboutItsPivotAndCrossFades()
    {
        var tip = new Vector2(90, 50);
        var puppet = Scenes.Show(new Puppet(Lever, new Animation("up", 1, loops: false) { Then = "rest" }.Turn("arm", 90),
            new Animation("rest", 1)));
        puppet.Play("up", fade: 0.5f);

        Loop.Advance(0.25);
        Assert.Equal(45, float.RadiansToDegrees(MathF.Atan2(puppet.Locate("arm", tip).Y, puppet.Locate("arm", tip).X)), 0.5f);
        Loop.Advance(0.5);
        Assert.InRange(Vector2.Distance(new Vector2(0, 40), puppet.Locate("arm", tip)), 0, 0.01f);
        Loop.Advance(0.5);
        Assert.Equal("rest", puppet.State);
    }

    /// <summary>A game's page: a sky that shades from top to bottom, and a hill.</summary>
    static readonly Art Page = new(() => """
        <svg viewBox="0 0 64 36">
          <defs><linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#8CD"/><stop offset="1" stop-color="#FE9"/></linearGradient></defs>
          <rect width="64" height="36" fill="url(#sky)"/><circle cx="20" cy="24" r="9.3" fill="#3A6"/>
        </svg>
        """);

    // Shapes apart, with clear rows and columns between and around them and a hole in one, which the filter passes over.
    static readonly Art Scattered = new(() => """
        <svg viewBox="0 0 100 100">
          <circle cx="30" cy="25" r="14" fill="none" stroke="#0A4" stroke-width="6"/>
          <rect x="60" y="62" width="30" height="9" fill="#F60"/><path d="M8 92 L40 60 L44 64 L12 96 Z" fill="#06C" opacity="0.7"/>
        </svg>
        """);

    [Theory]
    [InlineData(false, 3f, 0.74f, 0.75f, 90f, 80f, 255, 0, 0, 400, 300)]
    [InlineData(false, -6f, 0.6f, 0.62f, 352.4f, 262.7f, 255, 0, 0, 400, 300)]
    [InlineData(false, 30f, 1.3f, 1.1f, 200.2f, 120.6f, 128, 0, 0, 400, 300)]
    [InlineData(false, 175f, 0.9f, 0.9f, 150.5f, 110.5f, 255, 37, 21, 100, 95)]
    [InlineData(true, 2f, 0.62f, 0.63f, 60.3f, 40.8f, 255, 0, 0, 400, 300)]
    [InlineData(true, -47f, 1.4f, 1.2f, 150.6f, 140.1f, 255, 0, 0, 400, 300)]
    [InlineData(true, 93f, 2.1f, 1.9f, 330.2f, 20.4f, 200, 0, 0, 400, 300)]
    [InlineData(true, 211f, 0.35f, 0.4f, 60.5f, 90.5f, 255, 0, 0, 400, 300)]
    public void ATurnedRasterDrawnStraightIntoThePixelsMatchesTheCanvas(bool scattered, float degrees, float scaleX, float scaleY,
        float x, float y, int opacity, int clipLeft, int clipTop, int clipRight, int clipBottom)
    {
        if (!Turned.Supported)
            return;
        using var raster = (scattered ? Scattered : Lever).ToBitmap(120) is var bitmap ? SKImage.FromBitmap(bitmap) : null;
        var target = new SKRect(-10, -8, 90, 92);
        var matrix = SKMatrix.CreateScale(scaleX, scaleY).PostConcat(SKMatrix.CreateRotationDegrees(degrees))
            .PostConcat(SKMatrix.CreateTranslation(x, y));
        var clip = new SKRectI(clipLeft, clipTop, clipRight, clipBottom);
        var info = new SKImageInfo(383, 287, SKColorType.Bgra8888, SKAlphaType.Premul);

        byte[] Paint(bool? straight)
        {
            using var bitmap = new SKBitmap(info);
            using var surface = SKSurface.Create(info, bitmap.GetPixels(), bitmap.RowBytes);
            surface.Canvas.Clear(Colors.Rgb(0x3A6B8C));
            if (straight is true)
            {
                using var pixels = surface.PeekPixels();
                Assert.True(Turned.Draw(pixels, clip, raster!, target, matrix, opacity));
            }
            else if (straight is false)
            {
                using var paint = new SKPaint { Color = Colors.White.WithAlpha((byte)opacity) };
                surface.Canvas.ClipRect(clip);
                surface.Canvas.SetMatrix(matrix);
                surface.Canvas.DrawImage(raster, target, new SKSamplingOptions(SKFilterMode.Linear), paint);
            }
            return bitmap.Bytes;
        }

        var (straight, canvas) = (Paint(straight: true), Paint(straight: false));
        Assert.NotEqual(Paint(straight: null), canvas);
        Assert.InRange(straight.Zip(canvas, (a, b) => Math.Abs(a - b)).Max(), 0, 4);
        Assert.True(straight.Zip(canvas, (a, b) => Math.Abs(a - b)).Count(difference => difference > 0) < straight.Length / 20);
    }

    /// <summary>A raster of every shade and opacity, premultiplied, with clear runs: every lane of a blend is tried.</summary>
    static SKBitmap Noise(int width, int height, int seed)
    {
        var random = new Random(seed);
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        var pixels = bitmap.GetPixelSpan();
        for (var at = 0; at < pixels.Length; at += 4)
        {
            var alpha = random.Next(10) switch { < 3 => 0, < 6 => 255, _ => random.Next(256) };
            for (var channel = 0; channel < 3; channel++)
                pixels[at + channel] = (byte)random.Next(alpha + 1);
            pixels[at + 3] = (byte)alpha;
        }
        return bitmap;
    }

    /// <summary>A raster of one opaque colour: every group of pixels along its edges has taps alike, clamped, in lanes outside it.</summary>
    static SKBitmap Solid(int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        bitmap.Erase(Colors.Rgb(0x2E8B57));
        return bitmap;
    }

    /// <summary>
    /// The filter one pixel at a time, in the same fixed point: 16 bits of fraction in the raster, weights of 8 bits, the edge
    /// repeating beyond it, and the pixel beneath weighed by what the raster leaves uncovered, rounded.
    /// </summary>
    static void TurnedOnePixelAtATime(SKBitmap frame, SKRectI clip, SKBitmap raster, SKRect target, SKMatrix matrix, int opacity)
    {
        const float One = 65536;
        var (width, height) = (raster.Width, raster.Height);
        var toFrame = SKMatrix.CreateScale(target.Width / width, target.Height / height)
            .PostConcat(SKMatrix.CreateTranslation(target.Left, target.Top)).PostConcat(matrix);
        Assert.True(toFrame.TryInvert(out var back));
        var box = toFrame.MapRect(SKRect.Create(width, height));
        clip.Intersect(SKRectI.Create(frame.Width, frame.Height));
        var (left, right) = (Math.Max(clip.Left, (int)MathF.Floor(box.Left)), Math.Min(clip.Right, (int)MathF.Ceiling(box.Right)));
        var (top, bottom) = (Math.Max(clip.Top, (int)MathF.Floor(box.Top)), Math.Min(clip.Bottom, (int)MathF.Ceiling(box.Bottom)));
        var (stepU, stepV) = ((int)MathF.Round(back.ScaleX * One), (int)MathF.Round(back.SkewY * One));
        var strength = (uint)(opacity + (opacity >> 7));
        uint At(int x, int y) => raster.GetPixelSpan().Slice((y * raster.RowBytes) + (x * 4), 4) is var bytes ? BitConverter.ToUInt32(bytes) : 0;
        var pixels = frame.GetPixelSpan();
        for (var y = top; y < bottom; y++)
        {
            float centreX = left + 0.5f, centreY = y + 0.5f;
            var rowU = (int)MathF.Round((back.ScaleX * centreX + back.SkewX * centreY + back.TransX) * One);
            var rowV = (int)MathF.Round((back.SkewY * centreX + back.ScaleY * centreY + back.TransY) * One);
            for (var x = left; x < right; x++)
            {
                var (u, v) = (rowU + stepU * (x - left), rowV + stepV * (x - left));
                if (u < 0 || v < 0 || u >= width << 16 || v >= height << 16)
                    continue;
                var (su, sv) = (u - (1 << 15), v - (1 << 15));
                var (fx, fy) = ((uint)(su >> 8) & 0xFF, (uint)(sv >> 8) & 0xFF);
                var (x0, y0) = (su >> 16, sv >> 16);
                fx = x0 < 0 ? 0 : x0 > width - 2 ? 256 : fx;
                x0 = Math.Clamp(x0, 0, width - 2);
                var y1 = Math.Clamp(y0 + 1, 0, height - 1);
                y0 = Math.Clamp(y0, 0, height - 1);
                var (p00, p10, p01, p11) = (At(x0, y0), At(x0 + 1, y0), At(x0, y1), At(x0 + 1, y1));
                uint filtered = 0;
                for (var shift = 0; shift < 32; shift += 8)
                {
                    uint Channel(uint pixel) => (pixel >> shift) & 0xFF;
                    var upper = (Channel(p00) * (256 - fx) + Channel(p10) * fx) >> 8;
                    var lower = (Channel(p01) * (256 - fx) + Channel(p11) * fx) >> 8;
                    var channel = (upper * (256 - fy) + lower * fy) >> 8;
                    filtered |= (opacity < 255 ? (channel * strength) >> 8 : channel) << shift;
                }
                var at = (y * frame.RowBytes) + (x * 4);
                var under = BitConverter.ToUInt32(pixels.Slice(at, 4));
                var uncovered = 255 - (filtered >> 24);
                uint painted = 0;
                for (var shift = 0; shift < 32; shift += 8)
                {
                    var product = ((under >> shift) & 0xFF) * uncovered + 128;
                    painted += (((product + (product >> 8)) >> 8) + ((filtered >> shift) & 0xFF)) << shift;
                }
                BitConverter.TryWriteBytes(pixels.Slice(at, 4), painted);
            }
        }
    }

    [Theory]
    [InlineData("lever", 120, 3f, 0.74f, 0.75f, 90f, 80f, 255, 0, 0, 400, 300)]
    [InlineData("lever", 120, 175f, 0.9f, 0.9f, 150.5f, 110.5f, 255, 37, 21, 101, 95)]
    [InlineData("scattered", 120, -47f, 1.4f, 1.2f, 150.6f, 140.1f, 255, 0, 0, 400, 300)]
    [InlineData("scattered", 120, 93f, 2.1f, 1.9f, 330.2f, 20.4f, 200, 0, 0, 400, 300)]
    [InlineData("noise", 97, 7f, 1f, 1f, 40.3f, 30.8f, 255, 0, 0, 400, 300)]
    [InlineData("noise", 97, -31f, 1.7f, 0.8f, 300.5f, 200.2f, 128, 3, 2, 382, 286)]
    [InlineData("noise", 97, 200f, 0.5f, 0.6f, 100.2f, 250.9f, 9, 0, 0, 400, 300)]
    [InlineData("noise", 2, 45f, 1f, 1f, 180f, 100f, 255, 0, 0, 400, 300)]
    [InlineData("noise", 3, -80f, 0.2f, 0.1f, 180.4f, 100.6f, 77, 171, 0, 186, 300)]
    [InlineData("noise", 700, 12f, 0.4f, 0.45f, 60.1f, 7.3f, 255, 0, 0, 400, 300)]
    [InlineData("solid", 40, 10f, 1.37f, 1.3f, 100.3f, 60.6f, 255, 0, 0, 400, 300)]
    public void TheTurnedFilterWritesThePixelsOfTheFilterTakenOnePixelAtATime(string kind, int size, float degrees, float scaleX,
        float scaleY, float x, float y, int opacity, int clipLeft, int clipTop, int clipRight, int clipBottom)
    {
        if (!Turned.Supported)
            return;
        using var bitmap = kind switch
        {
            "lever" => Lever.ToBitmap(size),
            "scattered" => Scattered.ToBitmap(size),
            "solid" => Solid(size, size * 3 / 4 + 1),
            _ => Noise(size, size * 3 / 4 + 1, size),
        };
        using var raster = SKImage.FromBitmap(bitmap);
        var target = new SKRect(-10, -8, 90, 92);
        var matrix = SKMatrix.CreateScale(scaleX, scaleY).PostConcat(SKMatrix.CreateRotationDegrees(degrees))
            .PostConcat(SKMatrix.CreateTranslation(x, y));
        var clip = new SKRectI(clipLeft, clipTop, clipRight, clipBottom);

        using var beneath = Noise(383, 287, 7);
        using var expected = beneath.Copy();
        TurnedOnePixelAtATime(expected, clip, bitmap, target, matrix, opacity);
        Assert.NotEqual(beneath.Bytes, expected.Bytes);
        InEachWidth(() =>
        {
            using var frame = beneath.Copy();
            using (var pixels = frame.PeekPixels())
                Assert.True(Turned.Draw(pixels, clip, raster, target, matrix, opacity));
            Assert.Equal(expected.Bytes, frame.Bytes);
        });
    }

    /// <summary>Runs <paramref name="check"/> with the filters four pixels at a time, and again eight at a time where the processor can.</summary>
    static void InEachWidth(Action check)
    {
        foreach (var wide in Eight.Supported ? [false, true] : new[] { false })
        {
            Turned.Wide = wide;
            try
            {
                check();
            }
            finally
            {
                Turned.Wide = true;
            }
        }
    }

    [Theory]
    [InlineData("noise", 1)]
    [InlineData("noise", 2)]
    [InlineData("halves", 3)]
    [InlineData("opaque", 4)]
    [InlineData("art", 5)]
    [InlineData("wide", 6)]
    public void AScaledRasterDrawnStraightIntoThePixelsIsTheCanvasDrawing(string kind, int seed)
    {
        if (!Scaled.Supported)
            return;
        // Rasters of every shade and opacity stretched, shrunk and mirrored at random over a see-through frame, through random clips:
        // at places of halves the samples fall on the edges of the filter's weights and the pixels' centres on the target's edges.
        var random = new Random(seed);
        var info = new SKImageInfo(383, 287, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var beneath = Noise(info.Width, info.Height, seed);
        float[] halves = [0.25f, 0.5f, 0.75f, 1, 1.25f, 1.5f, 2, 3, -0.5f, -1, -2];
        float Scale() => kind == "halves" ? halves[random.Next(halves.Length)] : (float)(random.NextDouble() * 3 + 0.05) * (random.Next(4) == 0 ? -1 : 1);
        float Half(int low, int high) => random.Next(low * 2, high * 2) / 2f;
        var drawn = 0;
        for (var trial = 0; trial < 40; trial++)
        {
            var (width, height) = (random.Next(2, 300), random.Next(2, 200));
            using var bitmap = kind == "art" ? Scattered.ToBitmap(width) : Noise(width, height, random.Next());
            if (kind == "opaque")
            {
                var bytes = bitmap.GetPixelSpan();
                for (var at = 3; at < bytes.Length; at += 4)
                    bytes[at] = 255;
            }
            using var raster = SKImage.FromPixelCopy(kind == "opaque" ? bitmap.Info with { AlphaType = SKAlphaType.Opaque } : bitmap.Info,
                bitmap.GetPixels(), bitmap.RowBytes);
            var matrix = SKMatrix.CreateScale(Scale(), Scale());
            (matrix.TransX, matrix.TransY) = kind == "halves" ? (Half(0, 383), Half(0, 287)) : ((float)random.NextDouble() * 383, (float)random.NextDouble() * 287);
            var target = kind switch
            {
                "halves" => SKRect.Create(Half(-50, 50), Half(-50, 50), Half(1, 150), Half(1, 150)),
                // Over the whole frame, whose rows the canvas maps afresh at the start of each run of pixels.
                "wide" => matrix.Invert().MapRect(SKRect.Create(info.Width, info.Height)),
                _ => SKRect.Create((float)random.NextDouble() * 200 - 100, (float)random.NextDouble() * 200 - 100, (float)random.NextDouble() * 300 + 1, (float)random.NextDouble() * 300 + 1),
            };
            var clip = random.Next(2) == 0 ? SKRectI.Create(info.Width, info.Height)
                : new SKRectI(random.Next(190), random.Next(140), random.Next(190, 383), random.Next(140, 287));
            var opacity = random.Next(3) == 0 ? random.Next(256) : 255;

            using var canvas = DrawnByTheCanvas(beneath, raster, target, matrix, clip, opacity);
            InEachWidth(() =>
            {
                using var straight = beneath.Copy();
                using (var pixels = straight.PeekPixels())
                    Assert.True(Scaled.Draw(pixels, clip, raster, target, matrix, opacity));
                Assert.Equal(canvas.Bytes, straight.Bytes);
            });
            drawn += canvas.Bytes.AsSpan().SequenceEqual(beneath.Bytes) ? 0 : 1;
        }
        Assert.InRange(drawn, 15, 40);
    }

    /// <summary>A copy of <paramref name="beneath"/> with a raster drawn over it by the canvas, filtered, as a scaled piece is drawn.</summary>
    static SKBitmap DrawnByTheCanvas(SKBitmap beneath, SKImage raster, SKRect target, SKMatrix matrix, SKRectI clip, int opacity)
    {
        var drawn = beneath.Copy();
        using var surface = SKSurface.Create(drawn.Info, drawn.GetPixels(), drawn.RowBytes);
        using var paint = new SKPaint { Color = Colors.White.WithAlpha((byte)opacity) };
        surface.Canvas.ClipRect(clip);
        surface.Canvas.SetMatrix(matrix);
        surface.Canvas.DrawImage(raster, target, new SKSamplingOptions(SKFilterMode.Linear), paint);
        return drawn;
    }

    [Theory]
    // Scales just above and below 1 along rows of three runs, and a target whose edges fall on pixel halves.
    [InlineData("noise", 300, 40, 1.0001f, 1.0001f, 0.3f, 0.7f, 10.2f, 5.6f, 310.3f, 45.1f, 255, "whole")]
    [InlineData("noise", 300, 40, 0.9999f, 0.9999f, 40.5f, 0.5f, 0.5f, 100.5f, 300.5f, 140.5f, 255, "whole")]
    [InlineData("noise", 90, 70, 1, 1, 0, 0, 20.5f, 30.5f, 110.5f, 100.5f, 255, "whole")]
    [InlineData("noise", 90, 70, -1, -1, 200, 200, 20.5f, 30.5f, 110.5f, 100.5f, 255, "whole")]
    // Opacities at either end, mirrored each way and both, over rows longer than a run.
    [InlineData("noise", 200, 60, -1.3f, 1.1f, 380.2f, 3.3f, 20, 10, 250.7f, 200.1f, 1, "whole")]
    [InlineData("noise", 200, 60, 1.7f, -0.9f, 1.6f, 280.4f, 0.3f, 9, 220, 300.6f, 254, "whole")]
    [InlineData("sparse", 240, 120, -1.6f, -2.1f, 382.1f, 286.7f, 0.4f, 0.2f, 237.3f, 130.9f, 255, "whole")]
    [InlineData("sparse", 240, 120, 1.4f, 1.2f, -20.5f, 3.5f, 0, 0, 280, 200, 128, "whole")]
    // The smallest raster stretched far over the frame, a vast stretch, and a target larger than the frame.
    [InlineData("noise", 2, 2, 190.3f, 140.1f, -3.7f, -1.2f, 0, 0, 2, 2, 255, "whole")]
    [InlineData("noise", 3, 2, 100000, 100000, -100000.3f, -100000.6f, 0, 0, 3, 2, 255, "whole")]
    [InlineData("noise", 64, 48, 3.1f, 3.1f, -400.2f, -300.7f, 0, 0, 400, 300, 200, "whole")]
    // Rasters that the canvas filters otherwise: as wide or as tall as 2 to the 14th, and one shrunk so far that the frame's reach
    // maps beyond its fixed point.
    [InlineData("beyond", 16384, 2, 0.0203f, 100.3f, 0.3f, 0.2f, 0, 0, 16384, 2, 255, "whole")]
    [InlineData("beyond", 2, 16384, 100.3f, 0.0173f, 0.3f, 0.2f, 0, 0, 2, 16384, 255, "whole")]
    [InlineData("beyond", 16000, 2, 0.00005f, 100.3f, 0.3f, 0.2f, 0, 0, 16000, 2, 255, "whole")]
    // Rows padded beyond the raster's pixels, and clips: a band of rows, one empty, one off the frame.
    [InlineData("padded", 130, 50, 2.3f, 1.9f, -12.6f, 7.7f, 0, 0, 130, 50, 255, "band")]
    [InlineData("noise", 130, 50, 2.3f, 1.9f, -12.6f, 7.7f, 0, 0, 130, 50, 255, "empty")]
    [InlineData("noise", 130, 50, 2.3f, 1.9f, -12.6f, 7.7f, 0, 0, 130, 50, 255, "off")]
    public void AScaledRasterAtTheEdgesOfWhatItCoversIsTheCanvasDrawing(string kind, int width, int height, float scaleX, float scaleY,
        float moveX, float moveY, float left, float top, float right, float bottom, int opacity, string clipped)
    {
        if (!Scaled.Supported)
            return;
        var info = new SKImageInfo(383, 287, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var beneath = Noise(info.Width, info.Height, 7);
        using var bitmap = Noise(width, height, 11);
        if (kind == "sparse")
        {
            // Clear but for a patch off the middle, so that each row's stretch is found where the paint lies.
            var pixels = bitmap.GetPixelSpan();
            for (var at = 0; at < pixels.Length; at += 4)
            {
                var (x, y) = (at / 4 % width, at / 4 / width);
                if (x is < 150 or > 200 || y is < 20 or > 50)
                    pixels.Slice(at, 4).Clear();
            }
        }
        var rowBytes = bitmap.RowBytes + (kind == "padded" ? 24 : 0);
        var padded = new byte[rowBytes * height];
        for (var y = 0; y < height; y++)
            bitmap.GetPixelSpan().Slice(y * bitmap.RowBytes, bitmap.RowBytes).CopyTo(padded.AsSpan(y * rowBytes));
        using var raster = SKImage.FromPixelCopy(bitmap.Info, padded, rowBytes);
        var (matrix, target) = (SKMatrix.CreateScaleTranslation(scaleX, scaleY, moveX, moveY), new SKRect(left, top, right, bottom));
        var clip = clipped switch
        {
            "band" => new SKRectI(0, 100, info.Width, 164),
            "empty" => new SKRectI(50, 60, 50, 90),
            "off" => new SKRectI(400, 300, 500, 400),
            _ => SKRectI.Create(info.Width, info.Height),
        };

        using var canvas = DrawnByTheCanvas(beneath, raster, target, matrix, clip, opacity);
        InEachWidth(() =>
        {
            using var straight = beneath.Copy();
            using (var pixels = straight.PeekPixels())
                Assert.Equal(kind != "beyond", Scaled.Draw(pixels, clip, raster, target, matrix, opacity));
            Assert.Equal(kind == "beyond" ? beneath.Bytes : canvas.Bytes, straight.Bytes);
        });
        Assert.Equal(clipped is "empty" or "off", canvas.Bytes.AsSpan().SequenceEqual(beneath.Bytes));
    }

    [Theory]
    [InlineData(false, 37, 21, 0, 0, 383, 287)]
    [InlineData(false, -45, 230, 10, 5, 300, 280)]
    [InlineData(false, 301, -60, 0, 0, 383, 287)]
    [InlineData(false, 120, 90, 131, 97, 190, 150)]
    [InlineData(true, 37, 21, 0, 0, 383, 287)]
    [InlineData(true, 120, 90, 131, 97, 132, 150)]
    [InlineData(true, 120, 90, 131, 97, 134, 150)]
    [InlineData(true, 120, 90, 131, 97, 137, 150)]
    [InlineData(true, 330, 200, 0, 0, 383, 287)]
    public void ACopyDrawnStraightIntoThePixelsIsTheCanvasCopy(bool noise, int x, int y, int clipLeft, int clipTop, int clipRight,
        int clipBottom)
    {
        if (!Copied.Supported)
            return;
        using var raster = (noise ? Noise(97, 61, 3) : Scattered.ToBitmap(97)) is var bitmap ? SKImage.FromBitmap(bitmap) : null;
        var info = new SKImageInfo(383, 287, SKColorType.Bgra8888, SKAlphaType.Premul);
        var clip = new SKRectI(clipLeft, clipTop, clipRight, clipBottom);

        byte[] Paint(bool straight)
        {
            // Beneath, a picture that is itself partly see-through, so that every channel blends.
            using var bitmap = new SKBitmap(info);
            using var surface = SKSurface.Create(info, bitmap.GetPixels(), bitmap.RowBytes);
            using (var shader = SKShader.CreateSweepGradient(new SKPoint(190, 140), [Colors.Rgb(0x3A6B8C), Colors.Rgb(0xF0A020).Faded(0.4f), Colors.Rgb(0x3A6B8C)]))
                surface.Canvas.DrawPaint(new SKPaint { Shader = shader });
            if (straight)
            {
                using var pixels = surface.PeekPixels();
                Assert.True(Copied.Draw(pixels, clip, raster!, new SKPointI(x, y)));
            }
            else
            {
                surface.Canvas.ClipRect(clip);
                surface.Canvas.DrawImage(raster, x, y, default, new SKPaint());
            }
            return bitmap.Bytes;
        }

        Assert.Equal(Paint(straight: false), Paint(straight: true));
    }

    [Fact]
    public void ARasterLetGoIsNeitherCopiedNorTurnedFromWhereItsPixelsWere()
    {
        if (!Copied.Supported || !Turned.Supported)
            return;
        using var frame = new SKBitmap(new SKImageInfo(383, 287, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var pixels = frame.PeekPixels();
        var raster = SKImage.FromBitmap(Lever.ToBitmap(120));
        var (clip, target, turned) = (SKRectI.Create(383, 287), new SKRect(-10, -8, 90, 92), SKMatrix.CreateRotationDegrees(30, 100, 100));
        var scaled = SKMatrix.CreateScale(1.3f, 1.2f);
        Assert.True(Copied.Draw(pixels, clip, raster, new SKPointI(40, 30)));
        Assert.True(Turned.Draw(pixels, clip, raster, target, turned, 255));
        Assert.True(Scaled.Draw(pixels, clip, raster, target, scaled, 255));

        raster.Dispose();
        frame.Erase(Colors.Rgb(0x3A6B8C));
        var before = frame.Bytes;
        Assert.False(Copied.Draw(pixels, clip, raster, new SKPointI(40, 30)));
        Assert.False(Turned.Draw(pixels, clip, raster, target, turned, 255));
        Assert.False(Scaled.Draw(pixels, clip, raster, target, scaled, 255));
        Assert.Equal(before, frame.Bytes);
    }

    /// <summary>
    /// A raster that fills a page of memory between pages that may not be read, so that a filter reading beyond its pixels takes the
    /// process down. A wide raster drawn first, whose columns at the frame's left lie far into it, leaves its columns in the scaled
    /// filter's table for the next draw.
    /// </summary>
    [Fact]
    public void TheFiltersReadNothingOutsideTheRaster()
    {
        if (!Turned.Supported)
            return;
        const int page = 4096, guard = 4 * page;
        var memory = mmap(0, guard + page + guard, 3, 0x22, -1, 0);
        Assert.NotEqual(-1, memory);
        try
        {
            Assert.Equal(0, mprotect(memory, guard, 0));
            Assert.Equal(0, mprotect(memory + guard + page, guard, 0));
            using var pixmap = new SKPixmap(new SKImageInfo(32, 32, SKColorType.Bgra8888, SKAlphaType.Premul), memory + guard, 32 * 4);
            Assert.True(pixmap.Erase(Colors.Rgb(0xF0A020)));
            using var raster = SKImage.FromPixels(pixmap);
            using var solid = Solid(600, 40);
            using var wide = SKImage.FromBitmap(solid);
            using var frame = new SKBitmap(new SKImageInfo(383, 287, SKColorType.Bgra8888, SKAlphaType.Premul));
            using var pixels = frame.PeekPixels();
            var all = SKRectI.Create(383, 287);
            var turned = SKMatrix.CreateRotationDegrees(30).PostConcat(SKMatrix.CreateTranslation(-20, 10));
            InEachWidth(() =>
            {
                Assert.True(Scaled.Draw(pixels, all, wide, SKRect.Create(600, 40), SKMatrix.CreateScale(1.1f, 1).PostConcat(SKMatrix.CreateTranslation(-500, 0)), 255));
                Assert.True(Scaled.Draw(pixels, all, raster, SKRect.Create(10, 10), SKMatrix.Identity, 255));
                Assert.True(Turned.Draw(pixels, all, raster, SKRect.Create(150, 150), turned, 200));
            });
        }
        finally
        {
            munmap(memory, guard + page + guard);
        }
    }

    [DllImport("libc")]
    static extern nint mmap(nint address, nuint length, int protection, int flags, int descriptor, nint offset);

    [DllImport("libc")]
    static extern int mprotect(nint address, nuint length, int protection);

    [DllImport("libc")]
    static extern int munmap(nint address, nuint length);

    [Fact]
    public void ARasterTurnedAlmostEdgeOnIsLeftToTheCanvas()
    {
        if (!Turned.Supported)
            return;
        using var solid = new SKBitmap(new SKImageInfo(600, 600, SKColorType.Bgra8888, SKAlphaType.Premul));
        solid.Erase(Colors.Rgb(0xF0A020));
        using var raster = SKImage.FromBitmap(solid);
        var matrix = SKMatrix.CreateScale(0.002f, 0.4f).PostConcat(SKMatrix.CreateRotationDegrees(20))
            .PostConcat(SKMatrix.CreateTranslation(150, 20));
        using var frame = new SKBitmap(new SKImageInfo(383, 287, SKColorType.Bgra8888, SKAlphaType.Premul));
        frame.Erase(Colors.Rgb(0x3A6B8C));
        var before = frame.Bytes;
        using var pixels = frame.PeekPixels();

        Assert.False(Turned.Draw(pixels, SKRectI.Create(383, 287), raster, SKRect.Create(600, 600), matrix, 255));
        Assert.Equal(before, frame.Bytes);
    }
}
