namespace Velquorin.Engine;

/// <summary>The one random source of the rules; seed it to repeat a game.</summary>
public static class Rng
{
    static Random source = new();

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>Replaces the source, so that a test can script the draws.</summary>
    public static void Use(Random random) => source = random;

    /// <summary>Draws a ≤ x &lt; b. Equal bounds give a; reversed bounds draw b &lt; x ≤ a.</summary>
    public static int Range(int a, int b) => a == b ? a : a < b ? source.Next(a, b) : source.Next(b, a) + 1;

    /// <summary>Draws between a and b, both ends included.</summary>
    public static float Range(float a, float b)
    {
        const int Steps = 1 << 23;
        return (float)(a + ((double)b - a) * source.Next(0, Steps + 1) / Steps);
    }

    /// <summary>Draws one of the items.</summary>
    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>Draws one item and removes it from the pool.</summary>
    public static T Take<T>(List<T> pool)
    {
        var index = Range(0, pool.Count);
        var item = pool[index];
        pool.RemoveAt(index);
        return item;
    }

    public static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (point.LengthSquared() <= 1)
                return point;
        }
    }
}
