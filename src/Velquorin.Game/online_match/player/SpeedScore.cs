namespace Velquorin.Game;

/// <summary>What a right answer earns. The sums are in single precision, so that every device comes to the same figure.</summary>
static class SpeedScore
{
    /// <summary>A quicker answer counts as this many seconds.</summary>
    public const float ShortestTime = 0.01f;

    /// <summary>The bonus of the quickest band, in per cent; each slower band has one less.</summary>
    const int TopPercent = 127;

    /// <summary>Where each band after the quickest begins.</summary>
    static readonly float[] BandStarts =
    [
        0.02f, 0.03f, 0.04f, 0.05f, 0.06f, 0.07f, 0.08f, 0.09f, 0.10f, 0.15f, 0.20f, 0.25f, 0.30f,
        0.35f, 0.40f, 0.45f, 0.50f, 0.55f, 0.60f, 0.65f, 0.70f, 0.75f, 0.80f, 0.85f, 0.90f, 0.95f,
    ];

    /// <summary>Points over seconds, and at least 1. Under a second, a product or quotient gets a small bonus instead.</summary>
    public static long Of(int kind, int points, float seconds)
    {
        seconds = Math.Max(seconds, ShortestTime);
        var score = kind == matchquedata.Addition || seconds >= 1
            ? points / seconds
            : points * ((TopPercent - BandStarts.Count(start => start <= seconds)) / 100f);
        return Math.Max(1, (long)score);
    }
}
