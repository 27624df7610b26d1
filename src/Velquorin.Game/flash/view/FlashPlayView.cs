/*
 * Builds the playing screen and stores in the flashcon the texts, bars, panels and buttons that it
 * works on. Most of the look is not pushed by the controller: ticks read screen.Phase and
 * screen.Countdown and switch the marks, prompt, border and characters to match. Player input goes
 * the other way, from the keypad and buttons straight to the screen's methods. A new phase
 * therefore has to be considered in each tick that compares Phase.
 */
namespace Velquorin.Game;

/// <summary>The game itself: the slate on which numbers flash, the answer below it, the keypad and the tips.</summary>
/// <remarks>While a question is asked, nothing but the slate changes: the characters move only after a right answer.</remarks>
static class FlashPlayView
{
    const float SideX = 496;
    const float SideWidth = 240;
    const float SlateWidth = 720;
    const float FootY = -316;
    const float KeypadScale = 0.65f;

    /// <summary>
    /// Both slide points are in the coordinates of the keypad's own frame, not of the page; Keypad
    /// converts them so that KeypadIn lands on KeypadPlace.
    /// </summary>
    static readonly Vector2 KeypadIn = new(377, -38);
    static readonly Vector2 KeypadOut = new(377, -644);
    static readonly Vector2 KeypadPlace = new(SideX, 40);

    /// <summary>
    /// The mascot turns transparent while an answer is typed because the keypad's place overlaps
    /// it: the keypad reaches down to -176, and the mascot's top is at -40. The Tips panel likewise
    /// covers the warrior's place on the left.
    /// </summary>
    public static Node Build(flashcon screen)
    {
        var warrior = studentData.loadPetName();
        return Kit.Group(
            SpeechView.Build(out screen.soundCon),
            Onlooker(screen, Puppets.WarriorArt(warrior), Puppets.Warrior(warrior).Set(puppet => puppet.Play(Act.Happy)))
                .At(-SideX, -160).Scaled(-1, 1),
            Onlooker(screen, Arts.Get("look/art/mascot"), Puppets.Mascot(state: MascotAct.Cheer)).At(SideX, -160)
                .EachTick(mascot => mascot.Opacity = screen.Phase == FlashPhase.Answering ? 0 : 1),
            Slate(screen),
            Answer(screen),
            screen.listHintPanel = Tips(screen).Hidden(),
            screen.lisHintButton = Kit.Button(Theme.Gold, "Open Tips", screen.SetLishint, Icons.Bulb)
                .Sized(SideWidth, Theme.ControlHeight).At(-SideX, Kit.ContentTop - 28).Hidden(),
            screen.ReStartButton = Kit.Secondary("Restart", screen.restartmenu, Icons.Again)
                .Sized(SideWidth, Theme.ControlHeight).At(-SideX, FootY),
            Kit.Secondary("End game", screen.lateSetGameOver, Icons.Flag).Sized(SideWidth, Theme.ControlHeight).At(SideX, FootY),
            Keypad(screen));
    }

    /// <summary>
    /// The still picture and the cheering puppet share one spot, and exactly one is active. The
    /// inner assignment sets the puppet from the phase, and the picture gets the opposite.
    /// </summary>
    static Node Onlooker(flashcon screen, Art still, Puppet cheering)
    {
        var picture = Kit.Picture(still, SideWidth);
        return Kit.Group(picture, cheering.Sized(SideWidth, SideWidth).Hidden())
            .EachTick(_ => picture.Active = !(cheering.Active = screen.Phase == FlashPhase.Right));
    }

    static Node Slate(flashcon screen)
    {
        // With index - 1 the beads stand at -128, 0 and 128, which is centred for a countdown of
        // three; another length needs another offset.
        var beads = Enumerable.Range(0, flashcon.CountdownSeconds)
            .Select(index => Kit.Picture(Arts.Bead, 112).At(128 * (index - 1), 0)).ToList();
        var ear = Kit.Picture(Arts.Get("flash/art/ear"), 300, 220).At(0, -12);
        var right = FlashLook.Verdict(Theme.Jade, Icons.Tick);
        var wrong = FlashLook.Verdict(Theme.Vermilion, Icons.Cross);
        var prompt = Kit.Text("Type your answer", Theme.KeySize, Theme.Gold.Tint).At(0, 128);
        // Read once during the build and captured by the tick, so the mode has to be set before
        // this slate is built.
        var listening = flashcon.GameMode == flashcon.ListeningMode;
        return Kit.Group(
                Blackboard.Furnished(SlateWidth - 4, 420),
                Kit.Group(beads.Select(bead => bead.Hidden())),
                ear.Hidden(),
                prompt.Hidden(),
                Kit.Row(12, right, wrong, screen.timeText = Kit.Text("", Theme.KeySize, Theme.Gold.Tint)).At(0, 128),
                screen.flashquestion_text = Kit.Text("", 150).Sized(SlateWidth - 96, 200).At(0, -4).Set(text => text.Wraps = false))
            .At(0, 44)
            .EachTick(_ =>
            {
                // A bead is lit while its index is below the countdown, so they go out from the
                // right as it falls to 0.
                foreach (var (index, bead) in beads.Index())
                    bead.Active = index < screen.Countdown;
                prompt.Active = screen.Phase == FlashPhase.Answering;
                ear.Active = listening && screen.Phase == FlashPhase.Asking;
                (right.Active, wrong.Active) = (screen.Phase == FlashPhase.Right, screen.Phase == FlashPhase.Wrong);
            });
    }

    static Box Answer(flashcon screen)
    {
        // The inner width is 672. The heading takes -336 to -180 and the box, 504 wide around 84,
        // takes -168 to 336, so both edges are flush with a gap of 12. The time bar and the
        // answer's time share the line at -48, and the bar is transparent outside the answering
        // phase.
        const float InnerWidth = SlateWidth - 48;
        screen.timeSlider = Kit.Bar(Theme.Blue, InnerWidth - 38, 20);
        var box = new Box(Colors.White, radius: 12) { BorderWidth = 4 }.Sized(InnerWidth - 168, 80).At(84, 20);
        return Kit.Panel(SlateWidth, 152,
                Kit.Heading("Your answer").Inked(Theme.SoftInk).Left().Sized(156, 40).At(78 - InnerWidth / 2, 20),
                box.With(screen.answerText = Kit.Sum().Right().Sized(box.Width - 36, 68).Set(text => text.Wraps = false)),
                screen.timeBar = Kit.Row(12, new Icon(Icons.Clock, Theme.Blue.Color), screen.timeSlider)
                    .At(0, -48).Hidden().EachTick(bar => bar.Opacity = screen.Phase == FlashPhase.Answering ? 1 : 0),
                screen.ansTimeText = Kit.Body().Inked(Theme.SoftInk).Right().Sized(InnerWidth, 28).At(0, -48))
            .At(0, -268)
            .EachTick(_ => box.BorderColor = screen.Phase switch
            {
                FlashPhase.Answering => Theme.Blue.Color,
                FlashPhase.Right => Theme.Jade.Color,
                FlashPhase.Wrong => Theme.Vermilion.Color,
                _ => Theme.Line,
            });
    }

    static Box Tips(flashcon screen) => Kit.Panel(SideWidth, 464,
        Kit.Caption("The question").Sized(SideWidth - 32, 24).At(0, 208),
        screen.lisHintText = Kit.Title().Right().Top().Sized(SideWidth - 48, 408).At(0, -16).Set(text => text.LineSpacing = 1.15f))
        .At(-SideX, -44);

    /// <summary>The keypad slides in its own frame, which brings the end of the slide to its place beside the slate.</summary>
    static Node Keypad(flashcon screen)
    {
        const float KeyWidth = 68;
        screen.gameinputPanel = new automove { startTarget = KeypadIn, endTarget = KeypadOut };
        var keypad = Kit.Panel(SideWidth, 432, Kit.Column(10,
            Kit.Keypad(screen.inputAnswer, screen.backAnswer, keyWidth: KeyWidth),
            KeypadView.Check(screen.answerEnter).Sized(3 * KeyWidth + 16, 68)));
        // The frame is scaled by 1 / 0.65, so the local point KeypadIn (377, -38) becomes about
        // (580, -58). Subtracting that from KeypadPlace gives an origin near (-84, 98), which puts
        // the keypad at (496, 40). The keypad's own 0.65 cancels the frame's scale, so it appears
        // at full size. Changing only one of the two scales would alter its size.
        var origin = KeypadPlace - KeypadIn / KeypadScale;
        return Kit.Group(keypad.Scaled(KeypadScale).Hidden().RunBy(screen.gameinputPanel)).At(origin.X, origin.Y).Scaled(1 / KeypadScale);
    }
}
