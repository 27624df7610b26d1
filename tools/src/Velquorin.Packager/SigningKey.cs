using System.Security.Cryptography;

namespace Velquorin.Packager;

/// <summary>The publisher's private key, kept in a PEM file.</summary>
static class SigningKey
{
    /// <summary>Never replaces a file: installed builds accept only the key that they were made with.</summary>
    public static void Create(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using var key = UpdatePackage.NewKey();
        using var file = new StreamWriter(path, options);
        file.WriteLine(key.ExportPkcs8PrivateKeyPem());
    }

    public static ECDsa Read(string path)
    {
        var key = UpdatePackage.NewKey();
        var size = key.KeySize;
        key.ImportFromPem(File.ReadAllText(path));
        return key.KeySize == size ? key : throw new CryptographicException($"{path} is not a key made by 'tools/package new-key'.");
    }
}
