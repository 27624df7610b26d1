namespace Velquorin.Game;

/// <summary>The runner's questions: it draws them, sends an enemy for every number and judges the answer.</summary>
sealed class runtext : Component
{
    // What joins the two operands in an enemy's name.
    public const char Times = 'X';
    public const char DividedBy = '÷';

    // How far ahead of the pet a ball and its enemy appear.
    const float Z_dis = 60;
    const float EnemyAhead = 30;

    const float OperandEnemySpeed = 16;

    static readonly float[] lrDis = PlayerMove.roadH;

    public compute_con comCon = null!;
    public WorldObject Playertran = null!;

    /// <summary>The parent of the balls and enemies.</summary>
    public Node stage = null!;

    readonly List<enemyRun> enemyTran = [];

    /// <summary>The numbers of the present question that have been sent.</summary>
    readonly List<long> ques = [];

    /// <summary>The kind of enemy of this game.</summary>
    string runTextOb = "";

    int countType;
    int questionCount;
    int questionIndex;

    /// <summary>The enemies of one question.</summary>
    int textCount;

    // The rows of a sum that have been shown, and how many enemies have reached the saucer.
    long[] questionCounts = [];
    int textCountIndex;

    bool questionIng;

    /// <summary>The multiplication or division that has been shown.</summary>
    string enemyName = "";

    /// <summary>The questions drawn. They are asked from position 1 on.</summary>
    public List<long[]> runques { get; private set; } = [];

    char Sign => countType == Track.Mul ? Times : DividedBy;

    /// <summary>Draws the questions of a game and presents the first.</summary>
    /// <param name="_countType">The track.</param>
    /// <param name="_textCount">In free choice, the rows of a sum or the digits of the first operand.</param>
    /// <param name="_textLevel">The course level; in free choice, the digits of a row or of the second operand.</param>
    /// <param name="_que">The number of questions to ask.</param>
    /// <param name="_ran">Draws course multiplications and divisions at random instead of in their stored order.</param>
    public void setGameStart(int _countType, int _textCount, int _textLevel, int _que, bool _ran)
    {
        runTextOb = gamedate.getEnemyObjName();
        countType = _countType;
        questionCount = _que;
        testQueDate.haveSet = false;
        var free = GameFlowCon.IsBeyondCourse(countType);
        runques =
        [
            .. Enumerable.Range(0, _que + 1)
                .Select(_ => free ? DrawFreely(_textCount, _textLevel) : gamedate.getParQues(countType, _textLevel, _ran)),
        ];
        textCount = countType == Track.Plus ? runques[0].Length : 1;
        questionIndex = 0;
        startQuestion();
    }

    /// <summary>Goes on to the next question, or ends the game.</summary>
    public void startQuestion()
    {
        if (++questionIndex > questionCount)
        {
            gameEnd();
            return;
        }
        comCon.setNextQue(questionIndex);

        // A level may hold sums that are shorter than the first one drawn.
        questionCounts = new long[Math.Min(textCount, runques[questionIndex].Length)];
        textCountIndex = 0;
        questionIng = true;
        ques.Clear();
        creatEnemy();
    }

    /// <summary>Puts a ball in one of the lanes, and beside the road the enemy that will fetch it.</summary>
    public void creatEnemy()
    {
        var lane = Rng.Pick(lrDis);
        var ball = stage.Add(RunnerCast.Ball());
        ball.Place = new Vector3(lane, 0, Playertran.Place.Z + Z_dis);

        var enemy = RunnerCast.Enemy(runTextOb, countType);
        enemy.Body.Place = new Vector3(lane == 0 ? 3 * lrDis[0] : 2 * lane, 0, Playertran.Place.Z + EnemyAhead);
        stage.Add(enemy.Body);
        enemyTran.Add(enemy);
        enemy.SetRun(true, this, countType, ball);

        var question = runques[questionIndex];
        long[] carried = countType == Track.Plus ? [question[textCountIndex]] : question[..2];
        ques.AddRange(carried);
        enemy.Node.Name = string.Join(Sign, carried);
        enemy.runSpeeding = countType == Track.Plus ? enemyRun.runSpeed : OperandEnemySpeed;
    }

    /// <summary>Collects the number that the saucer has just shown, by its enemy's name.</summary>
    public void playerGetCount(string _name)
    {
        if (!questionIng)
            return;
        if (countType == Track.Plus)
            questionCounts[textCountIndex] = long.Parse(_name);
        else
            enemyName = _name;
        if (++textCountIndex == questionCounts.Length)
            statAnswer();
    }

    /// <summary>Sends the next row, while there is one.</summary>
    public void playerCreatEnemy()
    {
        if (textCountIndex < questionCounts.Length)
            creatEnemy();
    }

    public void statAnswer()
    {
        questionIng = false;
        comCon.PlayerGetAnsewer();
    }

    /// <summary>1 for a right answer or else 0, and the right answer. A division's remainder is dropped; an empty answer is wrong.</summary>
    public long[] checkeAnswer(string _answer)
    {
        var expected = countType switch
        {
            Track.Mul => Operands(enemyName).Aggregate((a, b) => a * b),
            Track.Div => Operands(enemyName).Aggregate((a, b) => a / b),
            _ => questionCounts.Sum(),
        };
        return [_answer != "" && long.Parse(_answer) == expected ? 1 : 0, expected];
    }

    public long[] getLongque() => [.. ques];

    /// <summary>Sends off every enemy that still waits to be struck.</summary>
    public void destroyAllEnemy() => enemyTran.ForEach(enemy => enemy.setTextBallOut(true));

    public void destroyEnemy(enemyRun _enemy)
    {
        enemyTran.Remove(_enemy);
        _enemy.Node.Destroy();
    }

    public void gameEnd()
    {
        questionIng = false;
        comCon.gameOver();
    }

    long[] DrawFreely(int first, int second) => countType switch
    {
        Track.Mul => Operands(gamedate.getquesetion_mul(first, second)),
        Track.Div => Operands(gamedate.getquesetion_div(first, second)),
        _ => gamedate.setquestion_long(first, second, _plusMode: 1),
    };

    long[] Operands(string question) => Array.ConvertAll(question.Split(Sign), long.Parse);
}
