namespace Velquorin.Game;

/// <summary>The root of a fingering hand. It stands on one rod at a time, in front of them all.</summary>
sealed class FingeringHand : Node
{
    readonly bool mirrored;

    public FingeringHand(bool mirrored) : base("hand")
    {
        this.mirrored = mirrored;
        Scale = RestScale;
        Figure = Add(new HandFigure());
    }

    public HandFigure Figure { get; }

    /// <summary>The rod that the hand was last put on.</summary>
    public zhuPlay? Rod { get; private set; }

    Vector2 RestScale => Fingering.localScale.AsVector2() * new Vector2(mirrored ? -1 : 1, 1);

    public void PutOn(zhuPlay rod)
    {
        Rod = rod;
        Position = rod.Node.Position;
        Scale = RestScale;
    }
}
