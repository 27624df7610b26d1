using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velquorin.Server;

/// <summary>The <c>scores</c> column: a JSON array with the score of each paper.</summary>
static class StoredScores
{
    public static string Text(int[] scores) => JsonSerializer.Serialize(scores, ScoresJson.Default.Int32Array);

    public static int[] Read(Row row) => JsonSerializer.Deserialize(row.Text("scores"), ScoresJson.Default.Int32Array)!;
}

/// <summary>Serialization of the scores made when the application is compiled, since a native build can make none at run time.</summary>
[JsonSerializable(typeof(int[]))]
sealed partial class ScoresJson : JsonSerializerContext;
