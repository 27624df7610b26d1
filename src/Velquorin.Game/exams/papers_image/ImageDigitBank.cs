namespace Velquorin.Game;

/// <summary>An image-computing bank of sums of three digits, which also feeds the school practice test.</summary>
abstract class ImageDigitBank<TSelf> : NamedBank<TSelf> where TSelf : ImageDigitBank<TSelf>
{
    static readonly Lazy<string[]> Records = BankFiles.Table(Bank.Code, nameof(par_1));

    public static string[] par_1 => Records.Value;

    /// <summary>A school practice question. These grades have a single table, whatever the level.</summary>
    public static decimal[] getPar(int _level) => RowRecords.Next(par_1);
}
