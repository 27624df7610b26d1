using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Velquorin.Game;

/// <summary>Who a package is for: the application and the kind of machine, such as "linux-x64".</summary>
sealed record PackageLabel(string ApplicationId, string Runtime);

/// <summary>
/// A release as a plain zip archive of one folder. The archive's comment ends the file and reads "ID RUNTIME VERSION SIGNATURE";
/// the signature (ECDSA P-256 over SHA-256, in base64) covers every byte before it, the version included.
/// </summary>
static class UpdatePackage
{
    public const string ApplicationId = "velquorin";

    const int SignatureBytes = 64;
    const int SignatureLength = 88;
    const int PermissionShift = 16;
    const UnixFileMode Readable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    const UnixFileMode Runnable = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
    const int RegularFile = 0x8000;

    public static ECDsa NewKey() => ECDsa.Create(ECCurve.NamedCurves.nistP256);

    /// <summary>The half of a key that a build carries, as one line of text.</summary>
    public static string PublicHalf(ECDsa key) => Convert.ToHexString(key.ExportSubjectPublicKeyInfo());

    public static string ExecutableName(string runtime) =>
        runtime.StartsWith("win", StringComparison.Ordinal) ? "velquorin.exe" : "velquorin";

    /// <summary>Archives a folder under its own name. Without a key the archive can be unpacked by hand but is no update.</summary>
    public static void Write(string path, string folder, PackageLabel label, string version, ECDsa? key)
    {
        using var file = File.Create(path);
        using (var archive = new ZipArchive(file, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var source in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                var name = Path.GetRelativePath(folder, source).Replace('\\', '/');
                var entry = archive.CreateEntryFromFile(source, $"{Path.GetFileName(folder)}/{name}");
                var mode = name == ExecutableName(label.Runtime) ? Readable | Runnable : Readable;
                entry.ExternalAttributes = (RegularFile | (int)mode) << PermissionShift;
            }
            archive.Comment = Comment(label, version);
        }
        if (key is not null)
            Sign(file, key);
    }

    /// <summary>The comment of an archive that is not signed yet.</summary>
    public static string Comment(PackageLabel label, string version) =>
        $"{label.ApplicationId} {label.Runtime} {version} {new string('-', SignatureLength)}";

    /// <summary>Fills in the signature at the end of the comment.</summary>
    public static void Sign(Stream package, ECDsa key)
    {
        var signature = key.SignHash(HashUpToSignature(package));
        package.Write(Encoding.ASCII.GetBytes(Convert.ToBase64String(signature)));
    }

    /// <summary>
    /// Opens a package that has the announced length, the key's signature, the label and a version above the running one; throws for
    /// any other. The version is the signed one, not the one announced, so that nobody can pass an older release off as new.
    /// </summary>
    public static ZipArchive OpenVerified(Stream package, decimal announcedLength, PackageLabel label, string publicKey, string runningVersion)
    {
        if (publicKey == "")
            throw new InvalidDataException("This build has no key to check updates with.");
        if (package.Length != announcedLength)
            throw new InvalidDataException($"The package has {package.Length} bytes, not {announcedLength}.");
        if (!IsSignedBy(package, publicKey))
            throw new InvalidDataException("The package is not signed with this application's key.");

        var archive = new ZipArchive(package, ZipArchiveMode.Read, leaveOpen: true);
        var fields = archive.Comment.Split(' ');
        if (fields is not [var id, var runtime, .., _] || id != label.ApplicationId || runtime != label.Runtime)
            throw new InvalidDataException($"The package is not {label.ApplicationId} for {label.Runtime}.");
        if (fields is not [_, _, var version, _])
            throw new InvalidDataException("The package has no signed version: it was made by an older packager.");
        if (!(ParseVersion(version) > (ParseVersion(runningVersion) ?? decimal.MaxValue)))
            throw new InvalidDataException($"The package holds version {version}, which is not newer than {runningVersion}.");
        return archive;
    }

    /// <summary>Versions compare as decimal numbers, so 2.1 is newer than 2.05.</summary>
    static decimal? ParseVersion(string text) =>
        decimal.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var version) ? version : null;

    static bool IsSignedBy(Stream package, string publicKey)
    {
        if (package.Length <= SignatureLength)
            return false;
        var hash = HashUpToSignature(package);
        var text = new byte[SignatureLength];
        package.ReadExactly(text);
        var signature = new byte[SignatureBytes];
        if (!Convert.TryFromBase64String(Encoding.ASCII.GetString(text), signature, out _))
            return false;

        using var key = ECDsa.Create();
        key.ImportSubjectPublicKeyInfo(Convert.FromHexString(publicKey), out _);
        return key.VerifyHash(hash, signature);
    }

    /// <summary>Leaves the stream at the start of the signature.</summary>
    static byte[] HashUpToSignature(Stream package)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var buffer = new byte[1 << 16];
        package.Position = 0;
        for (var left = package.Length - SignatureLength; left > 0; left -= buffer.Length)
        {
            var chunk = buffer.AsSpan(0, (int)Math.Min(left, buffer.Length));
            package.ReadExactly(chunk);
            hash.AppendData(chunk);
        }
        return hash.GetHashAndReset();
    }
}
