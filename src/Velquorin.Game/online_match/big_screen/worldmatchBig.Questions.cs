namespace Velquorin.Game;

/// <summary>What the master's screen asks of the big view on its own device.</summary>
enum TeacherCue
{
    LoadRound,
    StartQuestion,
    ShowAnswer,
    FlashAgain,
}

// The questions: flashed for the audience, and written out with their answer when the teacher asks.
sealed partial class worldmatchBig
{
    public Node quePanel = null!;

    /// <summary>The line on which a question is written out.</summary>
    public Label quemessage = null!;

    /// <summary>Takes the teacher back to the master's screen.</summary>
    public Node teachButton = null!;

    /// <summary>The master's screen on this device drives the view.</summary>
    public bool TeachConMode { get; private set; }

    /// <summary>The master does not end a question while this is true.</summary>
    public bool Flashing { get; private set; }

    public void setTeachStart(TeacherCue _step, string _mes)
    {
        Log.Debug("bigTeach " + _mes);
        TeachConMode = teachButton.Active = true;
        quemessage.Text = "";
        switch (_step)
        {
            case TeacherCue.LoadRound:
                AllGroupsTran.Active = false;
                ReveceNetMessage(_mes);
                break;
            case TeacherCue.StartQuestion:
                Node.Active = true;
                ReveceNetMessage(_mes);
                break;
            case TeacherCue.ShowAnswer when Question is not null:
                Node.Active = true;
                SetQueAndAns(Question);
                break;

            // The loaded round may be the next one by now, and its questions must not be given away.
            case TeacherCue.FlashAgain when Question is not null:
                Node.Active = true;
                startQue(queindex, Question);
                break;
        }
    }

    public void Hide() => Node.Active = false;

    protected override void StopRun()
    {
        base.StopRun();
        Flashing = false;
    }

    protected override Routine startHint()
    {
        flashquestion_text.Text = Commencing;
        yield return Wait.Seconds(CommencingSeconds);
    }

    protected override void OnFlashed(matchquedata question)
    {
        Flashing = quePanel.Active = false;
        if (TeachConMode)
            Hide();
    }

    void ReceivedQue(string _mes)
    {
        if (_mes.Split('&') is [_, var timings, var items, Payload.QuestionForm] && matchquedata.ParseRound(timings, items) is { } round)
            matchQues = round;
    }

    void GetStuMatchStart(string _mes)
    {
        if (!int.TryParse(_mes.Split('&').ElementAtOrDefault(1), out var index) || !HasQuestion(index))
            return;
        StepText.Text = WSMgr.RoundThText(index + 1) + " questions";
        foreach (var score in Boxes.Concat(Finalists).SelectMany(box => box.Score))
            score.Color = BoardInk.White;
        startQue(index, matchQues[index]);
    }

    void startQue(int _queindex, matchquedata question)
    {
        quePanel.Active = true;
        Log.Debug("quemes " + question.quemes);
        Flash(_queindex, question);
        Flashing = true;
    }

    void SetQueAndAns(matchquedata question)
    {
        StopRun();
        quePanel.Active = true;
        quemessage.Text = question.Formula;
        flashquestion_text.Text = setdot(question.Answer);
    }
}
