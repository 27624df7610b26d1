namespace Velquorin.Game;

/// <summary>An answer sheet that shows one question at a time and compares answers with their keys as texts.</summary>
abstract class PagedSheet : AnswerSheet
{
    /// <summary>The fields of the answer entry and of the review entry.</summary>
    public readonly EntryField[] buttonImage = new EntryField[2];

    /// <summary>The controls that change the question.</summary>
    public Node choseButton = null!;

    /// <summary>In review mode, by how much the answer misses.</summary>
    public Label? checkMoreText;

    public Label ansText => buttonImage[AnswerEntry].Figure;

    public Label ansText_re => buttonImage[ReviewEntry].Figure;

    protected override EntryField SelectedField => buttonImage[inputAnsIndex];

    /// <summary>Selects the answer entry or the review entry.</summary>
    public void changeAnsInput(int _type) => Select(queIndex, _type);

    /// <summary>Turns to a question; the last one is followed by the first.</summary>
    public void TurnTo(int question)
    {
        if (maxque == 0)
            return;
        Sounds.Tick.Play();
        Select((question + maxque) % maxque, AnswerEntry);
    }

    /// <summary>Puts the keypad and the chooser away for a timed reading, or brings them back and turns to the next question.</summary>
    public void setAutoRunReady(bool _on)
    {
        allowinput = keyBroad.Active = choseButton.Active = !_on;
        if (!_on)
            TurnTo(queIndex + 1);
    }

    /// <summary>Shows the questions one after another, the last one for twice as long.</summary>
    public Routine AutoReadQues(float _waittime)
    {
        yield return Wait.Seconds(_waittime);
        for (var queindex = 1; queindex < maxque; queindex++)
        {
            TurnTo(queIndex + 1);
            yield return Wait.Seconds(_waittime);
        }
        yield return Wait.Seconds(_waittime);
    }

    public override bool IsRight(int question) => Counts(playerAns[question], playerAns_re[question], afterAns[question]);

    /// <summary>An answer counts when it is its key, character for character, and the review entry does not contradict it.</summary>
    protected static bool Counts(string answer, string review, string key) => answer == key && (review == "" || review == answer);

    protected override bool AgreesWithKey(int question) => playerAns[question] == afterAns[question];

    /// <summary>Puts a paper on the sheet for the pupil to answer.</summary>
    protected void Begin(AnswerPaper paper)
    {
        Load(paper);
        StartBlinking();
    }

    protected sealed override void ShowPaper()
    {
        Appealque();
        ShowEntries(queIndex, buttonImage[AnswerEntry], buttonImage[ReviewEntry]);
        if (!afterCheck)
            return;
        var (amount, tooMuch) = Difference(queIndex);
        checkMoreText?.Text = AgreesWithKey(queIndex) ? "" : amount + (tooMuch ? " too much" : " too little");
    }

    /// <summary>Shows the current question.</summary>
    protected abstract void Appealque();
}
