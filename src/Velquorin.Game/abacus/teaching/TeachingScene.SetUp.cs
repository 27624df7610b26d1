/*
 * Builds the entries from which a teaching mode is started. Build calls LessonPanel, Tools,
 * PracticeEntry and BasicPanel in turn, and they store controls in fields of screen, the
 * controller, which works on them through those fields. Both panels are built in every lesson; the
 * lesson only changes their art, frame and optional parts. The tiles hand a mode to
 * screen.startgame or call the controller's own handlers.
 */
namespace Velquorin.Game;

// The set-up state: a row of tiles, the entry of timed practice, and the smaller entries below.
sealed partial class TeachingScene
{
    /// <summary>
    /// Four tiles and three gaps come to 4 * 290 + 3 * 24 = 1232, the width of the panel in
    /// PracticeEntry, so the two must change together.
    /// </summary>
    const float TileWidth = 290;
    const float TileHeight = 270;
    const float TileGap = 24;

    Node BasicPanel()
    {
        var choices = Kit.Row(TileGap,
            Tile(Theme.Jade, "shell/art/abacus", "Recognize Beads and Numbers", () => screen.startgame(zhu_teach_par.Recognition))
                .Named("guideAbacus"),
            DrillEntry(
                Tile(Theme.Blue, "shell/art/flash", "Answer In Order", () => screen.startgame(zhu_teach_par.FlashInOrder)),
                screen.ZhuParPlusDrop = Presets(zhu_teach_par.ZhuCountPlusType, zhu_teach_par.setParZhulveplusDrop)),
            DrillEntry(
                Tile(Theme.Plum, "abacus/art/reverse", "Answer In Reverse Order", () => screen.startgame(zhu_teach_par.FlashInReverse)),
                screen.ZhuParReDrop = Presets(zhu_teach_par.ZhuCountReType, zhu_teach_par.setParZhulveReDrop))).Named("guideChoices");
        // In the first lesson the choices lie open on the page with a fourth tile for
        // demonstrations; in later ones they form a dialog that CloseBaseGamePanel closes.
        return IsFirstLesson
            ? Kit.Group(Kit.Row(TileGap, choices, DemonstrationEntry()).At(0, 90)).At(0, 25)
            : Kit.Dialog("Reading beads", 990, 404, screen.CloseBaseGamePanel, choices.At(0, -34));
    }

    Node LessonPanel()
    {
        var gameArt = lesson switch
        {
            Lesson.TenPlus => "ten-plus",
            Lesson.TenMinus => "ten-minus",
            Lesson.Multiplication => "multiply",
            Lesson.Division => "divide",
            _ => "five",
        };
        var game = Tile(Theme.Jade, $"shell/art/{gameArt}", "", () => screen.startgame(zhu_teach_par.LessonGame));
        var storyArt = lesson == Lesson.Division ? "mouse" : "fish";
        var story = Tile(Theme.Blue, $"abacus/art/{storyArt}", "", zhu_teach_par.GoMulOrDivGameTeach);
        screen.gameNameText = game.Caption;
        screen.MulDivGameText = story.Caption;
        // Set before the row is built, which spreads this array, so that the controller holds the
        // very tiles that are shown.
        screen.gameset2Panels = [game, DemonstrationEntry()];
        return Kit.Group(Kit.Row(TileGap,
        [
            .. screen.gameset2Panels,
            screen.MulDivGameButton = story,
            screen.shootButton = Tile(Theme.Vermilion, "shell/art/target", "Shooting game", zhu_teach_par.gotoshootButton),
            screen.mulGameButton = Tile(Theme.Berry, "games/arcade/stones/art/tile", "Vidavade Rivuve", zhu_teach_par.gotomulgameButton),
            screen.divGameButton = Tile(Theme.Berry, "games/arcade/hammer/art/tile", "Ridi vaz Irizuzido", zhu_teach_par.gotodivgameButton),
        ]).At(0, 140)).At(0, -25);
    }

    /// <summary>
    /// The level list is made without options; setDropMessage fills it, and lvDropChange turns
    /// option 0 into level 1.
    /// </summary>
    Node PracticeEntry() => Kit.Panel(1232, 132,
        Kit.Picture(Arts.Get("shell/art/quick"), 112).At(-540, 0),
        Kit.Text("Timed practice", Theme.KeySize).Left().Sized(290, 42).At(-325, 18),
        Kit.Body("Ten questions on the clock").Inked(Theme.SoftInk).Left().Sized(290, 28).At(-325, -22),
        screen.lvDrop = Kit.Dropdown(500, screen.lvDropChange).Sized(500, 72).At(90, 0),
        Kit.Primary("Start", () => screen.startgame(zhu_teach_par.TimedPractice), Icons.Play).Lettered(30).Sized(226, 80).At(479, 0)
            .Named("guideStart"));

    Node Tools(Node practiceList)
    {
        screen.zhuPage = Kit.Dropdown(220, zhu_teach_par.setZhuRun, "Moving beads", "Image mode");
        // The button has an offset of its own, which the group around it in the last row takes
        // back with (-9.5, 5.5).
        var extra = screen.otherParbutton = Tool("Extra practice", Icons.Pencil, zhu_teach_par.gotoOtherPar).At(9.5f, -5.5f);
        var playChoices = Kit.Row(12,
            Kit.Caption("Demonstrations").Right().Sized(130, 24),
            screen.zhuPage,
            AddsAndSubtracts ? FormulaPanels.HandsList() : null);
        // Hidden for division rather than left out, so that screen.zhuPage is set in every lesson.
        playChoices.Active = lesson != Lesson.Division;
        return Kit.Group(
            playChoices.Right().At(604, 308),

            // In the first lesson the guide's own mascot stands here.
            IsFirstLesson ? null : Puppets.Mascot(160, MascotAct.Wave).At(-562, -276),
            Warrior(150).At(562, -280),
            Kit.Row(16,
                screen.baseTeachButton = Tool("Reading beads", Icons.Eye, screen.OpenBaseGamePanel),
                screen.teachPlay = Kit.Row(16,
                    lesson <= Lesson.TenMinus ? Tool("Practice list", Icons.List, () => practiceList.Active = true) : null,
                    Tool("Abacus", Icons.Abacus, () => screen.SetDivMa(true))),
                Kit.Group(Kit.Group(extra).At(-extra.X, -extra.Y)).Sized(extra.Width, extra.Height)).At(0, -244));
    }

    Button DemonstrationEntry() =>
        Tile(Theme.Gold, "shell/art/learn", "Demonstration", () => screen.startgame(zhu_teach_par.Demonstration));

    static Button Tile(Tone tone, string art, string title, Action clicked) =>
        new MenuTile(tone, art, title, "", clicked).Sized(TileWidth, TileHeight);

    static Button Tool(string text, Symbol icon, Action clicked) => Kit.Secondary(text, clicked, icon).Sized(232, 68);

    /// <summary>
    /// Shortens the tile so that tile, gap and dropdown together are as high as a plain tile: a
    /// dropdown 60 high leaves 270 - 60 - 8 = 202.
    /// </summary>
    static Stack DrillEntry(Button tile, Dropdown presets) =>
        Kit.Column(8, tile.Sized(TileWidth, TileHeight - presets.Height - 8), presets);

    /// <summary>
    /// Shows "2_3" as two digits and three rows. The options must keep the array's order, since
    /// StartFlashDrill looks a preset up by its index.
    /// </summary>
    static Dropdown Presets(string[] presets, Action<int> chosen) =>
        Kit.Dropdown(TileWidth, chosen, presets.Select(QuestionRecord.Parse).Select(preset => $"Digit: {preset[0]}  Rows: {preset[1]}"));
}
