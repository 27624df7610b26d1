/*
 * Builds the node tree of the practice screen and hands its parts to one otherPar, which runs the
 * sets and switches the panels on and off. Control comes back through the buttons' callbacks, the
 * Judged event and the handlers run each tick, which read the state of screen to decide what can
 * be pressed. The order of building matters, since some parts use fields of screen that earlier
 * ones assign.
 */
namespace Velquorin.Game;

/// <summary>The extra practice screen, in a study: the choice of a set, the row sheet, and the abacus that plays a missed sum.</summary>
[Scene(SceneIndex.ExtraPractice, "14extra")]
sealed partial class ExtraPracticeScene : Scene
{
    const string Study = "games/extra_practice/art/study";
    const int PlayRods = 9;

    readonly otherPar screen = new();

    protected override Node Build()
    {
        var bar = Kit.TopBar(GoBack, "Extra practice", "Beat the clock",
            screen.ParMessageText = Kit.Heading("What would you like to practise?").Inked(Theme.Plum.Color).Right().Sized(760, 34),
            new Node(),
            ClockView.Build(out screen.GameTimeCon));
        // Kept in the order of ExerciseList.All, because otherListOpen picks the page to show by
        // its index.
        screen.otherList = [.. ExerciseList.All.Select(list => ExerciseListView.Build(list).At(0, -40).Hidden())];

        // Arguments are evaluated from first to last: Sheet has to come before Progress, which
        // subscribes to the ansHint that Sheet assigns.
        return Kit.Page(Backdrops.Of(Study), screen,
            Sheet(),
            screen.playHint = DemonstrationOffer.Build(Answer, height: 462).At(488, -15),
            screen.otherPlayPanel = Demonstration().Hidden(),
            screen.indexPanel = Progress().At(0, 244).Hidden(),
            screen.GameSetPanel = Choices(),
            Kit.Group(screen.otherList),
            bar,
            screen.blackPanel = Backdrops.Of(Study));

        void Answer(bool watch)
        {
            if (watch)
                screen.openPlay();
            else
                screen.setNextQue();
        }
    }

    void GoBack()
    {
        // From the choices, Back leaves for the menu. From a set or a list it reloads the scene,
        // which brings the choices back; the chosen levels outlast that because
        // otherPar.dropsIndex is static.
        if (screen.GameSetPanel.Active)
            otherPar.BackParSence();
        else
            otherPar.RePlaySence();
    }

    Node Sheet()
    {
        var mascot = Puppets.Mascot(170).At(-120, -84);
        var warrior = Puppets.Warrior(studentData.loadPetName()).Sized(170, 170).At(120, -84);
        // The button follows answering on each tick, so it stays disabled from a judged answer
        // until the next question is shown.
        var check = Kit.Primary("Check", screen.checkAns, Icons.Tick).EachTick(button => button.Interactable = screen.answering);
        screen.RightAnsText = Kit.Title().Inked(Theme.Jade.Color).Right().Sized(230, 52).Hidden()
            .With(Kit.Strong("Right answer").Inked(Theme.SoftInk).Left().Sized(170, 28).At(-198, 0));
        var howTo = Kit.Body("Work down the column, type the total and press Check.").Inked(Theme.SoftInk).Sized(340, 60);
        screen.line = RowSheetView.BuildSingle(out screen.otherParAppeal, out screen.quepanel, check,
            Kit.Tile(Theme.Gold, PagedSheetParts.Width, 132,
                howTo,
                DrillHint.Build(out screen.ansHint, "ansHint", mascot, warrior).At(-52, 30),
                screen.RightAnsText.At(88, -30)).At(0, 86).EachTick(_ => howTo.Active = screen.answering),
            mascot,
            warrior).Hidden();
        screen.inputPanel = screen.otherParAppeal.keyBroad;
        screen.ParNoText = screen.otherParAppeal.horQeuIndexText;
        return screen.line;
    }

    /// <summary>A bead for each question of the set, which turns into its tick or cross.</summary>
    Node Progress()
    {
        const float BeadSize = 28;
        const float Pitch = 36;
        var beads = Kit.Row(Pitch - BeadSize);
        var tray = Kit.Patch(Theme.Paper, 0, 42, 21).With(beads);
        screen.ansHint.Judged += right =>
        {
            // queIndxe still points at the judged question, since setNextque moves it on only
            // after the verdict, so the mark lands on that question's own bead.
            var mark = beads.Children[screen.queIndxe].Add(Kit.Mark(right, 30));
            mark.Pop();
            if (right)
                Particles.Burst(Scenes.Canvas, mark.CanvasPosition, Effects.Sparkles);
        };
        return tray.WhenShown(_ =>
        {
            // The number of beads is known only once a set is drawn, so they are made when the
            // tray is shown; startPar fills horizontalPlusqueKu before it activates indexPanel.
            beads.With(screen.horizontalPlusqueKu.Select(_ => Kit.Patch(Theme.Track, BeadSize, BeadSize, BeadSize / 2)));
            // A bead takes a pitch of 36, its own 28 and a gap of 8, and a quarter of a pitch is
            // left over for the ends: 10 beads give a width of 369.
            tray.Width = (beads.Children.Count + 0.25f) * Pitch;
        });
    }

    Node Demonstration()
    {
        Button[] controls =
        [
            Kit.Button(Theme.Gold, "Again", screen.RePlay, Icons.Again).Sized(150, 64),
            Kit.Primary("Next question", screen.setNextQue, Icons.Next).Sized(250, 64).OnKey(Key.Enter),
        ];
        // Canvasplayer starts empty: openPlay moves the question's column into it, where it is
        // drawn at 0.46 of its size.
        return Kit.Page(Backdrops.Of(Study),
            QuestionCard.Build(
                QuestionCard.Caption(),
                screen.Canvasplayer = Kit.Group().Named("Canvasplayer").Scaled(0.46f).At(-5.5f, 18),
                screen.PlayAns = Kit.Title().Inked(Theme.Jade.Color).Sized(QuestionCard.Width - 24, 52).At(0, -150)),
            QuestionCard.Mascot(),
            QuestionCard.Bubble(
                Kit.Column(6,
                    Kit.Strong("Watch and copy. The clock is waiting for you.").Left().Sized(500, 26),
                    Kit.Body("The last two rods are tenths and hundredths.").Inked(Theme.SoftInk).Left().Sized(500, 26)).At(-221, 0),
                Kit.Row(12, controls).Right().At(475, 0)),
            Abacuses.Demonstration(screen.abcon = new abacus_con(), PlayRods, decimalRods: 2).Scaled(0.98f).At(30, 32)).EachTick(_ =>
        {
            // Locked from the request until the abacus has finished, in step with the checks at
            // the top of RePlay and setNextQue.
            foreach (var control in controls)
                control.Interactable = !screen.IsDemonstrating;
        });
    }
}
