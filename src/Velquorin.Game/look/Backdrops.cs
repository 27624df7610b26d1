namespace Velquorin.Game;

/// <summary>What stands behind a whole screen.</summary>
static class Backdrops
{
    public static Node Garden => Of("look/art/backdrop-garden");

    /// <summary>The garden under a veil, for screens full of panels.</summary>
    public static Node PaleGarden => Garden.With(new Box(Theme.Paper.Faded(0.4f)) { Size = Stage.Size });

    /// <summary>Warm paper, for teachers' screens.</summary>
    public static Node Page => new Box(Theme.Page) { Size = Stage.Size };

    /// <summary>The calm desk of an examination.</summary>
    public static Node Desk => new Box(Theme.Desk) { Size = Stage.Size };

    public static Picture Of(string art) => new(Arts.Get(art)) { Size = Stage.Size, Stretches = true, BlocksPointer = true };
}
