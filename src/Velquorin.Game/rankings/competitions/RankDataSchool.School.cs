/*
 * Opens, fetches and fills the school match's three views. Each opening method first shows its
 * view, which also settles whose results are wanted, and then starts a Load routine. Load waits
 * for the netCon call and, unless the network failed, runs the matching AppealData method, which
 * copies netCon's shared result lists into the rows.
 */
namespace Velquorin.Game;

// The three views of the school match.
sealed partial class RankDataSchool
{
    const string SchoolFailure = "Network connection error.Please check again.";

    static readonly string[] GrounpName = schoolMatch.matchlevelName;

    /// <summary>
    /// Each list is empty until its view is first filled; later fills write over the same rows.
    /// </summary>
    public readonly List<StudentRankdataSchoolUI> rankTextCon = [], rankTextCon_player = [], rankTextCon_Year = [];

    /// <summary>The row of the newest result.</summary>
    public StudentRankdataSchoolUI DataP1 => field ??= new(DataLastPanel);

    /// <summary>Opens the pupils' or the teachers' ranking, or that of the <see cref="SamePlayers"/>.</summary>
    public void OpenRankPanel(int _tpye)
    {
        // This must come before the fetch, whose arguments it settles: it may change playerType,
        // and it sets a pupil's RankType back to their own group.
        ShowRanking(_tpye, netCon.SchoolType);
        StartRoutine(LoadRankData(RankType, playerType));
    }

    /// <summary>Turns the ranking to the next or the previous group.</summary>
    public void ChangeRankPanel(bool _add)
    {
        RankType = Stepped(RankType, _add);
        OpenRankPanel(SamePlayers);
    }

    public void OpenRankPanel_player()
    {
        // Sets playerType to the player's own results, which the next line passes on.
        ShowOwnResults();
        StartRoutine(LoadRankData_player(playerType));
    }

    public void OpenRankPanel_year()
    {
        Show(yearPanel);
        StartRoutine(LoadRankData_Year(ChosenYear, yearType));
    }

    /// <summary>Turns the yearly results to the next or the previous group.</summary>
    public void ChangeRankYearPanel(bool _add)
    {
        yearType = Stepped(yearType, _add);
        OpenRankPanel_year();
    }

    /// <summary>
    /// Gives null for a place past the end or a result without a total, so the row shows dashes. A
    /// total of "0" still counts here, unlike in the player's own results.
    /// </summary>
    static netCon.rankDataSchool? WithTotal(List<netCon.rankDataSchool> results, int index) =>
        results.ElementAtOrDefault(index) is { scoreAll: not null } result ? result : null;

    Routine LoadRankData(int _type, int _playertype) => Load(() => netCon.getSchoolRankData(_playertype, _type), AppealData, SchoolFailure);

    Routine LoadRankData_player(int _playertype) =>
        Load(() => netCon.getSchoolPLayerRankData(_playertype), AppealData_player, SchoolFailure);

    /// <summary>
    /// The year in the title is netCon.SchoolTestYearData, read after the fetch, while the group is
    /// the one asked for.
    /// </summary>
    Routine LoadRankData_Year(int _year, int _type) => Load(
        () => netCon.getSchoolTestAllRankData_year(_year, _type), () => AppealData_year(netCon.SchoolTestYearData, _type), SchoolFailure);

    void AppealData()
    {
        RankNameText.Text = ResultText.Name(GrounpName, RankType);
        foreach (var (index, row) in Rows(rankTextCon, MaxRank, () => new(DataPanel())).Index())
        {
            // The place is the position in the list, so with three results rows 4 to 10 still show
            // their numbers, beside dashes.
            var result = WithTotal(netCon.allrankDataShool, index);
            row.Show($"{index + 1}", result?.Name, result);
        }
    }

    void AppealData_player()
    {
        foreach (var (group, row) in Rows(rankTextCon_player, netCon.CompetitionGroups, () => new(DataPanelPlayer())).Index())
        {
            // The list's index is the group, and a total below 1 or unreadable leaves dashes. The
            // field age holds the place here.
            var result = netCon.allrankDataShool_player.ElementAtOrDefault(group);
            result = ResultText.Scored(result?.scoreAll) ? result : null;
            row.Obj.Active = ShowsGroup(group, netCon.SchoolType);
            if (row.Obj.Active)
                row.Show(result?.age, GrounpName[group], result);
        }
        // In the newest result age holds the group's code instead, and a dash there means that
        // there is no result yet.
        var newest = netCon.allrankDataShool_last;
        DataP1.Show(rank: null, ResultText.Name(GrounpName, newest.age), newest.age == ResultText.None ? null : newest);
    }

    void AppealData_year(string? _year, int _type)
    {
        RankNameTextYear.Text = $"{_year} {GrounpName[_type]}";
        foreach (var (index, row) in Rows(rankTextCon_Year, MaxRank, () => new(DataPanelYear())).Index())
        {
            var result = WithTotal(netCon.allrankDataShool_year, index);
            row.Show(result?.age, result?.Name, result);
        }
    }
}
