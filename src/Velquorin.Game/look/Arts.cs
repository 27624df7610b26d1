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
