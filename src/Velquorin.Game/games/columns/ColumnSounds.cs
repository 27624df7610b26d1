namespace Velquorin.Game;

/// <summary>The music and the sounds of the falling columns.</summary>
static class ColumnSounds
{
    /// <summary>Tiptoeing, under the stars.</summary>
    public static readonly Clip Tune = Tunes.Compose("saucers", 104, 67, "66226655" + "11226366",
        "6.3.6.a. 6.3.6... 2.6.b.6. 2.3.2... 6.3.6.a. c.b.a.6. 5.2.5.b. 5.......",
        "a.5.a.c. a.5.3... b.6.b.c. b.a.6... 6.a.c.a. 3.5.6.5. 6.3.1.3. 6.......");

    /// <summary>A number takes off.</summary>
    public static readonly Clip Fly = Synth.Clip("fly", 0.3f, s => s.Slide(0, 0.25f, 330, 880, 0.14f));

    /// <summary>A saucer takes its column.</summary>
    public static readonly Clip LostCount = Synth.Clip("column lost", 1, s => s
        .Slide(0, 0.6f, 180, 620, 0.22f).Noise(0, 0.6f, 300, 2200, 0.16f, swell: 0.8f).Knock(0.62f, 170, 0.4f, 0.06f));
}
