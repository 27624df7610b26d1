namespace Velquorin.Game.Tests;

/// <summary>A random source that gives these whole numbers first, and seeded draws after them.</summary>
sealed class OpeningDraws(params int[] draws) : Random(1)
{
    readonly Queue<int> waiting = new(draws);

    public override int Next(int minValue, int maxValue) =>
        waiting.TryDequeue(out var draw) ? Math.Clamp(draw, minValue, maxValue - 1) : base.Next(minValue, maxValue);
}
