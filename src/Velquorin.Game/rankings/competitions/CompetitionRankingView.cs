/*
 * Builds the pages of one paper competition around a RankDataSchool and stores in its fields the
 * nodes that the panel later shows and fills, so the panel can't be opened before Build has run.
 * RankTypeSe decides at build time which columns, rules and callbacks a page gets. Each page is a
 * title bar, an aside and a sheet, where one column array feeds both the band and the table under
 * it. The cell names in those arrays tie a column to the label that StudentRankdataSchoolUI or
 * StudentRankdataDRUVUI looks up, so a cell renamed here alone stays unfilled without an error.
 */
namespace Velquorin.Game;

/// <summary>The three ranking pages of the school match or of the international competition.</summary>
static class CompetitionRankingView
{
    /// <summary>
    /// Heights of whole tables, named after the rows they are meant for. FiveRows and OneRow share
    /// one sheet on the own-results page, so the two have to fit together.
    /// </summary>
    const float TenRows = 508;
    const float FiveRows = 330;
    const float OneRow = 92;
    const float AsideTextWidth = RankingKit.AsideWidth - 40;
    const string Abacus = "Abacus";
    const string Image = "Image Computing";

    /// <summary>
    /// Static initialisers run from top to bottom, so Place, Total and EqualScore must stay above
    /// the arrays that use them, which would otherwise hold null.
    /// </summary>
    static readonly ResultColumn Place = new("rank", "Rank", 76, Align.Centre);
    static readonly ResultColumn Total = new("scoreall", "Total", 82);
    static readonly ResultColumn EqualScore = new("scoresame", "Equal", 72);

    /// <summary>
    /// Columns of one discipline must stand side by side: the band starts at the first of them and
    /// is as wide as the sum of their weights, here 2 x 88 for each discipline.
    /// </summary>
    static readonly ResultColumn[] SchoolScores =
    [
        new("score1", "Paper 1", 88, Discipline: Image), new("score2", "Paper 2", 88, Discipline: Image),
        new("score3", "Paper 3", 88, Discipline: Abacus), new("score4", "Paper 4", 88, Discipline: Abacus), Total, EqualScore,
    ];

    /// <summary>
    /// The index gives both the cell name and the discipline: paper 0 becomes score1 under Abacus,
    /// and paper 3 becomes score4 under Image Computing.
    /// </summary>
    static readonly ResultColumn[] InternationalScores =
    [
        .. ((string[])["Add", "Mul", "Div", "Add", "Mul", "Div"])
            .Select((title, paper) => new ResultColumn($"score{paper + 1}", title, 60, Discipline: paper < 3 ? Abacus : Image)),
        Total, EqualScore,
    ];

    /// <summary>Builds the pages hidden, with their pop-up; they cover the whole screen.</summary>
    public static Node Build(out RankDataSchool ranks, RankDataType type)
    {
        // The type has to be set before the pages are built, because IsSchool and LookOf read it
        // while they are.
        var panel = ranks = new RankDataSchool { RankTypeSe = type };
        return Kit.Group(
            panel.blackPanel = Kit.Page(Backdrops.PaleGarden,
                panel.AllRank = GroupRanking(panel).Named("allrank"),
                panel.PlayerRank = OwnResults(panel).Named("allrankPlayer"),
                panel.yearPanel = (IsSchool(panel) ? YearlyResults(panel) : PastResults(panel)).Named("allrank_year"))
                .Named("backPanel").Hidden(),
            HintView.Build(out panel.Hintcon)).RunBy(panel);
    }

    static bool IsSchool(RankDataSchool panel) => panel.RankTypeSe == RankDataType.School;

    static CompetitionLook LookOf(RankDataSchool panel) => IsSchool(panel) ? CompetitionLook.School : CompetitionLook.International;

    static Node GroupRanking(RankDataSchool panel)
    {
        // Weights are shares of the table's width: the school columns add up to 872 and the
        // international ones to 880, yet both fill the same table.
        ResultColumn[] columns = IsSchool(panel)
            ? [Place, Text("name", "Name", 290), .. SchoolScores]
            : [Place, Text("name", "Name", 160), Text("area", "Area", 130), .. InternationalScores];
        // Written on each tick, because playerType is set when the ranking is opened, after this
        // page was built.
        var players = Kit.Heading().EachTick(heading =>
            heading.Text = panel.playerType == netCon.TeachersRanking ? "Teachers' ranking" : "Pupils' ranking");
        panel.ChangeButton = GroupArrows(IsSchool(panel) ? panel.ChangeRankPanel : panel.ChangeRankPanelDRUV);
        return Kit.Group(
            Bar(panel, "Ranking", out panel.RankNameText, panel.ChangeButton),
            Aside(Theme.Gold, RankingKit.Podium, players, $"Everyone's best attempt counts. {LookOf(panel).Rules}"),
            RankingKit.Sheet(ResultTable.Band("The best ten", columns), ResultTable.Build(TenRows, columns, out panel.DataPanel)));
    }

    static Node OwnResults(RankDataSchool panel)
    {
        // The date sits in the cell "data" for the school match but in "num" for the international
        // competition, as their row classes expect.
        ResultColumn[] columns = IsSchool(panel)
            ? [Place, Text("name", "Group", 180), .. SchoolScores, new("data", "Date", 136)]
            : [Place, Text("name", "Group", 130), Text("num", "Date", 160), .. InternationalScores];
        // The newest result has a single row, added here at once, while the rows of the best
        // results wait for the first fill. DataP1 and DataLast wrap this row on first use and keep
        // it, so it must be set before then.
        var newest = ResultTable.Build(OneRow, columns, out var addNewest);
        panel.DataLastPanel = addNewest();
        return Kit.Group(
            Bar(panel, "My results", out panel.RankNameTextPlayer),
            Aside(Theme.Jade, Puppets.WarriorArt(studentData.loadPetName()), Kit.Heading(studentData.getStuedentName()),
                LookOf(panel).Rules),
            RankingKit.Sheet(
                ResultTable.Band("Newest result", columns),
                newest,
                Kit.Group().Sized(0, 8),
                ResultTable.Band("Best result", columns),
                ResultTable.Build(FiveRows, columns, out panel.DataPanelPlayer)),
            gamedate.getFreeMode() ? null : Encouragement());
    }

    /// <summary>Stands where a teacher has the rows of the other four groups.</summary>
    static Node Encouragement() => Kit.Group(
        Puppets.Mascot(210, MascotAct.Wave).At(400, -212),
        Kit.Bubble(440, 100, new Vector2(256, -16),
            Kit.Strong("Your best result is the one that is ranked. You can try as often as you like!").Sized(400, 80)).At(40, -200));

    /// <summary>
    /// These columns name no discipline, so the band shows just its caption. Papers 2 and 4 and the
    /// equal score have no column here; their labels are null, and filling a row skips them.
    /// </summary>
    static Node YearlyResults(RankDataSchool panel)
    {
        ResultColumn[] columns =
            [Place, Text("name", "Award", 300), new("score1", Image, 190), new("score3", Abacus, 150), new("scoreall", "Total", 150)];
        return Kit.Group(
            YearBar(panel, "Yearly results", panel.OpenRankPanel_year, panel.ChangeRankYearPanel),
            Aside(Theme.Vermilion, Arts.Get("look/art/entry-competitions"), Kit.Heading("Yearly results"),
                "The prize winners of each group. Choose a year and a group above."),
            RankingKit.Sheet(ResultTable.Band("Prize winners", columns), ResultTable.Build(TenRows, columns, out panel.DataPanelYear)));
    }

    static Node PastResults(RankDataSchool panel)
    {
        // The cells "name" and "rank" trade places here: SetDRUVdata passes the running number as
        // the name and the award as the rank.
        ResultColumn[] columns =
            [new("name", "No.", 68, Align.Centre), Text("rank", "Award", 160), Text("area", "Area", 138), .. InternationalScores];
        var page = Kit.Strong().Sized(124, 30).Named("page").EachTick(label => label.Text = PageOf(panel));
        return Kit.Group(
            YearBar(panel, "Past results", panel.OpenRankPanel_yearDRUV, panel.ChangeRankYearPanelDRUV),
            Aside(Theme.Blue, LookOf(panel).Emblem, Kit.Heading("Past results"),
                "These results are samples. They do not come from a real competition.",
                RankingKit.Arrows("page", page, panel.ChangeDataPageDRUV)),
            RankingKit.Sheet(ResultTable.Band("Sample results", columns), ResultTable.Build(TenRows, columns, out panel.DataPanelYear)));
    }

    /// <summary>
    /// DataIndex stands after the page on show and moves on by ten even when the page is not full.
    /// With 23 rows the first page gives 10 / 10 and (23 - 1) / 10 + 1, so "1 / 3", and the last
    /// gives "3 / 3". Without rows the label is blank.
    /// </summary>
    static string PageOf(RankDataSchool panel) => panel.PastDRUVdata.Length is > 0 and var rows
        ? $"{panel.DataIndex / RankDataSchool.MaxRank} / {(rows - 1) / RankDataSchool.MaxRank + 1}"
        : "";

    static ResultColumn Text(string cell, string title, float weight) => new(cell, title, weight, Align.Start);

    /// <summary>
    /// The text is the title until a fill writes over it; the school's own results keep it.
    /// </summary>
    static Box Bar(RankDataSchool panel, string text, out Label title, params IEnumerable<Node?> extras)
    {
        var bar = RankingKit.Bar(panel.Close, out title, extras);
        title.Text = text;
        return bar;
    }

    /// <summary>
    /// The choice itself is dropped, because reopening reads it back through ChosenYear. The
    /// options must therefore keep the order of YearRanksYear: the second entry has the value 1 and
    /// means 2017.
    /// </summary>
    static Box YearBar(RankDataSchool panel, string text, Action reopen, Action<bool> stepGroup) =>
        Bar(panel, text, out panel.RankNameTextYear,
            panel.YearRankDrop = Kit.Dropdown(140, _ => reopen(), RankDataSchool.YearRanksYear.Select(year => $"{year}")),
            GroupArrows(stepGroup));

    static Stack GroupArrows(Action<bool> step) => RankingKit.Arrows("group", Kit.Strong("Group").Sized(80, 30), step);

    static Box Aside(Tone tone, Art picture, Label heading, string text, Node? control = null) => RankingKit.Aside(tone,
        Kit.Picture(picture, 196),
        heading.Sized(AsideTextWidth, 36),
        Kit.Body(text).Inked(Theme.SoftInk).Top().Sized(AsideTextWidth, 204),
        control);
}
