/*
 * Lays out the choices made before a flash game: three operation cards stacked on the left, a side
 * card on the right, and a strip at the foot that holds advice or the high settings. Build makes
 * the tree and stores its controls in fields of the flashcon screen, whose methods they call back,
 * so the class keeps no state of its own. The static GameMode and QuickMode are read while the
 * tree is built and decide which controls are placed, so they must be set before Build, as
 * QuickMatchScene does.
 */
namespace Velquorin.Game;

/// <summary>The start panel's settings: a card for each operation, a side card, and the high settings below them.</summary>
static class FlashSetUpView
{
    const float CardWidth = 1012;
    const float CardHeight = 152;
    /// <summary>
    /// Puts the left edge of the cards at x = -616: the centre is 1012 / 2 - 616 = -110, so they
    /// end at 396, which is 12 short of the side card's 408.
    /// </summary>
    const float CardsX = CardWidth / 2 - 616;
    const float ChoicesLeft = -366;
    const float SideWidth = 208;
    const float SideControlWidth = SideWidth - 24;
    /// <summary>
    /// Room for one group of settings, free or course. Both together would need 566 + 8 + 566 =
    /// 1140, more than the card's 1012.
    /// </summary>
    const float LevelWidth = 566;
    const float StartWidth = 144;
    const float FootY = -290;

    static bool Listening => flashcon.GameMode == flashcon.ListeningMode;

    static bool Publishing => flashcon.QuickMode == flashcon.TeacherContest;

    /// <summary>
    /// Advice and the high settings lie on the same spot at FootY, so the advice turns transparent
    /// while the panel is active. That test has to wait for the tick, because screen.HeightSet is
    /// assigned by the last argument, after the advice is made.
    /// </summary>
    public static Node Build(flashcon screen) => Kit.Group(
        Kit.Column(12, Sums(screen), Products(screen), Quotients(screen)).Top().At(CardsX, Kit.ContentTop),
        Side(screen),
        Advice().EachTick(advice => advice.Opacity = screen.HeightSet.Active ? 0 : 1),
        screen.HeightSet = HighSettings(screen));

    static Box Sums(flashcon screen)
    {
        // The pair is (Free, Course), and Card receives it below, so it must be assigned first.
        // The first entry of CrossWeiName is skipped, so item 0 of that dropdown is entry 1 of the
        // array.
        screen.plusPanel = (
            Kit.Row(8,
                Kit.Labelled("Kind",
                    screen.PlusDrop = Kit.Dropdown(186, screen.ChangePlusMode, "Add only", "Add & subtract", "Cross-digit")),
                Kit.Labelled("Digits", screen.pluslvButton = Kit.Dropdown(96, screen.setDropLevel, Numbers(flashcon.MostDigits))),
                screen.crossLvPanel = Kit.Labelled("Cross digits",
                    screen.crossLvDrop = Kit.Dropdown(156, screen.setCotCrossLevel, flashcon.CrossWeiName.Skip(1))),
                Kit.Labelled("Rows", screen.PlusKouButton = Kit.Dropdown(96, screen.setDropkou))),
            Kit.Labelled("Course level", screen.lvupDropPlus = Kit.Dropdown(LevelWidth, screen.SetDoropLvupPlusLevel)));
        screen.SpeedDropPlus = Speed(screen.SetDropSpeedlevelPlus, flashcon.flashlevelName);
        return Card(screen, Track.Plus, screen.plusPanel, screen.SpeedDropPlus, screen.NetGameStart, out screen.levelText);
    }

    static Box Products(flashcon screen)
    {
        screen.mulPanel = (
            Kit.Labelled("Level", screen.mulSelectLevel = Kit.Dropdown(LevelWidth, screen.setDropLevel_mul)),
            Kit.Labelled("Course level", screen.lvupDropMul = Kit.Dropdown(LevelWidth, screen.setlvupDropLevel_mul)));
        screen.SpeedDropMul = Speed(screen.SetDropSpeedlevelMul, flashcon.flashlevelName_mul);
        return Card(screen, Track.Mul, screen.mulPanel, screen.SpeedDropMul, screen.NetGameStart_mul, out screen.levelmulText);
    }

    static Box Quotients(flashcon screen)
    {
        screen.divPanel = (
            Kit.Labelled("Level", screen.divSelectLevel = Kit.Dropdown(LevelWidth, screen.setDropLevel_div)),
            Kit.Labelled("Course level", screen.lvupDropDiv = Kit.Dropdown(LevelWidth, screen.setlvupDropLevel_div)));
        // Division shows the same speed names as multiplication, but reports to its own handler.
        screen.SpeedDropDiv = Speed(screen.SetDropSpeedlevelDiv, flashcon.flashlevelName_mul);
        return Card(screen, Track.Div, screen.divPanel, screen.SpeedDropDiv, screen.NetGameStart_Div, out screen.leveldivText);
    }

    /// <summary>An operation's card. The guide lights up the first, and then its start button.</summary>
    static Box Card(flashcon screen, int operation, (Node Free, Node Course) settings, Dropdown speed, Action share, out Label level)
    {
        var (tone, guided) = (FlashLook.ToneOf(operation), operation == Track.Plus);
        // Positions count from the card's centre, so its left edge is -506. With one group of
        // settings shown, the row runs from -366 over 566 + 8 + 122 to 330, where the level
        // caption ends too; the start buttons begin at 348.
        return Kit.Panel(CardWidth, CardHeight,
            Kit.Tile(tone, 116, CardHeight - 24, Kit.Picture(FlashLook.ArtOf(operation), 108)).At(70 - CardWidth / 2, 0),
            Kit.Heading(RankData.OperationNames[operation]).Inked(tone.Color).Left().Sized(280, 32).At(ChoicesLeft + 140, 46),
            level = Kit.Caption().Regular().Right().Sized(410, 40).At(ChoicesLeft + 491, 46),
            Kit.Row(8, settings.Free, settings.Course, Kit.Labelled("Speed", speed).Set(chooser => chooser.Active = !Listening))
                .Left().At(ChoicesLeft, -22),
            Kit.Column(8, Starts(screen, operation, share)).At(CardWidth / 2 - StartWidth / 2 - 14, 0).Named(guided ? "guideStart" : ""))
            .Named(guided ? "guideChoices" : "");
    }

    /// <summary>
    /// Starting takes the operation's number, but sharing has a separate method for each operation,
    /// so that one is handed in as share and used only when publishing. Its two buttons and their
    /// gap need 60 + 8 + 60 = 128 of the card's 152.
    /// </summary>
    static Node[] Starts(flashcon screen, int operation, Action share)
    {
        var (tone, name) = (FlashLook.ToneOf(operation), FlashLook.NameOf(operation));
        if (!Publishing)
        {
            var start = Kit.Button(tone, "Start", () => screen.gameStart(operation), Icons.Play).Lettered(26).Sized(StartWidth, 84);
            // An operation that is not open keeps its card and its settings; only the start button
            // is locked.
            return [start.Named($"start{name}").Set(button => button.Locked = !flashcon.IsOpen(operation))];
        }
        return
        [
            Kit.Secondary("Start on\nyour device", () => screen.DeviceGameStart(operation))
                .Lettered(18).Sized(StartWidth, 60).Named($"start{name}"),
            Kit.Button(tone, "Start on\nthe server", share).Lettered(18).Sized(StartWidth, 60).Named($"share{name}"),
        ];
    }

    static Box Side(flashcon screen)
    {
        // The three cards with their two gaps are 480 high. Taking off 72 leaves 408, and both
        // columns start at Kit.ContentTop, so this one ends 72 higher.
        const float Height = 3 * CardHeight + 24 - 72;
        var art = Arts.Get(Publishing ? "shell/art/quick" : Listening ? "shell/art/listen" : "shell/art/flash");
        // Listening needs room for two labelled dropdowns, so the picture shrinks by 52 and the
        // controls move up with it: their top is 204 - 184 - 22 = -2 normally, and 204 - 132 - 22
        // = 50 when listening.
        var pictureHeight = Listening ? 132 : 184;
        // All three dropdowns are made in every mode, though Controls places them only in some, so
        // the screen's fields are set whatever the mode. They must exist before the iterator below
        // is run, since it yields them.
        screen.DropLanValue = Kit.Dropdown(SideControlWidth, screen.setSoundLan, "Woman", "Man");
        screen.dropSoundSpeed = Kit.Dropdown(SideControlWidth, screen.setSoundSpeed, "Very fast", "Fast", "Normal", "Slow", "Very slow");
        screen.maxQueDrop = Kit.Dropdown(SideControlWidth, screen.SetdropMaxQue, Numbers(flashcon.MostContestQuestions));
        return Kit.Panel(SideWidth, Height,
            Kit.Tile(Theme.Gold, SideControlWidth, pictureHeight, Kit.Picture(art, pictureHeight - 12))
                .At(0, (Height - pictureHeight) / 2 - 12),
            Kit.Column(8, Controls()).Top().At(0, Height / 2 - pictureHeight - 22))
            .At(616 - SideWidth / 2, Kit.ContentTop - Height / 2).Named("guideVoice");

        IEnumerable<Node> Controls()
        {
            if (Publishing)
            {
                yield return Kit.Labelled("Questions", screen.maxQueDrop);
                yield return Kit.Caption("A match on the pupils' own devices always has ten.").Regular().Sized(SideControlWidth, 90);
                // Ends the list before the High settings button, which both other branches and the
                // listening one go on to.
                yield break;
            }
            if (Listening)
            {
                yield return Kit.Labelled("Voice", screen.DropLanValue);
                yield return Kit.Labelled("Voice speed", screen.dropSoundSpeed);
            }
            else if (gamedate.getFreeMode())
            {
                yield return Kit.Body("Every level is open to you, at any speed.").Sized(SideControlWidth, 124);
            }
            else
            {
                yield return Kit.Caption("Has your teacher set a match?").Regular().Sized(SideControlWidth, 44);
                yield return Kit.Button(Theme.Vermilion, "Speed Up\nContest", screen.JoinQuickMatch, Icons.Bolt)
                    .Sized(SideControlWidth, 72);
            }
            // Selected is read afresh on each tick, so the button follows HeighSetMode even when
            // something other than a press changes it.
            yield return Kit.Secondary("High settings", screen.OpenHeightSet, Icons.Settings).Lettered(18).Sized(SideControlWidth, 56)
                .Set(button => button.SelectedStyle = Theme.Blue.Solid).EachTick(button => button.Selected = flashcon.HeighSetMode);
        }
    }

    static Node Advice()
    {
        // Publishing is matched first, so the listening text needs Listening without Publishing.
        var (first, second) = (Publishing, Listening) switch
        {
            (true, _) => ("On the server, every pupil gets the same questions.", "On your device, each pupil's device draws its own."),
            (_, true) => ("Listen to the numbers, and work them out in your head.", "Type your answer when you hear \"equals\"."),
            _ => ("Watch the numbers flash by, and work them out in your head.", "The quicker your answer, the more points it earns."),
        };
        return Kit.Group(
            Kit.Picture(Puppets.WarriorArt(studentData.loadPetName()), 124).At(-550, 4).Scaled(-1, 1),
            Kit.Bubble(856, 88, new Vector2(-452, 0),
                Kit.Heading(first).Left().Sized(808, 32).At(0, 16),
                Kit.Body(second).Inked(Theme.SoftInk).Left().Sized(808, 28).At(0, -18)).At(-32, 0)).At(0, FootY);
    }

    /// <summary>Digits and rows belong to the free settings, and go with them.</summary>
    static Box HighSettings(flashcon screen)
    {
        // All seven steppers are made in every mode, because each one fills a label field of the
        // screen; only one of the two timing sets is then placed.
        Node[] sums =
        [
            Stepper("Digits", 164, screen.setlevel, out screen.level_text),
            Stepper("Rows", 164, screen.setrunTextCount, out screen.runTextCount_text),
        ];
        Node[] flashing =
        [
            Stepper("Usual speed", 196, screen.setFlashLevel, out screen.flashLevelText),
            Stepper("Show time", 208, screen.setFlashTime, out screen.flashtime_Text),
            Stepper("Blank time", 208, screen.setFlashTime_im, out screen.flashtime_im_text),
        ];
        Node[] listening =
        [
            Stepper("Pause before reading", 220, screen.setlis_speed, out screen.lis_speed_text),
            Stepper("Gap between numbers", 220, screen.setlis_im, out screen.lis_im_text),
        ];
        var free = Kit.Row(10, sums);
        // The flashing set is the widest: 328 for digits and rows, 612 for the times and four gaps
        // of 10 make 980 of the panel's 1012. The free row copies its visibility from the plus
        // card when the panel is shown, not continuously.
        return Kit.Panel(CardWidth, 104, Kit.Row(10, [free, .. Listening ? listening : flashing]))
            .At(CardsX, FootY).WhenShown(_ => free.Active = screen.plusPanel.Free.Active).Hidden();
    }

    static Stack Stepper(string name, float width, Action<bool> step, out Label value) =>
        Kit.Labelled(name, Kit.Stepper(name, width, step, out value));

    static Dropdown Speed(Action<int> changed, string[] names) => Kit.Dropdown(122, changed, names);

    /// <summary>
    /// Item 0 reads "1", so a chosen index is one less than its number. A last of 0 gives an empty
    /// list, and a negative one throws.
    /// </summary>
    static IEnumerable<string> Numbers(int last) => Enumerable.Range(1, last).Select(number => $"{number}");
}
