namespace Velquorin.Game;

// The answer panel: its time window, its keypad and its verdict.
sealed partial class compute_con
{
    const double PanelDelay = 0.2;
    const float RightShown = 0.5f;
    const float WrongShown = 2;
    const float NextQuestionDelay = 1;

    public automove answerPanel = null!;
    public Bar timeBar = null!;

    /// <summary>The keypad's display.</summary>
    public Label answerText = null!;

    /// <summary>Asks for the answer until the verdict takes its place.</summary>
    public Label promptText = null!;

    public Chip verdict = null!;
    public Label expectedText = null!;
    public Label ansTimeText = null!;

    /// <summary>Thrown for a right answer.</summary>
    public Particles confetti = null!;

    /// <summary>The seconds to answer the present question in.</summary>
    int maxtimecout;

    /// <summary>Times the answer, which may take the question's seconds and the panel's delay.</summary>
    AnswerClock answerClock;

    /// <summary>The seconds since the panel opened; an answer that ran out of time took exactly its limit.</summary>
    double AnsTime => answerClock.Taken;

    string answer_str = "";

    /// <summary>An answer is being waited for.</summary>
    public bool ansewerIng { get; private set; }

    string Prompt => countType switch
    {
        Track.Mul => "What is the product?",
        Track.Div => "What is the quotient?\nLeave out any remainder.",
        _ => "What is the total?",
    };

    /// <summary>Asks for the answer, now that all the numbers of a question have been shown.</summary>
    public void PlayerGetAnsewer()
    {
        if (ansewerIng)
            return;
        maxtimecout = maxtimeCount2;
        verdict.Active = false;
        promptText.Active = true;
        runCon.destroyAllEnemy();
        CallAfter((float)PanelDelay, lateSetAnswerPanel);
    }

    // Keys struck after the verdict are dropped, or they would open the next answer.
    public void inputAnswer(int _t)
    {
        if (ansewerIng && long.TryParse(answer_str + _t, out _))
            SetTyped(answer_str + _t);
    }

    public void answerBack()
    {
        if (ansewerIng && answer_str != "")
            SetTyped(answer_str[..^1]);
    }

    public void answerEnter()
    {
        if (ansewerIng && answer_str != "")
            checkAnswerRun();
    }

    /// <summary>Judges what has been typed; nothing typed is a wrong answer.</summary>
    public void checkAnswerRun()
    {
        ansewerIng = false;
        var judged = runCon.checkeAnswer(answer_str);
        getLastOut(judged[0], judged[1]);
    }

    /// <summary>Shows and scores a verdict: 1 for a right answer or else 0, and the right answer.</summary>
    public void getLastOut(long _right, long _ans)
    {
        timeBar.Fill = 0;
        promptText.Active = false;
        verdict.Active = true;
        expectedText.Text = $"{_ans:N0}";
        ansTimeText.Text = $"Answering time:{AnsTime:F5}s";
        if (_right == 1)
            TakeRightAnswer(_ans);
        else
            TakeWrongAnswer();
    }

    /// <summary>The points of a long run's right answer.</summary>
    public long GetScote(long _ans) => countType == LongRun ? (long)((longRunCount / 100f + 1) * _ans) : 0;

    /// <summary>Slides the panel away and empties it.</summary>
    public void lateSetPanleOFF2()
    {
        answerPanel.setTarMove(false, true);
        SetTyped("");
        expectedText.Text = ansTimeText.Text = "";
    }

    protected override void OnUpdate()
    {
        if (!ansewerIng)
            return;
        answerClock.Run();
        timeBar.Fill = (float)(answerClock.Left / maxtimecout);
        if (answerClock.RanOut)
            checkAnswerRun();
    }

    void TakeRightAnswer(long answer)
    {
        rightAnswer++;
        verdict.Show(Theme.Jade, "Correct", Icons.Tick);
        Sounds.Right.Play();
        confetti.Emit();
        player.Cheer();
        if (countType == LongRun)
            playerUI.longrunWin(GetScote(answer));
        else
            playerUI.setAnswerR(true, (float)AnsTime, 0, runCon.getLongque(), countType, Exmode, testtypeData[0], 0, 0);
        CallAfter(RightShown, lateSetPanleOFF);
    }

    void TakeWrongAnswer()
    {
        verdict.Show(Theme.Vermilion, "Incorrect", Icons.Cross);
        Sounds.Wrong.Play();
        expectedText.Shake();
        playerUI.setAnswerR(false, 0, 0, [], 0, false, 0, 0, 0);
        CallAfter(WrongShown, lateSetPanleOFF);
    }

    void SetTyped(string digits)
    {
        answer_str = digits;
        answerText.Text = digits == "" ? "" : keyPadInput.SetDotInValue(long.Parse(digits));
    }

    void lateSetAnswerPanel()
    {
        timeBar.Active = true;
        answerPanel.setTarMove(true, false);
        answerClock = new(maxtimecout + PanelDelay);
        ansewerIng = true;
    }

    void lateSetPanleOFF()
    {
        // After a very quick answer the panel is still sliding in, and would not turn back.
        if (answerPanel.run)
        {
            CallAfter(0, lateSetPanleOFF);
            return;
        }
        lateSetPanleOFF2();
        CallAfter(NextQuestionDelay, lateSetoutque);
    }

    void lateSetoutque()
    {
        timeBar.Active = false;
        runCon.startQuestion();
    }
}
