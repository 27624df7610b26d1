/*
 * Builds the node tree of the main menu and ties it to the components that run it. While Build
 * makes the widgets, it stores them in the fields of menu and stats, and hands methods of menu to
 * the buttons. RunBy comes last, on the finished tree, so both components find the fields set here
 * filled when they start. What a player taps then goes to menu, and stats writes the figures.
 */
namespace Velquorin.Game;

/// <summary>The main menu: the bar at the top, the panels of tiles, the courses at the bottom, and whatever opens over them.</summary>
[Scene(SceneIndex.Menu, "0_1mainSence")]
sealed partial class MenuScene : Scene
{
    readonly mainUI_con menu = new();
    readonly mainUICon stats = new();

    /// <summary>
    /// The profile and shop panels lie inside allCan, so SetAbPlayPanel hides them with the menu,
    /// while the dialogs beside it stay independent. Callbacks that touch a panel still being built
    /// are lambdas: they read the field at the tap, when it is set, and not now, when it is null.
    /// </summary>
    protected override Node Build() => Kit.Group(
        menu.allCan = Kit.Page(Backdrops.Garden,
            Panels(),
            StatsView.Player(stats, menu.openHistroyPanel).At(-416, 310),
            Logo.Build().At(-10, 310),
            Kit.Row(12,
                Kit.IconButton(Icons.Globe, "Language", menu.OpenLanPanel),
                menu.MusicTo = Kit.Secondary("Music off", () => menu.SetMusic(!mainUI_con.Music), Icons.Music).Lettered(Theme.BodySize),
                Kit.Secondary("Log out", menu.loginout, Icons.Leave).Lettered(Theme.BodySize)).Right().At(616, 310),
            StatsView.Courses(stats, menu.OpenExMessaga).At(0, -282),
            GuideView.Build(GuideView.Home, GuideView.MascotSize, "Tap me\nfor help!"),
            menu.fileHistroy = ProfileView.Build(HistoryView.ProfilePage(HisType.nor), HistoryView.ProfilePage(HisType.test)).Hidden(),
            menu.shopPanel = ShopPanel.Build(),
            new HomeworkView().Build().Hidden().StartedEarly()),
        menu.abPanel = Kit.Group(TapAbacusPanel.Build(() => menu.SetAbPlayPanel(false))).Hidden(),
        menu.lanPanel = LanguagePanel(),
        menu.messageHint = WaitView.Build(out menu.messageHintText, Kit.Primary("OK", menu.setMessageHintOff).OnKey(Key.Enter, Key.Escape)),
        HintView.Build(out menu.hintcon),
        SubmitView.Build(out menu.fmHintPanel, menu.EnterInFmEx, () => menu.fmHintPanel.ClosePanel()),
        menu.waitPanel = WaitView.Build(out menu.hitnText,
            menu.lognErrorReturnButton = Kit.Primary("", menu.closeReturnButton).OnKey(Key.Enter, Key.Escape)),
        menu.laodback = Curtain()).RunBy(menu, stats, new backMain());

    /// <summary>The loading scene's garden, out of which the menu fades in.</summary>
    static Node Curtain() => Backdrops.Garden.Set(garden => garden.BlocksPointer = false)
        .WhenShown(garden => garden.Animate(Theme.PanelSeconds, share => garden.Opacity = 1 - share));

    /// <summary>
    /// A choice in the dropdown takes effect at once through SelcetLan; OK then reloads the scene,
    /// while closing the dialog only hides it.
    /// </summary>
    Box LanguagePanel() => Kit.Dialog("Language", 520, 330, () => menu.lanPanel.Active = false,
        Kit.Labelled("Chinese characters", menu.LanDrop = Kit.Dropdown(400, menu.SelcetLan, JianFanSwitch.Choices)).At(0, 14),
        Kit.Primary("OK", menu.ReloadMainSence, Icons.Tick).Sized(208, 60).OnKey(Key.Enter).At(0, -100));
}
