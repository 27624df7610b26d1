/*
 * Compares the icon file kept in the repository with the pictures drawn now from the application's
 * icon, so that a changed drawing cannot leave the executable with an old one. Pictures reads the
 * file's directory by hand, and Difference compares the decoded pixels, since equal pictures may
 * be compressed into different bytes.
 */
using SkiaSharp;
using Velquorin.Packager;

namespace Velquorin.Game.Tests;

public class WindowsIconTests
{
    [Fact]
    public void TheExecutablesIconIsTheWindowsIconAtEverySize()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Velquorin.slnx")))
            root = root.Parent!;
        var kept = Pictures(WindowsIcon.PathIn(root.FullName));

        Assert.Equal(WindowsIcon.Sides, kept.Keys);
        foreach (var (side, drawn) in WindowsIcon.Sides.Zip(WindowsIcon.Pictures(Application.Icon)))
        {
            using var now = SKBitmap.Decode(drawn);
            using var then = SKBitmap.Decode(kept[side]);
            Assert.Equal((side, side), (then.Width, then.Height));
            var largest = now.Pixels.Zip(then.Pixels).Max(pair => Difference(pair.First, pair.Second));
            Assert.True(largest <= 2, $"The {side}-pixel icon is not the window's icon: run tools/package icon.");
        }
    }

    /// <summary>
    /// Takes the largest gap of the four channels, whatever its sign: 10 against 14 counts as 4 and
    /// is over the limit of 2.
    /// </summary>
    static int Difference(Color one, Color other) => new[]
    {
        one.Red - other.Red, one.Green - other.Green, one.Blue - other.Blue, one.Alpha - other.Alpha,
    }.Max(Math.Abs);

    /// <summary>The PNG pictures of an icon file, by their sides.</summary>
    static Dictionary<int, byte[]> Pictures(string path)
    {
        using var file = new BinaryReader(File.OpenRead(path));
        file.ReadBytes(4);
        var entries = Enumerable.Range(0, file.ReadUInt16()).Select(_ =>
        {
            // A side of 256 does not fit in a byte, so the format writes it as 0.
            var side = file.ReadByte();
            file.ReadBytes(7);
            return (Side: side == 0 ? 256 : side, Length: file.ReadInt32(), Offset: file.ReadInt32());
        }).ToList();
        return entries.ToDictionary(entry => entry.Side, entry =>
        {
            // ToList has read the whole directory by now, so moving the position cannot disturb
            // it.
            file.BaseStream.Position = entry.Offset;
            return file.ReadBytes(entry.Length);
        });
    }
}
