using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Velquorin.Packager;

/// <summary>One version of the application, published and archived for each kind of machine.</summary>
sealed partial class Release(string root, string version, ECDsa? key)
{
    /// <summary>The fonts and their licences where Debian's packages put them, and their names in a release.</summary>
    static readonly (string Source, string Name)[] Fonts =
    [
        ("/usr/share/fonts/truetype/andika/Andika-Regular.ttf", "Andika-Regular.ttf"),
        ("/usr/share/fonts/truetype/andika/Andika-Bold.ttf", "Andika-Bold.ttf"),
        ("/usr/share/doc/fonts-sil-andika/copyright", "Andika-LICENSE.txt"),
        ("/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc", "NotoSansCJK-Regular.ttc"),
        ("/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc", "NotoSansCJK-Bold.ttc"),
        ("/usr/share/doc/fonts-noto-cjk/copyright", "NotoSansCJK-LICENSE.txt"),
        ("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "DejaVuSans.ttf"),
        ("/usr/share/doc/fonts-dejavu-core/copyright", "DejaVuSans-LICENSE.txt"),
    ];

    public static string SourceVersion =>
        typeof(Release).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    /// <summary>Clients compare versions as decimal numbers.</summary>
    public static bool IsVersion(string? text) => DecimalVersion().IsMatch(text ?? "");

    /// <summary>Returns the archive's path.</summary>
    public string Archive(string runtime, string outputFolder)
    {
        var name = $"{UpdatePackage.ApplicationId}-{version}-{runtime}";
        var work = Directory.CreateTempSubdirectory("velquorin-package-");
        try
        {
            var folder = Path.Combine(work.FullName, name);
            Publish(runtime, folder, Path.Combine(work.FullName, "build"));
            var fonts = Directory.CreateDirectory(Path.Combine(folder, "fonts"));
            foreach (var font in Fonts)
                File.Copy(font.Source, Path.Combine(fonts.FullName, font.Name));

            var archive = Path.Combine(Directory.CreateDirectory(outputFolder).FullName, name + ".zip");
            UpdatePackage.Write(archive, folder, new PackageLabel(UpdatePackage.ApplicationId, runtime), version, key);
            return archive;
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    void Publish(string runtime, string folder, string buildFolder)
    {
        // Compiled ahead of time, the executable needs about half the memory. That compiler makes code only for the kind of machine that
        // it runs on, and where the feed lacks it, code compiled in advance for the runtime will do.
        if (!(runtime == RuntimeInformation.RuntimeIdentifier && Dotnet("-p:PublishAot=true")) && !Dotnet("-p:PublishReadyToRun=true"))
            throw new IOException($"Publishing for {runtime} failed.");
        // The native libraries bring symbol files that are larger than the rest of the release.
        foreach (var symbols in Directory.GetFiles(folder, "*.pdb").Concat(Directory.GetFiles(folder, "*.dbg")))
            File.Delete(symbols);

        bool Dotnet(string compiler)
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
            using var dotnet = Process.Start("dotnet",
            [
                "publish", Path.Combine(root, "src", "Velquorin.Desktop"), "-c", "Release", "-v", "quiet",
                "--runtime", runtime, "--self-contained", "--output", folder, "--artifacts-path", buildFolder,
                compiler, "-p:DebugType=none",
                $"-p:Version={version}", $"-p:UpdateKey={(key is null ? "" : UpdatePackage.PublicHalf(key))}",
            ]);
            dotnet.WaitForExit();
            return dotnet.ExitCode == 0;
        }
    }

    [GeneratedRegex(@"^[0-9]+\.[0-9]+$")]
    private static partial Regex DecimalVersion();
}
