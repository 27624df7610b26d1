namespace Velquorin.Game;

/// <summary>A mouse of the catching game, with the number that it carries. It looks to the left.</summary>
sealed class mouseAni : Component
{
    const string Small = "small";

    /// <summary>The small mouse's animations end in 1, and the big one's in 2.</summary>
    static readonly Animation[] Moves = [Resting("daiji1", 1), Running("run1", 0.22f), Resting("daiji2", 1.4f), Running("run2", 0.3f)];

    public Puppet anicons = null!;
    public Label number = null!;

    int Kind => Node.Name.Contains(Small, StringComparison.Ordinal) ? 1 : 2;

    public static Puppet Figure(string name, float width) =>
        new Puppet(Arts.Get("games/demos/catching/art/" + name), Moves) { Ambient = Gestures.SignsOfLife }
            .Sized(width, width).Set(mouse => mouse.Play("daiji1"));

    public void Run() => anicons.Play($"run{Kind}");

    public void Rest() => anicons.Play($"daiji{Kind}");

    static Animation Resting(string name, float seconds) => new Animation(name, seconds) { Rate = 20 }
        .Turn("head", 0, 9, 2, 9, 0).Turn("tail", -8, 10, -8).Turn("ear", 0, -8, 0);

    static Animation Running(string name, float seconds) => new Animation(name, seconds)
        .Hop(0, 14, 0).Turn("figure", 4, -5, 4).Turn("tail", -24, -6, -24).Turn("ear", -16, -4, -16)
        .Turn("leg-front", 35, -40, 35).Turn("leg-back", -35, 40, -35);
}
