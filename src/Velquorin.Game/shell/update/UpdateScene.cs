/*
 * Builds the update screen around a Downloading component and hands it the bar, spinner,
 * percentage and pop-up that it drives. They are assigned while the tree is being built, because
 * Downloading.OnStart writes to them. The pop-up's button and the back button call the component's
 * own methods.
 */
namespace Velquorin.Game;

/// <summary>The progress of an update's download.</summary>
[Scene(SceneIndex.Update, "21download")]
sealed class UpdateScene : Scene
{
    protected override Node Build()
    {
        var screen = new Downloading();
        return Kit.Page(Backdrops.Garden, screen,
            Kit.Card(680, 440,
                Kit.Picture(Arts.Get("shell/art/update"), 190).At(0, 96),
                Kit.Text("Fetching the new Velquorin", Theme.KeySize).Sized(600, 44).At(0, -36),
                screen.LoadSlider = Kit.Bar(Theme.Jade, 560, 24).At(0, -96),
                screen.DownLoadingRotate = Kit.Picture(Arts.Get("shell/art/logo"), 44).At(-100, -156),
                screen.DownLoadText = Kit.Text("", Theme.KeySize, Theme.Jade.Color).Sized(150, 44).At(0, -156)),
            HintView.Build(out screen.hint, screen.reLoadSence, "Try again"),
            // In front of the pop-up, whose own button may only try again.
            Kit.Back(screen.BackSenec).At(-588, 308));
    }
}
