namespace Velquorin.Game;

/// <summary>One plot of the table's flower bed: a header to tap, or soil with a sprout. Its win picture is a flower.</summary>
sealed class TableCell : Button
{
    public const float Side = 58;

    const float ProductSize = 25;

    static readonly ButtonStyle Soil = new(Colors.Rgb(0xB98555), Theme.Ink) { Radius = 12 };

    readonly Picture sprout;
    readonly Picture flower;
    readonly Box tag;

    /// <param name="index">The cell's place, counted row by row.</param>
    /// <param name="headerTapped">Hears a header's number and position.</param>
    public TableCell(int index, Action<string> headerTapped) : base(Theme.Skin, Soil)
    {
        (Row, Column) = Math.DivRem(index, nineMu.Side);
        Size = new Vector2(Side);
        sprout = Face.Add(Kit.Picture(LessonGameKit.Art("table/art/sprout"), 40));
        flower = Face.Add(Kit.Picture(LessonGameKit.Art("table/art/flower"), Side).Hidden());
        tag = Face.Add(Kit.Patch(Colors.White, 42, 42, 21).Set(box => box.BorderColor = Theme.Berry.Color).Hidden());
        Figure = Face.Add(Kit.Text("", Theme.KeySize).Sized(Side - 8, 42));
        sprout.Active = !IsHeader;
        TabStop = IsHeader && index > 0;
        if (!IsHeader)
        {
            Sound = null;
            return;
        }

        var tone = Row == Column ? Theme.White : Row == 0 ? Theme.Blue : Theme.Plum;
        Style = new ButtonStyle(tone.Tint, Theme.Ink) { Lip = tone.Lip, LipHeight = 4, Border = tone.Lip, Radius = 12 };
        Figure.Text = $"{Row + Column + 1}";
        Name = (Row == 0 ? "column" : "row") + Figure.Text;
        Clicked = () => headerTapped($"{Row + Column + 1}_{Column - Row}");
    }

    public int Row { get; }

    public int Column { get; }

    public bool IsHeader => Row == 0 || Column == 0;

    /// <summary>A header's number, or the product that the cell has turned up.</summary>
    public Label Figure { get; }

    /// <summary>Whether the win picture shows.</summary>
    public bool Blooms
    {
        get => flower.Active;
        set
        {
            flower.Active = value;
            sprout.Active = !value && !IsHeader && !tag.Active;
        }
    }

    public void ShowProduct(int product)
    {
        (tag.Active, sprout.Active) = (true, false);
        (Figure.Text, Figure.FontSize, Figure.Name) = ($"{product:00}", ProductSize, "product");
    }

    /// <summary>Stands the cell at an angle about its vertical axis.</summary>
    public void TurnSideways(float degrees) => Scale = Scale with { X = Foreshortening(degrees) };

    /// <summary>Stands the cell at an angle about its horizontal axis.</summary>
    public void TurnOver(float degrees) => Scale = Scale with { Y = Foreshortening(degrees) };

    static float Foreshortening(float degrees) => Math.Abs(MathF.Cos(float.DegreesToRadians(degrees)));
}
