namespace Velquorin.Engine;

/// <summary>The canvas that scenes stand on, and what has changed on it.</summary>
public static class Stage
{
    public const float Width = 1280;
    public const float Height = 720;

    public static readonly Vector2 Size = new(Width, Height);
    public static readonly Rect Bounds = Rect.Around(Vector2.Zero, Size);

    const int MostLayoutPasses = 4;

    static bool layoutStale;

    /// <summary>Holds the running scene and, in front of it, the objects kept across scenes.</summary>
    public static Node Root { get; } = Node.NewRoot();

    /// <summary>Something differs from the last frame drawn.</summary>
    public static bool NeedsFrame { get; internal set; }

    /// <summary>Something appeared, vanished or reads differently: a host that is behind must not skip this frame.</summary>
    public static bool FrameMatters { get; set; }

    /// <summary>Counts the changes that may place a live object elsewhere, or show or hide one; a redrawn object places none.</summary>
    internal static long Placings { get; private set; }

    internal static void PictureChanged()
    {
        NeedsFrame = true;
        Loop.Noticeable();
    }

    /// <summary>A live object has moved, turned, been scaled, faded, lifted or clipped.</summary>
    internal static void Moved()
    {
        Placings++;
        PictureChanged();
    }

    internal static void LayoutChanged()
    {
        NeedsFrame = layoutStale = true;
        Placings++;
        Loop.Noticeable();
    }

    internal static void ContentChanged()
    {
        NeedsFrame = FrameMatters = layoutStale = true;
        Placings++;
        Loop.Noticeable();
    }

    /// <summary>Every live object that can be seen, back to front.</summary>
    public static List<Placed> Place(List<Placed>? into = null)
    {
        Settle();
        var placed = into ?? [];
        placed.Clear();
        var lifted = new List<(Node Node, Placed Parent)>();
        Place(Root, new Placed(Root, Matrix3x2.Identity, Bounds, 1, 0), layer: 0, placed, lifted);
        while (lifted.Count > 0)
        {
            // The lowest layer first, and of those the branch met first.
            var lowest = 0;
            for (var i = 1; i < lifted.Count; i++)
            {
                if (lifted[i].Node.Layer < lifted[lowest].Node.Layer)
                    lowest = i;
            }
            var (node, parent) = lifted[lowest];
            lifted.RemoveAt(lowest);
            Place(node, parent with { Clip = Bounds }, node.Layer!.Value, placed, lifted);
        }
        return placed;
    }

    /// <summary>Lets the containers arrange their children, if anything that they depend on has changed.</summary>
    public static void Settle()
    {
        for (var pass = 0; layoutStale && pass < MostLayoutPasses; pass++)
        {
            layoutStale = false;
            Arrange(Root);
        }
    }

    static void Arrange(Node node)
    {
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Live)
                Arrange(children[i]);
        }
        node.Arrange();
    }

    static void Place(Node node, in Placed parent, int layer, List<Placed> placed, List<(Node, Placed)> lifted)
    {
        if (!node.Live || node.Opacity <= 0)
            return;
        if (node.Layer > layer)
        {
            lifted.Add((node, parent));
            return;
        }
        var here = new Placed(node, node.ToParent * parent.ToCanvas, parent.Clip, parent.Opacity * Math.Min(node.Opacity, 1), layer);
        placed.Add(here);
        if (node.Clips)
            here = here with { Clip = here.Clip.Intersect(here.Area) };
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
            Place(children[i], here, layer, placed, lifted);
    }
}

/// <summary>An object as it stands on the canvas at one moment.</summary>
public readonly record struct Placed(Node Node, Matrix3x2 ToCanvas, Rect Clip, float Opacity, int Layer)
{
    public Rect Area => Node.Bounds.Transformed(ToCanvas);

    public bool Contains(Vector2 point) =>
        Clip.Contains(point) && Matrix3x2.Invert(ToCanvas, out var inverse) && Node.Bounds.Contains(Vector2.Transform(point, inverse));
}
