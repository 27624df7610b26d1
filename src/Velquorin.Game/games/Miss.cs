namespace Velquorin.Game;

/// <summary>The gentle "no" to a wrong answer that costs nothing.</summary>
static class Miss
{
    /// <param name="display">The keypad's display.</param>
    public static void Show(Label display)
    {
        Sounds.Wrong.Play(volume: 0.5f);
        display.Parent!.Shake();
    }
}
