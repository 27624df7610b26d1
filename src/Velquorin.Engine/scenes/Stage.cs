namespace Velquorin.Engine;

/// <summary>The canvas that scenes stand on, and what has changed on it.</summary>
public static partial class Stage
{
    public const float Width = 1280;
    public const float Height = 720;

    public static readonly Vector2 Size = new(Width, Height);
    public static readonly Rect Bounds = Rect.Around(Vector2.Zero, Size);

    static bool layoutStale;

    /// <summary>Holds the running scene and, in front of it, the objects kept across scenes.</summary>
    public static Node Root { get; } = Node.NewRoot();

    /// <summary>Something differs from the last frame drawn.</summary>
    public static bool NeedsFrame { get; internal set; }

    /// <summary>Something appeared, vanished or reads differently: a host that is behind must not skip this frame.</summary>
    public static bool FrameMatters { get; internal set; }

    internal static void PictureChanged() => NeedsFrame = true;

    internal static void LayoutChanged() => NeedsFrame = layoutStale = true;

    internal static void ContentChanged() => NeedsFrame = FrameMatters = layoutStale = true;

    internal static void Settle()
    {
        if (layoutStale)
            layoutStale = false;
    }
}
