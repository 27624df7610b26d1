/*
 * Checks that an installer unpacks a signed release into its home folder and refuses a faulty one
 * without leaving anything there. A test writes package.zip in a temporary folder, signs it and
 * passes its path and length to Unpack. The installer holds the public half of the test's key, the
 * linux-x64 label and running version 2.05, so a package has to agree with all three and with the
 * length given. xUnit makes a new instance for each case, so no case sees another's key or folder.
 */
using System.IO.Compression;
using System.Security.Cryptography;

namespace Velquorin.Game.Tests;

public sealed class InstallerTests : IDisposable
{
    static readonly PackageLabel Linux = new(UpdatePackage.ApplicationId, "linux-x64");

    readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory();
    readonly ECDsa key = UpdatePackage.NewKey();
    readonly Installer installer;

    public InstallerTests() =>
        installer = new Installer(UpdatePackage.PublicHalf(key), Linux, scratch.CreateSubdirectory("home").FullName) { RunningVersion = "2.05" };

    string Package => Path.Combine(scratch.FullName, "package.zip");

    long Length => new FileInfo(Package).Length;

    public void Dispose()
    {
        key.Dispose();
        scratch.Delete(recursive: true);
    }

    [Fact]
    public void ASignedPackageUnpacksBesideWhatIsThereAndCanBeRun()
    {
        WriteRelease(Linux, key);

        var first = installer.Unpack(Package, Length);
        // The same package again finds velquorin-2.1 taken, so it goes into velquorin-2.1-2
        // instead of overwriting a version that may be in use.
        var second = installer.Unpack(Package, Length);

        Assert.Equal(Path.Combine(installer.Home, "velquorin-2.1", "velquorin"), first);
        Assert.Equal(Path.Combine(installer.Home, "velquorin-2.1-2", "velquorin"), second);
        // Counting the entries also shows that no temporary file or folder is left beside the two
        // releases.
        Assert.Equal(2, Directory.GetFileSystemEntries(installer.Home).Length);
        Assert.Equal(new string('f', 200_000), File.ReadAllText(Path.Combine(installer.Home, "velquorin-2.1", "fonts", "face.ttf")));
        if (!OperatingSystem.IsWindows())
            Assert.True(File.GetUnixFileMode(first).HasFlag(UnixFileMode.UserExecute));
    }

    [Theory]
    [InlineData("unsigned")]
    [InlineData("another key")]
    [InlineData("another application")]
    [InlineData("another machine")]
    [InlineData("another length")]
    [InlineData("a changed byte")]
    [InlineData("no archive")]
    [InlineData("a build without a key")]
    [InlineData("the running version")]
    [InlineData("an older version")]
    [InlineData("no version")]
    public void APackageIsRefusedFor(string fault)
    {
        using var stranger = UpdatePackage.NewKey();
        var label = fault switch
        {
            "another application" => Linux with { ApplicationId = "other" },
            "another machine" => Linux with { Runtime = "linux-arm64" },
            _ => Linux,
        };
        // Versions compare as decimal numbers: 2.050 equals the running 2.05 and is refused, while
        // 2.1 is newer. Compared part by part, 2.1 would be older than 2.05, because 1 is less
        // than 5.
        var version = fault switch { "the running version" => "2.050", "an older version" => "1.9", "no version" => "", _ => "2.1" };
        WriteRelease(label, fault switch { "unsigned" => null, "another key" => stranger, _ => key }, version);
        var bytes = File.ReadAllBytes(Package);
        // One bit is flipped after signing and the length stays the same, so the length check
        // cannot be what refuses this package.
        if (fault == "a changed byte")
            bytes[10] ^= 1;
        // Twenty bytes are fewer than the 22 of the end record that each zip needs, so no archive
        // can be found in them.
        File.WriteAllBytes(Package, fault == "no archive" ? bytes[..20] : bytes);
        // Only the key comes from this build; label, folder and running version stay right, so the
        // key alone decides this case.
        var running = fault == "a build without a key" ? installer with { PublicKey = Installer.OfThisBuild().PublicKey } : installer;

        // Length is read from the file as it now stands, so the shortened archive is announced
        // with its true size and only "another length" is off by one.
        Assert.Throws<InvalidDataException>(() => running.Unpack(Package, fault == "another length" ? Length + 1 : Length));
        Assert.Empty(Directory.GetFileSystemEntries(installer.Home));
    }

    [Theory]
    [InlineData("release/../../escaped")]
    [InlineData("release/..\\..\\escaped")]
    [InlineData("/escaped")]
    [InlineData("neighbour/velquorin.dll")]
    public void NoEntryMayLeaveTheFolderEvenWhenSigned(string entry)
    {
        using (var file = File.Create(Package))
        {
            // The archive must be disposed before signing, because that is when its directory and
            // comment are written; leaveOpen keeps the stream usable for Sign.
            using (var archive = new ZipArchive(file, ZipArchiveMode.Create, leaveOpen: true) { Comment = UpdatePackage.Comment(Linux, "2.1") })
            {
                archive.CreateEntry("release/velquorin");
                // The entry before this one makes "release" the package's folder. The cases try to
                // leave it by climbing with either kind of slash, by a rooted path and by a
                // neighbouring folder.
                archive.CreateEntry(entry);
            }
            UpdatePackage.Sign(file, key);
        }

        // The signature is good here, so the word "outside" shows that the entry's path caused the
        // refusal.
        Assert.Contains("outside", Assert.Throws<InvalidDataException>(() => installer.Unpack(Package, Length)).Message);
        Assert.Empty(Directory.GetFileSystemEntries(installer.Home));
    }

    /// <summary>An empty version writes the label as it was before packages carried one.</summary>
    void WriteRelease(PackageLabel label, ECDsa? signer, string version = "2.1")
    {
        var release = scratch.CreateSubdirectory("velquorin-2.1");
        File.WriteAllText(Path.Combine(release.FullName, "velquorin"), "#!/bin/sh\n");
        File.WriteAllText(Path.Combine(release.CreateSubdirectory("fonts").FullName, "face.ttf"), new string('f', 200_000));
        UpdatePackage.Write(Package, release.FullName, label, version, signer);
        // Replaces the label with one that has no version and signs the package again, so the
        // missing version is its only fault. The signer cannot be null here, since the one case
        // with an empty version passes the key.
        if (version == "")
            Relabel(signer!, $"{label.ApplicationId} {label.Runtime} {new string('-', 88)}");
    }

    void Relabel(ECDsa signer, string comment)
    {
        using var file = File.Open(Package, FileMode.Open);
        using (var archive = new ZipArchive(file, ZipArchiveMode.Update, leaveOpen: true))
            archive.Comment = comment;
        UpdatePackage.Sign(file, signer);
    }
}
