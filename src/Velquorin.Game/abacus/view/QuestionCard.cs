namespace Velquorin.Game;

/// <summary>The card on the left of every demonstration, with the mascot below it and its speech bubble along the foot.</summary>
static class QuestionCard
{
    public const float Width = 228;
    public const float X = -502;
    public const float Y = 56;

    /// <summary>The height below the caption, and the middle of that.</summary>
    public const float Room = 330;

    public const float Middle = -20;

    public static Box Build(params IEnumerable<Node?> content) => Kit.Panel(Width, 388, content).At(X, Y);

    public static Label Caption() => Kit.Strong("The question").Inked(Theme.SoftInk).Sized(Width - 24, 30).At(0, 162);

    public static Puppet Mascot() => Puppets.Mascot(210).At(-506, -250);

    public static Node Bubble(params IEnumerable<Node?> content) => Kit.Bubble(990, 108, new Vector2(-521, 6), content).At(121, -282);
}
