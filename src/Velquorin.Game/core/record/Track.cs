namespace Velquorin.Game;

/// <summary>The numbers of the course tracks. The first three also name a question's operation.</summary>
static class Track
{
    public const int Plus = 0;
    public const int Mul = 1;
    public const int Div = 2;

    /// <summary>Image computing.</summary>
    public const int Heart = 3;

    public static bool Exists(int track) => track is >= Plus and <= Heart;
}
