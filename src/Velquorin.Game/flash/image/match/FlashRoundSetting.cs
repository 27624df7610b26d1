namespace Velquorin.Game;

/// <summary>How a round of the competition is played, read from a text such as "1_120_1/2&amp;4&amp;6".</summary>
/// <param name="queType">0 when all rows have the same digit count, 1 when they are mixed.</param>
/// <param name="roundTime">The round's length in seconds.</param>
/// <param name="Digits">The digit counts that a row may have.</param>
/// <param name="Rows">The rows of every question.</param>
/// <param name="DigitSum">The digits of all rows of a question together.</param>
sealed record FlashRoundSetting(int queType, int roundTime, int[] Digits, int Rows, int DigitSum)
{
    const int Tries = 50;

    public string Description => queType == 1
        ? $"Digit:{string.Join(',', Digits)},Cross,Rows:{Rows}"
        : $"Digit:{Digits[0]}/Rows:{Rows}";

    /// <summary>Five rows of one and two digits make eight digits only when they begin with two.</summary>
    int PatternCount => (Rows, DigitSum) == (5, 8) ? 1 : Digits.Length;

    public static FlashRoundSetting Parse(string text)
    {
        var fields = text.Split('_', '&');
        var digits = Array.ConvertAll(fields[2].Split('/'), int.Parse);
        return new(int.Parse(fields[0]), int.Parse(fields[1]), digits, int.Parse(fields[3]), int.Parse(fields[4]));
    }

    /// <summary>The round's row patterns, each the digit count of every row, and each beginning with another of the counts.</summary>
    public List<int[]> NowRoundqueType() => [.. Enumerable.Range(0, PatternCount).Select(DrawPattern)];

    /// <summary>Walks through the digit counts, never staying in place. When no walk has the right sum, the last one serves.</summary>
    int[] DrawPattern(int first)
    {
        var pattern = new int[Rows];
        pattern[0] = Digits[first];
        var position = first;
        for (var tried = 0; tried < Tries; tried++)
        {
            for (var row = 1; row < Rows; row++)
            {
                position = (position + Rng.Range(1, Digits.Length)) % Digits.Length;
                pattern[row] = Digits[position];
            }
            if (pattern.Sum() == DigitSum)
                break;
        }
        return pattern;
    }
}
