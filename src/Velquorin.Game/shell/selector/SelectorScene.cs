/*
 * Lays out a menu whose tiles load their scenes through the mainSelecy component, which also
 * handles the language dropdown and Escape.
 */
namespace Velquorin.Game;

/// <summary>Opens the scenes that need no login.</summary>
[Scene(SceneIndex.Selector, "18select")]
sealed class SelectorScene : Scene
{
    readonly mainSelecy screen = new();

    /// <summary>
    /// The dropdown is assigned to the component while the tree is being built, because
    /// mainSelecy.OnStart sets its value and needs it by then.
    /// </summary>
    protected override Node Build() => Kit.Page(Backdrops.Garden, screen,
        Logo.Build(72).At(0, 280),
        Kit.Grid(4, 296, 372, 16,
            Tile(Theme.Jade, "learn", "Log in", "Lessons, games and tests", SceneIndex.Login),
            Tile(Theme.Blue, "quiz", "Host a Quiz", "For the teacher's screen", SceneIndex.QuizHost),
            Tile(Theme.Gold, "together", "Join a Quiz", "For the pupils' screens", SceneIndex.QuizClient),
            Tile(Theme.Vermilion, "tank", "Tank Game", "Up to four players\non the local network", SceneIndex.Tanks)).At(0, 10),
        Kit.Panel(640, 96, Kit.Row(24,
            Kit.Strong("Chinese characters 汉字").RunBy(new JianFanSwitch()),
            screen.languageDropdown = Kit.Dropdown(300, screen.OnSetLanguage, JianFanSwitch.Choices))).At(0, -264),
        UploadWatcherView.Build());

    /// <summary>
    /// Gives null for a scene that Scenes.Exists denies, so no tile can ask goSence for it.
    /// </summary>
    MenuTile? Tile(Tone tone, string art, string title, string remark, int scene) =>
        Scenes.Exists(scene) ? new MenuTile(tone, $"shell/art/{art}", title, remark, () => screen.goSence(scene)) : null;
}
