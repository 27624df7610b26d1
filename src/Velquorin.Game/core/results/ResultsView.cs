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
                panel.enemyPlace = Kit.Group().At(-478, -186).Scaled(-0.9f, 0.9f),
                panel.petPlace = Kit.Group().At(478, -186).Scaled(0.9f),
                Kit.Group(
                    Kit.Card(644, 580).At(0, -40),
                    Kit.Column(14, Played(panel), Figures(panel), Experience(panel)).At(0, 26),
                    Buttons(panel),
                    Kit.Ribbon(Theme.Plum, 460, out panel.heading).At(0, 252)).EasingIn(),
                panel.celebration = Celebration(),
                panel.rankButton = Kit.Button(Theme.Gold, "Ranking", null, Icons.Trophy).At(478, 240).Hidden(),
                panel.levelUpPanel = LevelUp(panel),
                HintView.Build(out panel.Hintcon, panel.HintPanelCon)).Scaled(1 / PlacedScale))
            .Named("gameOverPanel").RunBy(panel);
    }

    static Node Played(gameEndStatus panel) => Kit.Column(0,
        panel.allque_t = Kit.Strong().Inked(Theme.Plum.Color).Sized(InnerWidth - 60, 52),
        Kit.Strong("Score").Inked(Theme.SoftInk).Sized(InnerWidth, 26),
        panel.score_t = Kit.Sum().Sized(InnerWidth, 64).Named("score"));

    static Node Figures(gameEndStatus panel) => Kit.Row(15,
        Figure(Theme.Blue, "Time", new Icon(Icons.Clock, Theme.Blue.Color), out panel.gametime_t),
        Figure(Theme.Jade, "Right answers", Kit.Patch(Theme.Jade.Color, 0, 0, 99).With(new Icon(Icons.Tick, Colors.White, 22)), out panel.right_t),
        panel.getCoin = Figure(Theme.Gold, "Coins", new Picture(Arts.Coin), out panel.coin_t).Named("getCoin"));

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
        Burst(Effects.Confetti).At(-460, -40),
        Burst(Effects.Confetti).At(460, -40)).Hidden();

    static Node LevelUp(gameEndStatus panel)
    {
        var lines = panel.levelUpmessage;
        var ribbon = Kit.Ribbon(Theme.Gold, 380, out var heading).At(0, 226);
        heading.Text = "Level up!";
        return Kit.Modal(700, 452,
            ribbon,
            Kit.Column(12,
                lines[0] = Kit.Title().Inked(Theme.Jade.Color).Sized(620, 56),
                lines[1] = Kit.Body().Sized(620, 56),
                lines[2] = Kit.Strong().Sized(620, 56),
                Kit.Tile(Theme.Gold, 200, 60,
                    Kit.Row(6, Kit.Picture(Arts.Coin, 42), Kit.Text("+", Theme.KeySize), lines[3] = Kit.Text("", Theme.KeySize)))).At(0, 30),
            Kit.Primary("Continue", panel.levelRuning, Icons.Next).Sized(240, 60).At(0, -168).OnKey(Key.Enter, Key.Escape),
            Burst(Effects.Sparkles).Sized(420, 60).At(0, 226));
    }

    static Particles Burst(ParticleStyle style) => new Particles(style).WhenShown(particles => particles.Emit());
}
