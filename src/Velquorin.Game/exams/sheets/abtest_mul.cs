namespace Velquorin.Game;

/// <summary>The multiplication-and-division sheet. It keeps a paper of each section, with its entries, and shows one of the two.</summary>
sealed partial class abtest_mul : PagedSheet
{
    public Label indexText = null!;
    public Label queText = null!;

    /// <summary>The dollar sign.</summary>
    public Node mulSign = null!;

    /// <summary>States how answers are to be rounded.</summary>
    public Label testHint = null!;

    DollarRules? dollarRules;

    public enum testType
    {
        mul,
        div,
    }

    /// <summary>The section shown and checked.</summary>
    public testType selectType { get; set; }

    /// <summary>The two operands of each question shown.</summary>
    public IReadOnlyList<decimal[]> queKu => Paper.queKu;

    /// <summary>The dollar rules apply.</summary>
    public bool nameOpen => dollarRules is not null;

    bool ShowsDollar => nameOpen && DollarRules.nameSignMark(queIndex);

    /// <summary>Loads a new examination paper of a section.</summary>
    public void startque(int _testZhutype, int _level, int _type)
    {
        heartTest = _testZhutype == ExamKind.Image;
        selectType = TypeOf(_type);
        dollarRules = DollarRules.Of(_testZhutype, _level);
        StopBlinking();
        setQue(_testZhutype, _level);
    }

    /// <summary>Reviews the kept paper of a section or, without <paramref name="_need"/>, the paper on the sheet.</summary>
    public void openRightAns(int _type, bool _need)
    {
        selectType = TypeOf(_type);
        if (_need)
            Bring(_type);
        openRightAns();
    }

    /// <summary>Redraws the question shown, with its answer entry selected.</summary>
    public void setqueApp() => changeAnsInput(AnswerEntry);

    /// <summary>Turns to the next or the previous question.</summary>
    public void changeque(bool _add) => TurnTo(queIndex + (_add ? 1 : -1));

    /// <summary>Loads a competition paper, whose keys are in the form that the pupil is to type.</summary>
    public void setSchoolMatchQues_mul(List<decimal[]> _ques, List<string> _ans) => Begin(KeepForMatch(testType.mul, new(_ques, _ans)));

    /// <inheritdoc cref="setSchoolMatchQues_mul"/>
    public void setSchoolMatchQues_div(List<decimal[]> _ques, List<string> _ans) => Begin(KeepForMatch(testType.div, new(_ques, _ans)));

    /// <summary>Loads a finished competition paper; <see cref="openRightAns(int, bool)"/> then shows it.</summary>
    public void SetCheckAns_mul(List<decimal[]> _ques_mul, string[] _playerAns, List<string> _rightans) =>
        Load(KeepForMatch(testType.mul, new(_ques_mul, _rightans) { playerAns = [.. _playerAns] }));

    /// <inheritdoc cref="SetCheckAns_mul"/>
    public void SetCheckAns_div(List<decimal[]> _ques_div, string[] _playerAns, List<string> _rightans) =>
        Load(KeepForMatch(testType.div, new(_ques_div, _rightans) { playerAns = [.. _playerAns] }));

    /// <summary>The answer entries themselves; the next paper gets new ones.</summary>
    public string[] getPlayerAns_mul() => playerAns;

    /// <inheritdoc cref="getPlayerAns_mul"/>
    public string[] getPlayerAns_div() => playerAns;

    protected override void Appealque()
    {
        indexText.Text = $"{queIndex + 1}";
        queText.Text = string.Join(selectType == testType.div ? " ÷ " : " x ", queKu[queIndex].Select(Operand));
        mulSign.Active = ShowsDollar;
        testHint.Active = nameOpen;
        testHint.Text = dollarRules?.Hint ?? "";
    }

    string Operand(decimal value) => keyPadInput.SetDotInValue(value) + (ShowsDollar && value.Scale == 1 ? "0" : "");

    void setQue(int kind, int level)
    {
        var (questions, keys) = selectType == testType.div
            ? (testQueDate.div_que(kind, level), testQueDate.div_queAns(kind, level))
            : (testQueDate.mul_que(kind, level), testQueDate.mul_queAns(kind, level));
        var asTyped = dollarRules is null ? keys : keys.Select(dollarRules.AsTyped);
        Begin(papers[(int)selectType] = new AnswerPaper(questions, keys) { afterAns = [.. asTyped] });
    }

    AnswerPaper KeepForMatch(testType section, AnswerPaper paper)
    {
        heartTest = false;
        dollarRules = null;
        return papers[(int)section] = paper;
    }
}
