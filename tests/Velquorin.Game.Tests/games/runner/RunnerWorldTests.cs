using SkiaSharp;

namespace Velquorin.Game.Tests;

public class RunnerWorldTests : RunnerFixture
{
    [Theory]
    [InlineData(Track.Plus, 7, 0, false, "7", 0.05)]
    [InlineData(Track.Plus, -12, 0, false, "-12", 0.2)]
    [InlineData(Track.Plus, 1234567, 0, false, "1,234,567", 1)]
    [InlineData(Track.Mul, 3, 4, false, "3x4", 3)]
    [InlineData(Track.Mul, 123456, 654321, false, "123,456x654,321", 13)]
    [InlineData(Track.Div, 1200, 30, true, "1,200÷30", 0.2)]
    public void TheSaucerShowsANumberForAsLongAsItsLengthAllows(int mode, long first, long second, bool quick, string text, double seconds)
    {
        PlayerMove.Divquick = quick;
        Open(mode);
        Screen.runCon.runques[2] = [first, second];
        Ticks.Until(() => Screen.playerUI.quesetion_t.Text == "2");
        var pet = Screen.player;
        Ticks.Until(() => pet.ufoball.Active);
        Assert.Equal(text, pet.plusText.Text + pet.mulText.Text);
        Assert.Equal(seconds, Ticks.Until(() => !pet.ufoball.Active), tolerance: 0.02);
    }

    [Theory]
    [InlineData(32)]
    [InlineData(200)]
    public void ASlowEnemyReachesTheSaucerHoweverFastThePetRuns(float speed)
    {
        PlayerMove.speed = speed;
        Open(Track.Plus);
        Assert.InRange(Ticks.Until(() => Screen.ansewerIng), 0, 10);
    }

    [Fact]
    public void EveryPetHasItsPictureForTheRoad()
    {
        foreach (var kind in (string[])["baihu", "zhuque", "xuanwu", "qinglong", "qilin"])
            Assert.All([1, 2, 3], stage => Assert.Equal(new Vector2(Puppets.Side), RunnerCast.Running(kind + stage).Size));
    }

    [Fact]
    public void SwipesChangeLanesUpToTheRoadsEdge()
    {
        Open(Track.Plus);
        (Vector2 Swipe, float Lane)[] steps = [(new(-60, 0), -4), (new(-60, 0), -4), (new(60, 90), -4), (new(40, 0), -4), (new(60, 20), 0)];
        foreach (var (swipe, lane) in steps)
        {
            Input.Post(new InputEvent.PointerDown(Vector2.Zero));
            Loop.Tick();
            Input.Post(new InputEvent.PointerUp(swipe));
            Loop.Advance(0.4);
            Assert.Equal(lane, Screen.player.Body.Place.X);
        }
    }

    [Theory]
    [InlineData(Track.Plus, false)]
    [InlineData(compute_con.LongRun, true)]
    public void TheRoadIsLaidAheadAndTakenUpBehindAndOnlyALongRunChangesItsField(int mode, bool changes)
    {
        (PlayerMove.speed, compute_con.longRunCount) = (100, 100);
        Open(mode);
        List<(float Start, RunField Field)> laid = [(Screen.env.forest2.Start, Screen.env.forest2.field)];
        Ticks.Until(() =>
        {
            if (Screen.env.forest2.Start != laid[^1].Start)
                laid.Add((Screen.env.forest2.Start, Screen.env.forest2.field));
            return laid.Count == 30;
        });
        var changedAt = Enumerable.Range(1, laid.Count - 1).Where(i => laid[i].Field != laid[i - 1].Field).ToList();
        Assert.Equal(changes, changedAt.Count > 0);
        Assert.All(changedAt, segment => Assert.Equal(0, segment % 7));
        Assert.InRange(Scenes.FindAll<Forest>().Count(), 2, 3);
    }

    /// <summary>The pixels that a renderer's last frame cleared, of which it keeps count for the engine's own tests.</summary>
    static readonly System.Reflection.PropertyInfo Cleared =
        typeof(Renderer).GetProperty("Cleared", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;

    /// <summary>
    /// What each band of a window painted again may take. The library smooths an edge a little differently where a band's clip
    /// cuts it, so two frames compared to the bit must be shared into as many bands, which the time each took would otherwise choose.
    /// </summary>
    static readonly System.Reflection.PropertyInfo BandTime =
        typeof(Renderer).Assembly.GetType("Velquorin.Engine.Bands+Pace")!.GetProperty("BandTime")!;

    /// <summary>
    /// Two renderers that share the raster caches count the sightings of each placing between them, so that one may copy a figure's
    /// piece where the other filtered it, a level or two apart.
    /// </summary>
    static readonly System.Reflection.PropertyInfo PlacingCopied =
        typeof(Renderer).Assembly.GetType("Velquorin.Engine.Rasters")!.GetProperty("PlacingCopied",
            System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic)!;

    static readonly System.Reflection.PropertyInfo DrawingAhead =
        typeof(Renderer).GetProperty("DrawingAhead", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;

    /// <summary>
    /// The sky and the fields spare the whole frame its clear, even where two fields meet, and they paint over all of it: whatever
    /// the surface held before, each frame drawn whole is the same. After its first second the road is painted alone, as a window
    /// of this size is on a quick processor.
    /// </summary>
    [Fact]
    public void TheRoadPaintsOverAllThatItSparesTheClear()
    {
        (PlayerMove.speed, compute_con.longRunCount) = (100, 100);
        Open(compute_con.LongRun);
        using var kept = new SKBitmap(new SKImageInfo(1280, 720, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var surface = SKSurface.Create(kept.Info, kept.GetPixels());
        var renderer = new Renderer();
        var (compared, twoFields) = (0, 0);
        var usual = BandTime.GetValue(null)!;
        BandTime.SetValue(null, TimeSpan.FromHours(1));
        try
        {
            for (var frame = 0; twoFields < 6 && frame < 30000; frame++)
            {
                Loop.Tick();
                renderer.Draw(surface, 1280, 720);
                var meet = Screen.env.forest1.field != Screen.env.forest2.field;
                if (!(meet ? frame % 5 == 0 : frame % 200 == 0))
                    continue;
                // A figure's piece is copied once its placing is seen a third time, which the whole frame drawn here brings its
                // placings to, so that both frames below draw them alike.
                renderer.Invalidate();
                renderer.Draw(surface, 1280, 720);
                var drawn = new[] { new SKColor(0xFF, 0, 0xFF), new SKColor(0, 0xFF, 0) }.Select(before =>
                {
                    kept.Erase(before);
                    renderer.Invalidate();
                    renderer.Draw(surface, 1280, 720);
                    Assert.Equal(1L, Cleared.GetValue(renderer));
                    return kept.Bytes;
                }).ToList();
                Assert.True(drawn[0].AsSpan().SequenceEqual(drawn[1]), $"Frame {frame} shows what the surface held before.");
                (compared, twoFields) = (compared + 1, twoFields + (meet ? 1 : 0));
            }
        }
        finally
        {
            BandTime.SetValue(null, usual);
        }
        Assert.Equal(6, twoFields);
    }

    /// <summary>
    /// On the set-up the road stands still beneath the weather, and each spark repaints the few pixels around it: of the road, only
    /// the stripes and scenery that reach into those pixels are drawn, and every frame shows what drawing all of it would.
    /// </summary>
    [Fact]
    public void ASparkOverTheStillRoadDrawsOnlyTheRoadAroundIt()
    {
        Open();
        var road = Scenes.Find<RoadView>()!;
        using var passing = new Window();
        using var drawingAll = new Window();
        var (passed, all, patches) = (0L, 0L, 0);
        PlacingCopied.SetValue(null, false);
        try
        {
            for (var frame = 0; frame < 240; frame++)
            {
                Loop.Tick();
                var before = road.Drawn;
                patches += passing.Draw();
                // Art drawn ahead on the worker while the frames go on would let what the two renderers find in the raster caches,
                // and which rasters make way for others, hang on its timing: the scene's first frame starts it.
                if (frame == 0)
                    Assert.True(SpinWait.SpinUntil(() => ((Task)DrawingAhead.GetValue(passing.Renderer)!).IsCompleted,
                        TimeSpan.FromSeconds(30)));
                var drawn = road.Drawn;
                RoadView.PassesOver = false;
                drawingAll.Draw();
                RoadView.PassesOver = true;
                if (frame < 60)
                    continue;
                (passed, all) = (passed + drawn - before, all + road.Drawn - drawn);
                if (!passing.Pixels.SequenceEqual(drawingAll.Pixels))
                {
                    var off = passing.Pixels.ToArray().Zip(drawingAll.Pixels.ToArray(), (a, b) => Math.Abs(a - b))
                        .Where(difference => difference > 0).ToList();
                    Assert.Fail($"Frame {frame} differs in {off.Count} values, by up to {off.Max()} levels.");
                }
            }
        }
        finally
        {
            RoadView.PassesOver = true;
            PlacingCopied.SetValue(null, true);
        }
        // Sparks drift over the road at every tick, four to seven patches a frame as the sparks' shared random source stands,
        // each of which drew all of the road before.
        Assert.InRange(patches, 3 * 240, 10 * 240);
        Assert.True(passed * 4 < all, $"The road drew {passed} stripes and pieces of scenery where drawing all of it took {all}.");
    }

    /// <summary>
    /// Nearer scenery is drawn from rasters while it stands small on the screen, and from its shapes once larger. Every frame of a
    /// run shows what drawing all of it from its shapes would but on the edges of its thinnest shapes, which the raster's filter
    /// spreads a little further: up to 36 values beyond 48 levels in a frame, and 99 levels at most, where rasters drawn a pixel to
    /// the right leave up to 3,752 values, up to 208 levels off. The limit is in pixels on the screen, whatever the window's size.
    /// </summary>
    [Fact]
    public void NearerSceneryDrawnFromRastersShowsWhatItsShapesWould()
    {
        Open(compute_con.LongRun);
        var road = Scenes.Find<RoadView>()!;
        using var rastered = new Window();
        using var shapes = new Window();
        var (compared, fromRasters) = (0, 0);
        var (usualBandTime, usualRastered) = (BandTime.GetValue(null)!, RoadView.RasteredUpTo);
        BandTime.SetValue(null, TimeSpan.FromHours(1));
        PlacingCopied.SetValue(null, false);
        try
        {
            for (var frame = 0; frame < 360; frame++)
            {
                Loop.Tick();
                var before = road.NearerRastered;
                rastered.Draw();
                var drawn = road.NearerRastered;
                RoadView.RasteredUpTo = 0;
                shapes.Draw();
                RoadView.RasteredUpTo = usualRastered;
                Assert.Equal(drawn, road.NearerRastered);
                // The first frames are shared into bands, whose edges smooth a shape a little differently.
                if (frame < 60)
                    continue;
                fromRasters += drawn - before;
                var a = rastered.Pixels;
                var b = shapes.Pixels;
                var (most, beyond) = (0, 0);
                for (var i = 0; i < a.Length; i++)
                {
                    var difference = Math.Abs(a[i] - b[i]);
                    (most, beyond) = (Math.Max(most, difference), beyond + (difference > 48 ? 1 : 0));
                }
                Assert.True(most <= 128 && beyond <= 120, $"Frame {frame} differs in {beyond} values beyond 48 levels, by up to {most}.");
                compared++;
            }
        }
        finally
        {
            RoadView.RasteredUpTo = usualRastered;
            BandTime.SetValue(null, usualBandTime);
            PlacingCopied.SetValue(null, true);
        }
        // About five pieces a frame stand small enough.
        Assert.True(fromRasters > 3 * compared, $"{fromRasters} pieces of nearer scenery were drawn from rasters in {compared} frames.");

        // The limit is one of pixels on the screen: in a window twice the size, a piece at the same depth stands twice as large, and
        // only the farthest of the nearer scenery is small enough (about a third as many pieces a frame).
        using var large = new Window(2560, 1440);
        var drawnBefore = road.NearerRastered;
        for (var frame = 0; frame < 60; frame++)
        {
            Loop.Tick();
            large.Draw();
        }
        var largeRastered = road.NearerRastered - drawnBefore;
        Assert.True(largeRastered * compared * 2 < fromRasters * 60,
            $"At 2560×1440, {largeRastered} pieces in 60 frames were drawn from rasters, against {fromRasters} in {compared} at 1280×720.");
    }

    [Fact]
    public void ObstaclesStandInTheLanesAlongTheRoad()
    {
        Open();
        Screen.env.forest1.GenerateObstacles();
        var rows = Scenes.FindAll<Obstacles>().GroupBy(obstacle => obstacle.Place.Z).ToList();
        Assert.InRange(rows.Count, 30, 300);
        Assert.All(rows, row =>
            Assert.Equal(row.Count(), row.Select(obstacle => (int)obstacle.Place.X).Intersect(GameController.xOffsets).Count()));
    }

    /// <summary>A window's pixels, drawn by a renderer of their own.</summary>
    sealed class Window : IDisposable
    {
        readonly SKBitmap bitmap;
        readonly SKSurface surface;

        public Window(int width = 1280, int height = 720)
        {
            bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
            surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels());
        }

        public Renderer Renderer { get; } = new();

        public ReadOnlySpan<byte> Pixels => bitmap.GetPixelSpan();

        /// <summary>Draws the next frame, giving how many patches it painted.</summary>
        public int Draw() => Renderer.Draw(surface, bitmap.Width, bitmap.Height).Count;

        public void Dispose()
        {
            surface.Dispose();
            bitmap.Dispose();
        }
    }
}
