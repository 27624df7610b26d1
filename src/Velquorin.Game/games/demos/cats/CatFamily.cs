namespace Velquorin.Game;

/// <summary>The three cats of the fishing and the catching game. Each is 320 units square, with its feet 142 below the centre.</summary>
static class CatFamily
{
    public const int Father = 0;
    public const int Mother = 1;
    public const int Son = 2;

    /// <summary>Poses a second of the actions that repaint much of the screen.</summary>
    const int ActionRate = 30;

    static readonly string[] Members = ["father", "mother", "son"];
    static readonly float[] Sizes = [1, 0.92f, 0.76f];

    /// <summary>The end of the fishing rod in the picture.</summary>
    static readonly Vector2 RodEnd = new(372, 104);

    static readonly Animation[] Moves =
    [
        new Animation("idle", 3.2f) { Rate = Gestures.CalmRate }
            .Turn("head", 0, 3, 0).Turn("tail", -6, 8, -6).Lift("ear", 0, -5, 0).Lift("paw", 0, 5, 0),

        new Animation("happy", 1) { Rate = ActionRate }.Beaming()
            .Hop(0, 30, 0, 30, 0).Stretch(0.93f, 1.04f, 0.93f, 1.04f, 0.93f).Turn("head", 0, 6, 0, -6, 0)
            .Lift("paw", 30, 85, 30, 85, 30).Lift("ear", -6, 8, -6, 8, -6).Turn("tail", -10, 12, -10, 12, -10).Scale("mouth", 1.15f),

        new Animation("fish_start", 1, loops: false) { Rate = ActionRate }.Fade("rod", 1)
            .Turn("paw-right", 20, 62, -22, -6, 0).Turn("figure", 0, 7, -7, -3, -2)
            .Turn("head", 0, 6, -8, -5, -5).Turn("tail", 0, 14, -12, 0, 0),

        new Animation("fish_idle", 2.4f) { Rate = Gestures.CalmRate }.Fade("rod", 1)
            .Turn("figure", -2).Turn("head", -5, -8, -5).Turn("tail", 0, 14, 0, 14, 0).MoveY("eyes", -3),

        new Animation("fish_end", 1, loops: false) { Rate = ActionRate }.Fade("rod", 1)
            .Turn("paw-right", 0, -20, -8, -24, 58, 50).Turn("paw-left", 0, 20, 10, 20, -70, -60).Turn("figure", -2, -9, -4, -10, 10, 6)
            .Stretch(1, 0.92f, 0.96f, 0.88f, 1.07f, 1).Hop(0, 0, 0, 0, 22, 0).Lift("ear", 0, -14, -8, -16, 8, 0),

        new Animation("mouse_idle", 1.2f) { Rate = Gestures.CalmRate }.Fade("yarn", 1)
            .Stretch(0.94f, 0.98f, 0.94f).Turn("head", -5).Turn("tail", -12, 14, -12).Turn("paw-right", 20, 28, 20).MoveY("yarn", 0, 14, 0),

        new Animation("mouse_throw", 1, loops: false).Keys("yarn", Trait.Opacity, Easing.Step, (0, 1), (0.8f, 0))
            .Turn("paw-right", 10, 70, 112, 124, 40, 0).Turn("paw-left", 0, -20, -45, -50, 10, 0).Turn("figure", 0, 4, 9, 11, -10, -3)
            .Stretch(1, 0.96f, 0.93f, 0.92f, 1.06f, 1).Turn("head", 0, 2, 5, 6, -8, -3).Turn("tail", 0, 8, 16, 18, -14, 0),
    ];

    /// <summary>Father, mother and son, at rest, each standing on the origin; <paramref name="size"/> is the father's.</summary>
    public static Puppet[] Build(float size) => [.. Members.Select((name, member) =>
    {
        var side = size * Sizes[member];
        var cat = new Puppet(Arts.Get("games/demos/cats/art/" + name), Moves) { Name = name, Ambient = Gestures.SignsOfLife };
        cat.Play("idle");
        return cat.Sized(side, side).At(0, side * 142 / Puppets.Side);
    })];

    public static bool IsFishing(Puppet cat) => cat.Live && cat.State.StartsWith("fish_", StringComparison.Ordinal);

    /// <summary>Where on the canvas a cat's fishing rod ends.</summary>
    public static Vector2 RodTip(Puppet cat) => Vector2.Transform(cat.Locate("paw-right", RodEnd), cat.ToCanvas);
}
