namespace Velquorin.Game;

/// <summary>Where a game of flash or listening stands.</summary>
enum FlashPhase
{
    /// <summary>No game has begun.</summary>
    SetUp,

    /// <summary>Before a question, and during its countdown.</summary>
    Ready,

    /// <summary>The question is being flashed or read aloud.</summary>
    Asking,

    Answering,
    Right,
    Wrong,
    Over,
}
