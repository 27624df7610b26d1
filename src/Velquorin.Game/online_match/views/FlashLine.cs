namespace Velquorin.Game;

/// <summary>The line on which questions are flashed. Numbers fill it; words are smaller, and a question's description smallest.</summary>
/// <param name="numberSize">The lettering of a number.</param>
/// <param name="descriptionSize">The lettering at which a description wraps before its "Time to answer".</param>
sealed class FlashLine(float numberSize, float descriptionSize) : Label("", Theme.SumSize, BoardInk.White)
{
    const int LongestPhrase = 32;
    const float PhraseScale = 1.35f;

    protected override void Arrange() =>
        FontSize = !Text.Contains(' ') ? numberSize : Text.Length > LongestPhrase ? descriptionSize : descriptionSize * PhraseScale;
}
