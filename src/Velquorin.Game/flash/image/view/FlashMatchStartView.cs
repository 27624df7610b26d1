/*
 * Builds the panel from which a competition game is started, for practice and for the official
 * game alike. Build sets the rules, the choices and the ranking buttons side by side and stores
 * the parts that the screen switches in its fields. The Start button calls StartGameMatch, while
 * the confirmation's own button calls StartMach. The speed is not kept here: the rocket button
 * calls RocketChange, and its texts are read back from heartGameCon.
 */
namespace Velquorin.Game;

/// <summary>The competition's start panel: the rules, the group and the speed, and the way to results and rankings.</summary>
static class FlashMatchStartView
{
    /// <summary>
    /// Being 476 high around -98, the panels run from 140 down to -336, and the Results column
    /// starts at the same 140.
    /// </summary>
    const float PanelHeight = 476;
    const float PanelY = -98;
    const float RulesWidth = 420;
    const float ChoicesWidth = 524;
    const float ControlWidth = ChoicesWidth - 48;
    const float RibbonY = 206;

    /// <summary>
    /// Two ribbons share one place. The practice one is switched here by FmMatch, once, as the
    /// panel is built; FmMatchTitle and its text are left to the screen.
    /// </summary>
    public static Node Build(heartGameCon screen, RankData rankings) => Kit.Group(
        Kit.TopBar(heartGameCon.gotomenu, "Flash Computing Competition", heartGameCon.FmMatch ? "One go, and it counts" : "Practice"),
        Kit.Ribbon(Theme.Blue, 900, out var practice).At(0, RibbonY)
            .Set(ribbon => (ribbon.Active, practice.Text) = (!heartGameCon.FmMatch, "Race another player's game")),
        screen.FmMatchTitle = Kit.Ribbon(Theme.Plum, 1000, out screen.FmMatchTitleText).At(0, RibbonY),
        Rules().At(RulesWidth / 2 - 616, PanelY),
        Choices(screen).At(82, PanelY),
        Puppets.Warrior(studentData.loadPetName()).Sized(210, 210).At(ImageLook.SideX, -238),
        Results(screen, rankings).At(ImageLook.SideX, PanelY + PanelHeight / 2),
        screen.matchHint = Confirmation(screen));

    /// <summary>
    /// The number and length of the rounds are plain words here, so they do not follow a change to
    /// FlashRoundRecord.RoundsOfAGame or to the clock. Heading, tiles and gaps take 40 + 366 + 30 =
    /// 436 of the 476.
    /// </summary>
    static Box Rules() => Kit.Panel(RulesWidth, PanelHeight, Kit.Column(10,
        Kit.Heading("How to play").Left().Sized(RulesWidth - 48, 40),
        Rule(Theme.Blue, "shell/art/quick", "Five rounds", "Each lasts two minutes, with a break after it."),
        Rule(Theme.Plum, "shell/art/flash", "Add what flashes", "Stop when you like, and type the sum so far."),
        Rule(Theme.Gold, "shell/art/target", "More rows, more points", "Add them all for a reward. Quick answers earn extra.")));

    static Box Rule(Tone tone, string art, string title, string text) => Kit.Tile(tone, RulesWidth - 32, 122,
        Kit.Picture(Arts.Get(art), 96).At(-136, 0),
        Kit.Strong(title).Inked(tone.TintInk).Left().Sized(260, 28).At(54, 32),
        Kit.Text(text, 18).Regular().Left().Top().Sized(260, 62).At(54, -22));

    static Box Choices(heartGameCon screen)
    {
        var waiting = Kit.Column(8,
            Puppets.Mascot(200),
            Kit.Heading("You are not in a group yet. Please ask your teacher.").Sized(ControlWidth - 60, 80)).Hidden();
        // The list stands beside gameStarPanel, not in it, so hiding that panel does not hide the
        // list. The waiting message is set to the panel's opposite each tick, so it needs no
        // switching from elsewhere.
        return Kit.Panel(ChoicesWidth, PanelHeight,
                screen.gameStarPanel = Kit.Group(
                    Heading("Your group").At(0, 202),
                    Heading("Tap the rockets to change the speed").At(0, 84),
                    Speed(screen).At(0, -28),
                    Kit.Primary("Start", screen.StartGameMatch, Icons.Play).Lettered(Theme.KeySize).Sized(ControlWidth, 80).At(0, -176)
                        .OnKey(Key.Enter)),
                screen.MatchLevelDrop = Kit.Dropdown(ControlWidth, heartGameCon.ChangematchLevel).At(0, 150)
                    .Set(list => list.Caption.Wraps = false),
                waiting)
            .EachTick(_ => waiting.Active = !screen.gameStarPanel.Active);

        static Label Heading(string text) => Kit.Heading(text).Left().Sized(ControlWidth, 36);
    }

    static Button Speed(heartGameCon screen)
    {
        var (bonus, gap) = (Kit.Title().Inked(Theme.Jade.Color).Sized(150, 48), Kit.Caption().Sized(150, 44));
        // The with expression makes a changed copy, so other buttons in Theme.White keep their own
        // face.
        var style = Theme.White.Solid with { Face = Theme.Blue.Tint };
        return Kit.Button(style, ControlWidth, 172, screen.RocketChange,
                ImageLook.Rockets(122, out screen.Rockets).At(-78, 0),
                Kit.Column(2, Kit.Strong("Bonus").Sized(150, 26), bonus, gap).At(150, 0))
            .Set(button => button.Sound = Sounds.Whoosh)
            .EachTick(_ =>
            {
                // Both texts are read from RocketsLevel each tick, so they follow a change of
                // speed by themselves. The level is an index into RocketSpeeds and must stay
                // inside it. The gap shows two decimals: 0.5 reads as 0.50.
                bonus.Text = "+" + heartGameCon.RocketBonus(heartGameCon.RocketsLevel);
                gap.Text = $"{heartGameCon.RocketSpeeds[heartGameCon.RocketsLevel].Gap:F2}s between\nthe numbers";
            });
    }

    static Stack Results(heartGameCon screen, RankData rankings)
    {
        // Four entries of 62 and three gaps make 272, so RankPanel runs from 140 to -132 and ends
        // just above the warrior, whose top is at -133. A fifth entry would cover it.
        const float Gap = 8;

        // The final ranking stands on both sides, since the menu shuts the official one when the competition closes.
        return Kit.Column(Gap,
            screen.RankPanel = Kit.Column(Gap,
                Entry(Theme.Gold, "Ranking", Icons.Trophy, () => rankings.OpenFmRank(netCon.PupilsRanking)),
                screen.teaRankButton = Entry(Theme.White, "Teachers", Icons.People, () => rankings.OpenFmRank(netCon.TeachersRanking)),
                Entry(Theme.White, "Scoreboard", Icons.List, () => rankings.OpenFmRank(RankData.FmScoreboard)),
                FinalRanking(Theme.White)),
            screen.RankMatchPanel = Kit.Column(Gap,
                FinalRanking(Theme.Gold),
                Entry(Theme.White, "My result", Icons.Star, screen.OpenFmMatchScoreList))).Top();

        Button FinalRanking(Tone tone) => Entry(tone, "Final ranking", Icons.Flag, () => rankings.OpenFmRank(RankData.FmMatchRanking));

        static Button Entry(Tone tone, string text, Symbol icon, Action open) =>
            Kit.Button(tone, text, open, icon).Sized(ImageLook.SideWidth, 62);
    }

    /// <summary>
    /// The lambda looks up matchHint when it is pressed, since the field is filled only after this
    /// method returns. Escape is bound to the button that declines; the one that starts the game
    /// gets no key here.
    /// </summary>
    static Box Confirmation(heartGameCon screen) => Kit.Modal(720, 440,
        Kit.Picture(Arts.Get("shell/art/rocket"), 140).At(0, 128),
        Kit.Text("Ready for the official game?", Theme.KeySize).Sized(640, 48).At(0, 26),
        Kit.Body("You can play it only once. It takes about a quarter of an hour, and if you leave before the end your score is 0. "
            + "Minimising the window costs you time.").Sized(600, 92).At(0, -52),
        Kit.Secondary("Not yet", () => screen.matchHint.Active = false).Sized(240, 68).At(-132, -156).OnKey(Key.Escape),
        Kit.Primary("I am ready", screen.StartMach, Icons.Play).Sized(240, 68).At(132, -156));
}
