namespace Velquorin.Game;

// Timed practice: ten questions of one course level against the clock.
sealed partial class zhu_teach_par
{
    const float PlusSeconds = 300;
    const float MulDivSeconds = 600;
    const float VerdictSeconds = 2;
    const float OfferDelay = 1;

    /// <summary>The division level whose questions all leave a remainder.</summary>
    const int RemainderLevel = 3;

    /// <summary>The last division level whose divisors have one digit.</summary>
    const int LastShownDivision = 9;

    /// <summary>Stands between the typed quotient and remainder.</summary>
    const char RemainderMark = '%';

    static readonly string[] plusModeName = ["", "Basic fingering", "Compliments of 5", "Complement of 10plus", "Complement of 10minus"];

    /// <summary>Where the result line stands under two, three and four terms.</summary>
    static readonly Vector2[] ansTextsPos = [new(50, -6), new(50, -90), new(50, -176)];

    /// <summary>The level of the last run, for playing it again.</summary>
    static int lastLevel;

    List<int[]> questionList = [];
    float GameCountTime;
    int ParPerscore;

    /// <summary>When the last question was judged: the run is over then, and the verdict's pause costs no points.</summary>
    double? lastJudgedAt;

    /// <summary>What the run would score if it ended now, or what it scored when its last question was judged.</summary>
    int ParAllScore => gamedate.GetTimeScore(
        countType, GameCountTime, lastJudgedAt is { } end ? (float)(end - GameTime) : SecondsPlayed, rightAnswer, ParPerscore);

    /// <summary>The remainder key.</summary>
    public void answerDivDotInput()
    {
        if (answer_str == "" || answer_str.Contains(RemainderMark))
            return;
        Answer_text.Text = answer_str + Formula.RemainderDots;
        answer_str += RemainderMark;
    }

    public void TimeOver(bool _allend) => gameOver(flashDrill: false);

    /// <summary>The furthest lesson that the pupil's addition course has reached.</summary>
    static int setLevel() => studentData.getNowWorkLv(Track.Plus) switch
    {
        >= 1 and <= 6 => Lesson.NoFormula,
        >= 7 and <= 24 => Lesson.ComplementsOfFive,
        >= 25 and <= 52 => Lesson.TenPlus,
        >= 53 and <= 80 => Lesson.TenMinus,
        _ => int.MaxValue,
    };

    /// <summary>Whether the user may practise this lesson; says why not.</summary>
    bool PracticeIsOpen()
    {
        if (!MultipliesOrDivides)
            return checkInMode();
        GameHint.Active = !gamedate.ClearPlusMode();
        return !GameHint.Active;
    }

    bool checkInMode()
    {
        // The menu's choice is left over from an earlier visit when it names a lesson of another track.
        var lesson = type < plusModeName.Length ? type : CurrentLesson;
        if (gamedate.getFreeMode() || setLevel() >= lesson)
            return true;
        Hintcon.OpenHintText($"<{plusModeName[lesson]}> requires the completion of <{plusModeName[lesson - 1]}> to enter.", true);
        return false;
    }

    void StartPractice()
    {
        StartScoring(zhuteachTpye.par_nor);
        titleText.Text = "Timed practice";
        level = lastLevel = Math.Clamp(gameEndStatus.ReTakeParSame ? lastLevel : level, 1, LastLevel);
        countType = Formula.TypeOfLesson(CurrentLesson);
        GameCountTime = MultipliesOrDivides ? MulDivSeconds : PlusSeconds;
        dotButton.Active = countType == Track.Div && level == RemainderLevel;
        NameLevel(level);

        testQueDate.haveSet = false;
        var MulDivRan = gamedate.getFreeMode() || MultipliesOrDivides && LevelIsCleared;
        questionList = [.. Enumerable.Range(0, QuestionsPerRun).Select(_ => gamedate.setquestion_allpar(level, MulDivRan))];
        setquetion2();
        ParPerscore = gamedate.SetPapPerScore(countType, gamedate.GetRealLevel(countType, level), questions.Length);
        GameTimeCon.Node.Active = true;
        GameTimeCon.NormalStart(GameCountTime);
        queMessage.Text = modename2;
    }

    void setquetion2()
    {
        if (!NextQuestion())
        {
            gameOver(flashDrill: false);
            return;
        }
        GameTimeCon.TimeConSwich(true);
        ParTimerun = ansewerIng = true;
        questions = questionList[questionIndex - 1];
        queMessage.Text = queLvName;
        ansParText.Text = "";
        Hint.Say("Type the answer");
        setabcuasPar();
        PracticeAbacus.AllSetZero();
    }

    void setabcuasPar()
    {
        if (countType == Track.Plus)
        {
            WriteLines(queTexts, questions.Select(term => $"{term:N0}"));
            ansParText.Position = ansTextsPos[questions.Length - 2];
            return;
        }
        WriteLines(queTexts, [$"{questions[0]:N0}{(countType == Track.Mul ? " X " : " ÷ ")}{questions[1]:N0}"]);
        queTexts[0].At(15, 50).FontSize = 75;
    }

    static void WriteLines(Label[] lines, IEnumerable<string> texts)
    {
        foreach (var (row, line) in lines.Index())
            line.Text = texts.ElementAtOrDefault(row) ?? "";
    }

    void TypePracticeDigit(int digit)
    {
        if (!int.TryParse(answer_str.Split(RemainderMark)[^1] + digit, out _))
            return;
        answer_str += digit;
        ShowPracticeAnswer();
    }

    void ShowPracticeAnswer() => Answer_text.Text =
        string.Join(Formula.RemainderDots, answer_str.Split(RemainderMark).Select(part => part == "" ? "" : $"{int.Parse(part):N0}"));

    void checkAnswer_par()
    {
        if (answer_str.EndsWith(RemainderMark))
            return;
        var typed = Array.ConvertAll(answer_str.Split(RemainderMark), int.Parse);
        var (value, remainder) = Formula.Result(questions, countType);
        var right = typed[0] == value && (remainder == 0 || typed.ElementAtOrDefault(1) == remainder);
        ansParText.Text = Formula.ResultText(questions, countType);
        ParTimerun = false;
        Judge(right);
        if (questionIndex == QuestionsPerRun)
            lastJudgedAt = Time.Now;

        // The status bar scores single answers, which this mode does not; it is brought to the score that counts, and last to the
        // run's score.
        if (right || lastJudgedAt is not null)
            playerUI.longrunWin(ParAllScore - playerUI.score);
        if (right || countType == Track.Div && level > LastShownDivision)
            CallAfter(VerdictSeconds, setquetion2);
        else
            CallAfter(OfferDelay, latetopenPanel);
    }

    void latetopenPanel() => selectPlay.Active = true;

    /// <summary>Plays the question that was answered wrongly, with the clock paused, or goes on to the next.</summary>
    void AnswerOffer(bool watch)
    {
        if (runEnded)
            return;
        selectPlay.Active = false;
        teachPlayOn.Active = watch;
        gamerunPanel.Active = playerUI.Node.Active = !watch;
        if (!watch)
        {
            setquetion2();
            return;
        }
        GameTimeCon.TimeConSwich(false);
        LeavePlayButton.Text = "Continue";
        setabcuasPlay(questions);
    }

    void loadGameOverPanel()
    {
        var elapsed = GameTimeCon.NormalStop();
        GameTimeCon.Node.Active = false;
        var figures = gamedate.getEndMessage(ParAllScore, (int)ParTime, rightAnswer, QuestionsPerRun);
        PlaceResults().setallStatus(
            ParAllScore, (long)elapsed, figures[2], QuestionsPerRun, LevelIsCleared ? 0 : rightAnswer, figures[5], figures[6], figures[7],
            true, countType, modename1, modename2, rightAnswer, null, elapsed);
    }

    static gameEndStatus PlaceResults()
    {
        var gameEndPanel = ResultsView.Place();
        gameEndPanel.SetNextModeOn();
        return gameEndPanel;
    }
}
