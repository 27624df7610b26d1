namespace Velquorin.Game;

// The board's ten rows: polling the ranking, and walking each reply into them.
sealed partial class RankDataMatch
{
    public const int MaxRankCount = 10;

    /// <summary>The seconds from the end of one walk to the next poll.</summary>
    const float RaLoadTime = 1;

    const float WalkStep = 0.05f;
    const float FlipDegreesAStep = 15;
    const float EdgeOn = 90;

    public readonly List<MatchRankdataUI> rankTextCon = [];

    public Button StartButton = null!;

    /// <summary>The pupils' ids in the last reply, by position.</summary>
    readonly string?[] LastData = new string?[MaxRankCount];

    /// <summary>A poll's fetch or walk is under way. A failed fetch leaves it set, which pauses the polling.</summary>
    bool loadingRankdata;

    float ReTimeCount;
    bool walking;

    /// <summary>The pop-up last told of a failed fetch. The next fetch takes that down, but not the message of another call.</summary>
    bool fetchFailureShown;

    /// <summary>Moves on whenever the board is emptied, so that a reply from before that fills nothing.</summary>
    int clearings;

    /// <summary>Polling is on.</summary>
    public bool LoadingRank { get; private set; }

    /// <summary>Polling is on, but waits for a refresh after a fetch that failed.</summary>
    public bool Stalled { get; private set; }

    /// <summary>Starts or stops the polling; the pupils are counted while it is stopped.</summary>
    public void SetGetRankData()
    {
        if (matchData is null)
            return;
        LoadingMark.Active = LoadingRank = !LoadingRank;
        Stalled = false;
        StartButton.Text = LoadingRank ? "Stop" : "Start";
        if (LoadingRank)
        {
            (ReTimeCount, loadingRankdata) = (0, false);
            countLoop?.Stop();
        }
        else
        {
            StartCounting();
        }
    }

    /// <summary>Fetches the ranking once, whether or not polling is on.</summary>
    public void ReLoadGetRank()
    {
        if (matchData is not null)
            StartRoutine(LoadRankData(matchData));
    }

    /// <summary>Empties the board, and then the server's ranking.</summary>
    public void clearRank()
    {
        ClearAlldata();
        StartRoutine(clearMatchDateOnSer());
    }

    Routine clearMatchDateOnSer() => BehindPopUp(netCon.QuickMatchclearRank(), ClearAlldata);

    void ClearAlldata()
    {
        clearings++;
        rankTextCon.ForEach(row => row.Clear());
        Array.Clear(LastData);
    }

    void CountTowardsPoll()
    {
        if (!LoadingRank || loadingRankdata)
            return;
        ReTimeCount += Time.Delta;
        if (ReTimeCount <= RaLoadTime)
            return;
        (ReTimeCount, loadingRankdata) = (0, true);
        ReLoadGetRank();
    }

    Routine LoadRankData(RankMatchQueType type)
    {
        var clearing = clearings;
        if (fetchFailureShown)
            Hintcon.Node.Active = fetchFailureShown = false;
        Spin();
        var fetch = netCon.QuickMatchgetRankData(MaxRankCount);
        yield return Wait.For(fetch);
        Stalled = !fetch.Succeeded && LoadingRank && loadingRankdata && !walking;
        if (!fetch.Succeeded)
        {
            Hintcon.OpenHintText(Notices.NetworkError, true);
            fetchFailureShown = true;
            yield break;
        }
        MarkSpeed = 0;

        // The reply is kept, and waits its turn: a later one replaces the web client's list.
        var reply = netCon.nowRankdata;
        while (walking)
            yield return Wait.Frame;
        walking = true;
        yield return Wait.For(UpdataRankPanel(reply, type, clearing));
        walking = loadingRankdata = false;
    }

    /// <summary>Hands the records of the published type to the rows, top down, one after another.</summary>
    Routine UpdataRankPanel(List<RankMatchData> reply, RankMatchQueType type, int clearing)
    {
        var row = 0;
        foreach (var (position, record) in reply.Index())
        {
            if (clearing != clearings)
                yield break;
            if (record.studetnQueType.RanksWith(type))
                StartRoutine(RankUIpanelRotaUpdate(row++, record, record.Uid != LastData[position]));
            LastData[position] = record.Uid;
            yield return Wait.Seconds(WalkStep);
        }
    }

    /// <summary>Writes a record into a row; for another pupil than before, the row turns edge-on first and back afterwards.</summary>
    Routine RankUIpanelRotaUpdate(int _t, RankMatchData _data, bool _needRoa)
    {
        var (row, clearing, angle) = (rankTextCon[_t], clearings, 0f);
        while (_needRoa && angle < EdgeOn)
        {
            row.Turn(angle += FlipDegreesAStep);
            yield return Wait.FixedStep;
        }
        if (clearing == clearings && long.TryParse(_data.Score, out var score))
        {
            row.Clear();
            if (score >= 1)
                row.Show(_t + 1, _data.Name ?? "", _data.finshi ?? "", score);
        }
        while (angle > 0)
        {
            row.Turn(angle -= FlipDegreesAStep);
            yield return Wait.FixedStep;
        }
    }
}
