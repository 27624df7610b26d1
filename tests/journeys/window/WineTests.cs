using System.Reflection.PortableExecutable;
using SkiaSharp;
using static Velquorin.Piloting.WindowLogin;

namespace Velquorin.Journeys;

/// <summary>The Windows archive as a Windows user has it, run under Wine.</summary>
public sealed class WineTests : IDisposable
{
    const ushort GroupIcon = 14;

    readonly XDisplay display = new();
    readonly Wine wine;
    readonly Pilot rehearsal;

    public WineTests()
    {
        try
        {
            if (!Wine.Installed)
                throw new InvalidOperationException("Wine is missing: on Debian, ./test installs it with the test packages.");
            wine = new Wine(display);
            rehearsal = wine.Rehearsal();
        }
        catch
        {
            wine?.Dispose();
            display.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        rehearsal.Dispose();
        wine.Dispose();
        display.Dispose();
    }

    [Fact]
    public void APupilPlaysARoundUnderWindowsAndFindsItKeptAfterARestart()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Velquorin.slnx")))
            root = root.Parent!;
        var packager = Path.Combine(root.FullName, "artifacts", "bin", "Velquorin.Packager", "release", "Velquorin.Packager");
        var archive = Programs.Run(packager, ["--runtime", "win-x64", "--out", wine.Folder("archive")], ("VELQUORIN_ROOT", root.FullName));
        var executable = wine.Unpack(archive.Trim());
        using (var image = new PEReader(File.OpenRead(executable)))
        {
            Assert.Equal(Subsystem.WindowsGui, image.PEHeaders.PEHeader!.Subsystem);
            Assert.Contains(GroupIcon, ResourceTypes(image));
        }
        Assert.Equal(Programs.Run(Programs.Application, ["--version"]).Trim(), wine.Run(executable, ["--version"]).Trim());

        var data = wine.Folder("data");
        string[] arguments = ["--data", Wine.WindowsPath(data), "--verbose"];
        // Each method compiled once, optimised: one that the JIT gives up optimising is then named so in its summary, where a tier
        // compiled again would be named by its tier alone.
        var compiled = Path.Combine(wine.Folder("jit"), "compiled.txt");
        using (var game = wine.Open(executable, arguments, ("DOTNET_JitStdOutFile", Wine.WindowsPath(compiled)),
            ("DOTNET_JitDisasmSummary", "1"), ("DOTNET_TieredCompilation", "0")))
        {
            display.LogIn(game, "pupil");
            rehearsal.Until("#loginName").Wait(1).Tap("Skip").Login("pupil");
            Click("Rankings");
            Click("Listening Calculation");
            game.Await("Scene 10 ");

            // The voice of Wine cannot speak, which the round says before it starts.
            Click("Continue");
            Click("#startPlus");
            AwaitShown("Check");
            display.Do("type", "1");
            display.Do("key", "Return");
            Click("End game");
            AwaitShown("Again");
            display.Do("key", "alt+F4");
            Assert.True(game.Process.WaitForExit(TimeSpan.FromSeconds(60)));
            Assert.Equal(0, game.Process.ExitCode);
        }
        var errors = File.ReadAllText(Path.Combine(data, "errors.log"));
        Assert.Single(errors.Split('\n'), line => line.Contains("The voice cannot speak"));
        FiltersAreOptimised(File.ReadAllLines(compiled));

        using var again = wine.Open(executable, arguments);
        display.LogIn(again, "pupil");
        var address = File.ReadAllText(Path.Combine(data, "server.address")).Trim();
        using var elsewhere = new Pilot("--data", wine.Folder("elsewhere"), "--server", address);
        Assert.Contains("Listening Calculation", elsewhere.Login("pupil").Peek("studentData.playerData[52]"));
    }

    /// <summary>
    /// The JIT for 64-bit Windows gives up optimising a method that it cannot compile whole, and compiles it with every call left a
    /// call: a filter's loop so took the pet room three to four times the processor time of the Linux executable.
    /// </summary>
    static void FiltersAreOptimised(string[] compiled)
    {
        var rows = compiled.Where(line => line.Contains("Velquorin.Engine.Turned:Row[") || line.Contains("Velquorin.Engine.Scaled:Row["))
            .ToList();
        Assert.Contains(rows, line => line.Contains("Velquorin.Engine.Turned:Row["));
        Assert.DoesNotContain(rows, line => line.Contains("MinOpts"));
    }

    /// <summary>Clicks a control of the window once it shows it as the rehearsal does, and has the rehearsal do the same.</summary>
    void Click(string target)
    {
        display.Click(AwaitShown(target));
        rehearsal.Tap(target);
    }

    /// <summary>Waits until the window has the colour of the rehearsal's picture just above a text, once that has settled.</summary>
    Seen AwaitShown(string target)
    {
        var seen = rehearsal.Until(target).Wait(2).Find(target)!;
        var (x, y) = (seen.X + seen.W / 2, seen.Y - 4);
        var shot = Path.Combine(wine.Folder("shots"), $"{target}.png");
        rehearsal.Shot(shot);
        using var picture = SKBitmap.Decode(shot);
        var expected = picture.GetPixel(x, y);
        Eventually(() => display.PixelAt(x, y) is var shown && Math.Abs(expected.Red - (int)(shown >> 16))
            + Math.Abs(expected.Green - (int)((shown >> 8) & 0xFF)) + Math.Abs(expected.Blue - (int)(shown & 0xFF)) <= 12);
        return seen;
    }

    /// <summary>The types of the resources in an executable: the entries of the first level of its resource tree.</summary>
    static List<ushort> ResourceTypes(PEReader image)
    {
        var tree = image.GetSectionData(image.PEHeaders.PEHeader!.ResourceTableDirectory.RelativeVirtualAddress).GetReader();
        tree.Offset = 12;
        var (named, numbered) = (tree.ReadUInt16(), tree.ReadUInt16());
        tree.Offset += 8 * named;
        var types = new List<ushort>();
        for (var entry = 0; entry < numbered; entry++)
        {
            types.Add((ushort)tree.ReadUInt32());
            tree.ReadUInt32(); // where the resources of that type are
        }
        return types;
    }
}
