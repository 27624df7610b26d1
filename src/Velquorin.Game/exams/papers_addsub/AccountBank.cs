namespace Velquorin.Game;

/// <summary>An abacus bank that also stores account tables, in a draw cycle apart from that of its papers.</summary>
abstract class AccountBank<TSelf> : NamedBank<TSelf> where TSelf : AccountBank<TSelf>
{
    static readonly DrawCycle Tables = new(BankFiles.Table(Bank.Code, nameof(QUESHV)), "RandCountsHV [RandIndex] ");

    /// <summary>The stored account tables, each its 20 cells row by row.</summary>
    public static string[] QUESHV => Tables.Texts;

    /// <summary>The tables that the running cycle has not handed out.</summary>
    public static IReadOnlyList<int> RandCountsHV => Tables.Remaining;

    /// <summary>The table handed out last.</summary>
    public static int NowQueIndexHV => Tables.Current;

    /// <summary>Draws the next stored table of the cycle.</summary>
    public static decimal[] getAllqueHV() => testQueDate.GetTestDataFHV(Tables.Draw());
}
