using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velquorin.Desktop;

/// <summary>
/// Where the window's frames are drawn and how they reach the screen. SDL's surface for the window serves under every video driver;
/// where the X server runs on this machine and shares memory, the frame is drawn in pixels shared with it instead.
/// </summary>
abstract unsafe class Presenter : IDisposable
{
    /// <summary>Set to "sdl", the window draws only as SDL offers, through its surface and its wait for events, as on other systems.</summary>
    public const string Choice = "VELQUORIN_PRESENT";

    public static bool SdlOnly => Environment.GetEnvironmentVariable(Choice) == "sdl";

    /// <summary>The pixels that the next frame is drawn in, or null while there are none. New pixels hold nothing yet.</summary>
    public abstract (SKSurface Surface, int Width, int Height)? Frame(int resizes);

    /// <summary>Shows the rectangles of the frame that were drawn.</summary>
    public abstract void Show(IReadOnlyList<SKRectI> patches);

    public abstract void Dispose();

    /// <summary>The pixels shared with the X server under the window where they can be had, and otherwise SDL's surface.</summary>
    public static Presenter Open(SDL_Window* window, XConnection? x)
    {
        int width, height;
        var number = SDL_GetNumberProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (x is not null && number != 0 && SDL_GetWindowSizeInPixels(window, &width, &height)
            && SharedFrame.Of(x, (nuint)number, width, height) is { } shared)
        {
            Log.Debug("Frames are drawn in memory shared with the X server");
            return new SharedPresenter(window, x, (nuint)number, shared);
        }
        return new SurfacePresenter(window);
    }
}

/// <summary>Frames drawn in SDL's surface for the window, straight where the library can draw its pixels, and otherwise converted.</summary>
sealed unsafe class SurfacePresenter : Presenter
{
    /// <summary>What the frame is drawn in where the window's own pixels are not laid out as the library draws.</summary>
    const SDL_PixelFormat Drawn = SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;

    readonly SDL_Window* window;
    SKSurface? surface;
    (nint Pixels, int Width, int Height) surfaceOf;
    SDL_Surface* target;
    SDL_PixelFormat? packedFor;
    PixelPacking? packing;

    public SurfacePresenter(SDL_Window* window)
    {
        this.window = window;
        var format = SDL_GetWindowPixelFormat(window);
        Log.Debug(ColorType(format) is { } type ? $"Frames are drawn in SDL's surface for the window, {Name(format)} as {type}"
            : $"Frames are drawn as {ColorType(Drawn)} and {(PixelPacking.For(format) is null ? "converted to" : "packed into")} SDL's "
            + $"surface for the window, {Name(format)}");
    }

    /// <summary>
    /// Whether a screen that reports pixels of this layout cannot be drawn on. Some systems do not say how their screen lays out its
    /// pixels; SDL then chooses the surface's layout itself.
    /// </summary>
    public static bool Refuses(SDL_PixelFormat format) => format != SDL_PixelFormat.SDL_PIXELFORMAT_UNKNOWN && !Draws(format);

    /// <summary>Whether frames can be shown in pixels of this layout, either drawn straight or converted.</summary>
    static bool Draws(SDL_PixelFormat format)
    {
        if (ColorType(format) is not null)
            return true;
        // A pixel of any layout fits in sixteen bytes.
        var drawn = 0u;
        var shown = stackalloc byte[16];
        return SDL_ConvertPixels(1, 1, Drawn, (nint)(&drawn), sizeof(uint), format, (nint)shown, 16);
    }

    public static string Name(SDL_PixelFormat format) => (SDL_GetPixelFormatName(format) ?? $"{format}").Replace("SDL_PIXELFORMAT_", "");

    public override (SKSurface Surface, int Width, int Height)? Frame(int resizes)
    {
        target = SDL_GetWindowSurface(window);
        if (target is null || target->pixels == 0)
            return null;
        var (pixels, width, height) = ((nint)target->pixels, target->w, target->h);
        if (surface is null || surfaceOf != (pixels, width, height))
        {
            surface?.Dispose();
            surfaceOf = (pixels, width, height);
            surface = ColorType(target->format) is { } type
                ? SKSurface.Create(new SKImageInfo(width, height, type, SKAlphaType.Premul), pixels, target->pitch)
                : SKSurface.Create(new SKImageInfo(width, height, ColorType(Drawn)!.Value, SKAlphaType.Premul));
        }
        return (surface, width, height);
    }

    public override void Show(IReadOnlyList<SKRectI> patches)
    {
        var whole = SKRectI.Create(target->w, target->h);
        var rects = stackalloc SDL_Rect[patches.Count];
        var count = 0;
        using var drawn = ColorType(target->format) is null ? surface!.PeekPixels() : null;
        foreach (var patch in patches)
        {
            var shown = SKRectI.Intersect(patch, whole);
            if (shown.IsEmpty)
                continue;
            if (drawn is not null)
                Convert(drawn, shown);
            rects[count++] = new SDL_Rect { x = shown.Left, y = shown.Top, w = shown.Width, h = shown.Height };
        }
        SDL_UpdateWindowSurfaceRects(window, rects, count);
    }

    public override void Dispose() => surface?.Dispose();

    void Convert(SKPixmap drawn, SKRectI patch)
    {
        if (Packing(target->format) is { } packing)
        {
            packing.Pack(drawn.GetPixels(), drawn.RowBytes, (nint)target->pixels, target->pitch, patch);
            return;
        }
        var size = SDL_BYTESPERPIXEL(target->format);
        var from = drawn.GetPixels() + (nint)patch.Top * drawn.RowBytes + patch.Left * 4;
        var to = (nint)target->pixels + (nint)patch.Top * target->pitch + patch.Left * size;
        SDL_ConvertPixels(patch.Width, patch.Height, Drawn, from, drawn.RowBytes, target->format, to, target->pitch);
    }

    /// <summary>
    /// The library's name for pixels laid out as SDL's, where the frame is drawn straight in them, or null where it is drawn as
    /// <see cref="Drawn"/> and converted. The library could draw in pixels of 16 and 30 bits, or red first, too, but the drawing's own
    /// filters, which most of a figure's and a picture's pixels go through, draw only in pixels laid out as their rasters are.
    /// </summary>
    static SKColorType? ColorType(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        _ => null,
    };

    /// <summary>The engine's own packing into pixels of this layout, where it has one; SDL converts the others.</summary>
    PixelPacking? Packing(SDL_PixelFormat format)
    {
        if (packedFor != format)
        {
            packedFor = format;
            packing = PixelPacking.For(format);
        }
        return packing;
    }
}

/// <summary>Frames drawn in memory shared with the X server, which follows the window's size.</summary>
sealed unsafe class SharedPresenter(SDL_Window* window, XConnection x, nuint number, SharedFrame shared) : Presenter
{
    SharedFrame? shared = shared;
    SKSurface? surface;
    int sharedAt;

    /// <summary>Null also where no shared pixels could be had at a new size: SDL's surface then takes over.</summary>
    public override (SKSurface Surface, int Width, int Height)? Frame(int resizes)
    {
        int width, height;
        if (sharedAt != resizes && SDL_GetWindowSizeInPixels(window, &width, &height))
        {
            sharedAt = resizes;
            if ((shared!.Width, shared.Height) != (width, height))
            {
                Dispose();
                shared = SharedFrame.Of(x, number, width, height);
            }
        }
        if (shared is null)
            return null;
        surface ??= SKSurface.Create(new SKImageInfo(shared.Width, shared.Height, SKColorType.Bgra8888, SKAlphaType.Premul), shared.Pixels,
            shared.RowBytes);
        shared.AwaitServer();
        return (surface, shared.Width, shared.Height);
    }

    public override void Show(IReadOnlyList<SKRectI> patches) => shared!.Put(patches);

    public override void Dispose()
    {
        surface?.Dispose();
        surface = null;
        shared?.Dispose();
        shared = null;
    }
}
