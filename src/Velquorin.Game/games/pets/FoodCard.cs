namespace Velquorin.Game;

/// <summary>One food as the shop and the food box offer it: picture, name, a figure and the amount chosen.</summary>
static class FoodCard
{
    const float Width = 204;
    const float Height = 324;

    static readonly (string Name, Tone Tone)[] Foods =
    [
        ("Strawberry", Theme.Berry), ("Pear", Theme.Jade), ("Hamburger", Theme.Plum),
        ("Watermelon", Theme.Vermilion), ("Banana", Theme.Blue),
    ];

    /// <summary>The five cards side by side.</summary>
    public static Stack Row(float gap, Func<int, Node> card) => Kit.Row(gap, Enumerable.Range(0, Foods.Length).Select(card));

    /// <summary>A card whose <paramref name="figure"/> stands behind a picture of its unit.</summary>
    public static Box Build(int food, Art unit, Action<int> less, Action<int> more, out Label figure, out Label amount)
    {
        var (name, tone) = Foods[food];
        var picture = Kit.Picture(Arts.Get("look/art/food/" + name.ToLowerInvariant()), 128);
        return Kit.Panel(Width, Height,
            Kit.Tile(tone, Width - 20, 148, picture).At(0, 78),
            Kit.Heading(name).Sized(Width - 20, 32).At(0, -20),
            Kit.Row(8, Kit.Picture(unit, 30), figure = Kit.Heading().Inked(Theme.Amber)).At(0, -58),
            Kit.Stepper(name, Width - 16, Step, out amount).At(0, -122));

        void Step(bool up)
        {
            (up ? more : less)(food);
            if (up)
                picture.Pulse();
        }
    }
}
