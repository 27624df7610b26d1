namespace Velquorin.Game;

/// <summary>A screen's ranking panel: views that each show a wait overlay while their fetch runs, and then fill their rows.</summary>
sealed partial class RankData : Component
{
    /// <summary>The all-players view.</summary>
    public Node allRankPanel = null!;

    /// <summary>The personal scoreboard.</summary>
    public Node newPlayerRankPanel = null!;

    public Label title_text = null!;
    public Label newPanelName = null!;

    /// <summary>The table of the all-players view.</summary>
    public Table RankTran = null!;

    /// <summary>The table of the scoreboard.</summary>
    public Table NewPlayerTran = null!;

    public Node waitPanel = null!;
    public Label hitnText = null!;
    public Button lognErrorReturnButton = null!;

    readonly List<StudentRankdataUI> rankTextCon = [];
    readonly List<PlayerRankUI> NewRankUIs = [];

    /// <summary>Whose all-players ranking is asked for: the pupils' or the teachers'.</summary>
    public int PlayerType { get; set; } = netCon.PupilsRanking;

    /// <summary>Hides the panel, and with it the overlay of a fetch that failed.</summary>
    public void Close() => waitPanel.Active = Node.Active = false;

    /// <summary>Shows the panel and its overlay. False when the overlay was up already, and the request is to be ignored.</summary>
    bool BeginFetch()
    {
        Node.Active = true;
        if (waitPanel.Active)
            return false;
        hitnText.Text = Notices.Connecting;
        lognErrorReturnButton.Active = false;
        waitPanel.Active = true;
        return true;
    }

    /// <summary>Waits for a call, then lifts the overlay and fills the view, or leaves the overlay up with the failure's message.</summary>
    Routine Fetch(Routine call, Action fill, string failure)
    {
        yield return Wait.For(call);
        if (netCon.returnMessage() == Outcome.NetworkError)
        {
            Refuse(failure);
            yield break;
        }
        waitPanel.Active = false;
        fill();
    }

    void Refuse(string message)
    {
        hitnText.Text = message;
        waitPanel.Active = lognErrorReturnButton.Active = true;
    }

    /// <summary>Fills the all-players rows, which the first fill makes.</summary>
    void FillRanking(int rows, Func<int, string> placeOfRow)
    {
        while (rankTextCon.Count < rows)
            rankTextCon.Add(StudentRankdataUI.AddTo(RankTran));
        foreach (var (index, row) in rankTextCon.Index())
        {
            row.Show(placeOfRow(index), netCon.allrankData.ElementAtOrDefault(index));
            row.MarkIfOwn();
        }
        RankTran.Rows.Offset = 0;
    }

    /// <summary>The scoreboard's rows, which the first fill makes.</summary>
    List<PlayerRankUI> ScoreboardRows()
    {
        while (NewRankUIs.Count < netCon.ScoreboardRows)
            NewRankUIs.Add(PlayerRankUI.AddTo(NewPlayerTran));
        return NewRankUIs;
    }
}
