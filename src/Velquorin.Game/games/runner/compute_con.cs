namespace Velquorin.Game;

/// <summary>The runner game: it starts a game in one of four modes, takes and scores the answers, and ends in the results panel.</summary>
sealed partial class compute_con : Component
{
    /// <summary>The mode beside those of <see cref="Track"/>: one very long sum.</summary>
    public const int LongRun = 3;

    public const string modename1 = "Zezod Ovar";

    const float ClockSeconds = 180;
    const int CourseAnswerTime = 5;
    const int LongRunExtraTime = 2;

    /// <summary>The seconds to answer in, by the level of free choice; the same for every operation.</summary>
    static readonly int[] AnswerTimes = [5, 5, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 15, 15];

    /// <summary>The mode of the last game, which a restart plays again.</summary>
    public static int Gametype;

    // The course levels last played, and the name of the last one.
    public static int lastpluslevel;
    public static int lastmullevel;
    public static int lastdivlevel;
    public static string Lastmodename2 = "";

    public runtext runCon = null!;
    public PlayerMove player = null!;
    public EnvGenerator env = null!;
    public PlayerStatus playerUI = null!;
    public timeCount GameTimeCon = null!;
    public Node runPanel = null!;

    /// <summary>The line under the game's title.</summary>
    public Label subtitle = null!;

    int countType;

    /// <summary>The scoring level is the one chosen, and not worked out from the numbers.</summary>
    bool Exmode;

    /// <summary>The level and the rows, for the results panel.</summary>
    int[] testtypeData = [0, 0];

    /// <summary>The label of the level being played.</summary>
    string modename2 = "";

    /// <summary>The course list's entry of the level being played; empty outside the course.</summary>
    string queLvName = "";

    int rightAnswer;

    /// <summary>The seconds to answer in, for every question of this game.</summary>
    public int maxtimeCount2 { get; private set; }

    bool LevelCleared => queLvName.Contains(gamedate.clearName);

    /// <summary>Starts a game, unless the pupil has not reached its mode yet.</summary>
    public void gamestart(int _type)
    {
        if (_type > Track.Plus && !gamedate.ClearPlusMode())
        {
            GameHint.Active = true;
            return;
        }
        Gametype = countType = _type;
        Music.Play(Tunes.Adventure);
        gameSetPanel.Active = false;
        setGameStart();
        UIGuide.ShowButton(false);
    }

    /// <summary>Plays the last mode again, as the results panel asked.</summary>
    public void NotGameSetGoto() => gamestart(Gametype);

    public void setGameStart()
    {
        GameController.setGameStart();
        runPanel.Active = true;
        gameStartSet();
        player.setGameStart(auto, runquick);
        Action startMode = countType switch
        {
            Track.Plus => StartSums,
            Track.Mul => StartProducts,
            Track.Div => StartQuotients,
            _ => StartLongRun,
        };
        startMode();
        subtitle.Text = countType == LongRun ? $"Long run: {longRunCount} rows" : modename2.ReplaceLineEndings(" ");
        promptText.Text = Prompt;
        playerUI.Node.Active = true;
        playerUI.setStartDate(PlayerStatus.Hearts);
        GameTimeCon.Node.Active = true;
        GameTimeCon.NormalStart(ClockSeconds);
    }

    public void gameStartSet() => rightAnswer = 0;

    public void setNextQue(int _index) => playerUI.quesetion_t.Text = _index.ToString();

    public void gameOver()
    {
        Music.Stop();
        GameController.setGameEnd();
        runPanel.Active = playerUI.Node.Active = false;
        player.setGameEnd();
        loadGameOverPanel();
    }

    public void loadGameOverPanel()
    {
        var seconds = GameTimeCon.NormalStop();
        GameTimeCon.Node.Active = false;
        var figures = gamedate.getEndMessage(playerUI.reScore(), (int)playerUI.reAlltime(), rightAnswer, allQuestion);
        var results = ResultsView.Place();
        results.SetNextModeOn();
        results.CoinsOnly = countType == LongRun;
        results.setallStatus(
            figures[0], (int)seconds, figures[2], allQuestion, LevelCleared ? 0 : rightAnswer, figures[5], figures[6], figures[7],
            _win: true, countType, modename1, modename2, rightAnswer, testtypeData, seconds);
    }

    /// <summary>The back button: from a game to the set-up, and from there to the menu.</summary>
    public void GoBack()
    {
        if (gameSetPanel.Active)
            backHome();
        else
            backMain();
    }

    /// <summary>Leaves for the main menu.</summary>
    public static void backHome()
    {
        gameEndStatus.ReTakePar = false;
        StartInGame = true;
        loading.loadingTarScene(SceneIndex.Menu);
    }

    /// <summary>Gives up the game and returns to the set-up.</summary>
    public static void backMain()
    {
        gameEndStatus.ReTakePar = false;
        GameController.setGameEnd();
        restartGame();
    }

    public static void restartGame() => Scenes.Reload();

    void StartSums()
    {
        var level = pluslevel;
        if (freeModePlus)
            SetFreeLevel($"Addition & Subtraction Digit={level}Rows={runTextCount}", level, runTextCount);
        else
            level = SetCourseLevel(lvupDropPlus, pluslevel, ref lastpluslevel, runTextCount, CourseAnswerTime);
        runCon.setGameStart(Track.Plus, runTextCount, level, allQuestion, true);
    }

    void StartProducts()
    {
        if (!freeModeMul)
        {
            StartOperandCourse(lvupDropMul, mullevel, ref lastmullevel, mulwei1, mulwei2);
            return;
        }
        setMulLevel(mullevel);
        SetFreeLevel($"Multiplication {mulwei1}digit X {mulwei2}digit", exPluscon.setMulExLevel(mulwei1, mulwei2), rows: 2);
        runCon.setGameStart(Track.Mul, mulwei1, mulwei2, allQuestion, true);
    }

    void StartQuotients()
    {
        if (!freeModeDiv)
        {
            StartOperandCourse(lvupDropDiv, divlevel, ref lastdivlevel, divisionlwei1, divisionlwei2);
            return;
        }
        setDivLevel(divlevel);
        SetFreeLevel($"Division {divisionlwei1}digit ÷{divisionlwei2}digit", exPluscon.setDivExLevel(divlevel), rows: 2);
        runCon.setGameStart(Track.Div, divisionlwei1, divisionlwei2, allQuestion, true);
    }

    void StartLongRun()
    {
        allQuestion = 1;
        env.randomchange = true;
        maxtimeCount2 = AnswerTimes[pluslevel] + LongRunExtraTime;
        runCon.setGameStart(Track.Plus, longRunCount, longRunlevel, allQuestion, true);
    }

    /// <summary>A level that is being learnt takes its questions in their stored order; any other draws them at random.</summary>
    void StartOperandCourse(Dropdown levels, int chosen, ref int last, int firstDigits, int secondDigits)
    {
        var level = SetCourseLevel(levels, chosen, ref last, rows: 2, Math.Max(CourseAnswerTime, firstDigits + secondDigits + 1));
        runCon.setGameStart(countType, firstDigits, level, allQuestion, LevelCleared || gameEndStatus.ReTakeParSame);
    }

    void SetFreeLevel(string label, int level, int rows)
    {
        modename2 = label;
        testtypeData = [level, rows];
        Exmode = true;
        maxtimeCount2 = AnswerTimes[level];
    }

    /// <summary>Returns the level to play: the chosen one, or the last one when that is to be played again.</summary>
    int SetCourseLevel(Dropdown levels, int chosen, ref int last, int rows, int answerTime)
    {
        if (!gameEndStatus.ReTakeParSame)
        {
            last = chosen;
            Lastmodename2 = GameFlowCon.getLevelName(countType, chosen);
        }
        modename2 = Lastmodename2;
        queLvName = levels.Options.ElementAtOrDefault(last - 1).Text ?? "";
        testtypeData = [last, rows];
        maxtimeCount2 = answerTime;
        return last;
    }

    void setMulLevel(int index)
    {
        var digits = gamedate.GetMulweiData(index);
        (mulwei1, mulwei2) = (digits[0], digits[1]);
    }

    void setDivLevel(int index)
    {
        var digits = gamedate.GetDivweiData(index);
        (divisionlwei1, divisionlwei2) = (digits[0], digits[1]);
    }
}
