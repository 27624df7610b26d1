namespace Velquorin.Game;

/// <summary>The short film before the login: beads slide along a rod and spell the name. A tap skips it.</summary>
sealed class IntroMovie : Node
{
    const string Title = "Velquorin";
    const float BeadPitch = 108;
    const float RodHeight = 70;
    const float SlideSeconds = 0.45f;
    const float BeadInterval = 0.16f;
    const float HoldSeconds = 1.3f;
    static readonly TimeSpan LongestWaitForArt = TimeSpan.FromSeconds(0.5);

    /// <summary>The line under the name, by language index.</summary>
    static readonly string[] Mottos = ["珠算 · 心算", "Count with beads. Think like lightning."];

    static readonly Color[] BeadColors =
        [Theme.Gold.Color, Colors.Rgb(0xFF8E96), Colors.Rgb(0x6FD9B8), Colors.Rgb(0x8CC4FA), Colors.Rgb(0xC3A2F5)];

    readonly Node reel = new();
    RunningRoutine? film;
    bool over;

    public IntroMovie() => this.Hidden().With(
        new Box(Colors.Black) { Size = Stage.Size },
        Kit.Hotspot(Stage.Width, Stage.Height, () => over = true).Named("Intro").OnKey(Key.Enter, Key.Space)
            .Set(skip => skip.TabStop = false),
        Kit.Patch(Theme.Wood, Stage.Width, 16).At(0, RodHeight),
        reel,
        Kit.Body("Tap to skip").Inked(Theme.Line).At(0, -300));

    /// <summary>Shows the film to its end or to a tap; it stays on its last picture.</summary>
    public Routine Play(int language)
    {
        over = false;
        Active = true;
        film?.Stop();
        reel.Clear();
        film = reel.Animate(Film(Mottos[Math.Clamp(language, 0, Mottos.Length - 1)]));
        yield return Wait.Until(() => over);
        film.Stop();
        yield return Wait.EndOfFrame;
        // Skipped in its first moments, the film would leave the form to draw its art in the frame that first shows it.
        if (Wait.ArtDrawnAhead(LongestWaitForArt) is { } art)
            yield return art;
        yield return Wait.EndOfFrame;
    }

    /// <summary>An abacus bead on its side, with a letter.</summary>
    static Node Bead(char letter, Color color) => new Drawing(painter =>
    {
        painter.Polygon(color, new(-52, -34), new(-52, 34), new(0, 88), new(52, 34), new(52, -34), new(0, -88));
        painter.Polygon(Theme.Ink.Faded(0.14f), new(0, 88), new(52, 34), new(52, -34), new(0, -88));
        painter.Line(new(-38, 30), new(-14, 55), Colors.White.Faded(0.7f), 6);
    }).Sized(BeadPitch, 180).With(Kit.Text($"{letter}", 76));

    Routine Film(string motto)
    {
        for (var i = 0; i < Title.Length; i++)
        {
            var bead = reel.Add(Bead(Title[i], BeadColors[i % BeadColors.Length]).At(Stage.Width, RodHeight));
            bead.Animate(Slide(bead, i));
            yield return Wait.Seconds(BeadInterval);
        }
        yield return Wait.Seconds(SlideSeconds);
        Sounds.Sparkle.Play();
        reel.Add(new Particles(Effects.Sparkles with { Count = 30 }).Sized(BeadPitch * Title.Length, 160).At(0, RodHeight)).Emit();
        reel.Add(Kit.Title(motto).Inked(Theme.Paper).At(0, -110)).Pop();
        yield return Wait.Seconds(HoldSeconds);
        over = true;
    }

    static Routine Slide(Node bead, int place)
    {
        var from = (Stage.Width + BeadPitch) / 2;
        var to = (place - (Title.Length - 1) / 2f) * BeadPitch;
        yield return Wait.Over(SlideSeconds, share => bead.X = float.Lerp(from, to, share));
        Sounds.Bead.Play(pitch: 1 + place * 0.05f);
        bead.Pulse();
    }
}
