using SkiaSharp;
using Velquorin.Engine;

namespace Velquorin.Packager;

/// <summary>The Windows executable's icon, drawn from the window's own icon at the sizes that Windows shows.</summary>
public static class WindowsIcon
{
    public static readonly int[] Sides = [16, 20, 24, 32, 40, 48, 64, 256];

    /// <summary>Where the desktop project takes it from.</summary>
    public static string PathIn(string root) => System.IO.Path.Combine(root, "src", "Velquorin.Desktop", "velquorin.ico");

    /// <summary>Each size of the picture, as PNG.</summary>
    public static List<byte[]> Pictures(Art art) => [.. Sides.Select(side =>
    {
        using var bitmap = art.ToBitmap(side);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    })];

    /// <summary>An icon file of PNG pictures, which Windows has read since Vista.</summary>
    public static void Write(string path, Art art)
    {
        const int HeaderBytes = 6, EntryBytes = 16;
        var pictures = Pictures(art);
        using var file = new BinaryWriter(File.Create(path));
        file.Write((ushort)0);
        file.Write((ushort)1);
        file.Write((ushort)pictures.Count);
        var offset = HeaderBytes + EntryBytes * pictures.Count;
        foreach (var (side, picture) in Sides.Zip(pictures))
        {
            // A side of 256 is written as 0.
            file.Write((byte)side);
            file.Write((byte)side);
            file.Write((byte)0);
            file.Write((byte)0);
            file.Write((ushort)1);
            file.Write((ushort)32);
            file.Write(picture.Length);
            file.Write(offset);
            offset += picture.Length;
        }
        foreach (var picture in pictures)
            file.Write(picture);
    }
}
