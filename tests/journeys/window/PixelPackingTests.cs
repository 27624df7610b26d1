using SDL;
using SkiaSharp;
using Velquorin.Desktop;
using static SDL.SDL3;

namespace Velquorin.Journeys;

/// <summary>A frame drawn in four bytes, packed into the screen's pixels of 15, 16 and 30 bits, and red first.</summary>
public sealed unsafe class PixelPackingTests
{
    const int Width = 53, Height = 8;

    public static TheoryData<SDL_PixelFormat> Layouts =>
    [
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565, SDL_PixelFormat.SDL_PIXELFORMAT_BGR565, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB1555,
        SDL_PixelFormat.SDL_PIXELFORMAT_ARGB1555, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB2101010, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB2101010,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR2101010, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR2101010, SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
    ];

    /// <summary>
    /// Every pixel, read back through SDL's masks, is the drawn colour to within one step of its channel, opaque; black and white are
    /// exact; and a rectangle packed whole, at an odd column and in rows longer than the vectors, gives the pixels that it gives packed
    /// a pixel at a time.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void EachPixelIsTheDrawnColourWithinAStepAndTheSameHoweverTheRectangleIsCut(SDL_PixelFormat format)
    {
        var packing = PixelPacking.For(format) ?? throw new InvalidOperationException($"No packing for {format}.");
        var drawn = new uint[Width * Height];
        for (var i = 0; i < drawn.Length; i++)
            drawn[i] = 0xFF000000 | (uint)(i * 2654435761 >> 8 & 0xFFFFFF);
        (drawn[0], drawn[1]) = (0xFF000000, 0xFFFFFFFF);
        var details = SDL_GetPixelFormatDetails(format);
        var bytes = details->bytes_per_pixel;
        var whole = new byte[Width * Height * bytes];
        var single = new byte[whole.Length];
        fixed (uint* from = drawn)
        fixed (byte* to = whole, each = single)
        {
            packing.Pack((nint)from, Width * 4, (nint)to, Width * bytes, new SKRectI(3, 0, Width, Height));
            packing.Pack((nint)from, Width * 4, (nint)to, Width * bytes, new SKRectI(0, 0, 3, Height));
            for (var y = 0; y < Height; y++)
                for (var x = 0; x < Width; x++)
                    packing.Pack((nint)from, Width * 4, (nint)each, Width * bytes, new SKRectI(x, y, x + 1, y + 1));

            Assert.Equal(single, whole);
            for (var i = 0; i < drawn.Length; i++)
            {
                var pixel = bytes == 2 ? ((ushort*)to)[i] : ((uint*)to)[i];
                byte r, g, b, a;
                SDL_GetRGBA(pixel, details, null, &r, &g, &b, &a);
                var (steps, wanted) = (Steps(details), drawn[i]);
                Assert.True(Math.Abs(r - (int)(wanted >> 16 & 0xFF)) <= steps.Red && Math.Abs(g - (int)(wanted >> 8 & 0xFF)) <= steps.Green
                    && Math.Abs(b - (int)(wanted & 0xFF)) <= steps.Blue && a == 255, $"Pixel {i}: {wanted:X8} packed as {pixel:X}.");
            }
            Assert.Equal(details->Rmask | details->Gmask | details->Bmask | details->Amask,
                bytes == 2 ? ((ushort*)to)[1] : ((uint*)to)[1]);
            Assert.Equal(details->Amask, bytes == 2 ? ((ushort*)to)[0] : ((uint*)to)[0]);
        }
    }

    /// <summary>
    /// A rectangle, of any width from none to the whole row and starting at an even or an odd column, writes only its own pixels, not
    /// past its row's end into the next row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void APatchWritesNoPixelBesideIt(SDL_PixelFormat format)
    {
        const byte Untouched = 0xA5;
        var packing = PixelPacking.For(format)!;
        var bytes = SDL_GetPixelFormatDetails(format)->bytes_per_pixel;
        var drawn = new uint[Width * Height];
        Array.Fill(drawn, 0xFF3B7EC4);
        var shown = new byte[Width * Height * bytes];
        fixed (uint* from = drawn)
        fixed (byte* to = shown)
            foreach (var left in new[] { 0, 3 })
                for (var right = left; right <= Width; right++)
                {
                    Array.Fill(shown, Untouched);
                    var patch = new SKRectI(left, 2, right, Height - 1);
                    packing.Pack((nint)from, Width * 4, (nint)to, Width * bytes, patch);
                    for (var i = 0; i < shown.Length; i++)
                        Assert.True(patch.Contains(i / bytes % Width, i / bytes / Width) || shown[i] == Untouched,
                            $"{patch} wrote byte {i}.");
                }
    }

    /// <summary>A colour between two of the screen's levels is shown as both, in the share that gives the colour; a gradient does not band.</summary>
    [Fact]
    public void ColoursBetweenTheScreensLevelsAreDithered()
    {
        var packing = PixelPacking.For(SDL_PixelFormat.SDL_PIXELFORMAT_RGB565)!;
        var drawn = new uint[Width * Height];
        for (var x = 0; x < Width; x++)
            for (var y = 0; y < Height; y++)
                drawn[y * Width + x] = 0xFF000000 | (uint)(y < 4 ? 0x3B3E63 : 0x406080 + x / 4 * 0x010101);
        var shown = new ushort[drawn.Length];
        fixed (uint* from = drawn)
        fixed (ushort* to = shown)
            packing.Pack((nint)from, Width * 4, (nint)to, Width * 2, new SKRectI(0, 0, Width, Height));

        // 0x3B is 7.17 steps of red's 31: about a sixth of a 4×4 square rounds up.
        var reds = shown.Take(4 * Width).Select(pixel => pixel >> 11).ToList();
        Assert.Equal([7, 8], reds.Distinct().Order());
        Assert.InRange(reds.Average(), 7.1, 7.25);
        var row = shown.Skip(5 * Width).Take(Width).ToArray();
        Assert.True(row.Zip(row.Skip(1)).Count(pair => pair.First != pair.Second) > Width / 2, "The gradient bands.");
    }

    static (int Red, int Green, int Blue) Steps(SDL_PixelFormatDetails* details) =>
        (Step(details->Rbits), Step(details->Gbits), Step(details->Bbits));

    static int Step(int bits) => bits >= 8 ? 0 : (255 + (1 << bits) - 2) / ((1 << bits) - 1);
}
