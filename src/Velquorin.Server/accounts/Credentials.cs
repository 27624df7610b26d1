namespace Velquorin.Server;

/// <summary>The stored password hashes. An account without one cannot log in.</summary>
static class Credentials
{
    public static string? HashOf(Sql sql, string accountId) => sql.Text($"SELECT hash FROM passwords WHERE account_id = {accountId}");

    /// <summary>Also ends the account's login, which the old password opened.</summary>
    public static void SetHash(Sql sql, string accountId, string hash)
    {
        sql.Run($"INSERT OR REPLACE INTO passwords (account_id, hash) VALUES ({accountId}, {hash})");
        Login.End(sql, accountId);
        DeviceTokens.Forget(sql, accountId);
    }
}
