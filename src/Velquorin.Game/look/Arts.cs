namespace Velquorin.Game;

/// <summary>The game's vector art, each picture read once.</summary>
static class Arts
{
    static readonly Dictionary<string, Art> loaded = [];

    public static Art Coin => Get("look/art/coin");

    public static Art Heart => Get("look/art/heart");

    public static Art Star => Get("look/art/star");

    public static Art Flame => Get("look/art/flame");

    public static Art Bead => Get("look/art/bead");

    /// <summary>The SVG file at a path below the game project, without its extension.</summary>
    public static Art Get(string path) =>
        loaded.TryGetValue(path, out var art) ? art : loaded[path] = new Art(() => Content.Files.Text(path + ".svg"));
}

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
