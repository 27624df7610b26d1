namespace Velquorin.Game;

/// <summary>The results panel: a card of figures under a ribbon, between the enemy and the player's warrior.</summary>
static class ResultsView
{
    /// <summary>The template is drawn at twice the canvas's size and placed at half scale.</summary>
    const float PlacedScale = 0.5f;

    const float InnerWidth = 576;
    const float CardHeight = 580;
    const float CardY = -40;
    const float RibbonY = 252;
    const float StarsY = 316;
    const float ButtonHeight = 76;

    /// <summary>Where the sheet stands, and how large, while the extra course's card stands beside it.</summary>
    static readonly Vector2 AsideAt = new(-378, -10);

    const float AsideScale = 0.74f;

    /// <summary>
    /// Puts a new results panel in front of the running scene, for the game to fill. What the game left behind is given back: after a
    /// game of minutes the collector held twice the heap that it needed.
    /// </summary>
    public static gameEndStatus Place()
    {
        Scenes.Finish();
        return Scenes.Canvas.Add(Build().Scaled(PlacedScale)).Get<gameEndStatus>()!;
    }

    [Template("gameOverPanel")]
    static Node Build()
    {
        var panel = new gameEndStatus();
        return Kit.Group(
            Kit.Scrim(
                Uncovered(panel, panel.enemyPlace = Kit.Group().At(-466, -194).Scaled(-0.82f, 0.82f)),
                Uncovered(panel, panel.petPlace = Kit.Group().At(490, -192).Scaled(0.84f)),
                Aside(panel, Sheet(panel).EasingIn()),
                panel.rankButton = Kit.Button(Theme.Gold, "Ranking", null, Icons.Trophy).At(478, 240).Hidden(),
                panel.levelUpPanel = LevelUp(panel),
                Uncovered(panel, panel.celebration = Celebration()),
                HintView.Build(out panel.Hintcon, panel.HintPanelCon)).Scaled(1 / PlacedScale))
            .Named("gameOverPanel").RunBy(panel);
    }

    /// <summary>The card closes up around what the game has to show, and stands in the middle when no stars crown it.</summary>
    static Node Sheet(gameEndStatus panel)
    {
        const float NameRoom = 56;
        const float ExperienceRoom = 86;
        var (card, ribbon) = (Card(), Ribbon(Theme.Plum, out panel.heading));
        var content = Kit.Column(18, Played(panel), Figures(panel), Experience(panel), Buttons(panel)).At(0, CardY - 26);
        return Kit.Group(card, content, ribbon).EachTick(sheet =>
        {
            panel.allque_t.Active = panel.allque_t.Text.Trim() != "";
            var spare = (panel.allque_t.Active ? 0 : NameRoom) + (panel.worksexp.Active ? 0 : ExperienceRoom);
            card.Height = CardHeight - spare;
            ribbon.Y = RibbonY - spare / 2;
            panel.celebration.Y = -spare / 2;
            sheet.Y = panel.celebration.Active || panel.levelUpPanel.Active ? 0 : 20;
        });
    }

    static bool ExtraCourseShown(gameEndStatus panel) => panel.exPlus is { Node.Active: true };

    /// <summary>Hides a figure, or the stars that crown the sheet, while the extra course's card stands beside the sheet.</summary>
    static Node Uncovered(gameEndStatus panel, Node part) => Kit.ShownWhile(() => !ExtraCourseShown(panel), part);

    /// <summary>Moves the sheet to the left, smaller, while the extra course's card stands on the right, so that both can be read.</summary>
    static Node Aside(gameEndStatus panel, Node sheet) => Kit.Group(sheet).EachTick(holder =>
    {
        var aside = ExtraCourseShown(panel);
        (holder.Position, holder.Scale) = aside ? (AsideAt, new Vector2(AsideScale)) : (Vector2.Zero, Vector2.One);
    });

    static Node Played(gameEndStatus panel) => Kit.Column(0,
        panel.allque_t = Kit.Strong().Inked(Theme.Plum.Color).Sized(InnerWidth - 60, 56),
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

    /// <summary>One row, led by the furthest step on offer. Until there is one, a line asks for patience.</summary>
    static Node Buttons(gameEndStatus panel)
    {
        var back = panel.returnButton = Kit.Secondary("Return", panel.reSetSence, Icons.Back).OnKey(Key.Escape).Hidden();
        var again = panel.nextButtonSame = Kit.Secondary("Again", panel.reTakeSenceSame, Icons.Again);
        var next = panel.nextButton = Kit.Primary("Next level", panel.reTakeSence, Icons.Next);
        Button[] steps = [back, again, next];
        var patience = Kit.Row(10, Kit.Spinner(32), Kit.Strong("Counting up...").Inked(Theme.SoftInk));
        panel.buttons = Kit.Row(12, steps.Select(button => Kit.Group(Kit.Group(button)).Hidden()));
        return Kit.Group(patience, panel.buttons).Sized(InnerWidth, ButtonHeight + 12).EachTick(_ =>
        {
            var lead = steps.LastOrDefault(button => button.Active);
            patience.Active = lead is null || !panel.buttons.Active;
            foreach (var button in steps)
                Seat(button, leads: button == lead);
        });
    }

    /// <summary>The controller places and scales a button; its frame undoes that, so that it fills its seat in the row.</summary>
    static void Seat(Button button, bool leads)
    {
        var frame = button.Parent!;
        var seat = frame.Parent!;
        button.Style = (leads ? Theme.Jade : Theme.White).Solid;
        button.Lettered(leads ? 28 : 22);
        seat.Size = button.Size = leads ? new Vector2(240, ButtonHeight) : new Vector2(156, ButtonHeight - 12);
        seat.Active = button.Active;
        frame.Scale = Vector2.One / button.Scale;
        frame.Position = -button.Position * frame.Scale;
    }

    static Node Celebration() => Kit.Group(
        Kit.Group(
            Kit.Picture(Arts.Star, 56).At(-72, -8).Turned(16),
            Kit.Picture(Arts.Star, 56).At(72, -8).Turned(-16),
            Kit.Picture(Arts.Star, 74)).At(0, StarsY).WhenShown(stars => stars.Pop()),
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

    static Box Card() => Kit.Card(644, CardHeight).At(0, CardY);

    static Node Ribbon(Tone tone, out Label heading) => Kit.Ribbon(tone, 460, out heading).At(0, RibbonY);

    static Particles Burst(ParticleStyle style) => new Particles(style).WhenShown(particles => particles.Emit());
}
