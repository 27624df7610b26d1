namespace Velquorin.Authoring.Course;

/// <summary>One quotient digit of a long division, and the digit that a pupil tries first for it.</summary>
/// <param name="Capped">The leading digits gave ten or more, so 9 is tried.</param>
readonly record struct Trial(int Digit, int Tried, bool Capped)
{
    /// <summary>How many times the trial is lowered before it fits.</summary>
    public int Excess => Tried - Digit;
}

/// <summary>A division of the course, worked digit by digit.</summary>
sealed record Division(int Dividend, int Divisor) : IQuestion<Division>
{
    public int Quotient => Dividend / Divisor;

    public bool IsExact => Dividend % Divisor == 0;

    /// <summary>The digit counts of dividend, divisor and quotient, such as "3÷2=1".</summary>
    public string Shape => field ??= $"{Length(Dividend)}÷{Length(Divisor)}={Length(Quotient)}";

    /// <summary>The trial of each quotient digit; a zero digit needs none, and counts as tried right.</summary>
    public Trial[] Trials => field ??= [.. Work()];

    /// <summary>The largest excess of any trial.</summary>
    public int Excess => Trials.Max(trial => trial.Excess);

    public bool IsCapped => Trials.Any(trial => trial.Capped);

    public bool HasZeroDigit => Trials.Any(trial => trial.Digit == 0);

    public static Division Parse(string record) => new(int.Parse(record.Split('_')[0]), int.Parse(record.Split('_')[1]));

    public bool Equals(Division? other) => (Dividend, Divisor) == (other?.Dividend, other?.Divisor);

    public override int GetHashCode() => HashCode.Combine(Dividend, Divisor);

    public override string ToString() => $"{Dividend}_{Divisor}";

    IEnumerable<Trial> Work()
    {
        var place = (int)Draws.PowerOfTen(Length(Divisor) - 1);
        var partial = 0;
        var begun = false;
        foreach (var digit in Dividend.ToString())
        {
            partial = partial * 10 + (digit - '0');
            var estimate = partial < Divisor ? 0 : partial / place / (Divisor / place);
            begun |= partial >= Divisor;
            if (begun)
                yield return new Trial(partial / Divisor, Math.Min(estimate, 9), Capped: estimate > 9);
            partial %= Divisor;
        }
    }

    static int Length(int number) => number.ToString().Length;
}
