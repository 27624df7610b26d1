/*
 * Builds the practice as one node tree around a new idenCon, whose fields the builders fill as the
 * tree is made. The set-up panel starts a paper through that screen, and the row sheet, hints and
 * results all act on the same instance. Leaving destroys the screen's node. "Again" joins Close
 * and Open into one delegate, which runs them in that order, so the old panel is destroyed before
 * a new one is added.
 */
namespace Velquorin.Game;

/// <summary>The school practice as a panel of its own, with its controller, its row sheet and its results.</summary>
static class SchoolPracticeView
{
    const float InnerWidth = 520;

    /// <summary>Puts a fresh practice in front of the running scene. It removes itself when the pupil leaves it.</summary>
    public static void Open() => Scenes.Canvas.Add(Build());

    /// <summary>
    /// teseMode is static, so it outlives a panel and is set again for each one.
    /// </summary>
    static Node Build()
    {
        idenCon.teseMode = idenCon.SchoolPractice;
        var screen = new idenCon { IdenTimeCount = new timeCount() };
        var sheet = RowSheetView.Build(out var rows, screen.GoBack, screen.OpenTestEndHint, clockCaption: "Time");
        rows.MinusButton.Active = false;
        screen.testtypePanel = [rows];

        return Kit.Page(Backdrops.Desk, screen,
            sheet.With(SheetTabs.Row(SheetTabs.Tab(ExamSection.Rows, screen.changtestType, () => screen.testtype))),
            screen.testSet = SetUp(screen, Close),
            PaperResultsView.Build(out screen.schoolEndcon, idenCon.schoolStepName,
                Kit.Secondary("Again", (Action)Close + Open, Icons.Again),
                Kit.Primary("Done", Close, Icons.Tick).OnKey(Key.Enter, Key.Escape)),
            SubmitView.Build(out screen.leaveHint, Close, screen.Stay),
            SubmitView.Build(out screen.testEndHint, out screen.testHintButton, () => screen.testEnd(false), screen.returnTest),
            screen.BlackPanle = ExaminationScene.Blackout())
            .Named("schoolPractice");

        void Close() => screen.Node.Destroy();
    }

    /// <summary>
    /// The dropdown offers a single group, so its only index is 0, which dropchang_school turns
    /// into group 1. The panel is registered in gamesets under the same SchoolPractice value that
    /// Build puts in teseMode.
    /// </summary>
    static Node SetUp(idenCon screen, Action close) => Kit.Page(Backdrops.PaleGarden,
        Kit.TopBar(close, "School practice", "Rehearse the school competition"),
        screen.gamesets[idenCon.SchoolPractice] = Kit.Panel(InnerWidth + 56, 468, Kit.Column(20,
            Kit.Tile(Theme.Plum, InnerWidth, 168,
                Kit.Picture(Arts.Get("shell/art/school"), 148).At(-170, 0),
                Kit.Body("Four papers of forty sums. There is no time limit, and nothing goes into your record.")
                    .Left().Sized(320, 140).At(84, 0)),
            Kit.Row(8, idenCon.schoolStepName.Select(name => Kit.Chip(Theme.Blue, name))),
            Kit.Labelled("Group",
                screen.SchoolDrop = Kit.Dropdown(InnerWidth, screen.dropchang_school, idenCon.schoolLvName[idenCon.PracticeGroup])),
            Kit.Primary("Start", () => screen.startTest(ExamKind.SchoolPractice), Icons.Play).Sized(InnerWidth, 68).OnKey(Key.Enter)))
            .At(0, -42));
}
