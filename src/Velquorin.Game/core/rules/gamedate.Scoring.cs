namespace Velquorin.Game;

// The points of one answer and of a lesson paper, and the figures at the end of a game.
static partial class gamedate
{
    const int LifeLostPerMistake = 10;

    /// <summary>A lesson paper earns a point for every second that it stays under this, whatever its time limit.</summary>
    const int PaperParSeconds = 300;

    // Base points by level; the first row serves flash play and every other game, the second one listening.
    static readonly int[][] ansMaxScorePlus =
    [
        [0, 200, 1150, 3600, 10000, 60000, 250000, 600000, 1200000, 2500000, 4500000, 9500000, 20000000],
        [0, 100, 276, 864, 2400, 14400, 60000, 150000, 300000, 600000, 1100000, 2500000, 5000000],
    ];

    static readonly int[][] ansMaxScoreMul =
    [
        [0, 4, 20, 50, 100, 450, 3000, 17000, 32000, 70000, 130000, 350000, 750000],
        [0, 5, 30, 75, 150, 675, 4500, 20000, 38000, 80000, 180000, 400000, 800000],
    ];

    static readonly int[][] ansMaxScoreDiv = ansMaxScoreMul;

    // Points per question of a lesson paper, by level.
    static readonly int[] MulPerScore = [0, 15, 16, 17, 18, 19, 20, 21, 22, 23, 25, 27, 29, 30];
    static readonly int[] DivPerScore = [0, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 22, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30];

    /// <summary>The points of a right answer to a whole-number question. The level counts only in an extra-course game.</summary>
    public static long getScore(int _combo, long[] que, int _type, float _anstime, bool _ex, int _level, int _workType)
    {
        var basePoints = _type switch
        {
            Track.Plus => AnsGetScorePlus(_ex ? _level : 1, que.Length, _workType),
            Track.Mul => AnsGetScoreMul(_ex ? _level : exPluscon.setMulExLevel(TextLength(que[0]), TextLength(que[1])), _workType),
            Track.Div => AnsGetScoreDiv(_ex ? _level : exPluscon.GetDivLevel(TextLength(que[0]), TextLength(que[1])), _workType),
            _ => 0,
        };
        if (_anstime <= 0)
            return basePoints;
        var points = Math.Max(1, (long)(basePoints / _anstime));
        Log.Debug($"ex: {basePoints} {points} {_anstime}s");
        return points;
    }

    public static int AnsGetScorePlus(int _level, int _kou, int _workType) =>
        _kou * Math.Max(1, (int)Math.Round(AtLevel(ansMaxScorePlus[_workType], _level) / 150.0, MidpointRounding.ToEven));

    public static int AnsGetScoreMul(int _level, int _workType) => Math.Max(1, AtLevel(ansMaxScoreMul[_workType], _level));

    public static int AnsGetScoreDiv(int _level, int _workType) => Math.Max(1, AtLevel(ansMaxScoreDiv[_workType], _level));

    /// <summary>The points of a right answer to a question of exact decimals; they can be 0.</summary>
    public static long getScore_de(int _combo, decimal[] que, int _type, float _anstime)
    {
        var comboFactor = _combo / 10f + 1;
        var basePoints = ansRightgetScore_de(que);
        var points = _type switch
        {
            Track.Plus => Weigh((long)(comboFactor * basePoints), SumWeight(TextLength(que[0]))),
            Track.Mul => Weigh((long)(comboFactor * basePoints), ProductWeight(TextLength(que[0]), TextLength(que[1]))),
            Track.Div => Weigh((long)(basePoints / comboFactor), QuotientWeight(TextLength(que[0]), TextLength(que[1]))),
            _ => 0,
        };
        return _anstime > 0 ? (long)(points / (_anstime / 5)) : points;
    }

    public static int ansRightgetScore_de(decimal[] que) => WithRowBonus(que.Sum(term => Math.Abs(decimal.Truncate(term))), que.Length);

    public static int ansRightgetScore(long[] que) => WithRowBonus(que.Sum(Math.Abs), que.Length);

    public static int ansRightgetScore_mul(long[] que) => WithRowBonus(que.Aggregate(1m, (product, term) => product * term), que.Length);

    public static int ansRightgetScore_div(long[] que) => WithRowBonus(que[1] == 0 ? 0 : que[0] / que[1], que.Length);

    /// <summary>The life points that a wrong answer costs in a game without hearts.</summary>
    public static int reducelife() => LifeLostPerMistake;

    /// <summary>Score, seconds, time reward, right answers, question count, score with reward, rank index and coins.</summary>
    public static long[] getEndMessage(long _score, int _gametime, int _right, int _allque)
    {
        var reward = timeReword(_gametime);
        return [_score, _gametime, reward, _right, _allque, _score + reward, getrank(_score + reward), getcoin(_score)];
    }

    public static int timeReword(int _gametime) => _gametime switch
    {
        < 1 or > 30 => 0,
        <= 10 => 1000,
        <= 20 => 500,
        _ => 200,
    };

    /// <summary>The rank index of a score, from 0 for the best to 4.</summary>
    public static int getrank(long _score) => _score switch
    {
        >= 10000 => 0,
        >= 8500 => 1,
        >= 7500 => 2,
        >= 6000 => 3,
        _ => 4,
    };

    public static long getcoin(long _score) => _score / 10;

    /// <summary>The points per question of a lesson paper, by its course level and the rows of its first question.</summary>
    public static int SetPapPerScore(int _type, int _level, int _kou) => _type switch
    {
        Track.Plus => _level switch
        {
            15 or 24 or 43 or 52 or 71 or 80 => 25,
            <= 0 => 0,
            <= 3 => 10,
            <= 6 => 12,
            _ => _kou < 4 ? 15 : 20,
        },
        Track.Mul => AtLevel(MulPerScore, _level),
        Track.Div => AtLevel(DivPerScore, _level),
        _ => 0,
    };

    /// <summary>The score of a lesson paper of ten questions.</summary>
    public static int GetTimeScore(int _type, float _allTime, float _gameTime, int _right, int _perScore)
    {
        if (_type is not (Track.Plus or Track.Mul or Track.Div))
            return 0;
        var score = Math.Max(0, (int)(_right / 10f * (_perScore * 10 + PaperParSeconds - _gameTime)));
        Log.Debug($"timescore:{score}");
        return score;
    }

    /// <inheritdoc cref="keyPadInput.OverNineTextChang"/>
    public static string OverNineTextChang(string _string) => keyPadInput.OverNineTextChang(_string);

    static int AtLevel(int[] table, int level) => table[Math.Clamp(level, 0, table.Length - 1)];

    /// <summary>The characters of a number's text, sign and point included.</summary>
    static int TextLength(decimal number) => number.ToString().Length;

    /// <summary>Adds a tenth per row and rounds, a half downwards.</summary>
    static int WithRowBonus(decimal points, int rows) => int.CreateSaturating(decimal.Ceiling(points * (rows / 10m + 1) - 0.5m));

    static long Weigh(long points, float? weight) => weight is { } factor ? (long)(points * factor) : points;

    static float? SumWeight(int firstTermLength) => firstTermLength switch
    {
        2 => 0.3f,
        3 => 0.09f,
        4 => 0.02f,
        5 => 0.006f,
        6 => 0.004f,
        7 => 0.001f,
        8 => 0.0003f,
        _ => null,
    };

    static float? ProductWeight(int firstLength, int secondLength) => (firstLength, secondLength) switch
    {
        (3, 1) => 0.15f,
        (3, 2) or (2, 3) => 0.5f,
        (3, 3) => 0.6f,
        (4, 1) => 0.03f,
        (5, 1) => 0.01f,
        _ => null,
    };

    static float? QuotientWeight(int dividendLength, int divisorLength) => (dividendLength, divisorLength) switch
    {
        (1, 1) or (3, 2) => 2f,
        (2, 1) => 1.2f,
        (4, 2) => 0.3f,
        (5, 2) or (5, 3) => 0.04f,
        _ => null,
    };
}
