using System.Security.Cryptography;

namespace Velquorin.Server;

/// <summary>
/// What a device gets for an account once the account has logged in on it: a token that sets its logins apart from the guesses made
/// elsewhere, even at the same address. The store keeps only the token's hash, and a handful of the devices that each account used last.
/// </summary>
static class DeviceTokens
{
    const int TokenDigits = 64;

    /// <summary>The hash that the token is known by, or null when it is not one of the account's.</summary>
    public static string? Find(Sql sql, string accountId, string token) =>
        sql.Text($"SELECT token_hash FROM device_tokens WHERE token_hash = {Login.Hash(token)} AND account_id = {accountId}");

    /// <summary>Gives a new device its token, and forgets the account's devices beyond the <paramref name="kept"/> used last.</summary>
    public static string Issue(Sql sql, string accountId, DateTime now, int kept)
    {
        var token = RandomNumberGenerator.GetHexString(TokenDigits, lowercase: true);
        sql.Run($"INSERT INTO device_tokens (token_hash, account_id, used) VALUES ({Login.Hash(token)}, {accountId}, {now})");
        sql.Run($"""
            DELETE FROM device_tokens WHERE account_id = {accountId} AND token_hash NOT IN
                (SELECT token_hash FROM device_tokens WHERE account_id = {accountId} ORDER BY used DESC, rowid DESC LIMIT {kept})
            """);
        return token;
    }

    public static void Used(Sql sql, string tokenHash, DateTime now) =>
        sql.Run($"UPDATE device_tokens SET used = {now} WHERE token_hash = {tokenHash}");

    /// <summary>A new password starts afresh on every device.</summary>
    public static void Forget(Sql sql, string accountId) => sql.Run($"DELETE FROM device_tokens WHERE account_id = {accountId}");
}
