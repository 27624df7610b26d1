namespace Velquorin.Game;

/// <summary>A tile of a column, named after what it shows: one term of a sum, or a whole multiplication or division.</summary>
sealed class ColumnNumber : Node
{
    // What joins two operands in a name.
    public const string Times = " X ";
    public const string DividedBy = " ÷ ";

    const float CharacterWidth = 20;
    const float Padding = 40;
    const float TileHeight = 65;
    const float FontSize = 38;

    /// <summary>A question has its column to itself, and so is shown larger than a term.</summary>
    const float QuestionScale = 1.45f;

    static readonly Color Green = Colors.Rgb(0x8CFFB8);
    static readonly Color Night = Colors.Rgb(0x231C4D);

    readonly Box tile;
    readonly Label figures;

    public ColumnNumber(string text) : base(text)
    {
        var sign = Array.Find([Times, DividedBy], text.Contains);
        var operands = Array.ConvertAll(text.Split(sign), long.Parse);
        Value = sign switch
        {
            Times => operands[0] * operands[1],
            DividedBy => operands[0] / operands[1],
            _ => operands[0],
        };

        var width = TileWidth(text.Length);
        figures = Kit.Text(string.Join(sign?.Replace('X', '×'), operands.Select(keyPadInput.SetDotInValue)), FontSize, Colors.White)
            .Sized(width - 16, TileHeight).Set(label => label.Wraps = false);
        tile = Add(Kit.Patch(Night, width, TileHeight, 18).Named("countBack_image").With(figures));
        (tile.BorderColor, tile.BorderWidth) = (Colors.White, 4);
        if (sign is null)
        {
            // A term's place is its right edge, which lines up the units of a column.
            tile.X = -width / 2;
            return;
        }
        tile.Scaled(QuestionScale);
        Pulse = Attach(new itweenScale { EndScale = new Vector2(1.15f), Enabled = false });
        TurnGreen();
    }

    /// <summary>The term, the product or the whole-number quotient.</summary>
    public long Value { get; }

    /// <summary>Throbs a question while its time runs out; a term has none.</summary>
    public itweenScale? Pulse { get; }

    /// <summary>The middle of the tile, in the column's coordinates.</summary>
    public Vector2 Centre => Position + tile.Position;

    public static float TileWidth(int characters) => CharacterWidth * characters + Padding;

    /// <summary>Marks the number as one that counts towards its column's answer.</summary>
    public void TurnGreen() => figures.Color = tile.BorderColor = Green;
}
