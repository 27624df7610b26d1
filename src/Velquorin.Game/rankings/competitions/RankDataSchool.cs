namespace Velquorin.Game;

enum RankDataType
{
    School,
    DRUV,
}

/// <summary>The rankings of one paper competition: a group's best ten, the player's own results, and those of past years.</summary>
sealed partial class RankDataSchool : Component
{
    public const int MaxRank = 10;

    /// <summary>Opens a ranking of whichever players were shown last.</summary>
    public const int SamePlayers = 0;

    const float SecondsBeforeFetch = 1;

    /// <summary>The years of <see cref="YearRankDrop"/>.</summary>
    public static readonly int[] YearRanksYear = [2018, 2017];

    public HintPanel Hintcon = null!;
    public Dropdown YearRankDrop = null!;

    /// <summary>The three views.</summary>
    public Node AllRank = null!, PlayerRank = null!, yearPanel = null!;

    /// <summary>The backdrop, which holds the views.</summary>
    public Node blackPanel = null!;

    /// <summary>Each adds a row to its view.</summary>
    public Func<Node> DataPanel = null!, DataPanelPlayer = null!, DataPanelYear = null!;

    /// <summary>The row of the player's newest result.</summary>
    public Node DataLastPanel = null!;

    /// <summary>The group arrows of the ranking, which only a teacher has.</summary>
    public Node ChangeButton = null!;

    /// <summary>The titles of the views.</summary>
    public Label RankNameText = null!, RankNameTextPlayer = null!, RankNameTextYear = null!;

    public RankDataType RankTypeSe { get; init; }

    /// <summary>The group of the ranking.</summary>
    public int RankType { get; private set; }

    /// <summary>Whose results are asked for: the pupils' or the teachers'.</summary>
    public int playerType { get; private set; } = netCon.PupilsRanking;

    /// <summary>The group of the yearly view.</summary>
    public int yearType { get; private set; }

    int ChosenYear => YearRanksYear[YearRankDrop.Value];

    public void Close() => blackPanel.Active = false;

    static int Stepped(int group, bool forward) => Cycle.Step(group, forward, netCon.CompetitionGroups);

    /// <summary>A teacher sees the results of every group, a pupil only those of their own.</summary>
    static bool ShowsGroup(int group, int ownGroup) => gamedate.getFreeMode() || group == ownGroup;

    void Show(Node view)
    {
        AllRank.Active = PlayerRank.Active = yearPanel.Active = false;
        view.Active = blackPanel.Active = true;
    }

    void ShowRanking(int players, int ownGroup)
    {
        Show(AllRank);
        if (players > SamePlayers)
            playerType = players;
        ChangeButton.Active = gamedate.getFreeMode();
        if (!gamedate.getFreeMode())
            RankType = ownGroup;
    }

    void ShowOwnResults()
    {
        Show(PlayerRank);
        playerType = netCon.OwnRanking;
    }

    /// <summary>Fetches behind the pop-up, and fills the view. After a failure the view keeps the rows that it had.</summary>
    Routine Load(Func<Routine> fetch, Action fill, string failure)
    {
        Hintcon.OpenHintText(Notices.Connecting, false);
        yield return Wait.Seconds(SecondsBeforeFetch);
        yield return Wait.For(fetch());
        if (netCon.returnMessage() == Outcome.NetworkError)
        {
            Hintcon.OpenHintText(failure, true);
            yield break;
        }
        Hintcon.ClosePanel();
        fill();
    }

    /// <summary>A view's rows, which its first fill makes.</summary>
    List<T> Rows<T>(List<T> rows, int count, Func<T> make)
    {
        if (rows.Count > 0)
            return rows;
        rows.AddRange(Enumerable.Range(0, count).Select(_ => make()));
        new lanForntChang { FonrtText = [.. Node.Tree().OfType<Label>()] }.ChangeLan();
        return rows;
    }
}
