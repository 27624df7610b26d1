/*
 * Keeps one row of switches per account; an account without a row has all four on.
 */
namespace Velquorin.Server;

/// <summary>Which of the main menu's four modules an account may open.</summary>
sealed record ModuleSwitches(bool Learn = true, bool Rank = true, bool Test = true, bool Match = true)
{
    public static ModuleSwitches Load(Sql sql, string accountId) =>
        sql.First($"SELECT * FROM module_switches WHERE account_id = {accountId}", Read) ?? new ModuleSwitches();

    /// <summary>
    /// Replaces the whole row, so to change one switch, load the others first and pass them along,
    /// as the modules command does.
    /// </summary>
    public void Save(Sql sql, string accountId) => sql.Run($"""
        INSERT OR REPLACE INTO module_switches (account_id, learn_on, rank_on, test_on, match_on)
        VALUES ({accountId}, {Learn}, {Rank}, {Test}, {Match})
        """);

    static ModuleSwitches Read(Row row) => new(row.Flag("learn_on"), row.Flag("rank_on"), row.Flag("test_on"), row.Flag("match_on"));
}
