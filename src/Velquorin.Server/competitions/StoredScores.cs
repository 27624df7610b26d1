using System.Text.Json;

namespace Velquorin.Server;

/// <summary>The <c>scores</c> column: a JSON array with the score of each paper.</summary>
static class StoredScores
{
    public static string Text(int[] scores) => JsonSerializer.Serialize(scores);

    public static int[] Read(Row row) => JsonSerializer.Deserialize<int[]>(row.Text("scores"))!;
}
