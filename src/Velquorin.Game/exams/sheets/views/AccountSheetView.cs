/*
 * Builds the account-table sheet: the ruled cells, an answer and a review field for each total,
 * the keypad and the verdict chips. Build creates the sheet object, fills its node arrays and
 * hooks handlers to its Redrawn event. The sheet holds the state, such as the selected total and
 * whether it has been checked, and the handlers read it to move the band, lift the fields, hand
 * out keys and restyle the chips. Totals are numbered columns first, then rows, then the grand
 * total, and the field arrays, names and handlers all rely on that order.
 */
namespace Velquorin.Game;

/// <summary>The account-table sheet: the table, with the row totals on its right and the column totals below it.</summary>
static class AccountSheetView
{
    const int Columns = AccountTable.Columns;
    const int Rows = AccountTable.Rows;
    /// <summary>
    /// The last total's index. AssignKeys also uses it as a distance: going round the ring of
    /// totals, Totals - 1 steps ahead is one step back.
    /// </summary>
    const int GrandTotal = abtest_hv_con.Totals - 1;
    const float ColumnPitch = 150;
    const float RowPitch = 70;
    /// <summary>
    /// Left and Top mark the upper left corner of the cells; y grows upwards, so lower rows have
    /// smaller values.
    /// </summary>
    const float Left = -434;
    const float Top = 226;
    const float FieldHeight = 48;

    /// <summary>In review the fields move up a little, which leaves room for the difference below them.</summary>
    const float FieldLift = 7;

    /// <summary>A whole-canvas sheet, hidden until its screen shows it.</summary>
    public static Node Build(out abtest_hv_con sheet, Action back, Action submit)
    {
        // The lambdas below need this local, because C# does not let a lambda capture an out
        // parameter.
        var table = sheet = new abtest_hv_con();
        var totals = Enumerable.Range(0, abtest_hv_con.Totals).ToList();
        table.que_hor_v_kuan = [.. Enumerable.Range(0, AccountTable.Cells).Select(Cell)];
        table.ans_kuan = [.. totals.Select(total => Field(total, AnswerSheet.AnswerEntry, table.setAnsreadyInput))];
        table.ans_kuan_re = [.. totals.Select(total => Field(total, AnswerSheet.ReviewEntry, table.setAnsreadyInput_re))];
        // Comes after the answer fields are placed, since each text takes its position and width
        // from its field.
        table.differenceTexts = [.. table.ans_kuan.Select(DifferenceText)];
        // One group holds both kinds of field and the differences, so a single change of Y lifts
        // them together.
        var fields = Kit.Group([.. table.ans_kuan, .. table.ans_kuan_re, .. table.differenceTexts]);
        table.Redrawn += () => fields.Y = table.afterCheck ? FieldLift : 0;
        table.Redrawn += () => AssignKeys(table);

        var paper = SheetFrame.Paper(
            Ruling(table),
            new EvenFigures(ColumnPitch - 16).With(table.que_hor_v_kuan).Named("cells"),
            fields);
        // The remainder wraps round, so Enter on the grand total goes on to column A.
        var next = SheetFrame.Next(() => table.setAnsreadyInput((table.queIndex + 1) % abtest_hv_con.Totals));
        var keypad = SheetFrame.Keypad(table, next, () => NameOf(table.queIndex));
        return SheetFrame.Build(table, back, submit, paper, keypad, Verdicts(table), "Time left").Named("accountSheet");
    }

    /// <summary>
    /// Gives the centre of a column. A fraction reaches an edge: XOf(0) is -359, and XOf(-0.5f) is
    /// Left itself, -434.
    /// </summary>
    static float XOf(float column) => Left + (column + 0.5f) * ColumnPitch;

    static float YOf(int row) => Top - (row + 0.5f) * RowPitch;

    /// <summary>
    /// The arms are tried in order, so the second sees row totals only: index 0 gives "Column A",
    /// and index Columns gives "Row 1".
    /// </summary>
    static string NameOf(int total) => total switch
    {
        < Columns => $"Column {(char)('A' + total)}",
        < GrandTotal => $"Row {total - Columns + 1}",
        _ => "Grand total",
    };

    /// <summary>
    /// Cells run row by row, so the remainder by Columns is the column and the quotient the row.
    /// Right alignment ends the figures 8 units short of the column's edge.
    /// </summary>
    static Label Cell(int cell) =>
        Kit.Text("", 33).Regular().Right().At(XOf(cell % Columns) + ColumnPitch / 2 - 8, YOf(cell / Columns)).Named($"cell{cell + 1}");

    static EntryField Field(int total, int entry, Action<int> select)
    {
        // Entry is added to the first line past the table, so the review field stands one line
        // beyond the answer field: further down for a column total, further right for a row total.
        // The grand total is two columns wide and centred on the border between them.
        var (x, y, span) = total switch
        {
            < Columns => (XOf(total), YOf(Rows + entry), 1),
            < GrandTotal => (XOf(Columns + entry), YOf(total - Columns), 1),
            _ => (XOf(Columns + 0.5f), YOf(Rows + entry), 2),
        };
        var field = new EntryField(span * ColumnPitch - 4, FieldHeight, Theme.HeadingSize, 1, () => select(total));
        field.Figure.Name = $"{(entry == AnswerSheet.AnswerEntry ? "answer" : "review")}{total + 1}";
        return field.At(x, total is < Columns or GrandTotal ? y - 4 : y);
    }

    /// <summary>
    /// The text is 18 high, so dropping its centre by half the field and 9 more makes its top touch
    /// the field's bottom edge.
    /// </summary>
    static Label DifferenceText(EntryField field) =>
        Kit.Text("", 14, Theme.Vermilion.Color).Right().Sized(field.Width - 8, 18).At(field.X, field.Y - FieldHeight / 2 - 9);

    /// <summary>The arrow keys go to the fields around the selected one.</summary>
    static void AssignKeys(abtest_hv_con sheet)
    {
        // Runs through all the totals on each redraw, so that fields which are no longer
        // neighbours lose their keys.
        for (var total = 0; total < abtest_hv_con.Totals; total++)
        {
            // Steps from the selected total to this one. Adding Totals keeps the remainder from
            // going negative: with the last total selected, total 0 comes out as 1, so Right wraps
            // to the start.
            var ahead = (total - sheet.queIndex + abtest_hv_con.Totals) % abtest_hv_con.Totals;
            sheet.ans_kuan[total].Shortcuts = ahead switch { 0 => [Key.Up], 1 => [Key.Right], GrandTotal => [Key.Left], _ => [] };
            // Down reaches the review field of the selected total only; Left and Right lead to
            // answer fields, even from a review field.
            sheet.ans_kuan_re[total].Shortcuts = ahead == 0 ? [Key.Down] : [];
        }
    }

    static Node Ruling(abtest_hv_con sheet)
    {
        const float Width = (Columns + 2) * ColumnPitch + 28;
        const float Height = Rows * RowPitch;
        // The band gets its size and place in the Redrawn handler below, hence the zeros here.
        var band = sheet.teststatus = Kit.Patch(Theme.Blue.Tint, 0, 0);
        var second = Heading("", Columns + 1);
        sheet.Redrawn += () =>
        {
            var (total, across) = (sheet.queIndex, Columns * ColumnPitch);
            // Once checked, the second column is headed as the right answer. The band then covers
            // what the selected total adds up: one column, one row, or the whole table for the
            // grand total.
            second.Text = sheet.afterCheck ? "Right answer" : "Review";
            (band.X, band.Width) = total < Columns ? (XOf(total), ColumnPitch) : (Left + across / 2, across);
            (band.Y, band.Height) = total is < Columns or GrandTotal ? (Top - Height / 2, Height) : (YOf(total - Columns), RowPitch);
        };
        return Kit.Group(
        [
            .. ((int[])[1, 3]).Select(row => Kit.Patch(Theme.Page.Faded(0.7f), Width, RowPitch).At(2, YOf(row))),
            band,
            .. Enumerable.Range(0, Columns + 1).Select(column => Kit.Rule(2, Height).At(XOf(column - 0.5f), Top - Height / 2)),
            .. Enumerable.Range(0, Columns).Select(column => Heading($"{(char)('A' + column)}", column)),
            .. Enumerable.Range(0, Rows).Select(row => Kit.Caption($"{row + 1}").Regular().At(Left - 16, YOf(row))),
            Heading("Total", Columns),
            second,
            Kit.Strong("=").At(Left - 16, YOf(Rows)),
            new Icon(Icons.Eye, Theme.SoftInk, 20).At(Left - 16, YOf(Rows + 1)),
            Kit.Patch(Theme.Ink, Width, 2).At(2, Top),
            Kit.Patch(Theme.Ink, Width, 2).At(2, Top - Height),
            sheet.namesign = SheetFrame.Dollar(32).At(Left - 10, Top + 22),
        ]);

        static Label Heading(string text, int column) =>
            Kit.Strong(text).Inked(Theme.Jade.Color).Sized(ColumnPitch - 8, 28).At(XOf(column), Top + 22);
    }

    static Node Verdicts(abtest_hv_con sheet)
    {
        var chips = Enumerable.Range(0, abtest_hv_con.Totals).Select(_ => Kit.Chip(Theme.Jade, "")).ToList();
        sheet.Redrawn += () =>
        {
            // The filter yields nothing before the check, so the chips are left untouched until
            // there are verdicts to show.
            foreach (var (total, chip) in chips.Index().Where(_ => sheet.afterCheck))
            {
                var (tone, mark) = sheet.IsRight(total) ? (Theme.Jade, Icons.Tick) : (Theme.Vermilion, Icons.Cross);
                chip.Show(tone, NameOf(total), mark);
            }
        };
        return Kit.Group(SheetFrame.Tally(sheet).At(0, 206), Kit.Column(6, chips).At(0, -60));
    }

    /// <summary>Gives all its texts one scale, at which the widest fits, so that their digits stand in columns.</summary>
    sealed class EvenFigures(float room) : Node
    {
        protected override void Arrange()
        {
            // Measures the widest text first, then gives that one scale to all: with a room of
            // 134, a widest text of 268 gives 0.5. The inner Max avoids division by zero when all
            // texts are blank, and the outer Min keeps short figures from being enlarged. Max
            // throws on an empty sequence, so at least one label is needed.
            var widest = Children.OfType<Label>().Max(text => text.TextBounds.Width);
            foreach (var text in Children)
                text.Scaled(Math.Min(1, room / Math.Max(1, widest)));
        }
    }
}
