/*
 * Builds the table that shows a play history or examination reports and ties it to the workHistory
 * that fills it. Build picks the columns by kind and hands the history the node that holds the
 * rows and a function that makes a row from one entry's texts. Cell styles each text by its
 * position, so the column lists must keep the order of the cells that workHistory makes.
 */
namespace Velquorin.Game;

/// <summary>The tables of the play history and of the examination reports.</summary>
static class HistoryView
{
    const float Inset = 24;
    const float CellSize = 18;
    const int NameColumn = 2;
    /// <summary>
    /// Play rows end at position 7, so only report rows reach this one.
    /// </summary>
    const int ResultColumn = 9;

    /// <summary>By language index.</summary>
    static readonly Font[] lanFont = [new(Bold: false), new(Bold: false) { Traditional = true }];

    static readonly TableColumn[] PlayColumns =
    [
        new("Date", 126), new("Time", 72), new("Mode", 204), new("Level", 222), new("Right", 82, Align.End),
        new("Score", 88, Align.End), new("Took", 76, Align.End), new("Replay", 80, Align.Centre),
    ];

    static readonly TableColumn[] ReportColumns =
    [
        new("Date", 128), new("Time", 76), new("Examination", 200), new("Grade", 150), new("Add", 68, Align.End),
        new("Multiply", 92, Align.End), new("Divide", 78, Align.End), new("Total", 74, Align.End), new("Took", 84, Align.End),
        new("Result", 166, Align.Centre), new("Coins", 76, Align.End),
    ];

    public static Node ProfilePage(HisType kind)
    {
        var size = ProfileView.PageSize;
        return Kit.Panel(size.X, size.Y, Build(out _, kind, size.X - Inset, size.Y - Inset));
    }

    /// <summary>
    /// Gives out the history because one of kind teahis stays empty on being shown, until
    /// setStuWrokhis is called on it.
    /// </summary>
    public static Table Build(out workHistory history, HisType kind, float width, float height)
    {
        var table = kind == HisType.test
            ? Kit.Table(width, height, "No tests have been taken yet.", ReportColumns)
            : Kit.Table(width, height, "No games have been played yet.", PlayColumns);
        history = new workHistory(kind) { SetPar = table.Rows.Content, messagePanelOr = cells => table.NewRow(cells.Select(Cell)) };
        return table.KeptCompany().RunBy(history);
    }

    /// <summary>
    /// A result of "-" falls through to plain text, so an unknown result gets neither chip.
    /// </summary>
    static Node Cell(string text, int column) => (column, text) switch
    {
        (ResultColumn, workHistory.Failed) => Kit.Chip(Theme.Vermilion, text, Icons.Cross),
        (ResultColumn, not workHistory.Nothing) => Kit.Chip(Theme.Jade, text, Icons.Tick),
        _ => Kit.Text(text, CellSize).Set(label => label.Font = lanFont[gamedate.FontLan] with { Bold = column == NameColumn }),
    };
}
