/*
 * Sources a copy of common.sh in bash and checks what its build functions print and what they ask
 * of dotnet. WithStandIn lays out a scratch folder with the script, an empty project and a fake
 * dotnet; Run then executes commands there and returns their output. WithStandIn must come first,
 * since Run relies on the folders it makes. xUnit creates the class anew for each case, so each
 * has its own scratch folder, which Dispose deletes.
 */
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
        var copy = WithStandIn("""
            #!/bin/sh
            case "$*" in *PublishAot=true*)
                echo "Restoring..."
                echo "/src/A.cs(3,7): error IL3050: the first"
                echo "/src/B.cs(9,1): error IL3050: the second"
                exit 1 ;;
            esac
            """, project);

        var said = Run(copy, $"if_stale compile_native {project} src");

        Assert.Equal(["Building...", $"{who} is compiled for the runtime, which takes about twice the memory, since the compile ahead of "
            + "time failed: /src/A.cs(3,7): error IL3050: the first"], said.TrimEnd().Split('\n'));
    }

    [Fact]
    public void NativeCodeIsCompiledForTheProcessorItRunsOnAndAgainOnAnotherKind()
    {
        const string Project = "src/Velquorin.Desktop";
        var asked = Path.Combine(scratch.FullName, "asked");
        var copy = WithStandIn($"#!/bin/sh\necho \"$*\" >> '{asked}'\n", Project);
        var build = $"if_stale compile_native {Project} src";

        // All three builds run in one shell. The first compiles, the second finds nothing stale,
        // and the third compiles again because the processor variable has changed: three calls,
        // two publishes.
        var said = Run(copy, $"{build} && {build} && processor=another && {build}");

        Assert.Equal(["Building...", "Building..."], said.TrimEnd().Split('\n'));
        var publishes = File.ReadAllLines(asked);
        Assert.Equal(2, publishes.Length);
        Assert.All(publishes, publish => Assert.Contains("-p:PublishAot=true", publish));
        // The flag is looked for only on x86_64; elsewhere the test makes no claim about it.
        if (Programs.Run("uname", ["-m"]).Trim() == "x86_64")
            Assert.All(publishes, publish => Assert.Contains("-p:IlcInstructionSet=native", publish));
    }

    /// <summary>A copy of the scripts, with a stand-in for the SDK first on the path; gives the copy's folder.</summary>
    string WithStandIn(string dotnet, string project)
    {
        var root = AppContext.BaseDirectory;
        // Climbs from the test binaries to the folder that holds the scripts. BaseDirectory ends
        // in a separator, and without the trim GetDirectoryName would only strip that and give the
        // same folder again. At the root it gives null, which ends the search with the exception.
        while (!File.Exists(Path.Combine(root, "scripts", "common.sh")))
            root = Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(root)) ?? throw new InvalidOperationException("No scripts found.");
        var copy = Directory.CreateDirectory(Path.Combine(scratch.FullName, "scripts")).FullName;
        File.Copy(Path.Combine(root, "scripts", "common.sh"), Path.Combine(copy, "common.sh"));
        Directory.CreateDirectory(Path.Combine(scratch.FullName, project));
        File.WriteAllText(Path.Combine(scratch.FullName, "Directory.Build.props"), "<Project />");
        var tools = Directory.CreateDirectory(Path.Combine(scratch.FullName, "bin")).FullName;
        File.WriteAllText(Path.Combine(tools, "dotnet"), dotnet);
        // A newly written file is not executable, and the shell would pass over it for the real
        // dotnet.
        Programs.Run("chmod", ["+x", Path.Combine(tools, "dotnet")]);
        return copy;
    }

    /// <summary>
    /// The braces group the commands so that 2&gt;&amp;1 covers them all, and warnings come back in
    /// the same text as normal output. Bash needs the semicolon before the closing brace.
    /// </summary>
    string Run(string copy, string commands) => Programs.Run("bash", ["-c", $"{{ source '{copy}/common.sh' && {commands}; }} 2>&1"],
        ("PATH", $"{Path.Combine(scratch.FullName, "bin")}:{Environment.GetEnvironmentVariable("PATH")}"));
}
