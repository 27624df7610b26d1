/*
 * Builds the node tree of the practice ranking panel and, while doing so, fills the fields of the
 * RankData that drives it, by assignments inside the layout expressions and by out parameters.
 * Build makes the component first, then the three pages and the waiting panel. Nothing here
 * fetches: tabs, arrows and return buttons call the screen or the component, which later shows a
 * page and writes into the labels made here. Small tick handlers watch those labels and the
 * component's PlayerType, so notes, captions and chips follow without being told.
 */
namespace Velquorin.Game;

/// <summary>The pages of the practice rankings: everyone's best, the player's scoreboard and the player's ranks.</summary>
static class PracticeRankingView
{
    const float CardWidth = RankingKit.AsideWidth - 24;
    const float TableHeight = RankingKit.Height - 32;

    /// <summary>Builds the panel hidden, and hands it to the screen whose buttons it shares.</summary>
    public static Node Build(flashcon screen)
    {
        // The component must exist, and be known to the screen, before the pages are built: each
        // builder stores its labels in it, and the tabs look it up through the screen when tapped.
        var panel = screen.RankPanel = new RankData();
        return RankingKit.Screen(panel,
            panel.allRankPanel = AllPlayers(screen, panel),
            panel.newPlayerRankPanel = Scoreboard(screen, panel),
            panel.PlayerRankPanel = PlayerRanks(screen, panel),
            panel.waitPanel = HintView.BuildPlain(out panel.hitnText, out panel.lognErrorReturnButton, screen.CloseRank));
    }

    /// <summary>
    /// The bar's title label becomes the component's title_text, which each load rewrites. The
    /// leader's card and the note that nobody is here share one space of the same size, and the
    /// card starts hidden.
    /// </summary>
    static Node AllPlayers(flashcon screen, RankData panel) => Kit.Group(
        RankingKit.Bar(screen.CloseRank, out panel.title_text, Views(screen, RankData.AllPlayersView)),
        RankingKit.Aside(Theme.Gold, Podium(panel),
            Kit.Group(Kit.Body("Nobody is here yet.").Inked(Theme.SoftInk).Sized(CardWidth, 60), Leader(panel)).Sized(CardWidth, 248),
            RankingKit.Arrows("operation", Kit.Strong("Operation").Sized(132, 40), screen.ChangRankPanel)),
        RankingKit.Sheet(panel.RankTran = StudentRankdataUI.NewTable(TableHeight)));

    /// <summary>The podium says whose ranking this is.</summary>
    static Node Podium(RankData panel)
    {
        // Both chips stand at the same spot, and the tick shows exactly one of them: teachers for
        // TeachersRanking, pupils for any other PlayerType. Since it is read on each tick, a
        // change of PlayerType needs no call to this view.
        var pupils = Kit.Chip(Theme.Jade, "Pupils", Icons.People).At(0, -88);
        var teachers = Kit.Chip(Theme.Plum, "Teachers", Icons.People).At(0, -88);
        return Kit.Group(Kit.Picture(RankingKit.Podium, 188).At(0, 18), pupils, teachers)
            .EachTick(_ => pupils.Active = !(teachers.Active = panel.PlayerType == netCon.TeachersRanking));
    }

    /// <summary>
    /// The leader's labels are created with the record and only then placed in its card, so the
    /// labels that RankData writes are the ones on screen. A fresh label in the layout below would
    /// stay blank.
    /// </summary>
    static Box Leader(RankData panel)
    {
        // The medal's own Place label serves as the leader's rank text, so the place written by
        // Show appears on the medal.
        var medal = new Medal();
        var card = new Box(Theme.Paper).Sized(CardWidth, 248).Hidden();
        var leader = panel.TopTextCon = new StudentRankdataUI(card, medal.Place,
            Kit.Heading().Sized(CardWidth, 36), Detail(), Detail(), Kit.Title().Sized(CardWidth - 24, 52), Detail());
        return card.With(Kit.Column(6,
            Kit.Row(0, medal, Kit.Strong("Top score").Inked(Theme.Amber)),
            leader.NameText,
            Kit.Tile(Theme.Gold, CardWidth, 60, leader.ScoreText),
            Kit.Column(0, Line("Age", leader.AgeText), Line("Area", leader.AreaText), Line("Date", leader.DataText))));
    }

    /// <summary>
    /// The tabs hand their index, 0 to 2 in the order of OperationNames, to ChangePlayerRankType,
    /// which turns it into a module of the game being played. The table becomes NewPlayerTran,
    /// while the latest game has a row record of its own in the aside.
    /// </summary>
    static Node Scoreboard(flashcon screen, RankData panel)
    {
        // The record's node is an empty column that gets its content further down, because the
        // lines and tiles there need the labels made here.
        var latest = panel.nowRank = new PlayerRankUI(Kit.Column(8), Detail(), Kit.Title().Sized(CardWidth - 24, 52), Detail(), Detail());
        return Kit.Group(
            RankingKit.Bar(screen.CloseRank, out panel.newPanelName, Views(screen, RankData.ScoreboardView)),
            RankingKit.Aside(Theme.Blue, Warrior(),
                Kit.Heading(studentData.getStuedentName()).Sized(CardWidth, 44),
                latest.Obj.With(
                    Kit.Strong("Latest game").Inked(Theme.Blue.Color).Sized(CardWidth, 36),
                    Kit.Tile(Theme.Blue, CardWidth, 72, latest.RankScoreText, WhileEmpty(latest.RankScoreText, "Not played yet")),
                    Line("Rank", latest.RankText),
                    Line("Date", latest.RankDayText),
                    Line("Time", latest.RankTimeText))),
            RankingKit.Sheet(
                panel.operationTabs = Kit.Tabs(Theme.Blue, RankingKit.TableWidth, panel.ChangePlayerRankType, RankData.OperationNames),
                panel.NewPlayerTran = RankingKit.Table(TableHeight - 68,
                        new("Rank", 1, Align.Centre), new("Score", 2, Align.End), new("Date", 3, Align.End), new("Time", 2, Align.End))
                    .Set(table => (table.RowHeight, table.Empty.Text) = (56, "Play a game, and your best eight scores will stand here."))));
    }

    static Node PlayerRanks(flashcon screen, RankData panel)
    {
        // This heading never changes, so its label stays local instead of going to the component
        // as the other pages' titles do.
        var bar = RankingKit.Bar(screen.CloseRank, out var title, Views(screen, RankData.PlayerRanksView));
        title.Text = "My ranks";
        return Kit.Group(
            bar,
            RankingKit.Aside(Theme.Jade, Warrior(),
                Kit.Heading(studentData.getStuedentName()).Sized(CardWidth, 44),
                Kit.Body("Your best game and your latest, and where each stands among all players.").Sized(CardWidth - 16, 110),
                Kit.Picture(RankingKit.Podium, 150)),
            RankingKit.Sheet(
                RankCards(Theme.Gold, out panel.topName, out panel.TopRankUI),
                RankCards(Theme.Blue, out panel.nowName, out panel.NowRankUI)));
    }

    /// <summary>
    /// Makes one card for each operation, and hands out the heading and the labels by operation
    /// index, the order in which ShowRanks fills them. An empty rank label brings up the "None yet"
    /// note in its place.
    /// </summary>
    static Stack RankCards(Tone tone, out Label heading, out (Label Rank, Label Score)[] rows)
    {
        // Three cards and the two gaps of 12 between them fill the table's width. Another
        // operation would need both the 24 and the divisor changed.
        const float Width = (RankingKit.TableWidth - 24) / 3;
        // The labels are gathered into an array at once. A lazy query would make new labels each
        // time it is walked, and the ones filled later would not be the ones laid out.
        rows = [.. RankData.OperationNames.Select(_ => (Kit.Title().Sized(116, 56), Kit.Text("", Theme.KeySize).Sized(Width - 72, 44)))];
        return Kit.Column(8,
            heading = Kit.Heading().Left().Sized(RankingKit.TableWidth - 8, 44),
            Kit.Row(12, rows.Select((row, operation) => Kit.Tile(tone, Width, 220,
                Kit.Strong(RankData.OperationNames[operation]).Inked(tone.TintInk).Sized(Width - 16, 32).At(0, 84),
                Kit.Picture(FlashLook.ArtOf(operation), 108).At(-70, 10),
                Kit.Patch(Colors.White, 128, 92, 16)
                    .With(Kit.Caption("Rank").At(0, 28), row.Rank.At(0, -12), WhileEmpty(row.Rank, "None yet").At(0, -12)).At(66, 10),
                Kit.Picture(Arts.Star, 36).At(30 - Width / 2, -76),
                row.Score.Left().At(22, -76)))));
    }

    /// <summary>Each page has its own tabs, which keep showing that page.</summary>
    static Tabs Views(flashcon screen, int page)
    {
        (string Name, int View, Action Open)[] views =
        [
            ("Ranking", RankData.AllPlayersView, () => screen.OpenRankData(screen.RankPanel.PlayerType)),
            ("Scoreboard", RankData.ScoreboardView, screen.OpenPlayerData),
            ("My ranks", RankData.PlayerRanksView, screen.OpenPlayerRanks),
        ];
        // A tab's position differs from its view constant: PlayerRanksView is 1 but stands at tab
        // 2, and ScoreboardView is 2 but stands at tab 1. Hence the search instead of using page
        // as the index.
        var own = Array.FindIndex(views, view => view.View == page);
        // The page's own tab is selected again whenever the page is shown, as a tap may have left
        // another one selected. It is done silently, because reporting the choice would open the
        // view once more.
        return Kit.Tabs(Theme.Jade, 456, index => views[index].Open(), [.. views.Select(view => view.Name)])
            .WhenShown(tabs => tabs.SetValueSilently(own));
    }

    static Picture Warrior() => Kit.Picture(Puppets.WarriorArt(studentData.loadPetName()), 216);

    static Label Detail() => Kit.Strong().Right().Sized(CardWidth - 84, 28);

    /// <summary>
    /// An empty value takes its caption out of sight with it. Only the opacity changes, so the line
    /// stays active and its tick can bring it back when the value is filled.
    /// </summary>
    static Stack Line(string caption, Label value) =>
        Kit.Row(4, Kit.Body(caption).Inked(Theme.SoftInk).Left().Sized(60, 28), value)
            .EachTick(line => line.Opacity = value.Text == "" ? 0 : 1);

    /// <summary>A note in the place of a figure that is not there.</summary>
    static Label WhileEmpty(Label figure, string note) =>
        Kit.Body().Inked(Theme.SoftInk).EachTick(label => label.Text = figure.Text == "" ? note : "");
}
