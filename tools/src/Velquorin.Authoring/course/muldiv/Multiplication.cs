namespace Velquorin.Authoring.Course;

/// <summary>A multiplication of the course.</summary>
sealed record Multiplication(int First, int Second) : IQuestion<Multiplication>
{
    public int Product => First * Second;

    /// <summary>A letter for each partial product, from the highest place down: O for ten or over, B for below ten.</summary>
    public string Partials { get; } = string.Concat(
        from second in Second.ToString()
        from first in First.ToString()
        select (first - '0') * (second - '0') >= 10 ? 'O' : 'B');

    public bool AllOverTen => !Partials.Contains('B');

    public bool HasZeroDigit => ToString().Contains('0');

    public static Multiplication Parse(string record) => new(int.Parse(record.Split('_')[0]), int.Parse(record.Split('_')[1]));

    public override string ToString() => $"{First}_{Second}";
}
