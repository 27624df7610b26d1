namespace Velquorin.Engine;

// Canvas units, y up. An object's position is its centre, local to its parent's centre.
public partial class Node
{
    public Vector2 Position { get; set => Move(ref field, value); }

    public Vector2 Scale { get; set => Move(ref field, value); } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => Move(ref field, value); }

    /// <summary>Multiplies the opacity of everything below.</summary>
    public float Opacity { get; set => Move(ref field, value); } = 1;

    /// <summary>Lifts the branch above all of lower layers, wherever they stand in the tree, and out of any clip; null inherits.</summary>
    public int? Layer { get; set => Move(ref field, value); }

    /// <summary>Cuts off whatever the children draw outside <see cref="Bounds"/>.</summary>
    public bool Clips { get; set => Move(ref field, value); }

    public Vector2 Size
    {
        get;
        set
        {
            if (Change(ref field, value))
                Stage.LayoutChanged();
        }
    }

    public float X { get => Position.X; set => Position = Position with { X = value }; }

    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    public float Width { get => Size.X; set => Size = Size with { X = value }; }

    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    /// <summary>The object's rectangle in its own coordinates.</summary>
    public Rect Bounds => Rect.Around(Vector2.Zero, Size);

    /// <summary>The room that the object takes in a row, column or list; it differs from its bounds when it sizes itself.</summary>
    public virtual Rect Footprint => Bounds;

    /// <summary>Stops the pointer from reaching what lies behind.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>While it blocks the pointer, a key that nothing on it takes goes no further back either.</summary>
    public bool Modal { get; set; }

    /// <summary>Solid enough to hide what lies behind.</summary>
    public virtual bool Covers => false;

    /// <summary>All that <see cref="Draw"/> touches; anything outside is cut off.</summary>
    protected internal virtual Rect DrawnBounds => GetType() == typeof(Node) ? default : Bounds;

    /// <summary>
    /// Adds the separate places within <see cref="DrawnBounds"/> that <see cref="Draw"/> paints, for an object such as a spray of
    /// particles that leaves most of its bounds bare, so that a frame repaints only those. None where it may paint all of them.
    /// </summary>
    protected internal virtual void AddDrawnParts(List<Rect> parts) { }

    /// <summary>
    /// Adds the pixels that <see cref="Draw"/> covers with opaque colours when the object is drawn at full opacity through
    /// <paramref name="toPixels"/>, so that the frame is not cleared beneath them first. None where in doubt.
    /// </summary>
    protected internal virtual void AddOpaque(Matrix3x2 toPixels, List<SkiaSharp.SKRectI> pixels) { }

    /// <summary>
    /// Adds the pixels whose colour, when the object is drawn at full opacity through <paramref name="toPixels"/>, does not depend
    /// on what lies beneath them: at least those of <see cref="AddOpaque"/>. None where in doubt.
    /// </summary>
    protected internal virtual void AddHiding(Matrix3x2 toPixels, List<SkiaSharp.SKRectI> pixels) => AddOpaque(toPixels, pixels);

    public Rect CanvasBounds => Bounds.Transformed(ToCanvas);

    public Vector2 CanvasPosition
    {
        get => ToCanvas.Translation;
        set => Position = Parent?.FromCanvas(value) ?? value;
    }

    /// <summary>Turns the object's own coordinates into the canvas's.</summary>
    public Matrix3x2 ToCanvas => Parent is null ? ToParent : ToParent * Parent.ToCanvas;

    internal Matrix3x2 ToParent
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = Position;
            return matrix;
        }
    }

    /// <summary>Counts the changes of what the object draws.</summary>
    internal int Revision { get; private set; }

    public Vector2 FromCanvas(Vector2 point) =>
        Matrix3x2.Invert(ToCanvas, out var inverse) ? Vector2.Transform(point, inverse) : new Vector2(float.NaN);

    /// <summary>Says that the object now draws something else.</summary>
    public void Redraw()
    {
        Revision++;
        if (Live)
            Stage.PictureChanged();
    }

    /// <summary>Paints the object in its own coordinates, behind its children.</summary>
    protected internal virtual void Draw(Painter painter) { }

    /// <summary>Places the children, after they have placed theirs, whenever a size, a text or the tree has changed.</summary>
    protected internal virtual void Arrange() { }

    /// <summary>Sets the field behind a property that the object draws; true when that changed it.</summary>
    protected bool Change<T>(ref T storage, T value)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
            return false;
        storage = value;
        Redraw();
        return true;
    }

    void Move<T>(ref T storage, T value)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
            return;
        storage = value;
        if (Live)
            Stage.Moved();
    }
}
