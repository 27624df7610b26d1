using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace Velquorin.Bench;

/// <summary>Long runs of the pilot's monkey.</summary>
sealed class MonkeyBenchmark : IBenchmark
{
    const int Seeds = 40;
    const int Steps = 5000;

    public string Name => "endurance-monkey";

    public async IAsyncEnumerable<Figure> Run()
    {
        var clean = new ConcurrentQueue<string[]>();
        await SideBySide.Run(Enumerable.Range(1, Seeds), seed => SideBySide.OnOwnThread(() =>
        {
            try
            {
                var answer = Programs.Run("Velquorin.Pilot", ["monkey", "--seed", $"{seed}", "--steps", $"{Steps}"]);
                clean.Enqueue($"{JsonNode.Parse(answer)!["scenes"]}".Split(' '));
            }
            catch (PilotException failure)
            {
                Console.Error.WriteLine(failure.Message);
            }
        }));
        yield return new($"Monkey, {Seeds} seeds of {Steps:N0} steps",
            $"{Seeds - clean.Count} failed, {clean.SelectMany(scenes => scenes).Distinct().Count()} scenes visited", "none fails",
            clean.Count == Seeds);
    }
}
