namespace Velquorin.Game;

/// <summary>A place in a ranking: on a gold, silver or bronze medal for "1", "2" and "3", and plain otherwise.</summary>
/// <remarks>A place within a prize tier, such as "2-3", stands on a plaque of the tier's metal.</remarks>
sealed class Medal : Node
{
    const float Radius = 16;

    static readonly Dictionary<string, Tone> Metals = new()
    {
        ["1"] = Theme.Gold,
        ["2"] = new(Colors.Rgb(0xD5DEE6), Colors.Rgb(0x8A9BAA), Colors.Rgb(0xEBF0F4), Theme.Ink, Theme.SoftInk),
        ["3"] = new(Colors.Rgb(0xF0B07E), Colors.Rgb(0xB56A35), Colors.Rgb(0xFDE6D2), Theme.Ink, Theme.Amber),
    };

    public Medal()
    {
        Size = new Vector2(64, 44);
        Place = Add(Kit.Strong().Sized(64, 30).At(0, -3));
    }

    public Label Place { get; }

    /// <summary>The colour for the medal's row.</summary>
    public Color Tint => Metal?.Tint ?? Colors.Clear;

    Tone? Metal { get; set => Change(ref field, value); }

    bool IsPlaque { get; set => Change(ref field, value); }

    /// <summary>The metal of a place or of its tier; null below third.</summary>
    public static Tone? MetalOf(string place) => Metals.GetValueOrDefault(place.Split('-')[0]);

    protected override void Arrange()
    {
        Metal = MetalOf(Place.Text);
        IsPlaque = Place.Text.Contains('-');
        Place.Y = Metal is null || IsPlaque ? 0 : -3;
    }

    protected override void Draw(Painter painter)
    {
        if (Metal is not { } metal)
            return;
        if (IsPlaque)
        {
            var plaque = Rect.Around(0, 0, Width, 2 * Radius);
            painter.Box(plaque, metal.Color, Radius);
            painter.Border(plaque, metal.Lip, 2, Radius);
            return;
        }
        painter.Polygon(Theme.Blue.Color, new(-17, 21), new(-6, 21), new(4, 4), new(-7, 4));
        painter.Polygon(Theme.Vermilion.Color, new(17, 21), new(6, 21), new(-4, 4), new(7, 4));
        painter.Circle(Place.Position, Radius + 1, metal.Lip);
        painter.Circle(Place.Position, Radius - 1.5f, metal.Color);
    }
}
