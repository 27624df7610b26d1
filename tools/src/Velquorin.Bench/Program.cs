using Velquorin.Bench;

if (args is [WindowBenchmark.EmptyWindow])
{
    WindowBenchmark.ShowEmptyWindow();
    return;
}

if (args is [FlashBenchmark.FlashingWindow])
{
    FlashBenchmark.ShowFlashingWindow();
    return;
}

var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type.IsAssignableTo(typeof(IBenchmark)) && !type.IsAbstract)
    .Select(type => (IBenchmark)Activator.CreateInstance(type)!)
    .Where(benchmark => args.Length == 0
        ? !benchmark.Name.StartsWith("endurance", StringComparison.Ordinal)
        : args.Any(filter => benchmark.Name.Contains(filter, StringComparison.OrdinalIgnoreCase)))
    .OrderBy(benchmark => benchmark.Name)
    .ToList();
if (benchmarks.Count == 0)
{
    Console.Error.WriteLine("No benchmark has such a name.");
    Environment.Exit(1);
}

Console.WriteLine("| Figure | Measured | Baseline | Target | Met |\n|---|---|---|---|---|");
foreach (var benchmark in benchmarks)
{
    await foreach (var figure in benchmark.Run())
        Console.WriteLine($"| {figure.What} | {figure.Measured} | {figure.Baseline} | {figure.Target} | {(figure.Met ? "yes" : "NO")} |");
}
