namespace Velquorin.Game;

/// <summary>One line of an exercise list: what to add, and what the abacus must show after each addition.</summary>
sealed record ExerciseLine(string Task, long[] Totals);

/// <summary>An exercise that pupils work on their own abacus, checking their running totals against the list.</summary>
sealed record ExerciseList(string Instruction, ExerciseLine[] Lines)
{
    const int AdditionsPerLine = 10;
    const long AllDigits = 123_456_789;

    /// <summary>The numbers that are added to themselves, in the order in which they are practised.</summary>
    public static readonly int[] SameNumbers = [.. Enumerable.Range(1, 9), .. Enumerable.Range(1, 9).Select(digit => 11 * digit)];

    /// <summary>The same number again and again, 1 to 100, and 123456789 again and again: the order of the screen's list buttons.</summary>
    public static readonly ExerciseList[] All =
    [
        new("Clear your abacus and add the same number ten times. Check each total as you go.",
            [.. SameNumbers.Select(number => new ExerciseLine($"+{number}", Totals(1, times => times * number)))]),
        new("Clear your abacus and add 1, 2, 3 and so on up to 100. You should end on 5,050.",
            [.. Enumerable.Range(0, 10).Select(line => Consecutive(line * AdditionsPerLine + 1))]),
        new("Clear your abacus and add 123,456,789 nine times. Look at the pattern of the last total!",
            [.. Enumerable.Range(1, 9).Select(times => new ExerciseLine(times == 1 ? "1 time" : $"{times} times", [times * AllDigits]))]),
    ];

    static ExerciseLine Consecutive(int first) =>
        new($"+{first} to +{first + AdditionsPerLine - 1}", Totals(first, last => last * (last + 1) / 2));

    static long[] Totals(int firstStep, Func<int, long> totalAfter) =>
        [.. Enumerable.Range(firstStep, AdditionsPerLine).Select(totalAfter)];
}
