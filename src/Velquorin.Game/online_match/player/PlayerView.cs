/*
 * Builds the node tree of a player's screen together with the worldmatchStu that drives it. Build
 * stores labels, buttons, the timer bar and the keypad in that object's fields while making them,
 * so that its game code can write to them later. State comes back by polling: EachTick callbacks
 * read the screen's texts and flags and set opacity, colour or caption from them. The warrior is
 * driven by the Judged event instead.
 */
namespace Velquorin.Game;

/// <summary>A player's screen: the round's scores, the slate on which questions flash, and the keypad or the player's warrior.</summary>
static class PlayerView
{
    const float SlateWidth = 704;
    const float SlateX = -8;
    const float KeypadX = 488;

    public static Node Build(WSMgr client)
    {
        var screen = client.StuCon = new worldmatchStu { netcon = client };
        var bar = Kit.TopBar(WSMgr.GoBack, out screen.battleNameText, out screen.RoomidText,
            screen.OutGameButton = Kit.Button(Theme.Vermilion, "Leave", client.EndButtonOutGame, Icons.Leave),
            Kit.Tile(Theme.Gold, 236, Theme.ControlHeight,
                Kit.Picture(Arts.Star, 38).At(-88, 0),
                screen.AllScoreText = Kit.Heading().Left().Sized(170, 40).At(24, 0)),
            RoomKit.LinkButtonGap());
        // TopBar must have run by now: its out arguments supply both labels, and the next line
        // relies on the name label already having a parent.
        screen.battleNameText.Width = screen.RoomidText.Width = 560;
        screen.battleNameText.Parent!.X += 120;

        // The tick and the cross follow the slate's own text, so a verdict line has to begin with
        // exactly Correct or Wrong for its mark to show. The Keyboard caption is read from the
        // keypad's Active on each tick, which keeps it right whether the player or the answer
        // phase switched the keypad.
        return Kit.Group(
            bar,
            Scores(screen).At(-496, -40),
            Blackboard.Furnished(SlateWidth, 400,
                screen.stepText = RoomKit.Chalk(Theme.HeadingSize).Inked(BoardInk.Yellow).Sized(SlateWidth - 64, 64).At(0, 146),
                screen.flashquestion_text = new FlashLine(numberSize: 150, descriptionSize: 33).Sized(SlateWidth - 64, 240).At(0, -24),
                Mark(screen, worldmatchStu.Correct, Icons.Tick, BoardInk.Green),
                Mark(screen, worldmatchStu.Wrong, Icons.Cross, Theme.Vermilion.Tint),
                Puppets.Mascot(220, MascotAct.Wave).At(0, -40).EachTick(mascot => mascot.Opacity = IsIdle(screen) ? 1 : 0)).At(SlateX, 50),
            Answer(screen).At(SlateX, -248),
            Companion(screen).At(KeypadX, -100),
            screen.ansInputBroad = Keypad(screen).At(KeypadX, 6).Hidden(),
            Kit.Secondary("Keyboard", screen.setKeyBroad, Icons.Keyboard).Sized(256, 68).At(KeypadX, -296)
                .EachTick(button => button.Text = screen.ansInputBroad.Active ? "Hide keys" : "Keyboard")).Hidden().RunBy(screen);
    }

    /// <summary>The slate has nothing to show, and no question has begun.</summary>
    static bool IsIdle(worldmatchStu screen) => screen.queindex < 0 && screen.flashquestion_text.Text == "";

    /// <summary>An icon that shows above the slate's line while that begins with a verdict.</summary>
    static Node Mark(worldmatchStu screen, string verdict, Symbol symbol, Color color) => new Icon(symbol, color, 80).At(0, 62)
        .EachTick(mark => mark.Opacity = screen.flashquestion_text.Text.StartsWith(verdict, StringComparison.Ordinal) ? 1 : 0);

    static Node Scores(worldmatchStu screen)
    {
        // The label lists are as long as the longest round the editor offers, and equally long, so
        // that Zip pairs each score with its time.
        const int Rows = ParDorpSet.MostQuestions;
        screen.queScoreTexts = [.. Enumerable.Range(0, Rows).Select(_ => Kit.Strong().Left().Sized(130, 32).At(-33, 0))];
        screen.queTimeTexts =
            [.. Enumerable.Range(0, Rows).Select(_ => Kit.Caption().Inked(Theme.Blue.Color).Right().Sized(60, 32).At(68, 0))];
        return Kit.Panel(240, 580,
            Kit.Heading("This round").At(0, 256),
            Kit.Column(12, Kit.Picture(Arts.Star, 96), Kit.Body("Your points for each question will show here.").Sized(200, 90))
                .EachTick(note => note.Opacity = screen.matchQues.Count == 0 ? 1 : 0),
            Kit.Column(6, screen.queScoreTexts.Zip(screen.queTimeTexts, ScoreRow)).At(0, -26));
    }

    static Node ScoreRow(Label score, Label time) => Kit.Tile(Theme.White, 216, 44, score, time).EachTick(row =>
    {
        // A numbered cell without a time is a question not yet judged. The space in the test
        // matters: "2) 0" gets Vermilion, while "2) 50" also ends in 0 but gets Jade.
        var tone = time.Text == "" ? Theme.White : score.Text.EndsWith(" 0", StringComparison.Ordinal) ? Theme.Vermilion : Theme.Jade;
        row.Color = score.Text == "" ? Colors.Clear : tone.Tint;
    });

    /// <summary>
    /// Digits are accepted before the answer phase too, so the blue border tells when Check can
    /// act.
    /// </summary>
    static Node Answer(worldmatchStu screen) => Kit.Panel(SlateWidth, 164,
        new Box(Colors.White, radius: 12) { BorderWidth = 4 }.Sized(584, 84).At(-44, 26)
            .With(screen.answerText = Kit.Sum().Right().Sized(552, 72))
            .EachTick(box => box.BorderColor = screen.ansewerIng ? Theme.Blue.Color : Theme.Line),
        Kit.IconButton(Icons.Info, "Describe the question", screen.AppealQueMessaga).Sized(72, 72).At(298, 26),
        new Icon(Icons.Clock, Theme.Blue.Color, 30).At(-318, -48),
        screen.timeSlider = Kit.Bar(Theme.Blue, 524, 18).At(-28, -48),
        screen.t_countText = Kit.Heading().Inked(Theme.Blue.Color).Right().Sized(90, 32).At(290, -48));

    static Node Keypad(worldmatchStu screen) => Kit.Panel(256, 488, Kit.Column(12,
        Kit.Keypad(screen.inputAnswer, screen.backAnswer, keyHeight: 88),
        Kit.Primary("Check", screen.answerEnter, Icons.Tick).Lettered(Theme.KeySize).Sized(232, 72).OnKey(Key.Enter)));

    /// <summary>The player's own warrior, which cheers a right answer and a round won.</summary>
    static Node Companion(worldmatchStu screen)
    {
        const float CheerSeconds = 2;
        var warrior = Puppets.Warrior(studentData.loadPetName()).Sized(256, 256);
        screen.Judged += won =>
        {
            if (won)
                warrior.Animate(Cheer());
        };
        return warrior.WhenHidden(_ => warrior.Play(Act.Idle));

        // The burst's 112 is the slate's y of 50 plus the mark's 62, so the sparkles start at the
        // tick; if either moves, this has to follow.
        Routine Cheer()
        {
            warrior.Play(Act.Happy);
            Particles.Burst(screen.Node, new Vector2(SlateX, 112), Effects.Sparkles);
            yield return Wait.Seconds(CheerSeconds);
            warrior.Play(Act.Idle);
        }
    }
}
