/*
 * Builds the settings screen and wires its controls to the components that act on them, keeping no
 * state of its own. Build stacks the stage bar over the editor. Editor creates the ParDorpSet and
 * gives it RoundPanel as a factory; RoundPanel in turn gives each parModechild QuestionRow as the
 * factory for its rows. Those two therefore run when the components ask for them, not while the
 * screen is being built.
 */
namespace Velquorin.Game;

/// <summary>The round settings, which cover the master's screen below its header: the standard stages above the editor.</summary>
static class RoundSettingsView
{
    const float Width = 1248;
    const float RowWidth = 1200;
    const float DropHeight = 48;
    const float DropLettering = 18;
    /// <summary>
    /// Shared by Editor and RoundPanel, whose controls stand on one line.
    /// </summary>
    const float ToolbarY = 216;

    /// <summary>Round panels are laid out in canvas units, and placed at this scale in a parent that makes up for it.</summary>
    const float PanelScale = 0.75f;

    // The centres of the editor's columns.
    const float KindX = -440;
    /// <summary>
    /// An addition splits this column: two drops of 134 at 71 either side of the centre leave a gap
    /// of 8 and together cover the 276 of the single drop that the other kinds use.
    /// </summary>
    const float SizeX = -196;
    const float DisplayX = 56;
    const float IntervalX = 260;
    const float AnswerX = 480;

    public static Node Build(worldmatchTea screen)
    {
        var offer = Kit.Panel(Width, 100,
            RoomKit.Emblem(WSMgr.Together, 84).At(-560, 0),
            Kit.Body("Set the questions of the round below, or start from a standard stage.").Left().At(-500, 0),
            Kit.Secondary("Standard stages", screen.OpenCasePanelPro, Icons.List).Sized(240, Theme.ControlHeight).At(488, 0));
        // The offer and the stage bar share one place, and the tick shows the offer only while the
        // bar is off, so switching matchsetPanel is enough. In the height of 640 the bar spans 210
        // to 310 and the editor -310 to 198, which leaves 12 between them.
        return new Box(Theme.Page).Sized(Stage.Width, 640).At(0, -40).With(
            offer.At(0, 260),
            screen.matchsetPanel = Stages(screen).At(0, 260),
            Editor(screen).At(0, -56)).Hidden().EachTick(_ => offer.Active = !screen.matchsetPanel.Active);
    }

    static Node Stages(worldmatchTea screen)
    {
        // Has to be set before the bar is laid out, because the row below takes its nodes from
        // this array.
        screen.queconDatas = [.. Enumerable.Range(0, WSMgr.MostRounds).Select(StageRow)];
        return Kit.Panel(Width, 100,
            Kit.Row(8, screen.queconDatas.Select(round => round.Node)).Left().At(-608, 0),
            Kit.Button(Theme.Gold, "Load stages", screen.CaseOk, Icons.Download).Lettered(DropLettering)
                .Sized(168, Theme.ControlHeight).At(524, -10));
    }

    static quedatacon StageRow(int round)
    {
        // Created before its dropdown, so that the dropdown can be given the row's handler. The
        // round counts from 0.
        var row = new quedatacon { quelevel = round };
        row.DropDownQue = Kit.Dropdown(200, row.setDroplevel).Set(list => list.Caption.FontSize = Theme.CaptionSize);
        Kit.Column(4, row.RoundName = Kit.Caption().Left().Sized(200, 18), row.DropDownQue).RunBy(row);
        return row;
    }

    static Node Editor(worldmatchTea screen)
    {
        // Only created here. OpenGetNetData, which the two preset buttons call, also needs the
        // nodes that PresetsView.Build puts into it, and loading a preset needs its ParCon.
        var presets = new matchSave();
        // Undoes the scale of the panels inside: 0.75 times 1 / 0.75 is 1, so x = -454 in a round
        // panel lines up with -454 in the editor.
        var panels = new Node().Scaled(1 / PanelScale);
        var editor = screen.ParDropCon = new ParDorpSet { matchSaveCon = presets, OrModeChild = () => RoundPanel(panels) };
        var rowsWord = Kit.Caption().Left().At(SizeX + 60, 166);
        return Kit.Panel(Width, 508,
            panels,
            editor.ChangButton = Kit.Row(196,
                Kit.IconButton(Icons.Back, "Previous round", () => editor.ChangeRound(false)),
                Kit.IconButton(Icons.Forward, "Next round", () => editor.ChangeRound(true))).At(-454, ToolbarY),
            editor.CaseNameText = Kit.Strong().Inked(Theme.Blue.Color).Left().Sized(270, 28).At(84, ToolbarY),
            Kit.Row(8,
                Kit.Secondary("Load preset", () => presets.OpenGetNetData(false), Icons.Book).Lettered(DropLettering).Sized(184, 52),
                Kit.Secondary("Save preset", () => presets.OpenGetNetData(true), Icons.Star).Lettered(DropLettering).Sized(184, 52))
                .Right().At(608, ToolbarY),
            Heading("Kind", KindX - 90),
            Heading("Size", SizeX - 138),
            Heading("Rows", SizeX + 8),
            rowsWord,
            Heading("Each number shows for", DisplayX - 98),
            Heading("Between numbers", IntervalX - 98),
            Heading("Answer", AnswerX - 114),
            Kit.Caption("New numbers are drawn for every round when you confirm.").Regular().Left().At(-600, -216),
            Kit.Row(12,
                editor.BackButton = Kit.Secondary("Back", screen.CloseReSelfQue, Icons.Back),
                Kit.Secondary("Close", screen.CloseReSelfQue, Icons.Cross).OnKey(Key.Escape),
                Kit.Primary("Confirm", screen.OkQuedata, Icons.Tick).Sized(220, Theme.ControlHeight)).Right().At(608, -216))
            .RunBy(editor, new lanchange { kouText = [rowsWord] }).WhenShown(panel => panel.Get<lanchange>()!.ChangeLan());

        // Takes the left edge of a column, its centre less half the drop's width: 98 for a drop of
        // 196, 114 for one of 228. A width changed in QuestionRow has to be changed in these calls
        // too.
        static Label Heading(string text, float left) => Kit.Caption(text).Left().At(left + 4, 166);
    }

    /// <summary>
    /// Adds a new panel to the parent at every call. It has no question rows until
    /// SetStartDropDataPro has run on the result.
    /// </summary>
    static parModechild RoundPanel(Node parent)
    {
        // The list is wider than a row by the room of the scroll bar, so the rows keep their full
        // width.
        var rows = Kit.List(RowWidth + ScrollView.BarRoom, 330).At(0, -14);
        var panel = new parModechild { OrPar = QuestionRow, ParSetTran = rows.Content };
        // The round's title, 184 wide, has the same centre as the pair of arrows that Editor sets
        // 196 apart, and so fits between them.
        parent.Add(Kit.Group(
            panel.NowRoundText = Kit.Text("", 28).Sized(184, 40).At(-454, ToolbarY),
            panel.QueCountDrop = Kit.Dropdown(210, panel.SetDropQueCount).At(-176, ToolbarY),
            rows).Scaled(PanelScale).RunBy(panel));
        return panel;
    }

    /// <summary>
    /// The interval drop belongs to PlusPanel, so it disappears with the addition's sizes. For the
    /// other two kinds the drop is itself the panel, and both stand in the same place because
    /// ParDropcon.ChangeType activates no more than one. The lists stay unfilled until
    /// SetDropStarDrop.
    /// </summary>
    static ParDropcon QuestionRow()
    {
        var row = new ParDropcon();
        Kit.Tile(Theme.White, RowWidth, 56,
            row.RoundText = Kit.Strong().Inked(Theme.Amber).At(-566, 0),
            row.Dropquetype = Drop(180, row.SetDropType).At(KindX, 0),
            row.PlusPanel = Kit.Group(
                row.DropPlusWei = Drop(134, row.SetDropPlusWei).At(SizeX - 71, 0),
                row.DropPlusKou = Drop(134, row.SetDropPlusKou).At(SizeX + 71, 0),
                row.DropPlusSpace = Drop(196, row.SetDropPlusSpace).At(IntervalX, 0)),
            row.MulPanel = row.DropMulWei = Drop(276, row.SetDropMulWei).At(SizeX, 0),
            row.DivPanel = row.DropDivWei = Drop(276, row.SetDropTypeDivWei).At(SizeX, 0),
            row.DropqueAppTime = Drop(196, row.SetDropqueApp).At(DisplayX, 0),
            row.DropqueAnsTimes = Drop(228, row.SetDropqueAnsTime).At(AnswerX, 0)).RunBy(row);
        return row;
    }

    static Dropdown Drop(float width, Action<int> changed) =>
        Kit.Dropdown(width, changed).Sized(width, DropHeight)
            .Set(list => (list.Caption.FontSize, list.Caption.Wraps) = (DropLettering, false));
}
