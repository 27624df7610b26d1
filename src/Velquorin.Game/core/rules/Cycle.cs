namespace Velquorin.Game;

/// <summary>Positions in a list whose end leads back to its beginning.</summary>
static class Cycle
{
    public static int Step(int index, bool forward, int count) => (index + (forward ? 1 : count - 1)) % count;
}
