/*
 * Builds the sheet that shows schools, classes or a table of pupils, and the dialog in which a
 * pupil's level caps are chosen. Browser and CapsDialog run while the page is built and store
 * their controls in manager's fields as they go. NameRow and PupilRow are handed to manager as
 * delegates that make rows, next to the columns SetPar and SetParStuList. What shows afterwards
 * follows manager's state, which the conditions and tick callbacks read anew.
 */
namespace Velquorin.Game;

// The teacher's way from schools to pupils, and the dialog of a pupil's caps.
sealed partial class HomeworkView
{
    const string NoRows = "Nothing to show.";
    const string SchoolArt = "shell/art/school";
    const string ClassArt = "shell/art/together";

    /// <summary>
    /// The nine columns match PupilRow's cells by position: number, name, six figures, buttons.
    /// Their widths add up to 960, which is TableWidth, so widening one means narrowing another.
    /// </summary>
    static readonly TableColumn[] PupilColumns =
    [
        new("No.", 50), new("Name", 174), new("Abacus", 108), new("Mental", 108), new("Add", 70, Align.Centre),
        new("Multiply", 88, Align.Centre), new("Divide", 74, Align.Centre), new("Image", 122), new("", 166, Align.End),
    ];

    /// <summary>
    /// The condition on the names reads StuListPanel, which only the argument after it assigns, so
    /// it must not be evaluated before the sheet is complete. MesPanel also keeps its own hidden
    /// state: the names show when it is active and the pupil table is not.
    /// </summary>
    Node Browser() => Kit.Group(
        Side(
            Kit.Column(12,
                Choice(SchoolArt, "School", manager.SetWorkSchoolNameText = Kit.Strong(), worksconpro.Step.Schools),
                Choice(ClassArt, "Class", manager.SetWorkClassNameText = Kit.Strong(), worksconpro.Step.Classes)).At(0, 128),
            Tip(() => manager.SetWorkStep switch
            {
                worksconpro.Step.Schools => "Choose a school to see your classes.",
                worksconpro.Step.Classes => "Choose a class to see its pupils.",
                _ => "A level such as 12/30 is capped at level 30.",
            }),
            manager.backButton = SideBack("Back", manager.BackClassPanel)),
        Sheet(
            manager.TopText = SheetTitle(),
            Kit.ShownWhile(() => !manager.StuListPanel.Active, manager.MesPanel = Names().Hidden()),
            manager.StuListPanel = Pupils().Hidden()));

    /// <summary>What has been chosen at a step, outlined while that step is shown.</summary>
    Box Choice(string art, string caption, Label name, worksconpro.Step step)
    {
        var tile = Kit.Tile(Theme.White, SideRoom, 158,
            Kit.Picture(Arts.Get(art), 76).At(-54, 34),
            Kit.Heading(caption).Left().Sized(96, 32).At(44, 34),
            name.Sized(SideRoom - 20, 60).At(0, -40),
            Kit.ShownWhile(() => name.Text == "", Kit.Caption("Not chosen yet").Regular().At(0, -40)));
        return tile.EachTick(_ => (tile.Color, tile.BorderColor) =
            manager.SetWorkStep == step ? (Theme.Jade.Tint, Theme.Jade.Color) : (Theme.White.Tint, Colors.Clear));
    }

    Node Names()
    {
        var rows = Kit.List(TableWidth, TableHeight).At(0, TableY);
        manager.SetPar = RowsIn(rows, worksconpro.NameRowScale, gap: 6);
        manager.OrMesObj = NameRow;
        var notice = Kit.Body(NoRows).Inked(Theme.SoftInk);
        // Rows can stay in the column while inactive, so the notice looks for an active row
        // instead of counting children.
        return Kit.Group(rows, Kit.ShownWhile(() => !manager.SetPar.Children.Any(row => row.Active), notice));
    }

    WorkClassStuMes NameRow()
    {
        // The row ends short of the scroll bar. Its parts are placed from its centre, so 36 -
        // Width / 2 lies 36 in from the left edge.
        const float Width = TableWidth - ScrollView.BarRoom;
        var row = new WorkClassStuMes(manager);
        var (school, pupils) = (Arts.Get(SchoolArt), Arts.Get(ClassArt));
        Kit.Button(Theme.White.Solid, Width, 76, row.ButtonInput,
            row.NumText = Kit.Strong().Inked(Theme.SoftInk).At(36 - Width / 2, 0),
            Kit.Picture(school, 56).At(100 - Width / 2, 0)
                .EachTick(picture => picture.Art = row.Status == worksconpro.Step.Schools ? school : pupils),
            row.NameText = Kit.Heading().Left().Sized(Width - 220, 56).At(36, 0),
            new Icon(Icons.Forward, Theme.Jade.Color).At(Width / 2 - 36, 0)).RunBy(row);
        return row;
    }

    Table Pupils()
    {
        var table = SheetTable(NoRows, PupilColumns);
        manager.SetParStuList = RowsIn(table.Rows, worksconpro.PupilRowScale);
        manager.StuMesObj = () => PupilRow(table);
        return table;
    }

    worksmesPro PupilRow(Table table)
    {
        var name = Kit.Text("", 18).Left().Sized(122, 42).RunBy(new JianFanSwitch());
        // The order is that of SetMes's texts, which are zipped with these labels, so the name
        // must be at index 1. Zip stops at the shorter side: with a label missing, the last text
        // would be dropped without an error.
        var row = new worksmesPro(manager) { texts = [Figure(), name, Figure(), Figure(), Figure(), Figure(), Figure(), Figure()] };
        table.NewRow(
        [
            row.texts[0],
            Kit.Row(8, Avatar(name, 36), name),
            .. row.texts[2..],
            Kit.Row(6,
                row.openButton = WorkRow.Action("Open", row.OpenStuPanel, null, 64),
                row.capsButton = WorkRow.Action("Caps", row.OpenStuMaxPanel, Icons.Lock, 88)),
        ]).RunBy(row);
        return row;

        static Label Figure() => WorkRow.Small().Set(label => label.Wraps = false);
    }

    /// <summary>A disc with the first letter of a name, in a colour that stays with that name.</summary>
    static Box Avatar(Label name, float size)
    {
        Tone[] tones = [Theme.Jade, Theme.Blue, Theme.Plum, Theme.Berry, Theme.Vermilion];
        var letter = Kit.Text("", size * 0.5f, Colors.White);
        return Kit.Patch(Colors.Clear, size, size, size / 2).With(letter).EachTick(disc =>
        {
            // Takes a whole rune, so that a character made of two UTF-16 units is not cut in half.
            // An empty name gives an empty letter.
            letter.Text = string.Concat(name.Text.EnumerateRunes().Take(1));
            // The character codes are summed and reduced to an index: "Bo" gives 66 + 111 = 177,
            // and 177 % 5 = 2 is Plum. An empty name gives 0, Jade. Adding or reordering tones
            // changes the colours of names.
            disc.Color = tones[name.Text.Sum(character => character) % tones.Length].Color;
        });
    }

    Box CapsDialog()
    {
        manager.MaxStuName = Kit.Heading().RunBy(new JianFanSwitch());
        // Closing only hides the dialog; SetStuMax is tied to the Save button.
        return Kit.Dialog("Level caps", 880, 640, () => manager.MaxStuSetObj.Active = false,
            Kit.Row(10, Avatar(manager.MaxStuName, 36), manager.MaxStuName).At(0, 216),
            Kit.Column(10,
                Cap("ten-plus", "Addition & subtraction", out manager.DropMaxPlus),
                Cap("multiply", "Multiplication", out manager.DropMaxMul),
                Cap("divide", "Division", out manager.DropMaxDiv),
                Cap("image", "Image computing", out manager.DropMaxHeart)).At(0, 2),
            Kit.Body("The pupil can reach the chosen level, but not pass it.").Inked(Theme.SoftInk).Left().Sized(560, 56).At(-120, -254),
            Kit.Primary("Save", manager.SetStuMax, Icons.Tick).Sized(200, 60).At(300, -254));

        static Stack Cap(string art, string course, out Dropdown levels) =>
            Kit.Row(16, Kit.Picture(Arts.Get($"shell/art/{art}"), 76), Kit.Labelled(course, levels = Kit.Dropdown(708, null)));
    }
}
