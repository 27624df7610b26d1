namespace Velquorin.Game;

// Demonstrations: a typed, picked or missed question is written out, and a second later the beads play it.
sealed partial class heartGameCon : IDemonstrationScreen
{
    public const string Incomplete = "The question is not complete. Please enter the rest of it.";
    public const string CannotShow = "The abacus cannot show this question. Please go on to the next one.";

    /// <summary>Sums are played in hundredths.</summary>
    public const int DecimalRods = 2;

    const int Hundredths = 100;
    const float ClearSeconds = 1;
    const float ResumeSeconds = 1;

    static readonly string[] TeachTitleName = ["Demonstrator Addition&Subtraction", "Demonstrator Multiplication", "Demonstrator Division"];

    /// <summary>The font size of a question, by its number of terms.</summary>
    static readonly int[] queTextSize = [0, 70, 70, 70, 70, 70, 70, 70, 60, 55, 50, 51];

    /// <summary>The abacus has been cleared, and its player has not started yet.</summary>
    bool playPending;

    /// <summary>The panel was opened from the set-up panel, and not for a question of a set.</summary>
    public bool FreeTeach { get; private set; }

    /// <summary>The formula keyboard or the picker is open.</summary>
    public bool IsChoosing => TeachBroad.Node.Active || queAppPanel.Node.Active;

    /// <summary>Plays a typed or picked question, or says why the abacus cannot.</summary>
    public void OpenFreeTeachPanel(decimal[] _ques, int _type)
    {
        GameType = _type;
        if (Unplayable(_ques) is { } refusal)
        {
            Hintcon.OpenHintText(refusal, true);
            return;
        }
        TeachTitle.Text = TeachTitleName[GameType];
        questionsIndex++;
        questionslist.Add([.. _ques]);
        setrightAns();
        TeachBroad.countKeyBoradBack();
        TeachBroad.Node.Active = false;
        OpenHeartTeachPanel();
    }

    public void PlayTyped(countBroadInput keyboard) => OpenFreeTeachPanel(keyboard.getInputCount_de(), (int)keyboard.teachtype);

    public void PlayPicked(int[] formula, int type) => OpenFreeTeachPanel(Exact(formula), type);

    public void RefuseLongDivisor() => Hintcon.OpenHintText("This function is not available yet. Stay Tuned.", true);

    /// <summary>A demonstration runs from its request to its end.</summary>
    public bool AbplayIsPlaying() => playPending || GameType switch
    {
        Track.Plus => abacuscon.getzhuStatus(),
        Track.Mul => abacuscon_mul.getzhuStatus(),
        Track.Div => DivAbcuscon.Playing,
        _ => false,
    };

    /// <summary>Takes the answer to the offer of a demonstration.</summary>
    public void SelectPanelChose(bool _Openteach)
    {
        // A few sums of the highest papers dip below zero on the way. The offer stays, for its other button.
        if (_Openteach && Unplayable(Question) is not null)
        {
            Hintcon.OpenHintText(CannotShow, true);
            return;
        }
        SelectPanel.Active = false;
        if (_Openteach)
            OpenHeartTeachPanel();
        else
            CallAfter(ResumeSeconds, outquetions);
    }

    /// <summary>Plays the question again, or goes on: to the choice of another question, or with the set.</summary>
    public void RePlayTeach(bool _yes)
    {
        if (AbplayIsPlaying())
            return;

        // When the first pick was refused, there is nothing to play again.
        if (_yes && questionsIndex >= 0)
        {
            OpenHeartTeachPanel();
        }
        else if (FreeTeach)
        {
            OpenChooser();
        }
        else
        {
            GameTeachPanel.Active = false;
            CallAfter(ResumeSeconds, outquetions);
        }
    }

    /// <summary>Plays the picker's next question.</summary>
    public void NextAppealQue()
    {
        if (!AbplayIsPlaying())
            queAppPanel.NextAppealQue();
    }

    /// <summary>Why the abacus cannot play a question of the current kind; null when it can.</summary>
    static string? Unplayable(decimal[] terms) => terms.Length < (GameType == Track.Plus ? 1 : 2)
        ? Incomplete
        : FormulaCheck.Refusal(terms, GameType, Abacuses.StandardRods, GameType == Track.Plus ? DecimalRods : 0);

    void StartDemonstrations(int type)
    {
        GameSetPanel.Active = false;
        if (!gamedate.getFreeMode())
        {
            queAppPanel.typeSelects = type == Track.Plus ? abType.all : abType.single;
            if (type != Track.Plus)
                gamedate.setTeachIndex(type == Track.Mul ? Lesson.Multiplication : Lesson.Division);
            abPlayNextButton.Active = true;
        }
        TeachTitle.Text = TeachTitleName[type];
        TeachBroad.SetInputType(type);
        (questionslist, questionsIndex, FreeTeach) = ([], -1, true);
        ShowAbacus(type);
        OpenChooser();
        GameTeachPanel.Active = true;
    }

    /// <summary>A teacher types a question; a pupil picks one.</summary>
    void OpenChooser() => (gamedate.getFreeMode() ? TeachBroad.Node : queAppPanel.Node).Active = true;

    /// <summary>Whether a missed question can be shown on an abacus.</summary>
    bool CheckQueOpenTeach() => !IsDrill && (GameType != Track.Div || $"{Question[1]}".Length == 1);

    void OpenSelectPanel() => SelectPanel.Active = true;

    void ShowAbacus(int type)
    {
        abacuscon.Node.Active = type == Track.Plus;
        abacuscon_mul.Node.Active = type == Track.Mul;
        DivAbcuscon.Node.Active = type == Track.Div;
    }

    void OpenHeartTeachPanel()
    {
        GameTeachPanel.Active = true;
        ShowAbacus(GameType);
        TeachQueText.FontSize = TeachAnsText.FontSize = queTextSize[Math.Min(Question.Length, queTextSize.Length - 1)];
        var (between, play) = GameType switch
        {
            Track.Mul => ("\nx\n", lateSetzhurun_mul),
            Track.Div => ("\n÷\n", lateSetzhurun_div),
            _ => ("\n", (Action)lateSetzhurun_plus),
        };
        TeachQueText.Text = string.Join(between, Question.Select(keyPadInput.SetDotInValue));
        TeachAnsText.Text = keyPadInput.SetDotInValue(rightAns);
        if (GameType == Track.Div)
            DivAbcuscon.setZero();
        else
            (GameType == Track.Mul ? abacuscon_mul : abacuscon).setZhuPlay([], _zero: true);
        playPending = true;
        CallAfter(ClearSeconds, () =>
        {
            play();
            playPending = false;
        });
    }

    void lateSetzhurun_plus() => abacuscon.setZhuPlay(WholeTerms(Hundredths), _zero: false);

    void lateSetzhurun_mul() => abacuscon_mul.StartRoutine(abacuscon_mul.SetMulAutoRun(WholeTerms()));

    void lateSetzhurun_div() => DivAbcuscon.StartRoutine(DivAbcuscon.DivPlayAutoRun(WholeTerms()));

    int[] WholeTerms(int factor = 1) => Array.ConvertAll(Question, term => (int)(term * factor));
}
