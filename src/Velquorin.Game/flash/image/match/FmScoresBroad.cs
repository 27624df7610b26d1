namespace Velquorin.Game;

/// <summary>
/// A score board of the competition. It shows a player's counters for the running round, and can replay a recorded game against the
/// round clock. The end screen uses it as a set of texts.
/// </summary>
sealed class FmScoresBroad : Component
{
    public Label NameText = null!;
    public Label AnsesText = null!;
    public Label rightText = null!;
    public Label ScoreText = null!;

    /// <summary>The answers given after all rows.</summary>
    public Label MaxKouText = null!;

    public Label maxRewardText = null!;
    public Label RightRateText = null!;
    public Label InputTimeText = null!;

    List<FlashRoundRecord> alldatas = [];
    timeCount TimeCon = null!;
    bool GameRun;

    // The loaded round: each answer's points and the seconds then left, its answers after all rows, and the reward for each of those.
    int[] score = [];
    int[] AnsTime = [];
    int MaxFullCount;
    int FullCountScore;

    // What has been replayed of the round; the points include the rewards.
    int queCount;
    int rightCount;
    int Norscore;
    int FullCount;

    bool NoDate => score.Length == 0;

    public void SetPlayerMes(int _anses, int _right, int _score, int _fullcount, int _fullScore)
    {
        AnsesText.Text = $"Amount of questions:{_anses}";
        rightText.Text = $"Correct:{_right}";
        ScoreText.Text = $"Score:{keyPadInput.SetDotInValue(_score)}";
        MaxKouText.Text = $"The amount of completed all rows correctly:{_fullcount}";
        maxRewardText.Text = $"Reward:{keyPadInput.SetDotInValue(_fullScore)}";
    }

    /// <summary>Takes a recorded game; false when it is not a whole and readable one.</summary>
    public bool SetStartdata(string _name, string _allData, timeCount _con)
    {
        NameText.Text = _name;
        SetPlayerMes(0, 0, 0, 0, 0);
        alldatas = FlashRoundRecord.ParseGame(_allData) ?? [];
        TimeCon = _con;
        return alldatas.Count == FlashRoundRecord.RoundsOfAGame;
    }

    /// <summary>Loads a round, counted from 0.</summary>
    public void SetNowRoundData(int _nowRound)
    {
        SetPlayerMes(0, 0, 0, 0, 0);
        (_, score, AnsTime, MaxFullCount, FullCountScore, _) = alldatas[_nowRound];
        queCount = rightCount = Norscore = FullCount = 0;
    }

    /// <summary>Starts or stops the replay of the loaded round.</summary>
    public void SetMatch(bool _on) => GameRun = _on && !NoDate;

    protected override void OnUpdate()
    {
        if (!GameRun || TimeCon.TimeSecAll >= AnsTime[queCount])
            return;
        var points = score[queCount++];
        if (points != FlashRoundRecord.Wrong)
        {
            rightCount++;
            Norscore += points;
        }

        // The record does not say which answers came after all rows, so those worth more than the reward are taken for them.
        if (FullCount < MaxFullCount && points > FullCountScore)
            FullCount++;
        SetPlayerMes(queCount, rightCount, Norscore - FullCount * FullCountScore, FullCount, FullCount * FullCountScore);
        GameRun = queCount < score.Length;
    }
}
