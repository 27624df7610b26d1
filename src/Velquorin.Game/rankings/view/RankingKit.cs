namespace Velquorin.Game;

/// <summary>The pieces of every ranking: a page, and an illustrated card beside a sheet of rows.</summary>
static class RankingKit
{
    /// <summary>Rankings lie over a results panel, which goes on booking its reward beneath them.</summary>
    public const int Layer = 500;

    public const float AsideWidth = 292;
    public const float SheetWidth = 924;
    public const float TableWidth = SheetWidth - 32;
    public const float Height = 592;

    const float RowHeight = 46;
    const float Middle = Kit.ContentTop - Height / 2;

    public static Art Podium => Arts.Get("rankings/art/podium");

    /// <summary>The whole screen that a ranking component lives on, hidden: its pages, then its wait overlay.</summary>
    public static Node Screen(Component controller, params IEnumerable<Node?> children) =>
        Kit.Page(Backdrops.PaleGarden, controller, children).Set(screen => screen.Layer = Layer).Hidden();

    /// <summary>A page's bar, with a back button and room for a long title. Extras line up on the right, within 480 units.</summary>
    public static Box Bar(Action back, out Label title, params IEnumerable<Node?> extras) => Kit.TopPanel(
        Kit.Back(back).At(-576, 0),
        title = Kit.Heading().Left().Sized(640, 56).At(-212, 0),
        Kit.Row(12, extras).Right().At(604, 0));

    /// <summary>The card on the left: a picture on a tint, then a column in the 330 units below it.</summary>
    public static Box Aside(Tone tone, Node picture, params IEnumerable<Node?> children) => Kit.Panel(AsideWidth, Height,
        Kit.Tile(tone, AsideWidth - 24, 228, Kit.Patch(Colors.White.Faded(0.6f), 200, 200, 100), picture).At(0, Height / 2 - 126),
        Kit.Column(10, children).Top().At(0, Height / 2 - 254)).At(AsideWidth / 2 - 616, Middle);

    /// <summary>The paper on the right, with its children in a column from the top.</summary>
    public static Box Sheet(params IEnumerable<Node?> children) =>
        Kit.Panel(SheetWidth, Height, Kit.Column(12, children).Top().At(0, Height / 2 - 16)).At(616 - SheetWidth / 2, Middle);

    /// <summary>A table as wide as a sheet. Fill it with <see cref="AddRankRow"/>.</summary>
    public static Table Table(float height, params TableColumn[] columns) =>
        Kit.Table(TableWidth, height, "No results yet. Play a game to be the first!", columns).KeptCompany()
            .Set(table => table.RowHeight = RowHeight);

    /// <summary>Adds an empty row and gives its texts by column. The text of the place stands on a <see cref="Medal"/>.</summary>
    public static (Box Row, Label[] Texts) AddRankRow(this Table table, int placeColumn = 0)
    {
        var medal = new Medal();
        Label[] texts = [.. table.Headings.Select((_, column) => column == placeColumn ? medal.Place : Kit.Strong())];
        var row = table.AddRow(texts.Select(Node (text) => text == medal.Place ? medal : text));
        return (row.EachTick(_ => row.Color = medal.Tint), texts);
    }

    /// <summary>A caption between two arrows, which are named "Previous NAME" and "Next NAME".</summary>
    public static Stack Arrows(string name, Label caption, Action<bool> step) => Kit.Row(8,
        Kit.IconButton(Icons.Back, $"Previous {name}", () => step(false)),
        caption,
        Kit.IconButton(Icons.Forward, $"Next {name}", () => step(true)));
}
