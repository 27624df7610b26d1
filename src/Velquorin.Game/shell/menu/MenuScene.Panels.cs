/*
 * Builds the seven tile panels of the menu and stores them on menu, which is asked to switch
 * between them. Panels fills teachPanel and mainPanel, so it has to run before a tile or tab asks
 * for another panel. Home has its own layout; the other panels go through Page, and the three
 * learn pages reach it by way of LearnPage, which adds their tabs. Sliding wraps all seven and
 * hides them at first.
 */
namespace Velquorin.Game;

// The panels of tiles, of which one shows at a time.
sealed partial class MenuScene
{
    const float PanelWidth = 1232;
    const float TileGap = 16;
    /// <summary>
    /// Four tiles of 296 with three gaps of 16 fill the 1232 exactly, so tiles get narrower only
    /// from the fifth on.
    /// </summary>
    const float WidestTile = 296;
    const float SlideWay = 48;

    /// <summary>
    /// The order must match teachPanel and the page numbers 0, 1 and 2 that Lessons, Practice and
    /// Games give to LearnPage.
    /// </summary>
    static readonly string[] LearnPages = ["Lessons", "Practice", "Games"];

    Node Panels()
    {
        menu.teachPanel = [Lessons(), Practice(), Games()];
        // Lessons is one node in both arrays, so teachPanel has to be set first. Union drops the
        // repeat: 5 and 3 panels make 7 in the group.
        menu.mainPanel = [Home(), menu.teachPanel[0], Rankings(), Competitions(), FlashCompetition()];
        return Kit.Group(menu.mainPanel.Union(menu.teachPanel)).At(0, 344);
    }

    /// <summary>
    /// The sizes depend on each other: two grid rows of 222 and a gap of 16 make 460, the height of
    /// the Learn tile. Homework looks its component up at the tap, so a worksconpro must be below
    /// the menu's node by then.
    /// </summary>
    Node Home() => Sliding(
        menu.MoLearnButton = Tile(Theme.Jade, "learn", "Learn", "Lessons, practice and games",
                () => menu.MoLearnCheck(mainUI_con.LearnPanel))
            .Named("Learn").Sized(300, 460).At(-466, 0).Set(tile => tile.Caption.FontSize = 44),
        Kit.Grid(3, 188, 222, TileGap,
            menu.MoRankButton = HomeTile(Theme.Blue, "look/art/entry-rankings", "Rankings", () => menu.MoRankCheck(mainUI_con.RankPanel)),
            menu.MoTestButton = HomeTile(Theme.Plum, "look/art/entry-tests", "Tests", () => menu.MoTestCheck(mainUI_con.ExaminationEntry))
                .Gated(mainUI_con.ExaminationEntry),
            menu.MoMatchButton = HomeTile(Theme.Vermilion, "look/art/entry-competitions", "Competitions",
                () => menu.MoMatchCheck(mainUI_con.MatchPanel)),
            HomeTile(Theme.Jade, "look/art/entry-homework", "Homework", () => menu.Node.GetBelow<worksconpro>()!.OpenWorkPanel()),
            HomeTile(Theme.Gold, "shell/art/pets", "Pets", menu.goPetHome),
            HomeTile(Theme.Berry, "look/art/entry-shop", "Shop", menu.OpenShop)).At(-2, 0),
        menu.teshisbutton = Kit.Secondary("My history", menu.OpenPlayHistory, Icons.List).Lettered(Theme.BodySize).Sized(184, 56).At(524, 202));

    /// <summary>
    /// Lesson numbers and the entry numbers of mainUI_con go to the same enterNextSence, so a new
    /// entry needs a number that neither uses.
    /// </summary>
    Node Lessons() => LearnPage(0,
        Entry(Theme.Jade, "fingering", "Basic\nFingering", "Meet the beads\nLevels 1 to 6", Lesson.BasicFingering),
        Entry(Theme.Gold, "five", "Complements\nof 5", "Friends of five\nLevels 7 to 24", Lesson.ComplementsOfFive),
        Entry(Theme.Plum, "ten-plus", "Complements\nof 10 +", "Adding past ten\nLevels 25 to 52", Lesson.TenPlus),
        Entry(Theme.Vermilion, "ten-minus", "Complements\nof 10 −", "Taking from ten\nLevels 53 to 80", Lesson.TenMinus),
        Entry(Theme.Blue, "multiply", "Multiplication", "Times on the beads\n13 levels", Lesson.Multiplication),
        Entry(Theme.Berry, "divide", "Division", "Fair shares\n21 levels", Lesson.Division));

    Node Practice() => LearnPage(1,
        Entry(Theme.Plum, "image", "Image Computing", "Move the beads in your head", mainUI_con.ImageComputingEntry),
        Entry(Theme.Jade, "extra", "Additional Exercise", "More sums against the clock", mainUI_con.ExtraPracticeEntry),
        Tile(Theme.Gold, "abacus", "My Abacus", "Move the beads as you like", () => menu.SetAbPlayPanel(true)));

    Node Games() => LearnPage(2,
        Entry(Theme.Jade, "runner", "Zezod Ovar", "Run with your pet and\nwork out the numbers", mainUI_con.RunnerEntry),
        Entry(Theme.Plum, "columns", "Darare diz Izedavu", "Clear the columns before\nthe saucers get them",
            mainUI_con.FallingColumnsEntry),
        Tile(Theme.Blue, "balls", "Falling Balls", "Make ten before they land", () => loading.loadingTarScene(SceneIndex.FallingBalls)));

    Node Rankings() => Page(Heading(Theme.Blue, "Rankings", Icons.Star), GoHome,
        Tile(Theme.Blue, "flash", "Flash Computing", "Read the numbers as they flash,\nand climb the ranking",
            () => menu.setflashModeToSence(flashcon.FlashMode)),
        Tile(Theme.Jade, "listen", "Listening Calculation", "Hear the numbers,\nand climb the ranking",
            () => menu.setflashModeToSence(flashcon.ListeningMode)),
        menu.quickMatchButton = Tile(Theme.Vermilion, "quick", "Quick Match", "Set your pupils a match\nand watch it live",
            menu.EnterQuickMatch));

    /// <summary>
    /// Six tiles get 192 each, hence the line breaks in the titles. The quiz remark is chosen once,
    /// when the panel is built, and does not follow a later change of the free mode.
    /// </summary>
    Node Competitions() => Page(Heading(Theme.Vermilion, "Competitions", Icons.Trophy), GoHome,
        Entry(Theme.Vermilion, "school", "Inter-school", "Four timed papers", mainUI_con.SchoolMatchEntry),
        Entry(Theme.Blue, "world", "International", "Seven timed papers", mainUI_con.InternationalEntry),
        Tile(Theme.Plum, "rocket", "Flash\nCompetition", "Race an opponent", () => menu.MoMatchFmCheck(mainUI_con.FlashMatchPanel)),
        Tile(Theme.Berry, "knockout", "Online\nKnockout", "Two by two,\nuntil one is left", () => menu.gotoMulPlay(WSMgr.Knockout)),
        Tile(Theme.Gold, "together", "Online\nTogether", "Everybody plays\nin one room", () => menu.gotoMulPlay(WSMgr.Together)),
        Tile(Theme.Jade, "quiz", "Classroom\nQuiz",
            gamedate.getFreeMode() ? "You ask,\nyour pupils answer" : "Your teacher asks,\nyou answer", mainUI_con.EnterClassroomQuiz));

    /// <summary>
    /// Back leads one step up, to the panel that Home's Competitions tile asks for, and not home.
    /// </summary>
    Node FlashCompetition() => Page(Heading(Theme.Plum, "Flash Computing Competition", Icons.Bolt),
        () => menu.enterNextPanel(mainUI_con.MatchPanel),
        Tile(Theme.Blue, "target", "Practice", "Train as often as you like", () => menu.GotoFlashMatch(mainUI_con.FlashMatchPractice)),
        Tile(Theme.Plum, "rocket", "Official Competition", "One go, and it counts",
            () => menu.GotoFlashMatch(mainUI_con.FlashMatchOfficial)));

    void GoHome() => menu.enterNextPanel(mainUI_con.HomePanel);

    Node LearnPage(int page, params Node[] tiles)
    {
        var tabs = Kit.Tabs(Theme.Jade, 560, menu.enterNextPanel2, LearnPages).Set(row => row.Color = Theme.Paper);
        // Each learn page has its own tab row, and the tap that leaves the page moves its
        // selection. Showing the page sets it back to its own tab, silently so that
        // enterNextPanel2 is not called again.
        return Page(tabs.WhenShown(_ => tabs.SetValueSilently(page)), GoHome, tiles);
    }

    /// <summary>
    /// The same number opens the entry and gates its tile, so the two cannot drift apart; a plain
    /// Tile has no gate.
    /// </summary>
    MenuTile Entry(Tone tone, string art, string title, string remark, int entry) =>
        Tile(tone, art, title, remark, () => menu.enterNextSence(entry)).Gated(entry);

    /// <summary>
    /// Takes the whole art path and names the node after the title, so rewording a title renames
    /// the node.
    /// </summary>
    static MenuTile HomeTile(Tone tone, string art, string title, Action clicked) =>
        new MenuTile(tone, art, title, "", clicked).Named(title);

    /// <summary>
    /// Takes only the last part of the art path, which is also the node's name.
    /// </summary>
    static MenuTile Tile(Tone tone, string art, string title, string remark, Action clicked) =>
        new MenuTile(tone, $"shell/art/{art}", title, remark, clicked).Named(art);

    static Box Heading(Tone tone, string title, Symbol icon) => Kit.Patch(tone.Color, 560, Theme.ControlHeight, Theme.ControlHeight / 2)
        .With(Kit.Row(12, new Icon(icon, tone.Ink), Kit.Text(title, 28, tone.Ink)));

    static Node Page(Node heading, Action back, params Node[] tiles)
    {
        // n tiles have n - 1 gaps, so one gap is added before the division and taken off each
        // share: six tiles get 1248 / 6 - 16 = 192, while three would get 400 and are held to 296.
        var width = Math.Min(WidestTile, (PanelWidth + TileGap) / tiles.Length - TileGap);
        return Sliding(
            Kit.Secondary("Back", back, Icons.Back).OnKey(Key.Escape).Sized(136, Theme.ControlHeight).At(-548, 202),
            heading.At(0, 202),
            Kit.Grid(tiles.Length, width, 372, TileGap, tiles).At(0, -36));
    }

    /// <summary>
    /// The target given to automove lies 48 below the rest position, which depends on the stage's
    /// proportions.
    /// </summary>
    static Node Sliding(params IEnumerable<Node?> content) => Kit.Group(content).Hidden()
        .RunBy(new automove { endTarget = mainUI_con.RestPosition(Stage.Height / Stage.Width) - new Vector2(0, SlideWay) });
}
