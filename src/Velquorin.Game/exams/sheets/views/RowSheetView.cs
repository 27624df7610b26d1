namespace Velquorin.Game;

/// <summary>The row sheet: a ruled column of numbers on the left of the paper, the entries on its right.</summary>
static class RowSheetView
{
    const float ColumnWidth = 452;
    const float ColumnHeight = 516;
    const float ColumnX = -234;
    const float EntriesX = 236;

    /// <summary>The sheet lays its column out in larger units than the canvas's.</summary>
    const float ColumnScale = 0.76f;

    /// <summary>How much of its line a term may fill.</summary>
    const float TermShare = 0.78f;

    /// <summary>A whole-canvas sheet for papers, hidden until its screen shows it.</summary>
    public static Node Build(out abtest_horCon sheet, Action back, Action submit, string clockCaption = "Time left")
    {
        var rows = sheet = new abtest_horCon();
        var paper = SheetFrame.Paper(
            Column(rows),
            PagedSheetParts.QuestionNumber(out rows.horQeuIndexText).At(EntriesX, 228),
            PagedSheetParts.Entries(rows).At(EntriesX, 60),
            rows.choseButton = Kit.Group(
                PagedSheetParts.Arrows(rows.changPlusQue).At(EntriesX, 228),
                new QuestionStrip(rows, 196).At(EntriesX, -158)));
        return PagedSheetParts.Frame(rows, back, submit, () => rows.changPlusQue(true), paper, clockCaption, MinusKey(rows))
            .Named("rowSheet");
    }

    /// <summary>
    /// The paper and keypad alone, for single questions. Enter presses <paramref name="enter"/>, and <paramref name="below"/> stands
    /// under the answer, in a space of 440 by 300. The screen writes the question number.
    /// </summary>
    public static Node BuildSingle(out abtest_horCon sheet, out Node column, Button enter, params IEnumerable<Node?> below)
    {
        var rows = sheet = new abtest_horCon();
        return Kit.Group(
            SheetFrame.Paper(
                column = Column(rows),
                PagedSheetParts.QuestionNumber(out rows.horQeuIndexText).At(EntriesX, 228),
                PagedSheetParts.Entries(rows, withReview: false).At(EntriesX, 60),
                Kit.Group(below).At(EntriesX, -100)),
            rows.keyBroad = SheetFrame.Keypad(rows, enter, () => "Answer", MinusKey(rows)))
            .Named("rowSheet").StartedEarly().RunBy(rows);
    }

    static Node MinusKey(abtest_horCon sheet) =>
        sheet.MinusButton = Kit.KeypadKey("", sheet.OpenMinus, Key.Minus).Named("Minus").Set(key => key.Symbol = Icons.Minus);

    static Node Column(abtest_horCon sheet)
    {
        sheet.queTexts = [.. Enumerable.Range(1, abtest_horCon.MostTerms).Select(Term)];
        sheet.GridCon = Kit.Grid(1, abtest_horCon.CellWidth, 0, 0, sheet.queTexts).At(abtest_horCon.CellWidth / 2, 0).Named("terms");
        sheet.GridCon.SizesChildren = false;
        sheet.moveQuepos = Kit.Group(sheet.GridCon);
        sheet.nameSign = SheetFrame.Dollar(32);

        var terms = Kit.Group(sheet.moveQuepos).At(-32, 0).Scaled(ColumnScale);
        var lines = Kit.Grid(1, ColumnWidth, 0, 0, Enumerable.Range(1, abtest_horCon.MostTerms).Select(Line));
        var (top, bottom) = (Kit.Patch(Theme.Ink, ColumnWidth, 2), Kit.Patch(Theme.Ink, ColumnWidth, 2));
        sheet.Redrawn += () =>
        {
            var count = sheet.queTexts.Count(text => text.Active);
            var scale = Math.Min(ColumnScale, ColumnHeight / Math.Max(1, count * sheet.GridCon.Cell.Y));
            terms.Scaled(scale);
            foreach (var text in sheet.queTexts)
                text.Scaled(Math.Min(1, TermShare * sheet.GridCon.Cell.Y / text.FontSize));
            lines.Cell = new Vector2(ColumnWidth, sheet.GridCon.Cell.Y * scale);
            foreach (var (row, line) in lines.Children.Index())
                line.Active = row < count;
            top.Y = count * lines.Cell.Y / 2;
            bottom.Y = -top.Y;
            sheet.nameSign.At(54 - ColumnWidth / 2, top.Y - lines.Cell.Y / 2 - 1);
        };
        return Kit.Group(lines, top, bottom, sheet.nameSign, terms).At(ColumnX, 0);
    }

    static Label Term(int number) => Kit.Text("", abtest_horCon.UsualFontSize).Regular().Right().Named($"term{number}");

    static Box Line(int number) => Kit.Patch(number % 2 == 0 ? Theme.Page.Faded(0.7f) : Colors.Clear, ColumnWidth, 0)
        .With(Kit.Caption($"{number}").Regular().At(16 - ColumnWidth / 2, 0)).Hidden();
}
