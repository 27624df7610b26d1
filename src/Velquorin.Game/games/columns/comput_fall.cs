namespace Velquorin.Game;

/// <summary>The falling columns: for three minutes, clear two columns of numbers before their saucers take them.</summary>
sealed partial class comput_fall : Component
{
    public const string modename1 = "Darare diz Izedavu";

    const float GameSeconds = 180;
    const float StartDelay = 1;
    const float AnswerShown = 1;
    const float LosingSeconds = 2;
    const int allQuestion = 10;

    /// <summary>The numbers that a column of the easy level holds.</summary>
    const int EasyCapacity = 4;

    static readonly string[] ModeNames = ["Addition", "Multiplication", "Division"];

    public Node runpanel = null!;
    public Node gameinput = null!;
    public PlayerStatus playerUI = null!;
    public timeCount timecountcon = null!;
    public Label answerText = null!;
    public QuestionColumn batterPar1 = null!;
    public QuestionColumn batterPar2 = null!;

    /// <summary>The line under the game's title.</summary>
    public Label subtitle = null!;

    /// <summary>The pet, which follows the game from the side.</summary>
    public Puppet warrior = null!;

    long score;

    /// <summary>The columns cleared.</summary>
    int rightAnswer;

    string answer_str = "";

    /// <summary>The label of the level being played.</summary>
    string modename2 = "";

    bool GameWin;

    /// <summary>The easy level of addition is being played.</summary>
    public bool easyMode { get; private set; }

    /// <summary>The numbers that a column holds.</summary>
    public int maxBat { get; private set; } = 8;

    public bool gamerun { get; private set; }

    public bool gameover { get; private set; }

    QuestionColumn[] Columns => [batterPar1, batterPar2];

    /// <summary>Starts a game of a <see cref="Track"/>, unless the pupil has not reached its level yet.</summary>
    public void setGameLevelstart(int _gameType)
    {
        gameType = _gameType;
        Log.Debug($"gameType: {gameType}");
        gamelevel = gameType switch
        {
            Track.Plus => plusGameLevel,
            Track.Mul => mulGameLevel,
            _ => divGamelevel,
        };
        gameStart();
    }

    public void setStartData() => (score, rightAnswer) = (0, 0);

    public void inputAnswer(int _t) => SetTyped(answer_str + _t);

    public void answerBack()
    {
        if (answer_str != "")
            SetTyped(answer_str[..^1]);
    }

    public void answerEnter()
    {
        if (answer_str != "")
            checkbatteryAnswer();
    }

    /// <summary>Scores the numbers of a cleared column, or takes a life for a lost one.</summary>
    public void getLastOut(bool _right, IEnumerable<ColumnNumber> numbers)
    {
        if (_right)
        {
            score += changeLongCount(numbers);
            playerUI.score_t.Text = keyPadInput.SetDotInValue(score);
            playerUI.score_t.Pulse();
        }
        else
        {
            playerUI.setAnswerR(false, 0, 1, [], 0, false, 0, 0, 0);
        }
        React(_right ? Act.Happy : Act.Down);
        if (playerUI.relife() != 0)
            return;
        GameWin = false;
        gameinput.Active = false;
        timecountcon.SetTimeCountRun(false, 0);
        CallAfter(LosingSeconds, gameOver);
    }

    /// <summary>The clock has run out with lives left.</summary>
    public void GotoGameWin(bool _all)
    {
        GameWin = true;
        gameOver();
    }

    /// <summary>The back button: from a game to the set-up, and from there out.</summary>
    public void GoBack()
    {
        if (gameStartPanel.Active)
            backHome();
        else
            backMain();
    }

    /// <summary>Returns to the set-up.</summary>
    public static void restart()
    {
        gameEndStatus.ReTakePar = false;
        Scenes.Reload();
    }

    /// <inheritdoc cref="restart"/>
    public static void backMain() => restart();

    /// <summary>Leaves for the homework list that sent the pupil here, or else for the teaching screen.</summary>
    public static void backHome()
    {
        gameEndStatus.ReTakePar = false;
        if (workscon.DoingWork)
            loading.loadingTarScene(SceneIndex.Menu);
        else
            Scenes.Load(SceneIndex.Teaching);
    }

    protected override void OnEnabled() => timecountcon.timeoverEvent += GotoGameWin;

    protected override void OnDisabled() => timecountcon.timeoverEvent -= GotoGameWin;

    static long changeLongCount(IEnumerable<ColumnNumber> numbers) => numbers.Sum(number => Math.Abs(number.Value));

    void gameStart()
    {
        if (gameType != Track.Plus && !gamedate.ClearPlusMode())
        {
            GameHint.Active = true;
            return;
        }
        Sounds.Tap.Play();
        Music.Play(ColumnSounds.Tune);
        if (gamelevel >= 1 && !gamedate.ClearPlusMode())
        {
            setHint(true);
            return;
        }

        easyMode = gameType == Track.Plus && gamelevel == 0;
        modename2 = subtitle.Text = easyMode ? $"{ModeNames[gameType]} {EasyLevelName}" : $"{ModeNames[gameType]} Level:{gamelevel}";
        if (easyMode)
        {
            maxBat = EasyCapacity;
            foreach (var column in Columns)
                column.light.Height /= 2;
        }
        gameStartPanel.Active = false;
        gameinput.Active = runpanel.Active = playerUI.Node.Active = timecountcon.Node.Active = true;
        setStartData();
        playerUI.setStartDate(PlayerStatus.Hearts);
        timecountcon.SetTimeCountStart(GameSeconds, 0);
        CallAfter(StartDelay, latesetGameRun);
        UIGuide.ShowButton(false);
    }

    void latesetGameRun()
    {
        timecountcon.SetTimeCountRun(true, 0);
        gamerun = true;
        batterPar1.LateReset();
    }

    void SetTyped(string digits)
    {
        answer_str = digits;
        answerText.Text = int.TryParse(digits, out var number) ? $"{number:N0}" : gamedate.OverNineTextChang(digits);
    }

    /// <summary>Clears the first column that is worth the typed number. A wrong answer costs nothing.</summary>
    void checkbatteryAnswer()
    {
        var column = long.TryParse(answer_str, out var typed) ? Array.Find(Columns, column => column.Value == typed) : null;
        if (column is { batEnding: false })
            ClearColumn(column);
        else
            Miss.Show(answerText);
        SetTyped("");
    }

    void ClearColumn(QuestionColumn column)
    {
        Sounds.Right.Play();
        column.ansText.Text = $"{column.Value:N0}";
        column.ansText.Pop();
        getLastOut(true, column.battery);
        column.batteyAlldestory();
        if (rightAnswer++ == 0)
            batterPar2.LateReset();
        CallAfter(AnswerShown, lateSetoff);
    }

    void lateSetoff() => batterPar1.ansText.Text = batterPar2.ansText.Text = "";

    void React(string act)
    {
        warrior.Play(act);
        CancelCall(StandReady);
        CallAfter(LosingSeconds, StandReady);
    }

    void StandReady() => warrior.Play(Act.Idle);

    void gameOver()
    {
        gameover = true;
        gameinput.Active = runpanel.Active = playerUI.Node.Active = false;
        Music.Stop();
        var used = (int)timecountcon.GetUseTime(0);
        var figures = gamedate.getEndMessage(score, used, rightAnswer, allQuestion);
        var results = ResultsView.Place();
        results.SetNextModeOn();

        // Both replay buttons play this level again.
        results.nextButton.Text = "Next game";
        results.worksexp.Active = false;
        results.setallStatus(
            figures[0], figures[1], figures[2], 0, 0, figures[5], figures[6], figures[7],
            GameWin, gameType, modename1, modename2, rightAnswer, null, used);
    }
}
