namespace Velquorin.Game;

// Judging and scoring the answers of a competition round, and keeping its record.
sealed partial class heartGameCon
{
    const float NextQuestionSeconds = 0.5f;

    /// <summary>An answer after fewer rows is right, but scores nothing.</summary>
    const int LeastScoredRows = 2;

    // For each answer of the round: its points, the seconds left on the clock, and the seconds that it took.
    readonly List<int> ansReCode = [];
    readonly List<int> ansTimeReCode = [];
    readonly List<float> ansTime2Recode = [];

    /// <summary>The mean answer time of each round; not above 0 for a round without answers.</summary>
    readonly float[] ansTime2Sets = new float[FlashRoundRecord.RoundsOfAGame];

    /// <summary>The points by rows shown, and last the reward for all rows.</summary>
    int[] kouAddScore = [];

    // An answer within the seconds of the first list earns the points of the second.
    float[] TimeAddScore1 = [];
    int[] TimeAddScore2 = [];

    // The round's answers, its right ones, and its points with their rewards.
    int NowIndex;
    int RightAns;
    int AllScore;

    /// <summary>The round's right answers that were given after all rows.</summary>
    int FullKouCount;

    /// <summary>The record of the rounds played so far.</summary>
    public string NowBigRoundReCode { get; private set; } = "";

    int FullRowReward => kouAddScore[^1];

    int SumShown => ques.Take(Ansing_index).Sum();

    /// <summary>Judges a typed sum against the rows that were shown.</summary>
    public void CheckMatchAns(decimal _count)
    {
        gameinputPanel.Node.Active = ansewerIng = false;
        var right = _count == SumShown;
        var points = right ? PointsOfRightAnswer() : FlashRoundRecord.Wrong;
        NowIndex++;
        if (right)
        {
            RightAns++;
            AllScore += points;
            FullKouCount += Ansing_index == ques.Length ? 1 : 0;
        }
        ansReCode.Add(points);
        ansTimeReCode.Add(Math.Max(1, (int)MatchTimeCon.TimeSecAll));
        ansTime2Recode.Add(anstime2);

        anstimeText.Text = $"Answer time:{anstime2:F5}s";
        if (right)
            ShowVerdict(right, "Correct", $"Get:{keyPadInput.SetDotInValue(points)}Points");
        else
            ShowVerdict(right, "Incorrect  Correct answer is:", keyPadInput.SetDotInValue(SumShown));
        SetPlayerMes(NowIndex, RightAns, AllScore - FullKouCount * FullRowReward, FullKouCount);
        CallAfter(NextQuestionSeconds, NextQUE);
    }

    void ReadPointTables()
    {
        kouAddScore = QuestionRecord.Parse(Nowdata[1]);
        var timeRewards = Array.ConvertAll(Nowdata[2].Split('_'), pair => pair.Split('&'));
        TimeAddScore1 = Array.ConvertAll(timeRewards, pair => float.Parse(pair[0]));
        TimeAddScore2 = Array.ConvertAll(timeRewards, pair => int.Parse(pair[1]));
    }

    int PointsOfRightAnswer()
    {
        if (Ansing_index < LeastScoredRows)
            return 0;
        var rows = Math.Min(Ansing_index + RowsAdded(MatchLevel, NowRound), kouAddScore.Length - 1);
        var timeReward = TimeAddScore2.ElementAtOrDefault(Array.FindIndex(TimeAddScore1, limit => anstime2 <= limit));
        return kouAddScore[rows - 1] + timeReward + (Ansing_index == ques.Length ? FullRowReward : 0);
    }

    void ClearAnswers()
    {
        ansReCode.Clear();
        ansTimeReCode.Clear();
        ansTime2Recode.Clear();
        NowIndex = RightAns = AllScore = FullKouCount = 0;
        SetPlayerMes(0, 0, 0, 0);
    }

    void SetPlayerMes(int _anses, int _right, int _score, int _fullcount) =>
        PlayerBroad.SetPlayerMes(_anses, _right, _score, _fullcount, _fullcount * FullRowReward);

    /// <summary>Appends the finished round to the game's record.</summary>
    void SetNowRoundData()
    {
        ansTime2Sets[NowRound] = ansTime2Recode.DefaultIfEmpty(-1).Average();
        var round = new FlashRoundRecord(
            Nowdata[NowRound + FirstRoundEntry], [.. ansReCode], [.. ansTimeReCode], FullKouCount, FullRowReward, RocketsLevel);
        NowBigRoundReCode += NowRound + 1 < MaxRound ? $"{round}{FlashRoundRecord.RoundSeparator}" : $"{round}";
    }
}
