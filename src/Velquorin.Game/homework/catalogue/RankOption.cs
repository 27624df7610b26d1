namespace Velquorin.Game;

/// <summary>The option lists from which a work of the module "Ranks" is put together.</summary>
static class RankOption
{
    public const int Kind = 0;
    public const int Operation = 1;
    public const int Digits = 2;
    public const int DigitPairs = 3;
    public const int Rows = 4;
    public const int MultiplicationSize = 5;
    public const int DivisionSize = 6;
    public const int Speed = 7;
    public const int Count = 8;

    /// <summary>The lists that say how large the sums are, for "+", "+/-", "Cross", "Multiplication" and "Division".</summary>
    static readonly int[][] Sizes = [[Digits, Rows], [Digits, Rows], [DigitPairs, Rows], [MultiplicationSize], [DivisionSize]];

    /// <summary>The lists that apply to a choice of <see cref="Operation"/>, in the order of the work's text.</summary>
    public static int[] For(int operation) => [Kind, Operation, .. Sizes.ElementAtOrDefault(operation) ?? [], Speed];
}
