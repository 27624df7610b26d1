namespace Velquorin.Game;

/// <summary>The question type of a quick match.</summary>
/// <param name="module">The operation's <see cref="Track"/>, or <see cref="CrossDigits"/>.</param>
/// <param name="level">The operation's free level.</param>
/// <param name="lenth">The rows of a sum.</param>
/// <param name="speed">The operation's speed level.</param>
sealed record RankMatchQueType(int module, int level, int lenth, int speed)
{
    public const int CrossDigits = 4;

    /// <summary>Whether two types are ranked together; the speed does not count.</summary>
    public bool RanksWith(RankMatchQueType other) => this with { speed = other.speed } == other;
}
