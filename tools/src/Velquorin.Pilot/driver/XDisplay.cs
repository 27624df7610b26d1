using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Velquorin.Piloting;

/// <summary>An X server of its own, for running real windows and working them with real clicks and keys.</summary>
public sealed class XDisplay : IDisposable
{
    readonly DirectoryInfo screenFolder = Directory.CreateTempSubdirectory("velquorin-screen-");
    readonly Process server;

    public XDisplay(int width = 1280, int height = 720)
    {
        server = Programs.Start("Xvfb",
            ["-displayfd", "1", "-nolisten", "tcp", "-noreset", "-screen", "0", $"{width}x{height}x24", "-fbdir", screenFolder.FullName]);
        Name = $":{server.StandardOutput.ReadLine() ?? throw new PilotException("Xvfb did not start.")}";
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    (string Name, string? Value)[] Variables => [("DISPLAY", Name), ("SDL_AUDIO_DRIVER", "dummy")];

    /// <summary>Starts a program on this display, with an audio device that drops the sound unless the environment names another.</summary>
    public WindowedProgram Open(string program, IEnumerable<string> arguments, params (string Name, string? Value)[] environment) =>
        new(program, arguments, [.. Variables, .. environment]);

    /// <summary>Starts a pilot that plays in a window on this display, in real time.</summary>
    public Pilot Pilot(params IEnumerable<string> arguments) => new(["--window", .. arguments], Variables);

    /// <summary>Runs an xdotool command.</summary>
    public string Do(params string[] command) => Programs.Run("xdotool", command, ("DISPLAY", Name));

    /// <summary>Where a pixel of the 1280×720 picture, given as "X Y", is on the screen in a window.</summary>
    public (string X, string Y) OnScreen(string window, string pixel)
    {
        var geometry = Do("getwindowgeometry", "--shell", window).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        var (width, height) = (geometry["WIDTH"], geometry["HEIGHT"]);
        var scale = Math.Min(width / 1280f, height / 720f);
        var point = pixel.Split(' ').Select(float.Parse).ToArray();
        return ($"{geometry["X"] + (width - 1280 * scale) / 2 + point[0] * scale:0}",
            $"{geometry["Y"] + (height - 720 * scale) / 2 + point[1] * scale:0}");
    }

    public void Click(Seen target) => Do("mousemove", $"{target.X + target.W / 2}", $"{target.Y + target.H / 2}", "click", "1");

    /// <summary>A pixel of the screen, as 0xRRGGBB.</summary>
    public uint PixelAt(int x, int y) => PixelsAt(x, y, 1)[0];

    /// <summary>A stretch of one row of the screen, as 0xRRGGBB.</summary>
    public uint[] PixelsAt(int x, int y, int count)
    {
        const int HeaderFields = 20, ColourEntryBytes = 12;
        using var dump = File.OpenHandle(Path.Combine(screenFolder.FullName, "Xvfb_screen0"));
        var (header, pixels) = (new int[HeaderFields], new uint[count]);
        RandomAccess.Read(dump, MemoryMarshal.AsBytes(header.AsSpan()), 0);
        BinaryPrimitives.ReverseEndianness(header, header);
        var (headerBytes, rowBytes, colours) = (header[0], header[12], header[19]);
        RandomAccess.Read(dump, MemoryMarshal.AsBytes(pixels.AsSpan()), headerBytes + colours * ColourEntryBytes + y * rowBytes + x * 4);
        return [.. pixels.Select(pixel => pixel & 0xFFFFFF)];
    }

    /// <summary>The screen as the X server keeps it in its file, for telling whether anything has been drawn since.</summary>
    public byte[] Screen() => File.ReadAllBytes(Path.Combine(screenFolder.FullName, "Xvfb_screen0"));

    public void Dispose()
    {
        // Asked politely, the server removes its socket.
        Programs.Run("sh", ["-c", $"kill {server.Id}"]);
        server.WaitForExit();
        screenFolder.Delete(recursive: true);
    }
}
