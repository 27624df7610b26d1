/*
 * Shows a grid of numbered buttons that turn the sheet to a question. Each Redrawn event runs
 * Refresh, which adds missing buttons, fits the grid to the number of questions and restyles the
 * buttons in use through Show.
 */
namespace Velquorin.Game;

/// <summary>A button for each question of a paper, which shows whether it is answered or, in review, whether it is right.</summary>
sealed class QuestionStrip : Node
{
    const float Gap = 4;
    const float TallestCell = 64;
    const int MostColumns = 10;

    static readonly ButtonStyle Blank = new(Colors.White, Theme.SoftInk) { Border = Theme.Line, Radius = 10, HoverFace = Theme.White.Tint };

    readonly PagedSheet sheet;
    readonly Grid grid;
    /// <summary>
    /// The index is the question number. The list only grows; a shorter paper hides the surplus
    /// buttons.
    /// </summary>
    readonly List<(Button Button, Icon Mark)> cells = [];

    public QuestionStrip(PagedSheet sheet, float height)
    {
        this.sheet = sheet;
        Size = new Vector2(PagedSheetParts.Width, height);
        grid = Add(Kit.Grid(1, 0, 0, Gap));
        sheet.Redrawn += Refresh;
    }

    void Refresh()
    {
        while (cells.Count < sheet.maxque)
            AddCell(cells.Count);
        grid.Columns = sheet.maxque switch { <= 15 => 5, <= 21 => 7, <= 32 => 8, _ => MostColumns };
        // Rounds up: 20 questions in 7 columns take (20 + 6) / 7 = 3 rows. An empty paper counts
        // as one row, so that the height is not divided by zero.
        var rows = Math.Max(1, (sheet.maxque + grid.Columns - 1) / grid.Columns);
        // Adding one Gap before dividing allows for there being one gap fewer than cells. Seven
        // columns in 440 give 444 / 7 - 4, about 59.4. Show reads this size, so it is set first.
        grid.Cell = new Vector2((Width + Gap) / grid.Columns - Gap, Math.Min(TallestCell, (Height + Gap) / rows - Gap));
        foreach (var (question, (button, mark)) in cells.Index())
        {
            button.Active = question < sheet.maxque;
            if (button.Active)
                Show(question, button, mark);
        }
    }

    void Show(int question, Button button, Icon mark)
    {
        // Without a symbol, the question is unanswered and its button stays blank.
        var (tone, symbol) = sheet.afterCheck
            ? sheet.IsRight(question) ? (Theme.Jade, Icons.Tick) : (Theme.Vermilion, Icons.Cross)
            : (Theme.Blue, sheet.playerAns[question] == "" ? null : Icons.Pencil);
        button.Style = symbol is null ? Blank : Blank with { Face = tone.Tint, Ink = tone.TintInk, Border = tone.Tint, HoverFace = null };
        button.SelectedStyle = new ButtonStyle(tone.Color, tone.Ink) { Radius = Blank.Radius };
        button.Selected = question == sheet.queIndex;
        (mark.Symbol, mark.Color) = (symbol, button.Selected ? tone.Ink : tone.TintInk);
        // Puts the mark in the upper right corner, 3 units from the edges.
        mark.Position = grid.Cell / 2 - mark.Size / 2 - new Vector2(3);
        // At ten columns the cells are narrowest, so the number moves down to clear the mark.
        button.Caption.Y = grid.Columns < MostColumns ? 0 : -Gap;
    }

    void AddCell(int question)
    {
        var button = new Button(Theme.Skin, Blank, $"{question + 1}", Theme.BodySize)
        {
            Name = $"question{question + 1}",
            Clicked = () => sheet.TurnTo(question),
            Sound = null,
            TabStop = false,
        };
        // Appending keeps the list index equal to the question that the click handler captured.
        cells.Add((grid.Add(button), button.Add(new Icon(null, Theme.Ink, 12))));
    }
}
