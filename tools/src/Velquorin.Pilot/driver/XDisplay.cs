using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Velquorin.Piloting;

/// <summary>An X server of its own, for running real windows and working them with real clicks and keys.</summary>
public sealed class XDisplay : IDisposable
{
    readonly DirectoryInfo screenFolder = Directory.CreateTempSubdirectory("velquorin-screen-");
    readonly Process server;
    readonly (string Name, string? Value)[] environment;

    /// <summary>
    /// A screen of the given size and bits a pixel, with or without the extension that shares a window's pixels with the server. The
    /// variables are given to every program started on it.
    /// </summary>
    public XDisplay(int width = 1280, int height = 720, int depth = 24, bool sharedMemory = true,
        params (string Name, string? Value)[] environment)
    {
        this.environment = environment;
        server = Programs.Start("Xvfb", ["-displayfd", "1", "-nolisten", "tcp", "-noreset", "-screen", "0", $"{width}x{height}x{depth}",
            "-fbdir", screenFolder.FullName, .. sharedMemory ? Array.Empty<string>() : ["-extension", "MIT-SHM"]]);
        Name = $":{server.StandardOutput.ReadLine() ?? throw new PilotException("Xvfb did not start.")}";
        Tolerance = depth < 24 ? 12 : 2;
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>How far a channel of a pixel may lie from the colour drawn, which a screen of fewer bits holds only roughly.</summary>
    public int Tolerance { get; }

    (string Name, string? Value)[] Variables => [("DISPLAY", Name), ("SDL_AUDIO_DRIVER", "dummy"), .. environment];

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

    /// <summary>Whether a pixel of the screen shows a colour, given as 0xRRGGBB, within the <see cref="Tolerance"/>.</summary>
    public bool Shows(int x, int y, uint colour) => Near(PixelAt(x, y), colour);

    /// <summary>Whether two colours, as 0xRRGGBB, differ in no channel by more than the <see cref="Tolerance"/>.</summary>
    public bool Near(uint a, uint b) =>
        new[] { 16, 8, 0 }.All(shift => Math.Abs((int)(a >> shift & 0xFF) - (int)(b >> shift & 0xFF)) <= Tolerance);

    /// <summary>A stretch of one row of the screen, as 0xRRGGBB, read through the screen's colour masks.</summary>
    public uint[] PixelsAt(int x, int y, int count)
    {
        const int HeaderFields = 20, ColourEntryBytes = 12;
        using var dump = File.OpenHandle(Path.Combine(screenFolder.FullName, "Xvfb_screen0"));
        var header = new int[HeaderFields];
        RandomAccess.Read(dump, MemoryMarshal.AsBytes(header.AsSpan()), 0);
        BinaryPrimitives.ReverseEndianness(header, header);
        var (headerBytes, mostFirst, bytesPerPixel) = (header[0], header[7] == 1, header[11] / 8);
        var (rowBytes, colours) = (header[12], header[19]);
        uint[] masks = [(uint)header[14], (uint)header[15], (uint)header[16]];
        var bytes = new byte[count * bytesPerPixel];
        RandomAccess.Read(dump, bytes, headerBytes + colours * ColourEntryBytes + (long)y * rowBytes + x * bytesPerPixel);
        return [.. Enumerable.Range(0, count).Select(i =>
        {
            var pixel = 0u;
            for (var b = 0; b < bytesPerPixel; b++)
                pixel = pixel << 8 | bytes[i * bytesPerPixel + (mostFirst ? b : bytesPerPixel - 1 - b)];
            return masks.Aggregate(0u, (rgb, mask) => rgb << 8 | Channel(pixel, mask));
        })];
    }

    /// <summary>A channel of a pixel, scaled to eight bits.</summary>
    static uint Channel(uint pixel, uint mask)
    {
        var shift = BitOperations.TrailingZeroCount(mask);
        var most = mask >> shift;
        return most == 0 ? 0 : (uint)Math.Round(((pixel & mask) >> shift) * 255.0 / most);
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
