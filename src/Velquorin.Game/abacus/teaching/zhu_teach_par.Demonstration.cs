namespace Velquorin.Game;

// Demonstrations: a formula is written out, the abacus is cleared, and a second later the beads play it.
sealed partial class zhu_teach_par : IDemonstrationScreen
{
    const float ClearSeconds = 1;
    const float OperandPulseSeconds = 2;

    /// <summary>The formula on the abacus.</summary>
    int[] que = [];

    /// <summary>A demonstration has been asked for, and its player has not started yet.</summary>
    bool playPending;

    /// <summary>The formula keyboard or the picker is open.</summary>
    public bool IsChoosing => zhuTeachBroad.Node.Active || queAppPanel.Node.Active;

    /// <summary>A formula has been played; a refused one leaves none.</summary>
    public bool HasFormula => que.Length > 0;

    /// <summary>A demonstration runs from its request to its end.</summary>
    public bool AbplayIsPlaying() => playPending || (countType == Track.Div ? DivAbcuscon.Playing : abcuscon2.getzhuStatus());

    /// <summary>Plays signed terms, two factors or a division, or says why that cannot be done.</summary>
    public void OpenAbplye(int[] _ques, int _type)
    {
        if (_ques.Length < 2 || AbplayIsPlaying() || Refuses([.. _ques.Select(term => (decimal)term)], _type))
            return;
        countType = _type;
        setabcuasPlay(_ques);
    }

    public void PlayTyped(countBroadInput keyboard)
    {
        var terms = keyboard.getInputCount_de();
        if (terms.Length < 2)
            return;
        if (keyboard.HasPoint)
            Hintcon.OpenHintText(FormulaCheck.WholeNumbersOnly, true);
        else if (!Refuses(terms, (int)keyboard.teachtype))
            OpenAbplye(keyboard.getInputCount(), (int)keyboard.teachtype);
    }

    public void PlayPicked(int[] formula, int type) => OpenAbplye(formula, type);

    public void RefuseLongDivisor() => Hintcon.OpenHintText("This function is not yet available.", true);

    /// <summary>Plays the formula again, or leaves it; in timed practice this also answers the offer of a demonstration.</summary>
    public void setPlayon(bool _yes)
    {
        if (AbplayIsPlaying())
            return;
        if (TeachSelect == zhuteachTpye.par_nor)
            AnswerOffer(_yes);
        else if (!_yes)
            OpenChooser();
        else if (HasFormula)
            Play();
    }

    /// <summary>Plays the picker's next formula.</summary>
    public void NextAppealQue()
    {
        if (!AbplayIsPlaying())
            queAppPanel.NextAppealQue();
    }

    /// <summary>Plays one of the no-formula pairs.</summary>
    public void setTeachMessage(int _index) => setTeachMessage_broad(QuestionRecord.Parse(parquebase.getTeachKou(_index)));

    /// <summary>Plays signed terms, written in plain digits.</summary>
    public void setTeachMessage_broad(int[] _broadque)
    {
        if (AbplayIsPlaying())
            return;
        countType = Track.Plus;
        que = _broadque;
        WriteFormula(que.Select(term => $"{term}"), $"{que.Sum()}");
        Play();
    }

    void StartDemonstrations()
    {
        countType = Formula.TypeOfLesson(CurrentLesson);
        TeachSelect = zhuteachTpye.teach;
        titleText.Text = "Demonstration";
        teachPlayOn.Active = true;
        abPlayNextButton.Active = !gamedate.getFreeMode();
        zhuTeachBroad.SetInputType(countType);
        OpenChooser();
    }

    /// <summary>A teacher types a formula; a pupil picks one.</summary>
    void OpenChooser()
    {
        zhuTeachBroad.setAllZero();
        (gamedate.getFreeMode() ? zhuTeachBroad.Node : queAppPanel.Node).Active = true;
    }

    bool Refuses(decimal[] formula, int formulaType)
    {
        if (FormulaCheck.Refusal(formula, formulaType, abcuscon2.Rods.Count) is not { } reason)
            return false;
        Hintcon.OpenHintText(reason, true);
        return true;
    }

    /// <summary>Writes out a formula of the current arithmetic and plays it.</summary>
    void setabcuasPlay(int[] formula)
    {
        var sign = countType switch
        {
            Track.Mul => "x ",
            Track.Div => "÷ ",
            _ => "",
        };
        ParTimerun = false;
        que = formula;
        abcuscon2.zhurun = zhuRun;
        WriteFormula(que.Select((number, row) => $"{(row == 1 ? sign : "")}{number:N0}"), Formula.ResultText(que, countType));
        Play();
    }

    void WriteFormula(IEnumerable<string> lines, string result)
    {
        WriteLines(quePlaytexts, lines);
        ansPlaytext.Text = result;
        ansPlaytext.Position = ansTextsPos[que.Length - 2];
    }

    void Play()
    {
        zhuTeachBroad.Node.Active = queAppPanel.Node.Active = false;
        abcuscon2.Node.Active = countType != Track.Div;
        DivAbcuscon.Node.Active = countType == Track.Div;
        playPending = true;
        if (countType == Track.Div)
            DivAbcuscon.setZero();
        else
            abcuscon2.setZhuPlay(que, true);
        CallAfter(ClearSeconds, countType switch
        {
            Track.Mul => lateSetzhurun_mul,
            Track.Div => lateSetzhurun_Div,
            _ => lateSetzhurun,
        });
    }

    void lateSetzhurun()
    {
        abcuscon2.setZhuPlay(que, false);
        playPending = false;
    }

    void lateSetzhurun_mul() => StartRoutine(PulseOperandsThenPlay(abcuscon2, abcuscon2.SetMulAutoRun(que)));

    void lateSetzhurun_Div() => StartRoutine(PulseOperandsThenPlay(DivAbcuscon, DivAbcuscon.DivPlayAutoRun(que)));

    Routine PulseOperandsThenPlay(BeadAbacus abacus, Routine player)
    {
        foreach (var pulse in quePlaytexts.Take(2).Select(line => line.Get<itweenScale>()!))
        {
            pulse.Enabled = true;
            yield return Wait.Seconds(OperandPulseSeconds);
            pulse.Enabled = false;
        }
        abacus.StartRoutine(player);
        playPending = false;
    }

    void FollowDemonstration()
    {
        var idle = !AbplayIsPlaying() && !IsChoosing;
        ReplayButton.Interactable = idle && HasFormula;
        LeavePlayButton.Interactable = abPlayNextButton.Interactable = idle;
        var term = countType == Track.Plus ? abcuscon2.PlayingTerm : null;
        TermMark.Active = term is not null;
        TermMark.Y = quePlaytexts[term ?? 0].Y;
    }
}
