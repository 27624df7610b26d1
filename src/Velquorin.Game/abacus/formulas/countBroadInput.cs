namespace Velquorin.Game;

/// <summary>What a formula keyboard takes: one plain number, nothing, or a formula.</summary>
enum BroadInputType
{
    normal,
    zhuPar,
    zhuteach,
}

/// <summary>The kind of formula being typed, numbered like the tracks.</summary>
enum TeachTypes
{
    plus,
    mul,
    div,
}

/// <summary>The keyboard on which a formula of up to four terms, or one plain number, is typed.</summary>
sealed class countBroadInput : Component
{
    const int MostTerms = 4;
    const int FactorDigits = 3;
    const int DividendDigits = 4;
    const int DivisorDigits = 1;
    const int DecimalPlaces = 2;
    const string Minus = "-";

    static readonly string[] Signs = ["+", Minus, " X ", " ÷ "];

    public Label inputText = null!;
    public Align textaddType = Align.End;
    public Node signButton = null!;

    /// <summary>The keys plus, minus, times and divide.</summary>
    public Node[] SignButtons = [];

    /// <summary>The digit, point and back keys work.</summary>
    public bool openKeyBroad = true;

    readonly string[] inputCountStr = [.. Enumerable.Repeat("", MostTerms)];
    readonly string[] signMarks = [.. Enumerable.Repeat("", MostTerms)];
    int countStiIndex;

    public BroadInputType InputType { get; init; }

    /// <summary>Who receives the formula.</summary>
    public IDemonstrationScreen? Screen { get; set; }

    public TeachTypes teachtype { get; private set; }

    public bool HasPoint => inputCountStr.Any(term => term.Contains('.'));

    string Term
    {
        get => inputCountStr[countStiIndex];
        set => inputCountStr[countStiIndex] = value;
    }

    bool TermIsFull => teachtype switch
    {
        TeachTypes.div => Term.Length >= (countStiIndex == 0 ? DividendDigits : DivisorDigits),
        TeachTypes.mul => Term.Length >= FactorDigits,
        _ => Term.Split('.') is [_, { Length: >= DecimalPlaces }],
    };

    /// <summary>Shows the sign keys of a type of formula, and keeps what was typed.</summary>
    public void SetInputType(int _type)
    {
        TeachTypes[] typeOfKey = [TeachTypes.plus, TeachTypes.plus, TeachTypes.mul, TeachTypes.div];
        foreach (var (key, type) in SignButtons.Zip(typeOfKey))
            key.Active = (int)type == _type;
        if (Enum.IsDefined((TeachTypes)_type))
            teachtype = (TeachTypes)_type;
    }

    public void countKeyBoradInput(int _Count)
    {
        if (openKeyBroad && InputType == BroadInputType.zhuteach)
            zhuTeachInput(_Count);
        else if (openKeyBroad && InputType == BroadInputType.normal)
            NormalInput(_Count);
    }

    public void setDot()
    {
        if (!openKeyBroad || InputType != BroadInputType.zhuteach || teachtype != TeachTypes.plus || Term.Contains('.'))
            return;
        Term += Term == "" ? "0." : ".";
        ShowFormula();
        inputText.Text += ".";
    }

    /// <summary>Ends the current term with plus (0), minus (1), times (2) or divide (3).</summary>
    public void addSign(int _type)
    {
        var lastTerm = InputType == BroadInputType.zhuteach && teachtype != TeachTypes.plus ? 1 : MostTerms - 1;
        if (Term == "" || countStiIndex >= lastTerm)
            return;
        signMarks[countStiIndex] = Signs[_type];
        ShowFormula();
        countStiIndex++;
    }

    /// <summary>Clears a whole formula, or removes the last digit of a plain number.</summary>
    public void countKeyBoradBack()
    {
        if (openKeyBroad && InputType == BroadInputType.zhuteach)
            zhuTeachBack();
        else if (openKeyBroad && InputType == BroadInputType.normal)
            Normalback();
    }

    public void setAllZero() => zhuTeachBack();

    /// <summary>The signed terms as whole numbers; <see cref="FormulaCheck"/> tells whether they fit.</summary>
    public int[] getInputCount() => [.. getInputCount_de().Select(decimal.ToInt32)];

    /// <summary>The signed terms. One that is too long to read counts as the largest number.</summary>
    public decimal[] getInputCount_de() =>
    [
        .. inputCountStr.TakeWhile(term => term != "").Select((term, i) =>
            (i > 0 && signMarks[i - 1] == Minus ? -1 : 1) * (decimal.TryParse(term, out var value) ? value : decimal.MaxValue)),
    ];

    public void StartPlatAb()
    {
        Log.Debug($"teachType {(int)teachtype}");
        Screen?.PlayTyped(this);
    }

    protected override void OnStart()
    {
        inputText.Align = textaddType;
        signButton.Active = InputType == BroadInputType.zhuteach;
    }

    void zhuTeachInput(int digit)
    {
        if (TermIsFull)
        {
            Miss.Show(inputText);
            return;
        }
        Term += digit;
        ShowFormula();
    }

    void zhuTeachBack()
    {
        inputText.Text = "";
        Array.Fill(inputCountStr, "");
        Array.Fill(signMarks, "");
        countStiIndex = 0;
    }

    void NormalInput(int digit)
    {
        inputText.Text = Formatted(Term + digit) ?? Term;
        Term += digit;
    }

    void Normalback()
    {
        if (Term == "")
            return;
        Term = Term[..^1];
        inputText.Text = Formatted(Term) ?? Term;
    }

    void ShowFormula()
    {
        var typed = inputCountStr[..(countStiIndex + 1)];
        var formatted = Array.ConvertAll(typed, Formatted);
        inputText.Text = string.Concat((formatted.Contains(null) ? typed : formatted).Select((term, i) => term + signMarks[i]));
    }

    static string? Formatted(string term) => decimal.TryParse(term, out var value) ? keyPadInput.SetDotInValue(value) : null;
}
