/*
 * Lays out three cards for starting a set and a row of tiles for starting a demonstration. Card
 * gives the three cards one frame, and Start gives them one button; every start, tiles included,
 * goes through screen.StartGame with a game type. The dropdowns report to static setters of
 * heartGameCon, while the screen keeps references to them and to the demonstrations' panel.
 * Whether a type may start is decided by heartGameCon.Refusal, where null means allowed.
 */
namespace Velquorin.Game;

/// <summary>The practice's set-up: the levels and the two drills above, the three demonstrations below.</summary>
static class ImageSetUpView
{
    const float CardHeight = 384;
    /// <summary>
    /// Together with two drill cards and two gaps of 16 the row is 520 + 340 + 340 + 32 = 1232
    /// wide, so widening one card widens the whole row.
    /// </summary>
    const float LevelsWidth = 520;
    const float DrillWidth = 340;
    const float Padding = 20;

    public static Node Build(heartGameCon screen) => Kit.Group(
        Kit.Row(16, Levels(screen), OneRowDrill(screen), DivisionDrill(screen)).At(0, Kit.ContentTop - CardHeight / 2),
        screen.TeachPlayPanel = Demonstrations(screen).At(0, -242));

    /// <summary>
    /// The speed row fills the same 480 as the dropdown above it: 72 for the label, 12 for the gap
    /// and 396 for the list, which is why 84 is taken off.
    /// </summary>
    static Box Levels(heartGameCon screen) => Card(LevelsWidth, Theme.Plum, Arts.Get("shell/art/image"), "Level practice",
        "Ten questions flash by. Work them on the abacus in your mind.",
        screen.LevelDrop = Kit.Dropdown(LevelsWidth - 2 * Padding, heartGameCon.ChoseLevelDrop),
        Kit.Row(12,
            Kit.Strong("Speed").Inked(Theme.SoftInk).Left().Sized(72, 32),
            screen.FlashSpeedDrop =
                Kit.Dropdown(LevelsWidth - 2 * Padding - 84, heartGameCon.setFlashSpeedLevel, heartGameCon.flashlevelName)),
        Start(screen, heartGameCon.StartPractice, Theme.Jade, LevelsWidth).Named("Start practice").OnKey(Key.Enter));

    static Box OneRowDrill(heartGameCon screen) => Card(
        DrillWidth, Theme.Blue, ImageLook.Art("one-row"), "Concurrent rapid multiplication", "",
        screen.oneKouClearDrop = Kit.Dropdown(DrillWidth - 2 * Padding, heartGameCon.ChoseLevelDropOneKouLevel),
        screen.oneKouClearDropTimes = Kit.Dropdown(DrillWidth - 2 * Padding, heartGameCon.SetOneTime),
        Start(screen, heartGameCon.StartOneRowDrill, Theme.Blue, DrillWidth).Named("Start multiplication drill"));

    static Box DivisionDrill(heartGameCon screen) => Card(
        DrillWidth, Theme.Berry, ImageLook.Art("virtual-division"), "Virtual division", "",
        Kit.Body("Learn to foresee the first digit of the quotient.").Inked(Theme.SoftInk).Left().Sized(DrillWidth - 2 * Padding, 56),
        screen.ViparDrop = Kit.Dropdown(DrillWidth - 2 * Padding, heartGameCon.ChoseLevelDropVipar),
        Start(screen, heartGameCon.StartDivisionDrill, Theme.Berry, DrillWidth).Named("Start division drill"));

    static Box Card(float width, Tone tone, Art art, string title, string remark, params Node[] controls)
    {
        // The 184 covers the picture and the margins. In a card 340 wide the tile runs from -158
        // to 158, the picture from -148 to -20 and the text, 156 wide around 68, from -10 to 146.
        // An empty remark gives the title the larger size and a height of 110, since no second
        // line follows it.
        var textWidth = width - 184;
        return Kit.Panel(width, CardHeight,
            Kit.Tile(tone, width - 24, 140,
                Kit.Picture(art, 128).At(86 - width / 2, 0),
                Kit.Column(0,
                    Kit.Text(title, remark == "" ? Theme.HeadingSize : Theme.KeySize, tone.TintInk).Left()
                        .Sized(textWidth, remark == "" ? 110 : 48),
                    remark == "" ? null : Kit.Body(remark).Left().Sized(textWidth, 56)).At(68, 0)).At(0, CardHeight / 2 - 82),
            Kit.Column(12, controls).At(0, -74));
    }

    static Button Start(heartGameCon screen, int type, Tone tone, float cardWidth) =>
        Kit.Button(tone, "Start", () => screen.StartGame(type), Icons.Play).Lettered(28).Sized(cardWidth - 2 * Padding, 68)
            .Set(button => button.Locked = heartGameCon.Refusal(type) is not null);

    /// <summary>
    /// A name's position in OperationNames doubles as the game type and as the index into
    /// FlashLook's three pictures. Reordering the names would start the wrong demonstration, and a
    /// fourth name would run past the pictures.
    /// </summary>
    static Node Demonstrations(heartGameCon screen) => Kit.Group(
        Puppets.Mascot(190, MascotAct.Point).At(-530, -4),
        Kit.Bubble(216, 120, new Vector2(-128, -8), Kit.Strong("Watch it on a real abacus first!").Sized(184, 96)).At(-320, 8),
        Kit.Row(16, RankData.OperationNames.Select((name, track) =>
            new MenuTile(Theme.Gold, FlashLook.ArtPathOf(track), name, "", () => screen.StartGame(track))
            {
                Greyed = heartGameCon.Refusal(track) is not null,
            }.Sized(256, 188))).Right().At(616, 0));
}
