/*
 * Builds the player button and the strip of four courses, and leaves the parts that change in the
 * fields and arrays of mainUICon. No figures are written here: the labels wait for loadStandData.
 * Both widgets must therefore be built before mainUICon starts, because its OnStart goes through
 * these labels, bars and buttons without checking for null.
 */
namespace Velquorin.Game;

/// <summary>The widgets that <see cref="mainUICon"/> fills.</summary>
static class StatsView
{
    /// <summary>
    /// Four courses of this width take 1224 of the panel's 1232.
    /// </summary>
    const float CourseWidth = 306;
    const float TextWidth = 200;

    /// <summary>
    /// A row's position is its track number, which also picks the texts, the bar and the extra
    /// button, so the rows must keep the order of the Track constants.
    /// </summary>
    static readonly (string Title, Tone Tone, Symbol Icon)[] Tracks =
    [
        ("Add & Subtract", Theme.Jade, Icons.PlusMinus),
        ("Multiply", Theme.Blue, Icons.Times),
        ("Divide", Theme.Berry, Icons.Divide),
        ("Image Computing", Theme.Plum, Icons.Eye),
    ];

    /// <summary>The player's warrior, name and coins, as the button that opens the profile.</summary>
    public static Button Player(mainUICon stats, Action clicked) =>
        Kit.Button(Theme.White.Solid with { Face = Theme.Paper, Radius = 36 }, 400, 74, clicked,
            Puppets.Portrait(studentData.loadPetName(), 58).At(-165, 0),
            stats.playerNameText = Kit.Heading().Left().Sized(150, 56).At(-52, 0).RunBy(new JianFanSwitch()),
            Kit.Patch(Theme.Gold.Tint, 160, 48, 24).At(110, 0).With(
                Kit.Picture(Arts.Coin, 40).At(-55, 0),
                stats.plyerGoldText = Kit.Heading().Right().Sized(98, 36).At(17, 0).Set(coins => coins.Wraps = false))).Named("player");

    /// <summary>
    /// Subtracting 1.5 centres the four courses: their middles fall at -459, -153, 153 and 459.
    /// </summary>
    public static Box Courses(mainUICon stats, Action<int> openExtra) =>
        Kit.Panel(1232, 108, Tracks.Select((_, track) => Course(stats, track, openExtra).At((track - 1.5f) * CourseWidth, 0)))
            .Named("courses");

    static Node Course(mainUICon stats, int track, Action<int> openExtra)
    {
        var (title, tone, icon) = Tracks[track];
        // This is the array that mainUICon itself holds, so storing a label in it hands the label
        // over.
        var texts = stats.TextsOf(track);
        // Only image computing gives its stroke away, because mainUICon hides it once there is no
        // further level to count towards.
        var stroke = Kit.Caption("/").At(9, 0);
        if (track == Track.Heart)
            stats.HeartFen = stroke;
        // The extra button sits on the badge's spot and is larger, so it covers the badge when
        // shown. Image computing gets none, and exButton has no slot for it. It also lacks the
        // word "Level", since its levels have names.
        return Kit.Group(
            track == Track.Plus ? null : Kit.Rule(2, 68).At(-CourseWidth / 2, 0),
            Kit.Patch(tone.Color, 60, 60, 16).With(new Icon(icon, Colors.White, 38)).At(-108, 0),
            track == Track.Heart ? null : stats.exButton[track] = ExtraCourse(track, () => openExtra(track)).At(-108, 0),
            Kit.Group(
                Kit.Strong(title).Left().Sized(TextWidth, 28).At(0, 27),
                Kit.Row(5,
                    track == Track.Heart ? null : Kit.Caption("Level").Inked(tone.Color),
                    texts[mainUICon.Level] = Kit.Caption().Inked(tone.Color)).Left().At(-TextWidth / 2, -1),
                Kit.Group(
                    texts[mainUICon.Gathered] = Kit.Caption().Right().At(mainUICon.BesideNeeded.X, 0),
                    stroke,
                    texts[mainUICon.Needed] = Kit.Caption().Left().At(16, 0)).At(TextWidth / 2 - 35, -1),
                stats.courseBars[track] = Kit.Bar(tone, TextWidth).At(0, -25)).At(36, 0));
    }

    /// <summary>Takes the place of a finished course's badge.</summary>
    static Button ExtraCourse(int track, Action clicked) => Kit.Button(Tracks[track].Tone.Solid, 64, 76, clicked,
        new Icon(Tracks[track].Icon, Colors.White, 32).At(0, 11),
        Kit.Caption("Extra").Inked(Theme.Gold.Tint).At(0, -19)).Named($"extra{track}");
}
