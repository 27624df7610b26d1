using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Velquorin.Server;

/// <summary>The server's own certificate with its private key, and the issuers' certificates that came with it.</summary>
sealed record ServerCertificate(X509Certificate2 Own, X509Certificate2Collection Chain)
{
    public const string PasswordVariable = "VELQUORIN_CERTIFICATE_PASSWORD";

    /// <summary>Reads a PKCS #12 file (.pfx, .p12), or a PEM file whose key is in the same file or in <paramref name="keyFile"/>.</summary>
    public static ServerCertificate Load(string file, string? keyFile)
    {
        var password = Environment.GetEnvironmentVariable(PasswordVariable);
        try
        {
            var isPkcs12 = Path.GetExtension(file).ToLowerInvariant() is ".pfx" or ".p12";
            return isPkcs12 ? LoadPkcs12(file, password) : LoadPem(file, keyFile, password);
        }
        catch (Exception fault) when (fault is CryptographicException or ArgumentException || ServerException.IsStorageFault(fault))
        {
            throw new ServerException($"Cannot read the certificate {file}: {fault.Message}", fault);
        }
    }

    static ServerCertificate LoadPkcs12(string file, string? password)
    {
        var chain = X509CertificateLoader.LoadPkcs12CollectionFromFile(file, password);
        var own = chain.FirstOrDefault(certificate => certificate.HasPrivateKey)
            ?? throw new CryptographicException("it holds no private key.");
        return new(own, chain);
    }

    static ServerCertificate LoadPem(string file, string? keyFile, string? password)
    {
        var chain = new X509Certificate2Collection();
        chain.ImportFromPemFile(file);
        using var own = string.IsNullOrEmpty(password)
            ? X509Certificate2.CreateFromPemFile(file, keyFile)
            : X509Certificate2.CreateFromEncryptedPemFile(file, password, keyFile);
        // Windows cannot serve TLS with a key that was read from PEM until it has passed through PKCS #12.
        return new(X509CertificateLoader.LoadPkcs12(own.Export(X509ContentType.Pkcs12), null), chain);
    }
}
