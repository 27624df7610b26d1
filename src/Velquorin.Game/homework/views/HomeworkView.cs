/*
 * Assembles the homework screen and holds the measures and small builders that its pages share.
 * Build first links the two controllers, manager and list, then calls the page builders, which
 * assign their controls to the controllers' fields, and finally lets both controllers run the
 * page. Later children lie in front of earlier ones, so the order in Build is also the order of
 * covering. Afterwards the view keeps little state: tick callbacks read the controllers and set
 * visibility, texts and selection.
 */
namespace Velquorin.Game;

/// <summary>The homework screen over the menu: a header, and pages of a side bar and a sheet that cover one another.</summary>
sealed partial class HomeworkView
{
    /// <summary>
    /// Side bar and sheet are placed by their centres: the side bar spans -616 to -384 and the
    /// sheet -368 to 616, which leaves a gap of 16 and centres the pair. Changing a width means
    /// moving its X too.
    /// </summary>
    const float PageHeight = 608;
    const float PageY = -38;
    const float SideWidth = 232;
    const float SideX = -500;
    const float SideRoom = SideWidth - 24;
    const float SideButtonY = -262;
    const float SheetWidth = 984;
    const float SheetX = 124;
    const float TitleY = 267;
    /// <summary>
    /// The title measures count from the sheet's centre, whose edges are at -492 and 492.
    /// </summary>
    const float TitleLeft = -468;
    const float TitleRight = 480;
    const float TableWidth = 960;
    const float TableHeight = 524;
    const float TableY = -32;

    /// <summary>A page's ten rows fit their table.</summary>
    const float RowHeight = 48;

    readonly worksconpro manager = new();
    readonly workscon list = new();

    /// <summary>
    /// ClassStuPanel can stay active beneath a page that covers it, so both covering pages are
    /// checked as well.
    /// </summary>
    bool ShowsBrowser => manager.ClassStuPanel.Active && !manager.SetWorkStuPanel.Active && !list.BlackPanel.Active;

    public Node Build()
    {
        manager.workCon = list;
        list.workprpcon = manager;
        // The pupil's panel starts at OwnPanelPosition inside a group at the negative of it, so
        // the two cancel out and the panel shows in place. The shared controls come after the
        // pages to stay in front of them, and before the dialogs to be covered by these.
        var page = Kit.Page(Backdrops.Page,
            Kit.HeaderBar(Theme.Jade, manager.ClosePanel, "Homework", out _,
                Kit.Strong(studentData.getStuedentName()).Inked(Colors.White).Right().Sized(240, 32),
                Puppets.Portrait(studentData.loadPetName(), 56)),
            Sections().At(-110, 320),
            manager.ClassStuPanel = Browser().Hidden(),
            Kit.Group(manager.SetWorkStuPanel = PupilPanel().Hidden().Set(panel => panel.Position = worksconpro.OwnPanelPosition))
                .Set(origin => origin.Position = -worksconpro.OwnPanelPosition),
            list.BlackPanel = WorksList().Hidden(),
            SharedControls().At(SheetX, PageY),
            manager.SentNote = Kit.Chip(Theme.Jade, "Homework sent", Icons.Tick).At(0, PageY + TitleY)
                .Hidden().WhenShown(note => note.Pop()).EachTick(note => note.Active = !Input.PointerPressed),
            manager.SetWorkPanel = SetWorksDialog(),
            list.gotoWorkPanel = PresetDialog(),
            manager.MaxStuSetObj = CapsDialog(),
            SubmitView.BuildCautious(out list.deleteQuestion, list.DeleteAsked, () => list.deleteQuestion.ClosePanel()),
            AccountPopUp(),
            HintView.Build(out manager.Hintcon));
        // Hintcon is assigned by the last argument of the page, so it can be passed on only here.
        list.Hintcon = manager.Hintcon;
        return page.RunBy(manager, list);
    }

    static Box Side(params IEnumerable<Node?> content) => Kit.Panel(SideWidth, PageHeight, content).At(SideX, PageY);

    static Box Sheet(params IEnumerable<Node?> content) => Kit.Panel(SheetWidth, PageHeight, content).At(SheetX, PageY);

    /// <summary>Hides the pages behind a page.</summary>
    static Box Cover() => new Box(Theme.Page).Sized(Stage.Width, 640).At(0, -40);

    /// <summary>
    /// The label is placed by its centre: half its width of 400 is added so that its left edge
    /// falls on TitleLeft.
    /// </summary>
    static Label SheetTitle(string text = "") => Kit.Text(text, 28).Left().Sized(400, 40).At(TitleLeft + 200, TitleY);

    /// <summary>
    /// Fits inside a sheet and in SharedControls alike, because that group is placed at the sheet's
    /// own centre.
    /// </summary>
    static Stack SheetActions(params IEnumerable<Node?> buttons) => Kit.Row(12, buttons).Right().At(TitleRight, TitleY);

    static Button SideBack(string text, Action clicked) =>
        Kit.Secondary(text, clicked, Icons.Back).OnKey(Key.Escape).Sized(SideRoom, Theme.ControlHeight).At(0, SideButtonY);

    static Table SheetTable(string whenEmpty, TableColumn[] columns) =>
        Kit.Table(TableWidth, TableHeight, whenEmpty, columns).At(0, TableY).Set(table => table.RowHeight = RowHeight);

    /// <summary>A column in a list, for rows that come scaled; they show at their plain size.</summary>
    static Stack RowsIn(ScrollView view, float rowScale, float gap = 0) => view.Content.Add(Kit.Column(gap).Scaled(1 / rowScale));

    /// <summary>The mascot's advice at the foot of a side bar.</summary>
    static Box Tip(Func<string> text) => Kit.Tile(Theme.Gold, SideRoom, 176,
        Puppets.Mascot(88).At(0, 36),
        Kit.Caption().Inked(Theme.Amber).Sized(SideRoom - 20, 76).At(0, -44).EachTick(label => label.Text = text())).At(0, -134);

    /// <summary>Gives a control room in a row only under a condition; within that, its controller still shows and hides it.</summary>
    static Stack RoomWhile(Func<bool> condition, Node node)
    {
        // The tick hangs on the outer row, so it does not depend on the gate that it switches. The
        // node's own Active is left to its controller, and both must be true for it to show.
        var gate = Kit.Row(0, node);
        return Kit.Row(0, gate).EachTick(_ => gate.Active = condition());
    }

    /// <summary>The controls on the title line that serve several sheets, and so lie in front of them all.</summary>
    Node SharedControls() => Kit.Group(SheetActions(
        RoomWhile(() => ShowsBrowser || list.BlackPanel.Active && list.Managed, manager.changePageButton1 = Pager()),
        Kit.Row(0,
            RoomWhile(() => ShowsBrowser,
                manager.allSetWorkButton = Kit.Primary("Set for the class", manager.OpenAllStuSetWorkPanel, Icons.Plus)),
            RoomWhile(() => manager.SetWorkStuPanel.Active && !list.ShowsOwnList,
                manager.setWorkButton = Kit.Primary("Set homework", manager.OpenStuSetWorkPanel, Icons.Plus)))));

    Tabs Sections()
    {
        // The order is that of the captions: 0 opens "Assigned", 1 "Own list". The selected tab
        // follows ShowsOwnList rather than the click, so it goes back if a click does not change
        // the page.
        Action[] open = [manager.BackFromOwnList, list.OpenWorksPanel];
        return Kit.Tabs(Theme.Gold, 380, index => open[index](), "Assigned", "Own list")
            .EachTick(tabs => tabs.SetValueSilently(list.ShowsOwnList ? 1 : 0));
    }

    Stack Pager() => Kit.Row(4,
        PageButton(Icons.Back, "Previous page", next: false),
        manager.PageText = Kit.Strong().Sized(72, 32),
        PageButton(Icons.Forward, "Next page", next: true));

    /// <summary>
    /// One flag serves both the step and the check, so a button is disabled exactly when HasPage
    /// denies its own direction.
    /// </summary>
    Button PageButton(Symbol icon, string name, bool next) =>
        Kit.IconButton(icon, name, () => manager.ChangePage(next)).EachTick(button => button.Interactable = manager.HasPage(next));
}
