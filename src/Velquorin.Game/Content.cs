namespace Velquorin.Game;

/// <summary>The game's embedded tables and art.</summary>
static class Content
{
    public static readonly Assets Files = new(typeof(Content).Assembly);
}
