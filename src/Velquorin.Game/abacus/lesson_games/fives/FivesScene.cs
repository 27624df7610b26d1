/*
 * Builds the page around fivefinger_con, which is given the panels, pictures and labels made here.
 * Settings, Show, Prompt, AnswerKeys and Result fill the controller's fields while they build
 * their nodes, so its parts are wired as a side effect of Build. The Start button and the presets
 * lead to startGame, the keys pass digits to inputAn, and Check ends in CheckAnswer. In the other
 * direction, tick callbacks read the controller's state, shown hands set off the conjuring, and
 * RoundJudged updates the result.
 */
namespace Velquorin.Game;

/// <summary>"Rava Di Rido" as a magic show: a rabbit conjures gloved hands out of a top hat.</summary>
[Scene(SceneIndex.FivesGame, "4fives")]
sealed class FivesScene : Scene
{
    const string HowToPlay = "Watch each hand. How many more fingers make 5?";

    static readonly ParticleStyle Stardust = Effects.Sparkles with { Speed = 60, Gravity = -30, Size = 22, Seconds = 1.6f };
    /// <summary>
    /// Paired by index with fivefinger_con.Presets, so there must be an entry here for each preset,
    /// in the same order.
    /// </summary>
    static readonly (string Name, Tone Tone)[] Levels = [("Easy", Theme.Jade), ("Medium", Theme.Blue), ("Hard", Theme.Plum)];

    readonly fivefinger_con screen = new();
    readonly Puppet mascot = Puppets.Mascot(210, MascotAct.Wave).At(-526, -140);
    readonly Puppet rabbit = Puppets.Creature(LessonGameKit.PathOf("fives/art/rabbit")).Sized(290, 290).At(506, -104);

    /// <summary>
    /// The settings are the one panel of the four that starts visible; the show, the answer keys
    /// and the result start hidden.
    /// </summary>
    protected override Node Build() => Kit.Page(Backdrops.Of(LessonGameKit.PathOf("fives/art/theatre")), screen,
        mascot,
        rabbit,
        new Particles(Stardust) { Rate = 3 }.Sized(30, 30).At(420, -86),
        screen.gamerunPanel = Show().Hidden(),
        screen.input_panel = AnswerKeys().At(0, -292).Hidden(),
        screen.gamesetPanel = Settings().At(0, -36).EasingIn(),
        screen.gameoverPanel = Result().At(0, -46).EasingIn().Hidden(),
        Kit.TopBar(GoBack, "Rava Di Rido", "The magic hands of five", Kit.Chip(Theme.Gold, HowToPlay, Icons.Bulb)));

    void GoBack()
    {
        // Back goes one level at a time: from the settings it leaves the game, and from a round or
        // its result it calls backGame, as the result's Settings button does.
        if (screen.gamesetPanel.Active)
            fivefinger_con.backHome();
        else
            fivefinger_con.backGame();
    }

    Node Settings()
    {
        // The tab's value is read when a round starts, not here, so the choice applies to the
        // presets and to the pupil's own settings alike.
        var order = Kit.Tabs(Theme.Berry, 520, null, "Answer in order", "Answer in reverse");
        return Kit.Card(800, 560,
            Kit.Row(10,
                Kit.Picture(HandResult.Hand(3), 84, 96),
                Kit.Text("3 fingers up? Type 2 to make 5.", Theme.KeySize)).At(0, 212),
            order.At(0, 126),
            Kit.Row(16, fivefinger_con.Presets.Select((preset, level) => PresetButton(level, preset.Pictures, Start))).At(0, 24),
            Kit.Tile(Theme.Gold, 752, 216,
                Kit.Column(10,
                    LessonGameKit.Setting("Hands", screen.setQuestionCount, out screen.questionCount_text),
                    LessonGameKit.Setting("Shown for", screen.setImageApperTime, out screen.imageApperTime_text),
                    LessonGameKit.Setting("Pause", screen.setImageApperTime_interval, out screen.imageApperTime_interval_text)).At(-168, 0),
                Kit.Heading("Or set your own").Inked(Theme.Amber).Sized(280, 34).At(204, 52),
                Kit.Primary("Start", Start, Icons.Play).Lettered(30).Sized(240, 80).At(204, -22).OnKey(Key.Enter)).At(0, -152));

        // Tab 0 is "Answer in order", so startGame hears true for the forward direction.
        void Start() => screen.startGame(order.Value == 0);
    }

    Button PresetButton(int level, int pictures, Action start)
    {
        // The level indexes Levels and also picks the picture: level 0 is "Easy" with one finger
        // up, level 2 is "Hard" with three.
        var (name, tone) = Levels[level];
        return Kit.Button(tone.Solid, 240, 104, Play,
            Kit.Picture(HandResult.Hand(level + 1), 70, 80).At(-72, 0),
            Kit.Text(name, 30, tone.Ink).Sized(140, 40).At(36, 14),
            Kit.Body($"{pictures} hands").Inked(tone.Ink).Sized(140, 26).At(36, -20));

        void Play()
        {
            // The level has to be set before the start, so that the round begins with the preset's
            // values.
            screen.setGameLevel(level);
            start();
        }
    }

    Node Show()
    {
        var hat = Kit.Picture(LessonGameKit.Art("fives/art/hat"), 280, 170).At(0, -140);
        var sparks = new Particles(Effects.Sparkles with { Speed = 420, Spread = 200, Count = 10 }).Sized(160, 10).At(0, -80);
        // The empty node fills index 0 so that the index equals the number of fingers:
        // fingers_image[3] is the hand with three. Without it each lookup by finger count would be
        // off by one.
        screen.fingers_image = [new Node(), .. Enumerable.Range(1, fivefinger_con.Five - 1).Select(Hand)];
        return Kit.Group([hat, sparks, .. screen.fingers_image, Stars().At(0, 244), Prompt().At(-452, 80)]);

        // The trick hangs on the picture being shown, so making a hand active is enough to set it
        // off.
        Node Hand(int fingers) =>
            Kit.Picture(HandResult.Hand(fingers), 280, 320).At(0, 70).Named($"hand{fingers}").Hidden().WhenShown(Conjure);

        void Conjure(Node _)
        {
            sparks.Emit();
            hat.Pulse();
            rabbit.Play(Act.Skill);
        }
    }

    /// <summary>A star for each hand of the round, which lights up when the hand has been shown.</summary>
    Node Stars() => Kit.Row(6, Enumerable.Range(0, fivefinger_con.MostPictures).Select(_ => Kit.Picture(Arts.Star, 34))).EachTick(row =>
    {
        // The row holds stars for the longest round, and the surplus is switched off. In a round
        // of 5 hands with nowIndex at 2, stars 0 and 1 are bright, 2 to 4 are dim, and the rest
        // are inactive.
        foreach (var (index, star) in row.Children.Index())
            (star.Active, star.Opacity) = (index < screen.quesetions.Length, index < screen.nowIndex ? 1 : 0.3f);
    });

    Node Prompt()
    {
        var watch = Kit.Text("Watch the hat!", 30).Sized(270, 44).At(0, 24);
        var order = Kit.Strong().Inked(Theme.Berry.Color).Sized(280, 30).At(0, -24);
        return Kit.Bubble(310, 124, new Vector2(-70, -100), DrillHint.Build(out screen.hinttext, "hinttext", mascot, rabbit).At(42, 24),
            watch, order).EachTick(_ =>
        {
            // The prompt to watch sits on the same line as the hint, so it gives way once answers
            // are being typed.
            watch.Active = !screen.inputAnswer;
            order.Text = screen.quePlus ? "Start with the first hand" : "Start with the last hand";
        });
    }

    Node AnswerKeys()
    {
        // The digits run from 1 to 4, which covers the answer to each hand with 1 to 4 fingers:
        // one finger needs 4, and four need 1.
        var keys = LessonGameKit.DigitKeys(Enumerable.Range(1, fivefinger_con.Five - 1), screen.inputAn, 92).With(
            Kit.KeypadKey("", screen.answerBack, Key.Backspace, Key.Delete).Named("Backspace").Sized(92, 80)
                .Set(key => key.Symbol = Icons.Backspace),
            Kit.Primary("Check", screen.CheckAnswer, Icons.Tick).Lettered(30).Sized(190, 80).OnKey(Key.Enter)
                .EachTick(check => check.Interactable = screen.inputAnswer));
        // The typed digits stay on one line instead of breaking inside the low box.
        screen.answerText = Kit.Title().Sized(360, 60).Set(answer => answer.Wraps = false);
        return Kit.Panel(1110, 104,
            Kit.Patch(Colors.White, 384, 80, 12).Set(box => (box.BorderColor, box.BorderWidth) = (Theme.Blue.Color, 4))
                .With(screen.answerText).At(-351, 0),
            keys.At(198, 0)).EachTick(_ => keys.Opacity = screen.inputAnswer ? 1 : 0.45f);
    }

    Node Result()
    {
        // One card is made for each hand of the longest round, and the controller gets them as an
        // array in hand order.
        screen.result_Ims = [.. Enumerable.Range(0, fivefinger_con.MostPictures).Select(_ => new HandResult())];
        var ribbon = Kit.Ribbon(Theme.Berry, 460, out var heading);
        // Build subscribes once, and the handler sets both outcomes in full, so a heading or pose
        // from the previous round does not linger.
        screen.RoundJudged += allRight =>
        {
            heading.Text = allRight ? "Magnificent!" : "Good try!";
            mascot.Play(allRight ? MascotAct.Cheer : MascotAct.Point);
            rabbit.Play(allRight ? Act.Happy : Act.Idle);
            if (allRight)
                LessonGameKit.Celebrate();
        };
        return Kit.Card(850, 500,
            ribbon.At(0, 240),
            Kit.Row(16,
                Digits(Theme.Plum, "The hands showed", out screen.gameEndque),
                Digits(Theme.Blue, "You typed", out screen.gameEndAns)).At(0, 136),
            Kit.Row(4, screen.result_Ims).At(0, -24),
            Kit.Row(16,
                Kit.Secondary("Leave", fivefinger_con.backHome, Icons.Leave).Sized(200, 72),
                Kit.Secondary("Settings", fivefinger_con.backGame, Icons.Settings).Sized(200, 72),
                Kit.Primary("Play again", screen.restartGame, Icons.Again).Lettered(28).Sized(260, 72).OnKey(Key.Enter)).At(0, -184));

        // The label is assigned inside the argument list, so a single expression both builds the
        // tile and hands the label out to the controller.
        static Box Digits(Tone tone, string caption, out Label digits) => Kit.Tile(tone, 320, 92,
            Kit.Strong(caption).Inked(tone.TintInk).Sized(300, 26).At(0, 26),
            digits = Kit.Title().Sized(300, 50).At(0, -14));
    }
}
