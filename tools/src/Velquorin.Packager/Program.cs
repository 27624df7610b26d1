/*
 * Defines the packager's command line and runs it. The root command builds one archive per runtime
 * through a single Release, while new-key and icon are separate jobs that build none. Every action
 * goes through Report, which turns expected failures into an exit code that Invoke hands back to
 * the shell.
 */
using System.CommandLine;
using System.Security.Cryptography;
using Velquorin.Packager;

// Falls back to the current folder, so without the variable the tool must be started from the
// repository's root.
var root = Environment.GetEnvironmentVariable("VELQUORIN_ROOT") ?? Directory.GetCurrentDirectory();

var keyFile = new Option<FileInfo>("--key") { Description = "The private key to sign with. Without one the archives take no updates." };
var output = new Option<DirectoryInfo>("--out")
{
    Description = "Where the archives go.",
    DefaultValueFactory = _ => new DirectoryInfo(Path.Combine(root, "artifacts", "packages")),
};
var runtimes = new Option<string[]>("--runtime")
{
    Description = "A .NET runtime identifier; may be given several times.",
    DefaultValueFactory = _ => ["linux-x64", "win-x64", "osx-arm64"],
};
var release = new Option<string>("--release")
{
    Description = "The version of the release, a decimal number such as 2.1.",
    DefaultValueFactory = _ => Release.SourceVersion,
};
// Checked while parsing, so a malformed version is rejected before any publishing starts.
release.Validators.Add(result =>
{
    if (!Release.IsVersion(result.GetValueOrDefault<string>()))
        result.AddError("The version must be a decimal number such as 2.1.");
});
var newKeyFile = new Argument<FileInfo>("file") { Description = "Where to keep the key, outside the repository." };

var newKey = new Command("new-key", "Makes a signing key.") { newKeyFile };
newKey.SetAction(given => Report(() => SigningKey.Create(given.GetRequiredValue(newKeyFile).FullName)));

// The icon is drawn once and kept in the repository, so that every build of the executable has it.
var icon = new Command("icon", "Draws the Windows executable's icon anew from the window's icon.");
icon.SetAction(_ => Report(() => WindowsIcon.Write(WindowsIcon.PathIn(root), Velquorin.Game.Application.Icon)));

var package = new RootCommand("Makes self-contained archives of Velquorin.") { keyFile, output, runtimes, release, newKey, icon };
package.SetAction(given => Report(() =>
{
    // The key is optional and stays open until all archives are written, since the Release uses it
    // for each.
    using var key = given.GetValue(keyFile) is { } file ? SigningKey.Read(file.FullName) : null;
    if (key is null)
        Console.Error.WriteLine("No --key: these archives are unsigned, and they will refuse every update.");
    var build = new Release(root, given.GetRequiredValue(release), key);
    // Runtimes are built in order and each path is printed once its archive is complete. A failure
    // ends the loop, leaving earlier archives in place and later ones unbuilt.
    foreach (var runtime in given.GetRequiredValue(runtimes))
        Console.WriteLine(build.Archive(runtime, given.GetRequiredValue(output).FullName));
}));

return package.Parse(args).Invoke();

// Gives 0 on success, and 1 with just the message for file, access, key and argument errors. Other
// exceptions pass through, so they are not mistaken for a user's error.
static int Report(Action work)
{
    try
    {
        work();
        return 0;
    }
    catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or CryptographicException or ArgumentException)
    {
        Console.Error.WriteLine(failure.Message);
        return 1;
    }
}
