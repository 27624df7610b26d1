namespace Velquorin.Game;

/// <summary>A warrior's face in a round frame as wide as the object.</summary>
sealed class Portrait : Node
{
    /// <summary>How much of the warrior's picture the frame spans.</summary>
    const float Span = 196;

    /// <summary>The middle of each face in its picture, y down.</summary>
    static readonly Dictionary<string, Vector2> Faces = new()
    {
        ["baihu1"] = new(157, 152), ["baihu2"] = new(160, 112), ["baihu3"] = new(160, 102),
        ["zhuque1"] = new(163, 152), ["zhuque2"] = new(160, 114), ["zhuque3"] = new(160, 116),
        ["xuanwu1"] = new(114, 182), ["xuanwu2"] = new(160, 112), ["xuanwu3"] = new(104, 152),
        ["qinglong1"] = new(155, 152), ["qinglong2"] = new(160, 112), ["qinglong3"] = new(136, 102),
        ["qilin1"] = new(140, 156), ["qilin2"] = new(128, 112), ["qilin3"] = new(124, 108),
    };

    /// <summary>The warrior's id and stage, such as "baihu1".</summary>
    public required string Warrior { get; set => Change(ref field, value); }

    protected override void Draw(Painter painter)
    {
        var zoom = Width / Span;
        var offset = (Faces[Warrior] - new Vector2(Puppets.Side / 2)) * zoom;
        var picture = Rect.Around(new Vector2(-offset.X, offset.Y), new Vector2(Puppets.Side * zoom));
        painter.Circle(Vector2.Zero, Width / 2, Theme.Blue.Tint);
        painter.Within(Bounds, () => painter.Art(Puppets.WarriorArt(Warrior), picture), Width / 2);
    }
}
