namespace Velquorin.Game;

/// <summary>The examination: its choice of grade, its three answer sheets with their tabs, its chooser and its results.</summary>
[Scene(SceneIndex.Examination, "11examination")]
sealed class ExaminationScene : Scene
{
    protected override Node Build()
    {
        idenCon.teseMode = idenCon.GradingExam;
        var screen = new idenCon();
        var sheets = Kit.Group(
            RowSheetView.Build(out var rows, screen.GoBack, screen.OpenTestEndHint),
            AccountSheetView.Build(out var table, screen.GoBack, screen.OpenTestEndHint),
            ProductSheetView.Build(out var products, screen.GoBack, screen.OpenTestEndHint));
        screen.testtypePanel = [rows, table, products, products];
        screen.IdenTimeCount = new timeCount { dottypes = TimedotTypes.No };

        return Kit.Page(Backdrops.Desk, screen,
            Band(),
            sheets,
            PaperTabs(screen),
            screen.heartChosePanel = SheetTabs.Build(screen.heartTestChang, () => screen.testtype).Hidden(),
            screen.testSet = GradeChoiceView.Build(screen),
            screen.choseHint = SectionChooserView.Build(screen),
            screen.testEndPanel = ExamResultsView.Build(screen),
            SubmitView.Build(out screen.leaveHint, idenCon.back, screen.Stay),
            SubmitView.Build(out screen.testEndHint, out screen.testHintButton, screen.ButtonTestEnd, screen.returnTest),
            screen.BlackPanle = Blackout(),
            screen.scoreRank = DanRanksView.Build(screen))
            .RunBy(screen.IdenTimeCount);
    }

    /// <summary>What the screen fades to.</summary>
    public static Box Blackout() => new Box(Colors.Black) { Size = Stage.Size }.Named("BlackPanle").Hidden();

    /// <summary>Keeps the top of the screen steady while the sheets slide.</summary>
    static Box Band() => Kit.Patch(Theme.Paper, Stage.Width, 80).At(0, 320);

    /// <summary>The tabs of a section that is sat on its own: its name and, with addition and subtraction, the account table.</summary>
    static Node PaperTabs(idenCon screen)
    {
        var (rows, table) = (Tab(ExamSection.Rows), Tab(ExamSection.Table));
        var (multiplication, division) = (Tab(ExamSection.Multiplication), Tab(ExamSection.Division));
        screen.horVEnterButton = Kit.Row(0, table);
        var tabs = SheetTabs.Row(rows, screen.horVEnterButton, multiplication, division).Hidden();
        return Kit.Group(tabs).EachTick(_ =>
        {
            tabs.Active = !screen.heartChosePanel.Active && screen.testtypePanel[screen.testtype].Node.Active;
            rows.Active = table.Active = screen.testtype < ExamSection.Multiplication;
            multiplication.Active = screen.testtype == ExamSection.Multiplication;
            division.Active = screen.testtype == ExamSection.Division;
        });

        Button Tab(int section) => SheetTabs.Tab(section, screen.changtestType, () => screen.testtype);
    }
}
