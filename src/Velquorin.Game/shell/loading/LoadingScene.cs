/*
 * Lays out the loading scene and hands its bar to the loading component, which fills it; the bead
 * keeps no progress of its own.
 */
namespace Velquorin.Game;

/// <summary>A bead that slides along the progress bar.</summary>
[Scene(SceneIndex.Loading, loading.SceneName)]
sealed class LoadingScene : Scene
{
    const float BarWidth = 520;

    protected override Node Build()
    {
        var screen = new loading();
        // A fill of 0 puts the bead at -260, 1 at 260.
        return Kit.Page(Backdrops.Garden, screen,
            Kit.Card(BarWidth + 140, 260,
                Logo.Build().At(0, 62),
                screen.TimeSilder = Kit.Bar(Theme.Jade, BarWidth, 20).At(0, -26),
                Kit.Picture(Arts.Bead, 72, 40).At(-BarWidth / 2, -26).EachTick(bead => bead.X = (screen.TimeSilder.Fill - 0.5f) * BarWidth),
                Kit.Strong("Loading...").Inked(Theme.SoftInk).At(0, -82)));
    }
}
