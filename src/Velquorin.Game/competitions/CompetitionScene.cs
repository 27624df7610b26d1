/*
 * Assembles the competition scene as one tree of nodes around a single schoolMatch, screen, which
 * holds the shared state. Helpers build the panels, hand their controllers back into screen's
 * fields through out parameters, and wire the buttons to screen's methods. After that screen
 * drives the panels, while the ShownWhile conditions read its state to decide what is visible. The
 * two competitions share the sheets, the clock and the pop-ups, but have their own set-up, end,
 * review and ranking panels.
 */
namespace Velquorin.Game;

/// <summary>The three sheets on a desk, with the set-up, the results and the rankings of both competitions over them.</summary>
[Scene(SceneIndex.Competitions, "17competitions")]
sealed partial class CompetitionScene : Scene
{
    const float SecondsToStopTyping = 1;

    readonly schoolMatch screen = new();
    readonly timeCount clock = new() { dottypes = TimedotTypes.No };

    protected override Node Build()
    {
        // Built ahead of the page because the set-up pages need the rank data for their buttons,
        // yet placed late in it so that the rankings lie over those pages.
        var schoolRanking = CompetitionRankingView.Build(out var schoolRanks, RankDataType.School);
        var internationalRanking = CompetitionRankingView.Build(out var internationalRanks, RankDataType.DRUV);
        // The order of the children matters twice. Later ones lie over earlier ones, and they are
        // also evaluated in turn: PaperList takes the value of screen.testEndPanel, so EndPanel
        // must have filled it by then. The conditions are lambdas, so they can name panels that
        // are assigned further down.
        return Kit.Page(Backdrops.Desk,
            Kit.ShownWhile(() => screen.testEndHint.Node.Active && !screen.testingEnd, Backdrops.PaleGarden),
            Sheets(),
            Kit.ShownWhile(() => screen.IsReading && screen.AutoRun == schoolMatch.ReadPaper, ReadingNote()),
            Kit.ShownWhile(() => screen.MayRead, Kit.Button(Theme.Gold, "Read the questions", screen.OfferReading, Icons.Eye)
                .Lettered(Theme.BodySize).Sized(256, 48).At(212, 248)),
            // Between two papers the tabs stay usable, so the pop-up dims them and this shields what lies behind them.
            Kit.ShownWhile(() => screen.waitnextHint.Node.Active, Kit.Shield()),
            Kit.ShownWhile(() => screen.nowType != schoolMatch.NoSheet && !screen.IsReading,
                screen.MatchChosePanel = SheetTabs.Build(screen.MatchChangeInput, () => screen.nowType).Hidden()),
            NextPaperPopUp().Set(popUp => popUp.BlocksPointer = false),
            screen.gameSetPanel = SchoolSetUp(schoolRanks),
            screen.gameSetPanelDRUV = InternationalSetUp(internationalRanks),
            EndPanel(CompetitionLook.School, out screen.testEndPanel),
            EndPanel(CompetitionLook.International, out screen.testEndPanelDRUV),
            Kit.ShownWhile(ShowsOwnGroup, screen.gruoupHint = GroupLabel(), screen.gruoupHintDRUV = GroupLabel()),
            PaperList(CompetitionLook.School, screen.testEndPanel, out screen.SelcetCheckPanel),
            PaperList(CompetitionLook.International, screen.testEndPanelDRUV, out screen.SelcetCheckPanelDRUV),
            schoolRanking,
            internationalRanking,
            Curtain(),
            ReadingPrompt(),
            SubmitView.Build(out screen.leaveHint, screen.BackMainSence, screen.Stay),
            SubmitView.Build(out screen.endHint, () => screen.MatchEndInput(true), () => screen.MatchEndInput(false)),
            HintView.Build(out screen.testEndHint, screen.SkipToResults, "Results"),
            NetworkPopUp())
            .RunBy(clock, screen);
    }

    /// <summary>
    /// Multiplication and division use the same view, told apart by the test type passed for
    /// division. All three sheets report to the same two methods of screen.
    /// </summary>
    Node Sheets()
    {
        var sheets = Kit.Group(
            RowSheetView.Build(out screen.abHorCon, screen.LeaveSheet, screen.MatchReadyEnd),
            ProductSheetView.Build(out screen.abMulCon, screen.LeaveSheet, screen.MatchReadyEnd),
            ProductSheetView.Build(out screen.abDivCon, screen.LeaveSheet, screen.MatchReadyEnd, abtest_mul.testType.div));
        screen.abHorCon.MinusButton.Active = false;
        return sheets;
    }

    /// <summary>Enter also turns to the next question, so a pupil who is cut off by the clock must not start a paper with it.</summary>
    Node NextPaperPopUp()
    {
        var popUp = HintView.Build(out screen.waitnextHint, screen.nextStep, "Next");
        var next = screen.waitnextHint.BackButton!;
        clock.timeoverEvent += _ =>
        {
            // When the clock runs out, Next loses its shortcuts and gets Enter back one second
            // later. Only the key is held off: the button's click action is untouched.
            next.Shortcuts = [];
            screen.CallAfter(SecondsToStopTyping, () => next.OnKey(Key.Enter));
        };
        return popUp.With(Kit.Back(screen.LeaveSheet).At(-588, 320));
    }

    Node EndPanel(CompetitionLook look, out schoolTesEnd panel) =>
        PaperResultsView.Build(out panel, [.. look.Papers.Select(paper => paper.Name)],
            Kit.Secondary("Play again", screen.ResetScene, Icons.Again),
            Kit.Primary("Review", () => screen.setCheckQueAns(true), Icons.Eye),
            Kit.Secondary("Menu", screen.BackMainSence, Icons.Home).OnKey(Key.Escape))
        .With(
            Kit.Bubble(208, 176, new Vector2(0, -112), Kit.Body(look.Rules).Sized(184, 156)).At(-518, 52),
            Puppets.Warrior(studentData.loadPetName()).Sized(230, 230).At(520, -190).Set(warrior => warrior.Play(Act.Happy)));

    /// <summary>
    /// The list and the results must belong to the same competition as the look, since the cards
    /// are built from both. The controller is made first because the page takes it as a component,
    /// and its MainHint and hintText are filled while the children are built.
    /// </summary>
    Node PaperList(CompetitionLook look, schoolTesEnd results, out HintPanel list)
    {
        list = new HintPanel();
        return Kit.Page(Backdrops.PaleGarden, list,
            Kit.TopBar(() => screen.setCheckQueAns(false), "Review your answers", look.Title),
            Puppets.Mascot(250, MascotAct.Point).Scaled(-1, 1).At(500, -200),
            list.MainHint = Kit.Panel(980, 540,
                list.hintText = Kit.Heading("Choose a paper to see your answers beside the right ones.").Sized(920, 36).At(0, 226),
                PaperCards.Choice(look, 924, 428, results, screen.selectCheckAns).At(0, -28)).At(-126, -40)).Hidden();
    }

    Node Curtain()
    {
        // The component holds the node that it works on, and that same node runs it; screen keeps
        // the component so that it can reach the curtain.
        screen.blackPanel = new blackPanelChanging { BlackPanle = ExaminationScene.Blackout() };
        return screen.blackPanel.BlackPanle.RunBy(screen.blackPanel);
    }

    /// <summary>Stands in the keypad's place during a reading.</summary>
    static Node ReadingNote() => Kit.Panel(256, SheetFrame.PaperHeight,
        Kit.Tile(Theme.Gold, 224, 224, Kit.Picture(Arts.Get("shell/art/image"), 196)).At(0, 148),
        Kit.Heading("Work them out").Sized(224, 36).At(0, 0),
        Kit.Body("The questions turn by themselves. The clock has stopped, and the keypad comes back after the last one.")
            .Inked(Theme.SoftInk).Top().Sized(216, 200).At(0, -128)).At(488, -60);

    Node ReadingPrompt()
    {
        var popUp = SubmitView.Build(out screen.AutoSelectPanel,
            () => screen.SetAutoQues(schoolMatch.ReadPaper), () => screen.SetAutoQues(schoolMatch.Declined));
        var question = screen.AutoSelectPanel.hintText.Sized(608, 64).At(0, 84);
        question.Text = "Show the questions one after another?\nThe clock stops meanwhile.";
        // Added to the question's own parent, so that the stepper appears and goes with the
        // prompt. The question was moved up to 84 to leave room for this row at 6.
        question.Parent!.Add(Kit.Row(16,
            Kit.Strong("Time for each question").Inked(Theme.SoftInk).Right().Sized(244, 30),
            Kit.Stepper("Pause", 220, screen.SetAutoSpeed, out screen.autoWaitTimeText))
            .At(0, 6));
        return popUp;
    }

    /// <summary>While the result is being uploaded it shrinks to a notice in the corner, so that the end panel stays in use.</summary>
    Node NetworkPopUp()
    {
        var popUp = (Box)HintView.Build(out screen.netHint, screen.DismissFailure);
        var button = screen.netHint.BackButton!.OnKey(Key.Enter, Key.Escape);
        // A child of the pop-up itself and not of MainHint, so that it stays visible when Shrink
        // hides MainHint.
        var notice = popUp.Add(Kit.Panel(208, 56, Kit.Row(10, Kit.Spinner(32), Kit.Strong(Notices.Connecting))).At(504, 246));
        // Showing the pop-up picks the layout from testingEnd alone; each tick then also looks at
        // the button. During an upload with the button inactive only the notice shows; once the
        // button is active the full pop-up returns, so that it can be dismissed. When testingEnd
        // is false it stays full size.
        return popUp.WhenShown(_ => Shrink(screen.testingEnd)).EachTick(_ => Shrink(screen.testingEnd && !button.Active));

        // Small also means a clear scrim that lets the pointer through; these must change
        // together, or an unseen pop-up would block the end panel.
        void Shrink(bool small)
        {
            notice.Active = small;
            popUp.BlocksPointer = screen.netHint.MainHint.Active = !small;
            popUp.Color = small ? Colors.Clear : Theme.Scrim;
        }
    }
}
