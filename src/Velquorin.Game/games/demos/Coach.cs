namespace Velquorin.Game;

/// <summary>Says what to do next in a line of the top bar, and bobs an arrow at the thing to tap.</summary>
sealed class Coach : Node
{
    const float ArrowSize = 56;
    const float Bob = 7;
    const float BobsPerSecond = 1.5f;

    readonly Label words = Kit.Strong().Left().Named("Advice");
    readonly Node pointer;
    Node? target;
    float gap;

    public Coach()
    {
        Line = Kit.Tile(Theme.Gold, 600, 56, new Icon(Icons.Bulb, Theme.Amber, 28).At(-270, 0), words.Sized(530, 48).At(22, 0));
        pointer = Add(new Drawing(DrawArrow).Sized(ArrowSize, ArrowSize).Named("Pointer").Hidden());
        this.EachTick(_ => Follow());
    }

    /// <summary>The tile for the top bar.</summary>
    public Node Line { get; }

    /// <param name="clearance">The room left between the arrow and what it points at.</param>
    public void Say(string advice, Node? pointAt = null, float clearance = 0)
    {
        words.Text = advice;
        (target, gap) = (pointAt, clearance);
        Follow();
    }

    static void DrawArrow(Painter painter)
    {
        Vector2[] outline = [new(0, -23), new(22, 2), new(10, 2), new(10, 23), new(-10, 23), new(-10, 2), new(-22, 2), new(0, -23)];
        painter.Lines(Colors.White, 9, outline);
        painter.Polygon(Theme.Gold.Color, outline);
        painter.Lines(Theme.Amber, 3, outline);
    }

    void Follow()
    {
        pointer.Active = target is not null;
        if (target is null)
            return;

        // Below the top bar there is no room above a target, so the arrow points up at it instead.
        var area = Rect.Around(target.Position, target.Size).Transformed(target.Parent!.ToCanvas);
        var side = area.Top + ArrowSize > Kit.ContentTop ? -1 : 1;
        var bob = Bob * MathF.Sin((float)(Time.Now * BobsPerSecond % 1) * MathF.Tau);
        pointer.Rotation = side > 0 ? 0 : 180;
        pointer.CanvasPosition = area.Centre + new Vector2(0, side * ((area.Height + ArrowSize) / 2 + gap + bob));
    }
}
