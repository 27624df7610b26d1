namespace Velquorin.Game;

/// <summary>What the three answer sheets share: an answer and a review entry per question, the keypad, the score and review mode.</summary>
abstract class AnswerSheet : Component
{
    public const int AnswerEntry = 0;
    public const int ReviewEntry = 1;

    /// <summary>The longest shown entry that still takes a digit.</summary>
    const int onequeLenth = 16;

    const float FirstBlinkSeconds = 1;
    const float BlinkSeconds = 0.5f;

    static readonly Color orange = new(255, 122, 0);
    static readonly Color Green = new(0, 255, 0);
    static readonly Color Yellow = new(255, 235, 4);

    /// <summary>The paper's title and its clock, both written by the screen.</summary>
    public Label TestText = null!, timecountText = null!;

    /// <summary>The clock area.</summary>
    public Node timeSet = null!;

    /// <summary>The keypad, and the panel that takes its place in review mode.</summary>
    public Node keyBroad = null!, checkHint = null!;

    /// <summary>The paper, an entry, the selection or the mode has changed.</summary>
    public event Action? Redrawn;

    public AnswerPaper Paper { get; protected set; } = AnswerPaper.None;

    /// <inheritdoc cref="AnswerPaper.RightAnsKu"/>
    public IReadOnlyList<string> RightAnsKu => Paper.RightAnsKu;

    /// <inheritdoc cref="AnswerPaper.afterAns"/>
    public string[] afterAns => Paper.afterAns;

    /// <summary>The answer entries.</summary>
    public string[] playerAns => Paper.playerAns;

    /// <inheritdoc cref="AnswerPaper.playerAns_re"/>
    public string[] playerAns_re => Paper.playerAns_re;

    /// <summary>Whether the keypad is accepted.</summary>
    public bool allowinput { get; set; } = true;

    public bool haveSetque => Paper != AnswerPaper.None;

    /// <summary>Review mode, which lasts for the rest of the sheet's life.</summary>
    public bool afterCheck { get; private set; }

    public int maxque => Paper.queKu.Count;

    /// <summary>The question being answered, from 0.</summary>
    public int queIndex { get; private set; }

    /// <summary><see cref="AnswerEntry"/> or <see cref="ReviewEntry"/>.</summary>
    public int inputAnsIndex { get; private set; }

    /// <summary>The questions counted right by the last check.</summary>
    public int rightAns { get; set; }

    /// <summary>The field of the entry being typed.</summary>
    protected abstract EntryField SelectedField { get; }

    string[] SelectedEntries => inputAnsIndex == AnswerEntry ? playerAns : playerAns_re;

    protected string Typed => haveSetque ? SelectedEntries[queIndex] : "";

    /// <summary>The entry being typed holds a point.</summary>
    bool dotOn => SheetText.checkDotOn(Typed);

    /// <summary>The marker blinks.</summary>
    bool hintFlashIng => IsCallPending(FlashAnsHint);

    /// <summary>A digit key. A digit typed on a lone zero replaces it.</summary>
    public void inputAns(int _ans)
    {
        if (SheetText.Entry(Typed).Length > onequeLenth)
            return;
        var entry = (Typed is "0" or "-0" ? SheetText.BackAns(Typed) : Typed) + _ans;
        Enter(entry == "-0" ? "0" : entry);
    }

    /// <summary>The point key.</summary>
    public void Opdot()
    {
        if (!dotOn)
            Enter(Typed + (Typed is "" or "-" ? "0." : "."));
    }

    /// <summary>The backspace key.</summary>
    public void backAns() => Enter(SheetText.BackAns(Typed));

    /// <summary>The number of empty answer entries.</summary>
    public int getNoAnsCount() => SheetText.CountEmpty(playerAns);

    /// <summary>Scores the paper.</summary>
    public void checkAns() => rightAns = Enumerable.Range(0, maxque).Count(IsRight);

    /// <summary>The right answers of the last check, then the number of questions.</summary>
    public virtual int[] renturnScore() => [rightAns, maxque, 0];

    /// <summary>Switches to review mode, at the first question.</summary>
    public virtual void openRightAns()
    {
        afterCheck = true;
        StopBlinking();
        checkHint.Active = true;
        keyBroad.Active = false;
        Select(0, AnswerEntry);
    }

    /// <summary>The verdict on one question.</summary>
    public abstract bool IsRight(int question);

    /// <summary>Puts a new paper on the sheet, at its first question.</summary>
    protected void Load(AnswerPaper paper)
    {
        Paper = paper;
        rightAns = 0;
        Select(0, AnswerEntry);
    }

    protected void Select(int question, int entry)
    {
        (queIndex, inputAnsIndex) = (question, entry);
        updataAns();
    }

    /// <summary>Makes a text the selected entry, if the keypad is accepted.</summary>
    protected void Enter(string text)
    {
        if (!allowinput || afterCheck || !haveSetque)
            return;
        SelectedEntries[queIndex] = text;
        updataAns();
    }

    /// <summary>Redraws the sheet.</summary>
    protected void updataAns()
    {
        if (!haveSetque)
            return;
        ShowPaper();
        Redrawn?.Invoke();
    }

    protected abstract void ShowPaper();

    /// <summary>Starts the marker's blinking, unless it already blinks.</summary>
    protected void StartBlinking()
    {
        if (!afterCheck && !hintFlashIng)
            CallEvery(FirstBlinkSeconds, BlinkSeconds, FlashAnsHint);
    }

    protected void StopBlinking() => CancelCall(FlashAnsHint);

    /// <summary>Fills the two fields of a question. In review mode the second one shows the key.</summary>
    protected void ShowEntries(int question, EntryField answer, EntryField review)
    {
        var selected = question == queIndex && !afterCheck;
        var second = afterCheck ? afterAns[question] : playerAns_re[question];
        answer.Show(SheetText.Entry(playerAns[question]), selected && inputAnsIndex == AnswerEntry);
        review.Show(SheetText.Entry(second), selected && inputAnsIndex == ReviewEntry);
        (answer.Wash, review.Wash) = cheakTwoAns(question) switch
        {
            true => (Green, Green),
            false => (orange, Yellow),
            null => (Colors.White, Colors.White),
        };
    }

    /// <summary>Whether the two fields of a question agree; null while one of them is still empty.</summary>
    public bool? cheakTwoAns(int question)
    {
        if (afterCheck)
            return AgreesWithKey(question);
        var (answer, review) = (playerAns[question], playerAns_re[question]);
        return answer == "" || review == "" ? null : answer == review;
    }

    protected abstract bool AgreesWithKey(int question);

    /// <summary>How far an answer is from its key, and whether it lies above it.</summary>
    protected (string Amount, bool TooMuch) Difference(int question)
    {
        var excess = SheetText.ValueOf(playerAns[question]) - SheetText.ValueOf(afterAns[question]);
        return (keyPadInput.SetDotInValue(Math.Abs(excess)), excess > 0);
    }

    void FlashAnsHint() => SelectedField.ansHint.Active = !SelectedField.ansHint.Active;
}
