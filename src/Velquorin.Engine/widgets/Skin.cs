namespace Velquorin.Engine;

/// <summary>The colours and sounds that controls take from the application's theme.</summary>
public sealed record Skin
{
    public required Color Ink { get; init; }

    public required Color SoftInk { get; init; }

    public required Color InputBorder { get; init; }

    public required Color Line { get; init; }

    /// <summary>Focus rings, carets and selected text.</summary>
    public required Color Focus { get; init; }

    /// <summary>What is switched on or filled.</summary>
    public required Color Accent { get; init; }

    public required Color Disabled { get; init; }

    /// <summary>The entries of an open dropdown.</summary>
    public required ButtonStyle Row { get; init; }

    public required ButtonStyle SelectedRow { get; init; }

    public required Symbol Chevron { get; init; }

    public required Symbol Padlock { get; init; }

    public Clip? Tap { get; init; }
}

/// <summary>How a button is painted. With a clear face and no lip it shows only its content.</summary>
public sealed record ButtonStyle(Color Face, Color Ink)
{
    public Color Lip { get; init; }

    public float LipHeight { get; init; }

    public Color Border { get; init; }

    public float Radius { get; init; } = 16;

    public Color? HoverFace { get; init; }

    public Color? PressedFace { get; init; }
}
