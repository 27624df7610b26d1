using System.Globalization;
using System.Security.Cryptography;

namespace Velquorin.Server;

/// <summary>Salted PBKDF2-HMAC-SHA512. A hash records its own cost, so raising the cost leaves stored passwords valid.</summary>
static class PasswordHash
{
    public const int MaxPasswordLength = 128;

    /// <summary>OWASP's figure for SHA-512.</summary>
    const int Iterations = 220_000;

    const string Scheme = "pbkdf2-sha512";
    const int SaltBytes = 16;
    const int KeyBytes = 32;

    public static string Create(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var key = Derive(password, salt, Iterations);
        return string.Join('$', Scheme, Iterations, Convert.ToBase64String(salt), Convert.ToBase64String(key));
    }

    /// <summary>Nothing matches an account that has no hash.</summary>
    public static bool Matches(string password, string? hash) =>
        hash?.Split('$') is [Scheme, var iterations, var salt, var key]
        && CryptographicOperations.FixedTimeEquals(
            Derive(password, Convert.FromBase64String(salt), int.Parse(iterations, CultureInfo.InvariantCulture)),
            Convert.FromBase64String(key));

    static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA512, KeyBytes);
}
