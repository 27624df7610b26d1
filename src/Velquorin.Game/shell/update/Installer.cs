using System.Diagnostics;
using System.IO.Compression;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Velquorin.Game;

/// <summary>Unpacks a verified package beside the running version, which stays as it is, and starts the new one.</summary>
/// <param name="PublicKey">The key that packages must be signed with; empty refuses them all.</param>
/// <param name="Home">The folder that holds a folder for each version.</param>
sealed record Installer(string PublicKey, PackageLabel Label, string Home)
{
    public static Installer OfThisBuild() => new(
        typeof(Installer).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(item => item.Key == "UpdateKey")?.Value ?? "",
        new PackageLabel(UpdatePackage.ApplicationId, RuntimeInformation.RuntimeIdentifier),
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..")));

    /// <summary>A package must hold a newer version than this.</summary>
    public string RunningVersion { get; init; } = Device.Version;

    /// <summary>Returns the new version's executable. A package that is refused leaves nothing behind.</summary>
    public string Unpack(string packagePath, decimal announcedLength)
    {
        // One handle serves the check and the unpacking, so the file cannot be swapped in between.
        using var package = File.OpenRead(packagePath);
        using var archive = UpdatePackage.OpenVerified(package, announcedLength, Label, PublicKey, RunningVersion);
        var release = ReleaseFolder(archive);

        var draft = Path.Combine(Home, $".unpacking-{Guid.NewGuid():N}");
        Directory.CreateDirectory(draft);
        try
        {
            archive.ExtractToDirectory(draft);
            var target = UnusedFolder(release);
            Directory.Move(Path.Combine(draft, release), target);
            return Path.Combine(target, UpdatePackage.ExecutableName(Label.Runtime));
        }
        finally
        {
            Directory.Delete(draft, recursive: true);
        }
    }

    /// <summary>Starts the new version with the options that this one was given.</summary>
    public static void Start(string executable) => Process.Start(executable, Environment.GetCommandLineArgs().Skip(1)).Dispose();

    /// <summary>The one folder that holds the executable and every other entry.</summary>
    string ReleaseFolder(ZipArchive archive)
    {
        var paths = archive.Entries.Select(entry => entry.FullName.Split('/', '\\')).ToList();
        var executable = UpdatePackage.ExecutableName(Label.Runtime);
        var release = paths.Find(path => path.Length == 2 && path[1] == executable)?[0]
            ?? throw new InvalidDataException("The package holds no application.");
        if (release is "" or "." || paths.Any(path => path[0] != release || path.Any(step => step == ".." || step.Contains(':'))))
            throw new InvalidDataException("The package has an entry outside its folder.");
        return release;
    }

    string UnusedFolder(string name)
    {
        var folder = Path.Combine(Home, name);
        for (var copy = 2; Path.Exists(folder); copy++)
            folder = Path.Combine(Home, $"{name}-{copy}");
        return folder;
    }
}
