namespace Velquorin.Game;

// One question: the keypad, the countdown and the judgement.
sealed partial class worldmatchStu
{
    public const string Correct = "Correct Answer:";
    public const string Wrong = "Wrong Answer:";

    const float NextHintDelay = 2;

    /// <summary>Longer than any answer; keeps a held key from filling the display.</summary>
    const int LongestAnswer = 30;

    public Label answerText = null!;
    public Label t_countText = null!;
    public Bar timeSlider = null!;
    public Node ansInputBroad = null!;

    string answer_str = "";

    /// <summary>Seconds since the answer phase began.</summary>
    float anstime;

    /// <summary>Times the answer phase, which runs out after the question's seconds.</summary>
    AnswerClock answerClock;

    /// <summary>A test switch: every question is answered rightly at once, in a made-up time.</summary>
    public bool AutoMode { get; set; }

    /// <summary>The answer phase is on.</summary>
    public bool ansewerIng { get; private set; }

    public void inputAnswer(int digit)
    {
        if (answer_str.Length < LongestAnswer)
            ShowTyped(answer_str + digit);
    }

    public void backAnswer() => ShowTyped(answer_str[..Math.Max(0, answer_str.Length - 1)]);

    public void answerEnter()
    {
        if (ansewerIng && answer_str != "")
            checkAnswer(Question!);
    }

    /// <summary>Shows or hides the keypad; it may be used while the numbers are still flashing.</summary>
    public void setKeyBroad() => ansInputBroad.Active = !ansInputBroad.Active;

    /// <summary>Shows the question's description again.</summary>
    public void AppealQueMessaga() => flashquestion_text.Text = Question?.quemes ?? flashquestion_text.Text;

    protected override void OnUpdate()
    {
        if (!ansewerIng || Question is not { answertime: var limit } question)
            return;
        answerClock.Run();
        var t_count = AutoMode ? -1 : answerClock.Left;
        anstime = (float)answerClock.Taken;
        t_countText.Text = $"{Math.Max(0, t_count):F2}s";
        timeSlider.Fill = (float)(t_count / limit);
        if (t_count >= 0)
            return;
        anstime = limit;
        checkAnswer(question);
    }

    protected override void StopRun()
    {
        base.StopRun();
        CancelCall(LateNextHint);
        ansewerIng = ansInputBroad.Active = false;
    }

    protected override Routine startHint()
    {
        Tell(Commencing, "");
        yield return Wait.Seconds(CommencingSeconds);
        stepText.Text = "";
    }

    protected override void OnDescribing() => stepText.Text = WSMgr.RoundThText(queindex + 1);

    protected override void OnDescribed() => ansInputBroad.Active = false;

    protected override void OnFlashed(matchquedata question)
    {
        ansewerIng = ansInputBroad.Active = true;
        anstime = 0;
        answerClock = new(question.answertime);
    }

    void startQue(int index)
    {
        if (!HasQuestion(index))
            return;
        stepText.Text = "";
        ClearAnswer();
        Flash(index, matchQues[index]);
    }

    /// <summary>Wipes a question that is still open off the screen. One that was judged stays in view.</summary>
    void DropQuestion()
    {
        if (IsRunning || ansewerIng)
        {
            flashquestion_text.Text = "";
            ClearAnswer();
        }
        StopRun();
    }

    void ClearAnswer()
    {
        ShowTyped("");
        t_countText.Text = "";
        timeSlider.Fill = 1;
    }

    void ShowTyped(string digits)
    {
        answer_str = digits;
        answerText.Text = long.TryParse(digits, out var number) ? setdot(number) : digits;
    }

    void checkAnswer(matchquedata question)
    {
        ansewerIng = ansInputBroad.Active = false;
        if (AutoMode)
        {
            answer_str = $"{question.Answer}";
            anstime = Rng.Range(1f, question.answertime);
        }
        var right = long.TryParse(answer_str, out var typed) && typed == question.Answer;
        var result = GetAnsScore(question, right);
        Book(queindex, result);
        flashquestion_text.Show((right ? Correct : Wrong) + setdot(question.Answer), BoardInk.White);
        (right ? Sounds.Right : Sounds.Wrong).Play();
        Judged?.Invoke(right);
        CallAfter(NextHintDelay, LateNextHint);
        SendScoreToNet(result);
    }

    QuestionResult GetAnsScore(matchquedata question, bool right)
    {
        anstime = Math.Max(anstime, SpeedScore.ShortestTime);
        return new QuestionResult(right ? SpeedScore.Of(question.quetype, question.quescore, anstime) : 0, anstime);
    }

    void SendScoreToNet(QuestionResult result) => netcon.RoomMemSendMes(Payload.Fields(WSMgr.SignAns, stumes.Rid, stumes.StuScore, result));

    void LateNextHint()
    {
        if (HasQuestion(queindex + 1))
            Tell(WSMgr.RoundThText(queindex + 2), "Waiting for the start signal...");
    }
}
