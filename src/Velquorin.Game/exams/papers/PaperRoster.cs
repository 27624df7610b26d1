/*
 * Maps a kind and a level index to a bank by position in fixed arrays, ordered from level 0 up to
 * the DAN at level 14. The banks are shared instances, and that matters: testQueDate draws a paper
 * with one call and fetches its key with another, which works only because both calls reach the
 * same draw cycle. A kind or level without a bank gives null, which testQueDate turns into an
 * empty or placeholder paper.
 */
namespace Velquorin.Game;

/// <summary>Which bank serves an exam kind (0 abacus, 1 image computing) at a level index; null where there is none.</summary>
static class PaperRoster
{
    /// <summary>
    /// Must equal the length of the two Rows arrays. With a sixteenth bank there and 15 here, Find
    /// would shift each level by one, and level 0 would get the second bank.
    /// </summary>
    const int Levels = 15;

    static readonly PaperBank[] AbacusRows =
    [
        authentication_110_12.Bank, authentication_110_11.Bank, authentication_110_10.Bank, authentication_110_09.Bank,
        authentication_110_08.Bank, authentication_110_07.Bank, authentication_110_06.Bank, authentication_110_05.Bank,
        authentication_110_04.Bank, authentication_110_03.Bank, authentication_110_02z.Bank, authentication_110_02.Bank,
        authentication_110_01z.Bank, authentication_110_01.Bank, authentication_110_d01.Bank,
    ];

    /// <summary>
    /// Eleven banks, so the first serves level 15 - 11 = 4, where AbacusRows also holds its 08
    /// bank. Inserting or removing an entry anywhere but at the front misaligns the levels before
    /// it.
    /// </summary>
    static readonly PaperBank[] AbacusProducts =
    [
        authentication_110_08_02.Bank, authentication_110_07_02.Bank, authentication_110_06_02.Bank,
        authentication_110_05_02.Bank, authentication_110_04_02.Bank, authentication_110_03_02.Bank,
        authentication_110_02z_02.Bank, authentication_110_02_02.Bank, authentication_110_01z_02.Bank,
        authentication_110_01_02.Bank, authentication_110_d01_02.Bank,
    ];

    static readonly PaperBank[] AbacusQuotients =
    [
        authentication_110_08_03.Bank, authentication_110_07_03.Bank, authentication_110_06_03.Bank,
        authentication_110_05_03.Bank, authentication_110_04_03.Bank, authentication_110_03_03.Bank,
        authentication_110_02z_03.Bank, authentication_110_02_03.Bank, authentication_110_01z_03.Bank,
        authentication_110_01_03.Bank, authentication_110_d01_03.Bank,
    ];

    static readonly PaperBank[] ImageRows =
    [
        authentication_111_12.Bank, authentication_111_11.Bank, authentication_111_10.Bank, authentication_111_09.Bank,
        authentication_111_08.Bank, authentication_111_07.Bank, authentication_111_06.Bank, authentication_111_05.Bank,
        authentication_111_04.Bank, authentication_111_03.Bank, authentication_111_02z.Bank, authentication_111_02.Bank,
        authentication_111_01z.Bank, authentication_111_01.Bank, authentication_111_d01.Bank,
    ];

    /// <summary>
    /// Eight banks, so the first serves level 7; at level 6 the index is -1 and Find gives null.
    /// </summary>
    static readonly PaperBank[] ImageProducts =
    [
        authentication_111_05_02.Bank, authentication_111_04_02.Bank, authentication_111_03_02.Bank,
        authentication_111_02z_02.Bank, authentication_111_02_02.Bank, authentication_111_01z_02.Bank,
        authentication_111_01_02.Bank, authentication_111_d01_02.Bank,
    ];

    static readonly PaperBank[] ImageQuotients =
    [
        authentication_111_05_03.Bank, authentication_111_04_03.Bank, authentication_111_03_03.Bank,
        authentication_111_02z_03.Bank, authentication_111_02_03.Bank, authentication_111_01z_03.Bank,
        authentication_111_01_03.Bank, authentication_111_d01_03.Bank,
    ];

    /// <summary>
    /// Unlike the bank arrays, this one is indexed by the level itself and has no DAN entry, so
    /// level 14 falls off its end and gives null. It holds methods, not tables, so that each
    /// request calls the generator again.
    /// </summary>
    static readonly Func<decimal[]>[] AccountTables =
    [
        authentication_110_12.getHor_V_que, authentication_110_11.getHor_V_que, authentication_110_10.getHor_V_que,
        authentication_110_09.getHor_V_que, authentication_110_08.getHor_V_que, authentication_110_07.getHor_V_que,
        authentication_110_06.getHor_V_que, authentication_110_05.getHor_V_que, authentication_110_04.getHor_V_que,
        authentication_110_03.getHor_V_que, authentication_110_02z.getHor_V_que, authentication_110_02.getHor_V_que,
        authentication_110_01z.getHor_V_que, authentication_110_01.getHor_V_que,
    ];

    public static PaperBank? Rows(int kind, int level) => Find(kind, level, AbacusRows, ImageRows);

    /// <summary>
    /// Abacus level 5 gives index 5 - 4 = 1, the 07_02 bank; image level 14 gives 14 - 7 = 7, the
    /// d01_02 bank.
    /// </summary>
    public static PaperBank? Multiplication(int kind, int level) => Find(kind, level, AbacusProducts, ImageProducts);

    public static PaperBank? Division(int kind, int level) => Find(kind, level, AbacusQuotients, ImageQuotients);

    /// <summary>A new account table, which only the abacus examination has, and only below the DAN.</summary>
    public static decimal[]? DrawAccountTable(int kind, int level) => kind == 0 ? AccountTables.ElementAtOrDefault(level)?.Invoke() : null;

    /// <summary>Every list of banks ends at the DAN, so a shorter one starts at a higher level.</summary>
    static PaperBank? Find(int kind, int level, params PaperBank[][] banksByKind) =>
        banksByKind.ElementAtOrDefault(kind) is { } banks ? banks.ElementAtOrDefault(level - (Levels - banks.Length)) : null;
}
