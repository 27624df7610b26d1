using SDL;
using Velquorin.Desktop;

namespace Velquorin.Journeys;

public sealed class SurfaceLayoutTests
{
    /// <summary>Layouts that no screen of the window tests has: only one that is known and cannot be written keeps the window shut.</summary>
    [Theory]
    [InlineData(SDL_PixelFormat.SDL_PIXELFORMAT_UNKNOWN, false)]
    [InlineData(SDL_PixelFormat.SDL_PIXELFORMAT_INDEX8, true)]
    [InlineData(SDL_PixelFormat.SDL_PIXELFORMAT_BGR565, false)]
    [InlineData(SDL_PixelFormat.SDL_PIXELFORMAT_RGB24, false)]
    public void AScreenIsRefusedOnlyForALayoutThatIsKnownAndCannotBeDrawn(SDL_PixelFormat format, bool refused) =>
        Assert.Equal(refused, SurfacePresenter.Refuses(format));
}
