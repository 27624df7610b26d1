using System.Security.Cryptography;
using System.Text;

namespace Velquorin.Server;

/// <summary>An account's one live login. The store keeps only the hash of its token.</summary>
/// <param name="TokenHash">Tells this login from the account's earlier and later ones.</param>
sealed record Login(Account Account, string TokenHash)
{
    const int TokenDigits = 64;

    /// <summary>Replaces the account's login and gives the new token.</summary>
    public static string Begin(Sql sql, string accountId, DateTime now)
    {
        var token = RandomNumberGenerator.GetHexString(TokenDigits, lowercase: true);
        sql.Run($"INSERT OR REPLACE INTO logins (account_id, token_hash, began) VALUES ({accountId}, {Hash(token)}, {now})");
        return token;
    }

    public static void End(Sql sql, string accountId) => sql.Run($"UPDATE logins SET token_hash = NULL WHERE account_id = {accountId}");

    public static Login? Find(Sql sql, string token)
    {
        var hash = Hash(token);
        var account = sql.First($"SELECT accounts.* FROM logins JOIN accounts ON id = account_id WHERE token_hash = {hash}", Accounts.Read);
        return account is null ? null : new Login(account, hash);
    }

    /// <summary>When the account last logged in; empty if it never has.</summary>
    public static string LastBegan(Sql sql, string accountId) => sql.Text($"SELECT began FROM logins WHERE account_id = {accountId}") ?? "";

    public bool IsLive(Sql sql) => sql.Exists($"SELECT 1 FROM logins WHERE token_hash = {TokenHash}");

    public static string Hash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
