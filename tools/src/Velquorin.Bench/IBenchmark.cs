namespace Velquorin.Bench;

/// <summary>A group of measurements. Every class that implements this is found and run by <c>tools/bench [NAME]</c>.</summary>
interface IBenchmark
{
    string Name { get; }

    IAsyncEnumerable<Figure> Run();
}

/// <summary>One row of the table.</summary>
sealed record Figure(string What, string Measured, string Target, bool Met, string Baseline = "");
