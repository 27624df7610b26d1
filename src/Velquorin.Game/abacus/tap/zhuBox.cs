namespace Velquorin.Game;

/// <summary>The tap target on one bead of the tap abacus.</summary>
sealed class zhuBox(zhuMove movecon, int Count) : Component, IPointerReceiver
{
    public void OnPress(Vector2 point)
    {
        Log.Debug("move");
        movecon.CountInput(Count);
    }
}
