/*
 * Builds the falling-columns page around one comput_fall and its two QuestionColumns, filling in
 * the nodes that they drive. The set-up cards come first, while the panel with the columns and the
 * keypad start hidden. A card's Start button passes its track to the game. From then on the
 * columns run themselves as components, and the beams and the cheerleader's tip follow the state
 * of the columns and the game.
 */
namespace Velquorin.Game;

/// <summary>The falling columns: two saucers over a village at night, and under them the set-up cards or their columns.</summary>
[Scene(SceneIndex.FallingColumns, "4up")]
sealed class FallingColumnsScene : Scene
{
    const float LeftX = -228;
    const float RightX = 158;
    const float SaucerY = 200;
    const float SaucerScale = 0.72f;

    /// <summary>Brings the eight slots of a column onto the canvas.</summary>
    const float ColumnScale = 0.79f;

    /// <summary>
    /// Leaves 18 units on either side of a card that is 312 wide.
    /// </summary>
    const float ControlWidth = 276;

    static readonly Vector2 CardSize = new(312, 392);
    static readonly Color Beam = Colors.Rgb(0xD8FFF0).Faded(0.16f);
    static readonly Color AlarmedBeam = Colors.Rgb(0xFF9C7A).Faded(0.3f);

    static readonly ParticleStyle Fireflies =
        new(ParticleShape.Spark, Theme.Gold.Tint, Theme.Gold.Color) { Size = 16, Speed = 40, Gravity = -14, Seconds = 3 };

    readonly comput_fall screen = new();

    protected override Node Build()
    {
        // The saucer is set here because it is placed on the page by itself, outside the hidden
        // panel, and so can be seen above the set-up cards too.
        var first = screen.batterPar1 = new QuestionColumn(screen, line: 1) { ufo = Ufos.Plum() };
        var second = screen.batterPar2 = new QuestionColumn(screen, line: 2) { ufo = Ufos.Jade() };
        var howToPlay = Kit.Chip(Theme.Gold, "Type a column's answer before its saucer takes it", Icons.Bulb);
        var bar = Kit.TopBar(screen.GoBack, out var title, out screen.subtitle,
            howToPlay,
            StatusView.Build(out screen.playerUI),
            ClockView.Build(out screen.timecountcon));
        (title.Text, screen.subtitle.Text) = (comput_fall.modename1, "Hold out for three minutes!");

        // The game has no fixed number of questions to count.
        screen.playerUI.quesetion_t.Parent!.Active = false;

        // The top bar is built before this call, since playerUI is used above. Further down,
        // GameHint and gameHint are two different members that differ only in case, and only the
        // second comes with a text label.
        return Kit.Page(Backdrops.Of("games/columns/art/night"), screen,
            new Particles(Fireflies) { Rate = 2 }.Sized(180, 120).At(-530, -90),
            screen.runpanel = Kit.Group(Column(first).At(LeftX, 108), Column(second).At(RightX, 108), Cheerleader()).Hidden(),
            first.ufo.Scaled(SaucerScale).At(LeftX, SaucerY),
            second.ufo.Scaled(SaucerScale).At(RightX, SaucerY),
            screen.gameinput = KeypadView.Build(screen.inputAnswer, screen.answerBack, screen.answerEnter, out screen.answerText, out _)
                .At(488, -40).Hidden(),
            bar,
            screen.gameStartPanel = SetUp().WhenHidden(_ => howToPlay.Active = false),
            GuideView.Build(new Vector2(548, -270), 150),
            screen.GameHint = LockView.Build(),
            screen.gameHint = LockView.Build(out screen.hintText));
    }

    /// <summary>
    /// Everything inside is in the column's own units, before scaling: slot 7 at y = -546 comes out
    /// 431 canvas units below the group's origin. The beam is alarmed while the answer time runs
    /// and while the column is taken. It stays so through the pause before the restart, because
    /// batEnding is cleared only in LateReset.
    /// </summary>
    static Node Column(QuestionColumn column) => Kit.Group(
        column.light = new UfoBeam(Beam, mouth: 150).Sized(512, 720).Scaled(0.86f, 1).At(0, 68).Hidden()
            .EachTick(beam => beam.Color = column.batflying || column.batEnding ? AlarmedBeam : Beam),
        column.countPos = Kit.Group(),
        column.ansText = Kit.Text("", 84, Theme.Gold.Color).Outlined(Theme.Ink, 6).Sized(440, 110).At(0, -200),
        column.uptimeText = Kit.Text("", 22, Colors.White).Outlined(Theme.Ink, 3).At(-170, 68),
        column.timeLeft = Kit.Bar(Theme.Vermilion, 96, 20).At(172, 68).Hidden()).Scaled(ColumnScale).RunBy(column);

    /// <summary>
    /// The tip is chosen when the group is shown, not when the page is built, so that it matches
    /// the track being played. Multiplication and division share the second text.
    /// </summary>
    Node Cheerleader()
    {
        var tip = Kit.Strong().Sized(164, 104);
        return Kit.Group(
            screen.warrior = Puppets.Warrior(studentData.loadPetName()).Sized(210, 210).Scaled(-1, 1).At(0, -242),
            Kit.Bubble(192, 128, new Vector2(0, -86), tip).At(0, -40))
            .At(-520, 0)
            .WhenShown(_ => tip.Text = comput_fall.gameType == Track.Plus
                ? "Add up the green numbers and type the total!"
                : "Work it out and type the answer!");
    }

    /// <summary>
    /// Centred between the two saucers, at x = -35. Three cards of 312 and two gaps of 20 make the
    /// row 976 wide.
    /// </summary>
    Node SetUp() => Kit.Group(
        Kit.Row(20,
            Card(Theme.Jade, Icons.Plus, "Addition", Track.Plus,
                screen.setGameLevel_plus, screen.speedPlueSet, out screen.gameLevelText_plus),
            Card(Theme.Blue, Icons.Times, "Multiplication", Track.Mul,
                screen.setGameLevel_mul, screen.speedmulSet, out screen.gameLevelText_mul),
            Card(Theme.Berry, Icons.Divide, "Division", Track.Div,
                screen.setGameLevel_Div, screen.speeddivSet, out screen.gameLevelText_div))
            .Named("guideChoices").At((LeftX + RightX) / 2, -116));

    /// <summary>
    /// The mode is both the track that Start passes on and the index of the card's label in
    /// screen.speedText, so a new track needs a place in that array.
    /// </summary>
    Box Card(Tone tone, Symbol sign, string title, int mode, Action<bool> stepLevel, Action<bool> stepSpeed, out Label level)
    {
        var start = Kit.Button(tone, "Start", () => screen.setGameLevelstart(mode), Icons.Play).Lettered(28).Sized(ControlWidth, 72)
            .Named(mode == Track.Plus ? "guideStart" : $"Start {title}");

        // The game clicks by itself, once the mode has proved open.
        start.Sound = null;
        // Addition is open from the start, and the other tracks open once ClearPlusMode returns
        // true. This is asked once, as the card is built, so a card already on the page does not
        // unlock by itself.
        start.Locked = mode != Track.Plus && !gamedate.ClearPlusMode();
        return ModeCard.Build(tone, sign, title, null, CardSize,
            Stepper("Level", $"{title} level", stepLevel, out level).At(0, 68),
            Stepper("Speed", $"{title} speed", stepSpeed, out screen.speedText[mode]).At(0, -30),
            start.At(0, -138));
    }

    /// <summary>
    /// The captions repeat from card to card, so the name carries the card's title to tell the
    /// steppers apart, as in "Division speed".
    /// </summary>
    static Stack Stepper(string caption, string name, Action<bool> step, out Label value) =>
        Kit.Labelled(caption, Kit.Stepper(name, ControlWidth, step, out value));
}
