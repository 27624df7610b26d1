namespace Velquorin.Game;

/// <summary>A bank of the three lowest abacus grades, whose examination picks a stored account table instead of generating one.</summary>
abstract class StoredAccountBank<TSelf> : AccountBank<TSelf> where TSelf : StoredAccountBank<TSelf>
{
    static readonly Lazy<string[]> ExamTables = BankFiles.Table(Bank.Code, nameof(par_3));

    public static string[] par_3 => ExamTables.Value;

    /// <summary>An account table for the examination; the same one may come twice in a row.</summary>
    public static decimal[] getHor_V_que() => testQueDate.GetTestDataFHV(Rng.Pick(par_3));
}
