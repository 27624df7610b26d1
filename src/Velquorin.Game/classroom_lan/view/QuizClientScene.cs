/*
 * Builds the pupil's side of the quiz and connects it to a UIManager, a ClientLogic and a
 * NetworkEventManager. The builder methods store their controls in the screen's fields, and the
 * EachTick handlers watch those fields and the client to switch the prompts and the mascot. Board
 * and Mascot are built before Form and Keypad, so they may read the later controls only from
 * within their tick handlers.
 */
namespace Velquorin.Game;

/// <summary>The pupil's quiz screen: the board, the keypad, and the form for joining the teacher.</summary>
[Scene(SceneIndex.QuizClient, "26quizClient")]
sealed class QuizClientScene : Scene
{
    const float KeyWidth = 93;
    /// <summary>
    /// Three keys and two gaps of 8 make 295, the same as the lowest row: 93 for "C", a gap of 8
    /// and 194 for "Send".
    /// </summary>
    const float KeypadWidth = 3 * KeyWidth + 16;
    const int LongestAnswer = 18;

    readonly UIManager screen = new(LanSetup.Pupil);
    readonly NetworkEventManager transport = new();
    readonly ClientLogic client = new();

    // The client comes first, so that it is listening when the screen starts and hands it the pupil's name.
    protected override Node Build() => Kit.Group(
        new Node("GameManager").RunBy(transport, client),
        SpeechView.Build(out client.voice),
        Kit.Page(Backdrops.Of("classroom_lan/art/classroom"), screen,
            TopBar(),
            Board().At(-172, 56),
            Mascot().At(-524, -246),
            Form().At(-76, -254),
            Keypad().At(452, -40),
            HintView.Build(out transport.HintCon, caption: "OK")));

    Box TopBar()
    {
        var bar = Kit.TopBar(backMain.backMainSence, out var title, out var subtitle,
            Kit.Stat(Theme.Blue, new Icon(Icons.Clock, Theme.Blue.Color), "Your time", out var timer));
        (title.Text, subtitle.Text, timer.Text) = ("Classroom Quiz", "Your teacher asks, you answer", "00:00");
        (screen.clientQuestionTypeText, screen.answerTimerText) = (subtitle, timer);
        return bar;
    }

    Node Board()
    {
        var listening = Kit.Column(12, new Icon(Icons.Speaker, Chalk.Green, 130), Kit.Title("Listen").Inked(Chalk.White)).Hidden();
        var nextStep = Kit.Heading("Type the address on your teacher's board, then tap Join").Inked(Chalk.Yellow).Sized(760, 36).At(0, 160);
        // Whether the address field can be edited decides if the pupil still sees the prompt to
        // join. Form creates that field after this board, which is why it is looked up at each
        // tick.
        return new QuestionBoard(screen, new Vector2(888, 400), fontSize: 60, zoom: 1.7f).With(listening, nextStep)
            .EachTick(_ => (listening.Active, nextStep.Active) = (client.IsSpeaking, screen.hostipText.Interactable));
    }

    /// <summary>Cheers a right answer, under confetti.</summary>
    Node Mascot()
    {
        var cheering = false;
        return Puppets.Mascot(200).EachTick(mascot =>
        {
            // Acts on a change alone. When the board's text becomes the word for a right answer,
            // the two sides differ for one tick: the mascot cheers and the confetti bursts once.
            // When the text changes again, the mascot goes back to idle without confetti. A second
            // right answer is cheered only if a tick has seen another text in between.
            if (cheering == (screen.questionDisplayText.Text == ClientLogic.Correct))
                return;
            cheering = !cheering;
            mascot.Play(cheering ? MascotAct.Cheer : MascotAct.Idle);
            if (cheering)
                Particles.Burst(screen.Node, screen.questionDisplayText.CanvasPosition, Effects.Confetti);
        });
    }

    Box Form()
    {
        screen.nameInputField = Kit.Field("Name", 220);
        (screen.nameInputField.Changed, screen.nameInputField.MaxLength) = (screen.OnUserNameChange, NetworkEventManager.LongestName);
        return Kit.Panel(696, 164, Kit.Row(16,
            Kit.Labelled("Teacher's IP address", JoinForm.Address(screen, 250)),
            Kit.Labelled("Your name", screen.nameInputField),
            Kit.Column(12, JoinForm.Join(screen, 150), JoinForm.Leave(screen, 150))));
    }

    Box Keypad()
    {
        var field = screen.answerInputField = new TextField(Theme.Skin, "Answer", Theme.KeySize)
        {
            MaxLength = LongestAnswer,
            Accepts = character => char.IsAsciiDigit(character) || character == '-',
            Changed = screen.OnAnswerTyped,
        };
        var digits = Kit.Keypad(
            screen.OnAnswerNumberButtonClicked, Press(UIManager.BackspaceKey), point: Press(UIManager.MinusKey), KeyWidth, keyHeight: 88);

        // Answers are whole but can be negative, so the point's key is the minus here.
        digits.Children.OfType<Button>().Single(key => key.Text == ".").OnKey(Key.Minus).Text = "−";
        var keys = Kit.Column(8, digits, Kit.Row(8,
            Kit.KeypadKey("C", Press(UIManager.ClearKey), Key.C).Sized(KeyWidth, 88),
            Kit.Primary("Send", () => screen.OnButtonClicked(ConstForUI.SEND_ANSWER), Icons.Send)
                .Lettered(Theme.KeySize).Sized(2 * KeyWidth + 8, 88).OnKey(Key.Enter)));
        // Collected once the rows are complete, so that "C" and "Send" are among the keys as well
        // as the digits.
        screen.answerKeys = [.. keys.Tree().OfType<Button>()];
        // Comes after the field and the keys have been handed to the screen, and starts the keypad
        // off locked.
        screen.AllowAnswer(false);
        return Kit.Panel(KeypadWidth + 32, 592, Kit.Column(12, field.Sized(KeypadWidth, 72), keys));

        Action Press(int id) => () => screen.OnAnswerNumberButtonClicked(id);
    }
}
