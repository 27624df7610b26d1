namespace Velquorin.Game;

/// <summary>The results panel: a card of figures under a ribbon, between the enemy and the player's warrior.</summary>
static class ResultsView
{
    /// <summary>The template is drawn at twice the canvas's size and placed at half scale.</summary>
    const float PlacedScale = 0.5f;

    const float InnerWidth = 576;

    /// <summary>Puts a new results panel in front of the running scene, for the game to fill.</summary>
    public static gameEndStatus Place() => Scenes.Canvas.Add(Build().Scaled(PlacedScale)).Get<gameEndStatus>()!;

    [Template("gameOverPanel")]
    static Node Build()
    {
        var panel = new gameEndStatus();
        return Kit.Group(
            Kit.Scrim(
                panel.enemyPlace = Kit.Group().At(-466, -194).Scaled(-0.82f, 0.82f),
                panel.petPlace = Kit.Group().At(490, -192).Scaled(0.84f),
                Kit.Group(
                    Uncovered(panel, Card()),
                    Kit.Column(18, Played(panel), Figures(panel), Experience(panel)).At(0, 18),
                    Buttons(panel),
                    Uncovered(panel, Ribbon(Theme.Plum, out panel.heading))).EasingIn(),
                Uncovered(panel, panel.rankButton = Kit.Button(Theme.Gold, "Ranking", null, Icons.Trophy).At(478, 240).Hidden()),
                panel.levelUpPanel = LevelUp(panel),
                panel.celebration = Celebration(),
                HintView.Build(out panel.Hintcon, panel.HintPanelCon)).Scaled(1 / PlacedScale))
            .Named("gameOverPanel").RunBy(panel);
    }

    /// <summary>Hides a part that would stick out from behind the extra course's card.</summary>
    static Node Uncovered(gameEndStatus panel, Node part) => Kit.ShownWhile(() => panel.exPlus is not { Node.Active: true }, part);

    static Node Played(gameEndStatus panel) => Kit.Column(0,
        panel.allque_t = Kit.Strong().Inked(Theme.Plum.Color).Sized(InnerWidth - 60, 60),
        Kit.Strong("Score").Inked(Theme.SoftInk).Sized(InnerWidth, 26),
        panel.score_t = Kit.Sum().Sized(InnerWidth, 64).Named("score"));

    static Node Figures(gameEndStatus panel) => Kit.Row(15,
        Figure(Theme.Blue, "Time", new Icon(Icons.Clock, Theme.Blue.Color), out panel.gametime_t),
        Figure(Theme.Jade, "Right answers", TickBadge(), out panel.right_t),
        panel.getCoin = Figure(Theme.Gold, "Coins", new Picture(Arts.Coin), out panel.coin_t).Named("getCoin"));

    static Box TickBadge() => Kit.Patch(Theme.Jade.Color, 38, 38, radius: 19).With(new Icon(Icons.Tick, Colors.White, 22));

    static Box Figure(Tone tone, string caption, Node picture, out Label value) => Kit.Tile(tone, 182, 104,
        Kit.Strong(caption).Inked(tone.TintInk).Sized(166, 28).At(0, 27),
        picture.Sized(38, 38).At(-58, -17),
        value = Kit.Text("-", Theme.KeySize).Left().Sized(114, 44).At(27, -17));

    static Node Experience(gameEndStatus panel)
    {
        var slash = Kit.Strong("/");
        return panel.worksexp = Kit.Group(
            Kit.Strong("Experience").Left().Sized(240, 28).At(120 - InnerWidth / 2, 16),
            Kit.Row(6, panel.workExp_t = Kit.Strong(), slash, panel.workExplvup_t = Kit.Strong()).Right().At(InnerWidth / 2, 16),
            panel.ExpSilder = Kit.Bar(Theme.Jade, InnerWidth, 28).At(0, -18))
            .Sized(InnerWidth, 68).Named("workExp").EachTick(_ => slash.Active = panel.workExplvup_t is { Active: true, Text: not "" });
    }

    /// <summary>The controller places the three buttons; this frame brings its positions to the foot of the card.</summary>
    static Node Buttons(gameEndStatus panel)
    {
        return panel.buttons = Kit.Group(
            panel.returnButton = Large(Kit.Secondary("Return", panel.reSetSence, Icons.Back)).OnKey(Key.Escape).Hidden(),
            panel.nextButtonSame = Large(Kit.Secondary("Again", panel.reTakeSenceSame, Icons.Again)),
            panel.nextButton = Large(Kit.Primary("Next level", panel.reTakeSence, Icons.Next))).Scaled(0.74f).At(0, 96);

        static Button Large(Button button) => button.Lettered(29).Sized(274, 70);
    }

    static Node Celebration() => Kit.Group(
        Kit.Group(
            Kit.Picture(Arts.Star, 56).At(-72, -8).Turned(16),
            Kit.Picture(Arts.Star, 56).At(72, -8).Turned(-16),
            Kit.Picture(Arts.Star, 74)).At(0, 316).WhenShown(stars => stars.Pop()),
        Burst(Effects.Confetti).At(-480, 90),
        Burst(Effects.Confetti).At(480, 90)).Hidden();

    /// <summary>Takes the card's place exactly, so that the warrior goes on cheering beside it.</summary>
    static Node LevelUp(gameEndStatus panel)
    {
        var lines = panel.levelUpmessage;
        var ribbon = Ribbon(Theme.Gold, out var heading);
        heading.Text = "Level up!";
        return Kit.Shield(
            Card(),
            ribbon,
            Kit.Column(12,
                Kit.Group(Kit.Picture(Arts.Star, 96).WhenShown(star => star.Pop())).Sized(96, 96),
                lines[0] = Kit.Title().Inked(Theme.Jade.Color).Sized(InnerWidth, 56),
                lines[1] = Kit.Body().Sized(InnerWidth, 56),
                lines[2] = Kit.Strong().Sized(InnerWidth, 56),
                Kit.Tile(Theme.Gold, 200, 64,
                    Kit.Row(4, Kit.Picture(Arts.Coin, 42), Kit.Text(" +", Theme.KeySize), lines[3] = Kit.Text("", Theme.KeySize)))),
            Kit.Primary("Continue", panel.levelRuning, Icons.Next).Sized(260, 64).At(0, -266).OnKey(Key.Enter, Key.Escape),
            Burst(Effects.Sparkles).Sized(160, 60).At(0, 140)).Hidden();
    }

    static Box Card() => Kit.Card(644, 580).At(0, -40);

    static Node Ribbon(Tone tone, out Label heading) => Kit.Ribbon(tone, 460, out heading).At(0, 252);

    static Particles Burst(ParticleStyle style) => new Particles(style).WhenShown(particles => particles.Emit());
}
