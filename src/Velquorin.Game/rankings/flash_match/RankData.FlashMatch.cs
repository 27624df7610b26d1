namespace Velquorin.Game;

// The views of the flash-computing competition: the scoreboard, the paged practice ranking, and the ranking of the official games.
sealed partial class RankData
{
    // The kinds of OpenFmRank, beside netCon.PupilsRanking and netCon.TeachersRanking.
    public const int FmScoreboard = 0;
    public const int FmMatchRanking = 3;

    public const string NotPublished = "This module has not been opened yet.";

    const int FmPageRows = 10;

    /// <summary>The labels of a ranking too short to be shared out among the tiers.</summary>
    static readonly string[] OrFm = ["1-1", "2-1", "2-2", "3-1", "3-2", "3-3", "4-1", "4-2", "4-3", "4-4"];

    /// <summary>The shares of the first three prize tiers; the fourth holds the rest.</summary>
    static readonly float[] RankPer = [0.1f, 0.2f, 0.3f];

    public Label PageText = null!;
    public Label allcountText = null!;

    /// <summary>The arrows that step through the groups and the pages.</summary>
    public Node changeButtons = null!;

    /// <summary>The group of the paged ranking.</summary>
    int FmRankLevel;

    int nowpage = 1;

    static string[] titleNamesFm => heartGameCon.LevelName;

    /// <summary>A position among so many entries as its prize tier and its place within the tier, such as "2-3".</summary>
    public static string GetBigRank(int rank, int total)
    {
        var (tier, place) = (0, Math.Max(rank, 1));
        for (; tier < RankPer.Length; tier++)
        {
            var places = Math.Max(1, (int)(RankPer[tier] * total));
            if (place <= places)
                break;
            place -= places;
        }
        return $"{tier + 1}-{place}";
    }

    /// <summary>Opens a view at the first page of the group that the screen plays.</summary>
    public void OpenFmRank(int kind)
    {
        if (kind is < FmScoreboard or > FmMatchRanking || waitPanel.Active)
            return;
        (nowpage, FmRankLevel) = (1, heartGameCon.MatchLevel);
        allRankPanel.Active = kind != FmScoreboard;
        newPlayerRankPanel.Active = false;
        changeButtons.Active = kind != FmMatchRanking;
        if (kind == FmScoreboard)
        {
            ChangePlayerRankTypeFm(FmRankLevel);
        }
        else if (kind == FmMatchRanking)
        {
            OpenRankDataFmMatch();
        }
        else
        {
            PlayerType = kind;
            OpenRankDataFm(FmRankLevel, PlayerType);
        }
    }

    public void ChangeRankLevel(bool add)
    {
        if (waitPanel.Active)
            return;
        (nowpage, FmRankLevel) = (1, Cycle.Step(FmRankLevel, add, titleNamesFm.Length));
        OpenRankDataFm(FmRankLevel, PlayerType);
    }

    public void ChangeRankPage(bool add)
    {
        if (waitPanel.Active)
            return;
        var pages = netCon.FmMatchRankAllPage;
        nowpage = add ? (nowpage >= pages ? 1 : nowpage + 1) : (nowpage <= 1 ? pages : nowpage - 1);
        OpenRankDataFm(FmRankLevel, PlayerType);
    }

    public void ChangePlayerRankTypeFm(int type) => NewOpenPlayerRankDataFm(type);

    public void NewOpenPlayerRankDataFm(int type)
    {
        if (!BeginFetch())
            return;
        newPanelName.Text = "Personal Scoreboard";
        StartRoutine(LoadNewPlayerRankDataFm(type));
    }

    public void OpenRankDataFm(int group, int playertype)
    {
        if (!BeginFetch())
            return;
        title_text.Text = titleNamesFm[group];
        StartRoutine(LoadRankDataFm(group, playertype, nowpage));
    }

    public void OpenRankDataFmMatch()
    {
        if (!BeginFetch())
            return;
        // A teacher has no group of their own, and looks at the one that they have chosen.
        if (gamedate.getFreeMode())
            netCon.FmMatchLevel = FmRankLevel;
        title_text.Text = titleNamesFm.ElementAtOrDefault(netCon.FmMatchLevel) ?? "No group";
        // The rows of a practice ranking must not stand under this title while it is unpublished.
        rankTextCon.ForEach(row => row.Obj.Active = false);
        PageText.Text = allcountText.Text = "";
        StartRoutine(LoadRankDataFmMatch());
    }

    Routine LoadNewPlayerRankDataFm(int type) => Fetch(netCon.FMexercisePerRank(type), OpenNewPlayerDataFm, Outcome.NetworkError);

    Routine LoadRankDataFm(int group, int playertype, int page) =>
        Fetch(netCon.FMexerciseRank(group, playertype, page), AppealDataFm, Outcome.NetworkError);

    Routine LoadRankDataFmMatch() => Fetch(netCon.FMmatchRank(), ShowMatchRanking, Outcome.NetworkError);

    void ShowMatchRanking()
    {
        if (netCon.FmMatchRank)
            FillFmPage("1 / 1", netCon.allrankData.Count, OrFm);
        else
            Refuse(NotPublished);
    }

    void AppealDataFm()
    {
        var total = netCon.FmMatchRankAllCount;
        var positions = Enumerable.Range((Math.Max(nowpage, 1) - 1) * FmPageRows + 1, FmPageRows);
        FillFmPage($"{nowpage} / {netCon.FmMatchRankAllPage}", total,
            total < FmPageRows ? OrFm : [.. positions.Select(position => GetBigRank(position, total))]);
    }

    void FillFmPage(string pageOfPages, int total, string[] RanknameFm)
    {
        PageText.Text = $"Page:{pageOfPages}";
        allcountText.Text = $"Total:{total}";
        FillRanking(FmPageRows, row => RanknameFm[row]);
        foreach (var row in rankTextCon.Where(row => row.AgeText.Text == "0"))
            row.AgeText.Text = "-";
    }

    void OpenNewPlayerDataFm()
    {
        newPlayerRankPanel.Active = true;
        foreach (var (index, (row, result)) in ScoreboardRows().Zip(netCon.PlayerRankDatas).Index())
        {
            var group = int.TryParse(result.Day, out var number) ? titleNamesFm.ElementAtOrDefault(number) : null;
            row.Obj.Active = group is not null;
            row.Show($"{index + 1}", keyPadInput.SetDotInValue(result.RankScore), group ?? "", result.Time);
        }
    }
}
