namespace Velquorin.Game;

// The three views of the international competition. Its past results are built in, and shown a page at a time.
sealed partial class RankDataSchool
{
    const float SecondsBeforePastResults = 0.5f;
    const float SecondsAfterPastResults = 1;

    /// <summary>The fields of a row of <see cref="Pastdata"/>.</summary>
    const int AwardField = 0, RegionField = 1, FirstPaperField = 2, TotalField = 8;

    static readonly string[] GrounpNameDRUV = schoolMatch.matchlevelNameDRUV;

    /// <summary>The awards of the past results, by code.</summary>
    static readonly string[] RankNames = ["C.O.C", "Champion", "1st Runner Up", "2nd Runner Up", "3rd Runner Up"];

    public readonly List<StudentRankdataDRUVUI> rankTextConDRUV = [], rankTextCon_playerDRUV = [], rankTextCon_YearDRUV = [];

    /// <summary>The row of the newest result.</summary>
    public StudentRankdataDRUVUI DataLast => field ??= new(DataLastPanel);

    /// <summary>The past results on show; empty before they are first opened.</summary>
    public string[] PastDRUVdata { get; set; } = [];

    /// <summary>The position in <see cref="PastDRUVdata"/> after the page on show.</summary>
    public int DataIndex { get; private set; }

    /// <inheritdoc cref="OpenRankPanel"/>
    public void OpenRankPanelDRUV(int _tpye)
    {
        ShowRanking(_tpye, netCon.DRUVType);
        StartRoutine(LoadRankDataDRUV(RankType, playerType));
    }

    /// <inheritdoc cref="ChangeRankPanel"/>
    public void ChangeRankPanelDRUV(bool _add)
    {
        RankType = Stepped(RankType, _add);
        OpenRankPanelDRUV(SamePlayers);
    }

    public void OpenRankPanel_playerDRUV()
    {
        ShowOwnResults();
        StartRoutine(LoadRankData_playerDRUV(playerType));
    }

    public void OpenRankPanel_yearDRUV()
    {
        Show(yearPanel);
        StartRoutine(LoadRankData_YearDRUV(ChosenYear, yearType));
    }

    /// <summary>Turns the past results to the next or the previous group.</summary>
    public void ChangeRankYearPanelDRUV(bool _add)
    {
        yearType = Stepped(yearType, _add);
        OpenRankPanel_yearDRUV();
    }

    /// <summary>Turns to the next or the previous page of the past results, if there is one.</summary>
    public void ChangeDataPageDRUV(bool _add)
    {
        var first = _add ? DataIndex : DataIndex - 2 * MaxRank;
        if (first < 0 || first >= PastDRUVdata.Length)
            return;
        DataIndex = first;
        SetDRUVdata();
    }

    Routine LoadRankDataDRUV(int _type, int _playertype) =>
        Load(() => netCon.getDRUVRankData(_playertype, _type), AppealDataDRUV, Outcome.NetworkError);

    Routine LoadRankData_playerDRUV(int _playertype) =>
        Load(() => netCon.getDRUVPLayerRankData(_playertype), AppealData_playerDRUV, Outcome.NetworkError);

    /// <summary>There is one table for each group: the year only labels it.</summary>
    Routine LoadRankData_YearDRUV(int _year, int _type)
    {
        Hintcon.OpenHintText("loading...", false);
        yield return Wait.Seconds(SecondsBeforePastResults);
        PastDRUVdata = Pastdata.GetDRUVData(_type) ?? [];
        AppealData_yearDRUV($"{_year}", _type);
        yield return Wait.Seconds(SecondsAfterPastResults);
        Hintcon.ClosePanel();
    }

    void AppealDataDRUV()
    {
        RankNameText.Text = ResultText.Name(GrounpNameDRUV, RankType);
        foreach (var (index, row) in Rows(rankTextConDRUV, MaxRank, () => new(DataPanel())).Index())
        {
            var result = netCon.allrankDataDRUV.ElementAtOrDefault(index) is { scoreAll: not null } sent ? sent : null;
            row.Show($"{index + 1}", result?.Name, result);
        }
    }

    void AppealData_playerDRUV()
    {
        RankNameTextPlayer.Text = "Individual Rank";
        foreach (var (group, row) in Rows(rankTextCon_playerDRUV, netCon.CompetitionGroups, () => new(DataPanelPlayer())).Index())
        {
            var result = netCon.allrankDataDRUV_player.ElementAtOrDefault(group);
            result = ResultText.Scored(result?.scoreAll) ? result : null;
            row.Obj.Active = ShowsGroup(group, netCon.DRUVType);
            if (row.Obj.Active)
                row.Show(result?.area, GrounpNameDRUV[group], result);
        }
        var newest = netCon.allrankDataDRUV_Last;
        DataLast.Show(rank: null, ResultText.Name(GrounpNameDRUV, newest.num), newest.num == ResultText.None ? null : newest);
    }

    void AppealData_yearDRUV(string _year, int _type)
    {
        RankNameTextYear.Text = $"{_year} {GrounpNameDRUV[_type]}";
        DataIndex = 0;
        SetDRUVdata();
    }

    /// <summary>Fills the page that begins at <see cref="DataIndex"/>. The table holds right answers, and the rows show points.</summary>
    void SetDRUVdata()
    {
        foreach (var row in Rows(rankTextCon_YearDRUV, MaxRank, () => new(DataPanelYear())))
        {
            var fields = PastDRUVdata.ElementAtOrDefault(DataIndex++)?.Split('#');
            row.Obj.Active = fields is not null;
            if (fields is null)
                continue;
            var points = fields[FirstPaperField..TotalField]
                .Zip(schoolMatch.InternationalPapers, (rightAnswers, paper) => $"{int.Parse(rightAnswers) * paper.Points}");
            var award = ResultText.Name(RankNames, fields[AwardField]);
            row.Show(award, $"{DataIndex}", fields[RegionField], [.. points, .. fields[TotalField..]]);
        }
    }
}
