using System.Numerics;
using System.Runtime.CompilerServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velquorin.Desktop;

/// <summary>
/// Packs a frame drawn as four bytes of blue, green, red and alpha into a screen's pixels of another layout: two bytes with channels
/// of up to eight bits (16 and 15 bits a pixel), or four with channels of eight to sixteen (30 bits, or red first). The drawing's own
/// filters write only pixels laid out as their rasters are, and a frame drawn straight in a screen's other layout leaves every piece
/// and picture to the library: four to five times the work. A channel narrower than eight bits is dithered in a pattern fixed to the screen, so that
/// gradients do not band and two patches meet without a seam; a wider one repeats its top bits below.
/// </summary>
sealed class PixelPacking
{
    /// <summary>A 4×4 ordered pattern, in sixteenths of a step.</summary>
    static readonly byte[] Pattern = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];

    readonly Channel red, green, blue;
    readonly uint opaque;
    readonly int bytes;

    PixelPacking(Channel red, Channel green, Channel blue, uint opaque, int bytes) =>
        (this.red, this.green, this.blue, this.opaque, this.bytes) = (red, green, blue, opaque, bytes);

    /// <summary>Where each channel goes and how wide it is.</summary>
    readonly record struct Channel(int Shift, int Bits);

    /// <summary>A packing for pixels of SDL's layout, or null where they are not pixels that it packs.</summary>
    public static unsafe PixelPacking? For(SDL_PixelFormat format)
    {
        var details = SDL_GetPixelFormatDetails(format);
        return details is null ? null : For(details->bytes_per_pixel, (details->Rshift, details->Rbits), (details->Gshift, details->Gbits),
            (details->Bshift, details->Bbits), details->Amask);
    }

    static PixelPacking? For(int bytes, (int Shift, int Bits) red, (int Shift, int Bits) green, (int Shift, int Bits) blue,
        uint alphaMask)
    {
        var channels = new[] { red, green, blue };
        var fits = bytes switch
        {
            2 => channels.All(channel => channel.Bits is >= 1 and <= 8),
            4 => channels.All(channel => channel.Bits is >= 8 and <= 16),
            _ => false,
        };
        if (!fits || channels.Any(channel => channel.Shift < 0 || channel.Shift + channel.Bits > 8 * bytes))
            return null;
        return new PixelPacking(new Channel(red.Shift, red.Bits), new Channel(green.Shift, green.Bits),
            new Channel(blue.Shift, blue.Bits), alphaMask, bytes);
    }

    /// <summary>
    /// Packs a rectangle of the frame, given in its place on the screen, from four-byte pixels into the screen's. Both point at the
    /// pixel at the screen's origin.
    /// </summary>
    public unsafe void Pack(nint drawn, int drawnRowBytes, nint shown, int shownRowBytes, SKRectI patch)
    {
        for (var y = patch.Top; y < patch.Bottom; y++)
        {
            var from = (uint*)(drawn + (nint)y * drawnRowBytes) + patch.Left;
            var to = (byte*)(shown + (nint)y * shownRowBytes) + (nint)patch.Left * bytes;
            if (bytes == 2)
                Narrow(from, (ushort*)to, patch.Width, patch.Left, y);
            else
                Widen(from, (uint*)to, patch.Width);
        }
    }

    /// <summary>The pattern's thresholds along a row, from 8 to 248 out of 255, starting at column <paramref name="x"/>.</summary>
    static uint Threshold(int x, int y) => Pattern[(y & 3) * 4 + (x & 3)] * 16u + 8;

    /// <summary>A channel narrowed to <paramref name="bits"/>: the value of 0 to 255 scaled, its threshold added, divided by 255.</summary>
    static uint Narrowed(uint value, int bits, uint threshold)
    {
        var scaled = (value << bits) - value + threshold;
        return (scaled + 1 + (scaled >> 8)) >> 8;
    }

    static Vector<uint> Narrowed(Vector<uint> value, int bits, Vector<uint> threshold)
    {
        var scaled = (value << bits) - value + threshold;
        return (scaled + Vector<uint>.One + (scaled >> 8)) >> 8;
    }

    /// <summary>A channel widened from 8 bits to <paramref name="bits"/> by repeating its top bits below.</summary>
    static uint Widened(uint value, int bits) => value << (bits - 8) | value >> (16 - bits);

    static Vector<uint> Widened(Vector<uint> value, int bits) => value << (bits - 8) | value >> (16 - bits);

    unsafe void Narrow(uint* from, ushort* to, int width, int left, int y)
    {
        var lanes = Vector<uint>.Count;
        var x = 0;
        if (Vector.IsHardwareAccelerated && lanes % 4 == 0)
        {
            // The pattern repeats every four columns, and a vector holds whole repeats of it.
            Span<uint> row = stackalloc uint[lanes];
            for (var lane = 0; lane < lanes; lane++)
                row[lane] = Threshold(left + lane, y);
            var threshold = new Vector<uint>(row);
            var channel = new Vector<uint>(0xFF);
            for (; x + 2 * lanes <= width; x += 2 * lanes)
            {
                var low = Pack(Unsafe.ReadUnaligned<Vector<uint>>(from + x), threshold, channel);
                var high = Pack(Unsafe.ReadUnaligned<Vector<uint>>(from + x + lanes), threshold, channel);
                Unsafe.WriteUnaligned(to + x, Vector.Narrow(low, high));
            }
        }
        for (; x < width; x++)
        {
            var pixel = from[x];
            var threshold = Threshold(left + x, y);
            to[x] = (ushort)(Narrowed(pixel >> 16 & 0xFF, red.Bits, threshold) << red.Shift
                | Narrowed(pixel >> 8 & 0xFF, green.Bits, threshold) << green.Shift
                | Narrowed(pixel & 0xFF, blue.Bits, threshold) << blue.Shift | opaque);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    Vector<uint> Pack(Vector<uint> pixels, Vector<uint> threshold, Vector<uint> channel) =>
        Narrowed((pixels >> 16) & channel, red.Bits, threshold) << red.Shift
        | Narrowed((pixels >> 8) & channel, green.Bits, threshold) << green.Shift
        | Narrowed(pixels & channel, blue.Bits, threshold) << blue.Shift | new Vector<uint>(opaque);

    unsafe void Widen(uint* from, uint* to, int width)
    {
        var lanes = Vector<uint>.Count;
        var x = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var channel = new Vector<uint>(0xFF);
            var alpha = new Vector<uint>(opaque);
            for (; x + lanes <= width; x += lanes)
            {
                var pixels = Unsafe.ReadUnaligned<Vector<uint>>(from + x);
                Unsafe.WriteUnaligned(to + x, Widened((pixels >> 16) & channel, red.Bits) << red.Shift
                    | Widened((pixels >> 8) & channel, green.Bits) << green.Shift
                    | Widened(pixels & channel, blue.Bits) << blue.Shift | alpha);
            }
        }
        for (; x < width; x++)
        {
            var pixel = from[x];
            to[x] = Widened(pixel >> 16 & 0xFF, red.Bits) << red.Shift | Widened(pixel >> 8 & 0xFF, green.Bits) << green.Shift
                | Widened(pixel & 0xFF, blue.Bits) << blue.Shift | opaque;
        }
    }
}
