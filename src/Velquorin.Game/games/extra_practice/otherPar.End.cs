namespace Velquorin.Game;

// The score of a set, and its results panel.
sealed partial class otherPar
{
    /// <summary>What a set earns whose time has eaten up its score.</summary>
    const int ConsolationScore = 8;

    const int DecimalBonus = 100;

    decimal score;
    float ansTime;
    gameEndStatus? gameEndPanel;

    void TimeOver(bool _allend) => otherparEnd();

    /// <summary>Adds the points of a right answer, which only the same-number drill keeps.</summary>
    void getScore(long[] _que, bool _dot) =>
        score += gamedate.getScore(0, _que, Track.Plus, 0, false, 0, 0) * (_dot ? DecimalBonus : 1);

    void otherparEnd()
    {
        if (!IsRunning)
            return;
        CancelCalls();
        answering = playHint.Active = GameTimeCon.Node.Active = false;
        ansTime = GameTimeCon.NormalStop();
        blackPanel.Active = true;
        gameEndPanel = ResultsView.Place();
        EndGetScore();

        var points = (long)score;
        var (title, level) = IsBankKind ? (modelName[parType], LevelName) : ("", "");
        gameEndPanel.setallStatus(
            _score: points, _time: (long)ansTime, _timeReword: 0, _allque: horizontalPlusqueKu.Count, _right: 0, _all: 0, _rank: 0,
            _coin: gamedate.getcoin(points), _win: true, Track.Plus, title, level, _orright: rightansCount, _queTypeData: null, ansTime);
    }

    /// <summary>A bank's set scores the seconds saved on what its rows allow, plus a bonus, times its share of right answers.</summary>
    void EndGetScore()
    {
        var rows = horizontalPlusqueKu[0].Length;
        if (IsBankKind)
        {
            var allowedSeconds = parType switch
            {
                0 => rows * 40f,
                1 => rows * 0.25f * 210,
                _ => rows / 2.5f * 240,
            };
            var bonus = rows * 10 * (parType + 1);
            score = (decimal)((allowedSeconds - ansTime + bonus) * rightansCount / PracticeBank.QuestionsPerSet);
        }
        if (score < 0)
            score = ConsolationScore;
        Log.Debug($"{rows} {ansTime} {rightansCount} {score}");
    }
}
