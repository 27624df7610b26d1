/*
 * Builds the runner's set-up screen: four mode cards and a stepper for the running speed. The
 * controls are stored in fields of screen and pet as they are made, and their choices go to
 * handlers there, in compute_con and in PlayerMove. A Run button passes its mode to
 * screen.gamestart. Three of the cards hold two alternative contents in one place, the free choice
 * at index 0 of the panel array and the course at index 1.
 */
namespace Velquorin.Game;

// The set-up: a card for each mode, two on either side of the waiting pet.
sealed partial class RunnerScene
{
    const int MostDigits = 12;
    const int MostLongRunDigits = 6;
    /// <summary>
    /// Equals two half controls and the gap of 12 between them: 188 + 12 + 188 = 388.
    /// </summary>
    const float WideControl = 388;
    const float HalfControl = 188;

    /// <summary>
    /// With cards centred at x -406 and 406, a width of 420 leaves 392 free in the middle for the
    /// pet; the rows, 302 apart, leave a gap of 18.
    /// </summary>
    static readonly Vector2 CardSize = new(420, 284);

    Node SetUp() => Kit.Group(
        Kit.Group(
            Card(Theme.Jade, Icons.PlusMinus, "Addition & Subtraction", screen.levelText = Note(),
                screen.plusPanel[0] = FreeSums(),
                screen.plusPanel[1] = Levels(out screen.lvupDropPlus, screen.setlvDropLevel),
                Kit.Labelled("Enemy speed", pet.dropUI = Kit.Dropdown(HalfControl, PlayerMove.setSpeed_drop, "Fast", "Medium", "Slow")),
                Run(Theme.Jade, Track.Plus).Named("guideStart")).At(-406, 114),
            Card(Theme.Blue, Icons.Times, "Multiplication", screen.levelmulText = Note(),
                screen.mulPanel[0] = Levels(out screen.mulDropDown, compute_con.setDropMul),
                screen.mulPanel[1] = Levels(out screen.lvupDropMul, screen.setlvupDropLevel_mul),
                FlashSpeed(out pet.dropUIMul, PlayerMove.setSpeed_drop_mul),
                Run(Theme.Blue, Track.Mul).Named("Run multiplication")).At(406, 114),
            Card(Theme.Berry, Icons.Divide, "Division", screen.leveldivText = Note(),
                screen.divPanel[0] = Levels(out screen.divDropDown, compute_con.setDropdiv),
                screen.divPanel[1] = Levels(out screen.lvupDropDiv, screen.setlvupDropLevel_div),
                FlashSpeed(out pet.dropUIDiv, PlayerMove.setSpeed_drop_div),
                Run(Theme.Berry, Track.Div).Named("Run division")).At(406, -188),
            LongRunCard().At(-406, -188)).Named("guideChoices"),
        Kit.Panel(232, 104, Kit.Labelled("Running speed",
            Kit.Stepper("Speed", 204, pet.setSpeed, out pet.runSpeedText))).At(64, -292));

    /// <summary>The lists of digits and rows, and beside their card the grades that set both.</summary>
    Node FreeSums()
    {
        // The + 1 includes both ends: limits of 2 and 5 would give four entries. The first entry
        // stands for FewestRows, not for one row.
        var rows = Enumerable.Range(compute_con.FewestRows, compute_con.MostRows - compute_con.FewestRows + 1)
            .Select(count => $"{count} rows");
        var grades = screen.selectButton.Build(compute_con.SelectableLevels, screen.OpenSelectButton, screen.ChooseGrade);
        // The grades panel lies outside the card, whose right edge is at 210, but belongs to this
        // node, so it is shown and hidden along with the free choice.
        return Kit.Group(
            Kit.Row(12,
                Kit.Labelled("Digits", screen.pluslvButton = Kit.Dropdown(HalfControl, compute_con.setDropLevel, Digits(MostDigits))),
                Kit.Labelled("Rows", screen.PlusKouButton = Kit.Dropdown(HalfControl, compute_con.setDropkou, rows))),
            Kit.Panel(208, 104, Kit.Labelled("Or sums by grade", grades)).At(322, -52));
    }

    /// <summary>
    /// There is no course here, hence the null, which Card passes over.
    /// </summary>
    Box LongRunCard() => Card(Theme.Plum, Icons.Flag, "Long run", Note("One very long sum, through many lands"),
        Kit.Labelled("Rows",
            Kit.Stepper("Rows", WideControl, screen.setlongCount, out screen.longCountText)),
        null,
        Kit.Labelled("Digits", screen.longDropDown = Kit.Dropdown(HalfControl, compute_con.setlongDropLevel, Digits(MostLongRunDigits))),
        Run(Theme.Plum, compute_con.LongRun).Named("Run long"));

    /// <summary>
    /// Addition is open from the start; a run in another mode stays locked unless ClearPlusMode
    /// returns true.
    /// </summary>
    Button Run(Tone tone, int mode) => Kit.Button(tone, "Run!", () => screen.gamestart(mode), Icons.Play)
        .Lettered(28).Sized(HalfControl, 72).Set(button => button.Locked = mode != Track.Plus && !gamedate.ClearPlusMode());

    /// <summary>The free choice and the course share the upper row; the controller shows one of them.</summary>
    static Box Card(Tone tone, Symbol sign, string title, Label note, Node free, Node? course, Node option, Button run) =>
        ModeCard.Build(tone, sign, title, note, CardSize, free.At(0, 18), course?.At(0, 18), option.At(-100, -82), run.At(100, -88));

    static Label Note(string text = "") => Kit.Caption(text).Regular();

    /// <summary>
    /// The list is created without entries, so whoever receives it through the out parameter has to
    /// fill it.
    /// </summary>
    static Stack Levels(out Dropdown list, Action<int> chosen) => Kit.Labelled("Level", list = Kit.Dropdown(WideControl, chosen));

    static Stack FlashSpeed(out Dropdown list, Action<int> chosen) =>
        Kit.Labelled("Flash speed", list = Kit.Dropdown(HalfControl, chosen, "Fast", "Slow"));

    /// <summary>
    /// Digits(3) gives "1 digit", "2 digits", "3 digits"; position 0 therefore means one digit.
    /// </summary>
    static IEnumerable<string> Digits(int most) => Enumerable.Range(1, most).Select(count => count == 1 ? "1 digit" : $"{count} digits");
}
