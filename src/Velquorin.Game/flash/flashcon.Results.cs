namespace Velquorin.Game;

// The end of a game, and the rankings that its score goes into.
sealed partial class flashcon
{
    const int Operations = 3;

    public RankData RankPanel = null!;

    gameEndStatus? gameEndPanel;

    /// <summary>The game was played to its end.</summary>
    bool winGame;

    /// <summary>The operation that the ranking's arrows have reached.</summary>
    int gameType;

    /// <summary>Ends the running game as abandoned.</summary>
    public void lateSetGameOver() => gameOver(false);

    /// <summary>Places the results panel. In a quick match the board calls this once the last report is in.</summary>
    public void loadGameOverPanel()
    {
        if (gameEndPanel is not null)
            return;
        var seconds = GameTimeCon.NormalStop();
        GameTimeCon.Node.Active = sendingPanel.Active = false;
        Music.Hushed = false;
        (winGame ? success : fail).Play();
        var score = playerUI.reScore();
        setScoreIndata(score);
        gameEndPanel = ResultsView.Place();
        if (QuickMode == NoContest)
        {
            gameEndPanel.SetNextModeOn();
            StartRoutine(SaveRankData(gameEndPanel, score, seconds));
        }
        else
        {
            FillResults(gameEndPanel, score, seconds);
        }
    }

    /// <summary>Opens the pupils' (1) or the teachers' (2) ranking of the operation played.</summary>
    public void OpenRankData(int _tpye)
    {
        RankPanel.PlayerType = _tpye;
        RankPanel.OpenRank(RankData.AllPlayersView, RankIndex(gametype));
    }

    /// <summary>Steps the all-players ranking to the next or the previous operation.</summary>
    public void ChangRankPanel(bool _add)
    {
        gameType = Cycle.Step(gameType, _add, Operations);
        RankPanel.OpenRank(RankData.AllPlayersView, RankIndex(gameType));
    }

    public void OpenPlayerData() => RankPanel.OpenRank(RankData.ScoreboardView, GameMode);

    public void OpenPlayerRanks() => RankPanel.OpenRank(RankData.PlayerRanksView, GameMode);

    public void CloseRank() => RankPanel.Close();

    /// <summary>An operation's place among the six of flash and listening, from 0.</summary>
    static int RankIndex(int operation) => Operations * GameMode + operation;

    void gameOver(bool _win)
    {
        if (Phase is FlashPhase.SetUp or FlashPhase.Over)
            return;
        Phase = FlashPhase.Over;
        winGame = _win;
        StopRoutines();
        CancelCalls();
        runPanel.Active = playerUI.Node.Active = false;
        if (QuickMode == PupilContest)
            LastUpDataQuickdata(true);
        else
            loadGameOverPanel();
    }

    /// <summary>Keeps the best score in the record, which the results panel saves.</summary>
    void setScoreIndata(long _score) => studentData.setStudentData_Rank(_score, RankIndex(gametype));

    /// <summary>Fills the results, which keeps the game, then posts the score once the panel has asked for the caps.</summary>
    Routine SaveRankData(gameEndStatus results, long GameEndScore, float TimeCount)
    {
        // A server that never answers the ranking must not hold back the game: it is kept on the device first.
        FillResults(results, GameEndScore, TimeCount);
        yield return Wait.Until(() => results.Booking != Booking.UnderWay);
        netHint.OpenHintText(Notices.Connecting, false);
        yield return Wait.For(netCon.setRankDataUpToSe(RankIndex(gametype) + 1, GameEndScore));
        if (netCon.returnMessage() == Outcome.NetworkError)
            netHint.OpenHintText(Outcome.NetworkError, true);
        else
            netHint.ClosePanel();
        results.OpenButon().Clicked = () => OpenRankData(netCon.OwnRanking);
    }

    void FillResults(gameEndStatus results, long score, float seconds)
    {
        var figures = gamedate.getEndMessage(score, (int)playerUI.reAlltime(), rightAnswer, allQuestion);
        var (rank, coins) = (figures[^2], figures[^1]);
        var levelCode = QuickMode == NoContest ? testtypeData : null;
        results.setallStatus(score, (long)seconds, 0, allQuestion, CreditedAnswers(), 0, rank, coins, winGame, gametype,
            modename1, modename2, rightAnswer, levelCode, seconds);
    }

    /// <summary>The answers that count as experience: none in a quick match or at a cleared level, half of cross-digit sums.</summary>
    int CreditedAnswers()
    {
        if (QuickMode != NoContest || queLvName.Contains(gamedate.clearName))
            return 0;
        return gametype == Track.Plus && freeModePlus && PlusMode == CrossDigits ? rightAnswer / 2 : rightAnswer;
    }
}
