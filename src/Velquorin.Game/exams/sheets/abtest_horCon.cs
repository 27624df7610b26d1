namespace Velquorin.Game;

/// <summary>The row sheet: each question is a column of signed numbers to add up.</summary>
sealed class abtest_horCon : PagedSheet
{
    public const int MostTerms = 15;
    public const float CellWidth = 200;
    public const float UsualFontSize = 65;

    const int AbacusDollarLevel = 6;
    const int AbacusMinusLevel = 12;
    const int ImageDollarLevel = 10;
    const float LongColumnFontSize = 40;
    const float LongColumnX = 95;

    /// <summary>The height of a term, by the number of terms.</summary>
    static readonly float[] queGirdPos = [0, 650, 310, 210, 160, 130, 110, 90, 80, 70, 65, 65, 65, 65, 65, 44];

    /// <summary>Where the column stands, by the whole digits of its widest term.</summary>
    static readonly float[] noDotPos = [0, 0, 12, 35, 62, 85, 215, 215, 215, 215, 215];

    public Label[] queTexts = [];
    public Grid GridCon = null!;
    public Node moveQuepos = null!;
    public Label horQeuIndexText = null!;
    public Node MinusButton = null!;

    /// <summary>The dollar sign. A paper loaded while it shows is answered with exactly two decimals.</summary>
    public Node nameSign = null!;

    bool singleQuestion;

    /// <summary>The terms of each question, top to bottom.</summary>
    public IReadOnlyList<decimal[]> horizontalPlusqueKu => Paper.queKu;

    /// <summary>Shows every term with two decimals.</summary>
    public bool SetTwoDotCount { get; set; }

    /// <summary>Loads an examination paper.</summary>
    public void startsetQueIn(int _testZhutype, int _level)
    {
        var abacus = _testZhutype == ExamKind.Abacus;
        MinusButton.Active = abacus && _level >= AbacusMinusLevel;
        nameSign.Active = _level >= (abacus ? AbacusDollarLevel : ImageDollarLevel);
        var questions = testQueDate.horQue(_testZhutype, _level);
        var keys = testQueDate.horQueANS(_testZhutype, _level);
        var asTyped = nameSign.Active ? keys.Select(key => SheetText.Fixed(key, SheetText.CentPlaces)) : keys;
        Begin(new AnswerPaper(questions, keys) { afterAns = [.. asTyped] });
    }

    /// <summary>Loads a step of the school practice.</summary>
    public void startsetQueIn_school(int _testZhutype, int _level, int _step)
    {
        var questions = testQueDate.Ques_school(_testZhutype, _level, _step, 0);
        setSchoolMatchQues(questions, questions.ConvertAll(terms => terms.Sum().ToString()));
    }

    /// <summary>Loads a competition paper, whose keys are in the form that the pupil is to type.</summary>
    public void setSchoolMatchQues(List<decimal[]> _ques, List<string> _ans)
    {
        nameSign.Active = false;
        Begin(new AnswerPaper(_ques, _ans));
    }

    /// <summary>Loads a finished paper; <see cref="AnswerSheet.openRightAns"/> then shows it.</summary>
    public void SetCheckAns(List<decimal[]> _ques, string[] _playerAns, List<string> _rightans) =>
        Load(new AnswerPaper(_ques, _rightans) { playerAns = [.. _playerAns] });

    /// <summary>The answer entries themselves; the next paper gets new ones.</summary>
    public string[] getPlayerAns() => playerAns;

    public decimal[] getRightAns() => [.. afterAns.Select(SheetText.ValueOf)];

    /// <summary>Makes the sheet a display and keypad for one question at a time, which the screen judges itself.</summary>
    public void setStarOther()
    {
        singleQuestion = true;
        setNextOtherQue([]);
    }

    public void setNextOtherQue(decimal[] _que) => Begin(new AnswerPaper([_que], [""]));

    /// <summary>The answer as typed; it may be empty, a lone minus, or end with a point.</summary>
    public string getAns() => playerAns.ElementAtOrDefault(queIndex) ?? "";

    /// <summary>The minus key, which only begins an entry.</summary>
    public void OpenMinus()
    {
        if (Typed == "")
            Enter("-");
    }

    /// <summary>Turns to the next or the previous question.</summary>
    public void changPlusQue(bool _add) => TurnTo(queIndex + (_add ? 1 : -1));

    public override int[] renturnScore() => [rightAns, maxque];

    protected override void Appealque()
    {
        if (singleQuestion)
            QUEkuanMessage_hor_other(horizontalPlusqueKu[queIndex]);
        else
            QUEkuanMessage_hor(horizontalPlusqueKu[queIndex]);
    }

    /// <summary>Shows a question of a paper: all its terms with two decimals, or all with none.</summary>
    void QUEkuanMessage_hor(decimal[] _que)
    {
        var isLong = _que.Length >= MostTerms;
        var decimals = SetTwoDotCount || _que.Any(term => term.Scale > 0) ? SheetText.CentPlaces : 0;
        ShowTerms(_que, isLong ? LongColumnX : noDotPos[checkPosIndex(_que)], _ => decimals);
        foreach (var text in queTexts.Append(ansText).Append(ansText_re))
            text.FontSize = isLong ? LongColumnFontSize : UsualFontSize;
        horQeuIndexText.Text = $"{queIndex + 1}";
    }

    /// <summary>Shows a single question: a term with a fraction has two decimals at least, any other has none.</summary>
    void QUEkuanMessage_hor_other(decimal[] _que) => ShowTerms(_que, noDotPos[checkPosIndex(_que)],
        term => decimal.IsInteger(term) ? 0 : Math.Max(SheetText.CentPlaces, (int)term.Scale));

    void ShowTerms(decimal[] terms, float x, Func<decimal, int> decimalsOf)
    {
        moveQuepos.X = x;
        GridCon.Cell = new Vector2(CellWidth, queGirdPos[terms.Length]);
        for (var row = 0; row < queTexts.Length; row++)
        {
            queTexts[row].Active = row < terms.Length;
            queTexts[row].Text = row < terms.Length ? SheetText.Term(terms[row], decimalsOf(terms[row])) : "";
        }
    }

    /// <summary>The whole digits of the widest term, as far as <see cref="noDotPos"/> goes.</summary>
    static int checkPosIndex(decimal[] terms) =>
        Math.Min(noDotPos.Length - 1, terms.Select(term => decimal.Truncate(Math.Abs(term)).ToString().Length).DefaultIfEmpty().Max());
}
