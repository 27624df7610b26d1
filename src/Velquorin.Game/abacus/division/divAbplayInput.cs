namespace Velquorin.Game;

/// <summary>The tap target that a division abacus puts on a blinking rod.</summary>
sealed class divAbplayInput(divAbacus divPlay) : Component, IPointerReceiver
{
    public void OnPress(Vector2 point)
    {
        Log.Debug("button");
        divPlay.NextZhuPlay();
    }
}
