namespace Velquorin.Journeys;

/// <summary>The scripts that install and build, run on a copy of their own with a stand-in for the .NET SDK.</summary>
public sealed class ScriptTests : IDisposable
{
    readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("velquorin-scripts-");

    public void Dispose() => scratch.Delete(recursive: true);

    [Theory]
    [InlineData("src/Velquorin.Desktop", "Velquorin")]
    [InlineData("tools/src/Velquorin.Bench", "The bench's pilot")]
    public void AFallbackFromTheCompileAheadOfTimeIsToldInOneLineWithItsFirstError(string project, string who)
    {
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "scripts", "common.sh")))
            root = Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(root)) ?? throw new InvalidOperationException("No scripts found.");
        var copy = Directory.CreateDirectory(Path.Combine(scratch.FullName, "scripts")).FullName;
        File.Copy(Path.Combine(root, "scripts", "common.sh"), Path.Combine(copy, "common.sh"));
        Directory.CreateDirectory(Path.Combine(scratch.FullName, project));
        var tools = Directory.CreateDirectory(Path.Combine(scratch.FullName, "bin")).FullName;
        File.WriteAllText(Path.Combine(tools, "dotnet"), """
            #!/bin/sh
            case "$*" in *PublishAot=true*)
                echo "Restoring..."
                echo "/src/A.cs(3,7): error IL3050: the first"
                echo "/src/B.cs(9,1): error IL3050: the second"
                exit 1 ;;
            esac
            """);
        Programs.Run("chmod", ["+x", Path.Combine(tools, "dotnet")]);

        var said = Programs.Run("bash", ["-c", $"source '{copy}/common.sh' && if_stale compile_native {project} src 2>&1"],
            ("PATH", $"{tools}:{Environment.GetEnvironmentVariable("PATH")}"));

        Assert.Equal(["Building...", $"{who} is compiled for the runtime, which takes about twice the memory, since the compile ahead of "
            + "time failed: /src/A.cs(3,7): error IL3050: the first"], said.TrimEnd().Split('\n'));
    }
}
