using static Velquorin.Game.RandomNumbers;

namespace Velquorin.Game;

/// <summary>Generates account tables: five rows of four cells, held row by row, of which four are negative.</summary>
static class AccountTable
{
    public const int Rows = 5;
    public const int Columns = 4;
    public const int Cells = Rows * Columns;

    const int CentPlaces = 2;

    static readonly int[] NegativeCells = [5, 7, 13, 15];

    /// <summary>Digit counts that alternate along rows and columns; the first cell and the negative ones have the smaller.</summary>
    public static int[] Checkerboard(int smaller) =>
        [.. Enumerable.Range(0, Cells).Select(cell => smaller + (cell / Columns + cell % Columns) % 2)];

    /// <summary>A table of whole numbers with these digit counts.</summary>
    public static decimal[] OfWholeNumbers(int[] indexCountLenth) => Fill(indexCountLenth, () => 0);

    /// <summary>A table of two-decimal amounts whose whole parts have these digit counts.</summary>
    public static decimal[] OfAmounts(int[] indexCountLenth) => Fill(indexCountLenth, () => Rounded(0, 1, CentPlaces));

    static decimal[] Fill(int[] indexCountLenth, Func<decimal> fraction)
    {
        var table = new decimal[Cells];
        for (var cell = 0; cell < Cells; cell++)
        {
            var digits = indexCountLenth[cell];
            table[cell] = NegativeCells.Contains(cell)
                ? 0 - (WholeWithin(digits, Available(table, cell)) + fraction())
                : Whole(digits) + fraction();
        }
        return table;
    }

    /// <summary>What a negative cell can take from: the whole part of the sum above it or the sum to its left, whichever is less.</summary>
    static int Available(decimal[] table, int cell)
    {
        var (row, column) = int.DivRem(cell, Columns);
        var above = Enumerable.Range(0, row).Sum(earlier => table[earlier * Columns + column]);
        var left = table[(row * Columns)..cell].Sum();
        return (int)Math.Min(above, left);
    }

    static decimal WholeWithin(int digits, int bound) =>
        digits < bound.ToString().Length ? Whole(digits) : Rng.Range(countRang[digits], bound);
}
