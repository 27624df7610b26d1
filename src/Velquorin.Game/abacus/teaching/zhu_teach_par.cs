namespace Velquorin.Game;

/// <summary>The running mode of the teaching screen.</summary>
enum zhuteachTpye
{
    /// <summary>Recognition or a demonstration.</summary>
    teach,

    /// <summary>Flashed numbers, answered in order.</summary>
    par_plus,

    /// <summary>Flashed numbers, answered in reverse.</summary>
    par_reduce,

    /// <summary>Timed practice.</summary>
    par_nor,
}

/// <summary>
/// The teaching screen of one lesson: recognition, flash drills, demonstrations and timed practice. It starts in its set-up state, and
/// only a reload leads back there.
/// </summary>
sealed partial class zhu_teach_par : Component
{
    public const string SceneName = "9ab_teach_par2";

    /// <summary>The modes of <see cref="startgame"/>.</summary>
    public const int Recognition = 0;
    public const int FlashInOrder = 1;
    public const int FlashInReverse = 2;
    public const int LessonGame = 4;
    public const int Demonstration = 5;
    public const int TimedPractice = 6;

    const int QuestionsPerRun = 10;

    /// <summary>The digits of a flash drill, or the level of timed practice counted from the lesson's first.</summary>
    public static int level { get; set; } = 1;

    /// <summary>The lesson chosen on the main menu.</summary>
    public static int type { get; set; }

    /// <summary>The sub-list: 0 adding, 1 subtracting, 2 both.</summary>
    public static int plus { get; set; }

    /// <summary>False plays demonstrations in image mode.</summary>
    public static bool zhuRun = true;

    /// <summary>The basic panel is open over a later lesson's panel.</summary>
    public static bool BaseGameOpen;

    /// <summary>The mode last started, which the results panel's reload starts again.</summary>
    static int NextPlayType;

    zhuteachTpye TeachSelect = zhuteachTpye.teach;

    /// <summary>The mode that runs; null during set-up.</summary>
    int? learnZhuType;

    /// <summary>The arithmetic of the demonstration or the practice, as a <see cref="Track"/>.</summary>
    int countType;

    int[] questions = [];
    int questionIndex;
    int rightAnswer;
    string answer_str = "";

    /// <summary>Keys are accepted.</summary>
    bool ansewerIng = true;

    bool checkinganswer;
    bool runEnded;
    string modename1 = "";
    string modename2 = "";

    /// <summary>When the running mode started.</summary>
    double GameTime;

    /// <summary>The seconds spent answering, which grow while <see cref="ParTimerun"/> is set.</summary>
    float ParTime;
    bool ParTimerun;

    static int CurrentLesson => gamedate.getTeachIndex();

    static bool MultipliesOrDivides => CurrentLesson is Lesson.Multiplication or Lesson.Division;

    float SecondsPlayed => (float)(Time.Now - GameTime);

    /// <summary>Forgets the choices of the last lesson.</summary>
    public static void setDorpLvValueZero()
    {
        plus = 0;
        level = 1;
    }

    /// <summary>Puts a comma before every third character from the end.</summary>
    public static string setansAppear(string _ans) =>
        string.Concat(_ans.Select((character, i) => i > 0 && (_ans.Length - i) % 3 == 0 ? $",{character}" : $"{character}"));

    public void startgame(int _type)
    {
        if (_type == TimedPractice && !PracticeIsOpen())
            return;
        queMessage.Text = "";
        GameTimeCon.Node.Active = false;
        NextPlayType = _type;
        abPlayNextButton.Active = false;
        if (_type != LessonGame)
            StartMode(_type);
        else if (CurrentLesson > Lesson.NoFormula)
            Scenes.Load(gamedate.loadGame());
        else
            startgame(Recognition);

        UIGuide.ShowButton(false);
        playermark.Active = MultipliesOrDivides && zhuRun;
        ParTime = 0;
        ParTimerun = true;
        GameTime = Time.Now;
    }

    /// <summary>A digit key of the running mode.</summary>
    public void answersInput(int _t)
    {
        if (!ansewerIng)
            return;
        if (TeachSelect == zhuteachTpye.par_nor)
            TypePracticeDigit(_t);
        else if (learnZhuType == Recognition)
            StartRoutine(learn_zhu_p_one(_t));
        else
            TypeFlashDigit(_t);
    }

    public void answerBack()
    {
        if (!ansewerIng || answer_str == "")
            return;
        answer_str = answer_str[..^1];
        if (TeachSelect == zhuteachTpye.par_nor)
            ShowPracticeAnswer();
        else
            StepBackInFlashAnswer();
    }

    public void checkAnswer()
    {
        if (checkinganswer || runEnded || answer_str == "")
            return;
        if (TeachSelect == zhuteachTpye.par_nor)
            checkAnswer_par();
        else
            checkAnswer_par_zhu();
    }

    protected override void OnEnabled() => GameTimeCon.timeoverEvent += TimeOver;

    protected override void OnDisabled() => GameTimeCon.timeoverEvent -= TimeOver;

    protected override void OnUpdate()
    {
        if (ParTimerun)
            ParTime += Time.Delta;
        if (teachPlayOn.Active)
            FollowDemonstration();
    }

    void StartMode(int mode)
    {
        gamesetPanel.Active = gamesetPanel2.Active = otherParbutton.Active = SetUpTools.Active = false;
        gamerunPanel.Active = mode != Demonstration;
        ansParText.Active = PracticeDesk.Active = mode == TimedPractice;
        FlashDesk.Active = mode != TimedPractice;
        rightAnswer = 0;
        learnZhuType = mode;
        Music.Stop();
        switch (mode)
        {
            case Recognition:
                StartRecognition();
                break;
            case FlashInOrder:
                StartFlashDrill(zhuteachTpye.par_plus, "Answer In Order", ZhuCountPlusType, zhuparlv_plus);
                break;
            case FlashInReverse:
                StartFlashDrill(zhuteachTpye.par_reduce, "Answer In Reverse Order", ZhuCountReType, zhuparlv_re);
                break;
            case Demonstration:
                StartDemonstrations();
                break;
            case TimedPractice:
                StartPractice();
                break;
        }
    }

    void StartScoring(zhuteachTpye mode)
    {
        TeachSelect = mode;
        playerUI.Node.Active = true;
        playerUI.setStartDate(0);
        Answer_text.Align = Align.End;
    }

    /// <summary>Moves on to the next question with an empty answer; false when the run has had them all.</summary>
    bool NextQuestion()
    {
        if (++questionIndex > QuestionsPerRun)
            return false;
        queIndexText.Text = $"No.{questionIndex}        Total: {QuestionsPerRun}";
        playerUI.setQuestion(questionIndex);
        answer_str = Answer_text.Text = "";
        levelIndex = 0;
        Hint.Clear();
        checkinganswer = false;
        return true;
    }

    void Judge(bool right)
    {
        checkinganswer = true;
        ansewerIng = false;
        if (right)
            rightAnswer++;
        (right ? Sounds.Right : Sounds.Wrong).Play();
        Hint.Judge(right);
        playerUI.setAnswerR(right, 0, 0, [.. questions.Select(term => (long)term)], countType, false, 0, 0, 0);
    }

    /// <summary>Ends a flash drill or a timed practice, once.</summary>
    void gameOver(bool flashDrill)
    {
        if (runEnded)
            return;
        runEnded = true;
        CancelCalls();
        ParTimerun = false;
        gamerunPanel.Active = playerUI.Node.Active = selectPlay.Active = false;
        Sounds.Go.Play();
        if (flashDrill)
            loadGameOverPanel2();
        else
            loadGameOverPanel();
    }
}
