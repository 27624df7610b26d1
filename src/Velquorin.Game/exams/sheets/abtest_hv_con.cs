namespace Velquorin.Game;

/// <summary>The account-table sheet: four column totals, five row totals and the grand total, all in view and judged by value.</summary>
sealed class abtest_hv_con : AnswerSheet
{
    public const int Totals = AccountTable.Columns + AccountTable.Rows + 1;

    const int MostDraws = 20;
    const int DollarLevel = 6;
    const string WholeTable = "all";

    /// <summary>The cells that each answer sums.</summary>
    static readonly string[] mateAnsIndex =
    [
        "0_4_8_12_16", "1_5_9_13_17", "2_6_10_14_18", "3_7_11_15_19",
        "0_1_2_3", "4_5_6_7", "8_9_10_11", "12_13_14_15", "16_17_18_19",
        WholeTable,
    ];

    /// <summary>The cells, row by row.</summary>
    public Label[] que_hor_v_kuan = [];

    /// <summary>The answer fields and the review fields, in answer order.</summary>
    public EntryField[] ans_kuan = [], ans_kuan_re = [];

    /// <summary>In review mode, by how much each answer misses.</summary>
    public Label[] differenceTexts = [];

    /// <summary>The dollar sign. While it shows, an answer needs exactly two decimals.</summary>
    public Node namesign = null!;

    protected override EntryField SelectedField => (inputAnsIndex == AnswerEntry ? ans_kuan : ans_kuan_re)[queIndex];

    /// <summary>Loads a table for the running examination.</summary>
    public void startsetQueIn()
    {
        var (kind, level) = (idenCon.testZhutype, idenCon.testLevel);
        var ques_ku = testQueDate.horQue_v(kind, level);
        for (var draws = 1; draws < MostDraws && !CheckQue(ques_ku); draws++)
            ques_ku = testQueDate.horQue_v(kind, level);
        setStartque(ques_ku, inDollars: kind == ExamKind.Abacus && level >= DollarLevel);
    }

    /// <summary>Puts a table on the sheet. Its totals are those of the cells as shown, so that every one can be typed.</summary>
    public void setStartque(decimal[] ques_ku, bool inDollars)
    {
        namesign.Active = inDollars;
        var decimals = inDollars ? SheetText.CentPlaces : 0;
        var shown = Array.ConvertAll(ques_ku, cell => decimal.Parse(SheetText.Fixed(cell, decimals)));
        foreach (var (text, cell) in que_hor_v_kuan.Zip(shown))
            text.Text = SheetText.Term(cell, decimals);
        var sums = Sums(shown);
        Load(new AnswerPaper(sums, sums.Select(cells => cells.Sum().ToString())));
    }

    /// <summary>Whether a table is fit to be set: no cell is zero and no total is negative.</summary>
    public static bool CheckQue(decimal[] table) => !table.Contains(0) && Sums(table).All(cells => cells.Sum() >= 0);

    /// <summary>Selects an answer field.</summary>
    public void setAnsreadyInput(int _ansqindex) => SelectField(_ansqindex, AnswerEntry);

    /// <summary>Selects a review field.</summary>
    public void setAnsreadyInput_re(int _ansqindex) => SelectField(_ansqindex, ReviewEntry);

    public override bool IsRight(int question)
    {
        var answer = Paper.playerAns[question];
        if (answer == "" || namesign.Active && SheetText.checkAnaDotLenth(answer) != SheetText.CentPlaces)
            return false;
        var (value, review) = (SheetText.ValueOf(answer), SheetText.ValueOf(Paper.playerAns_re[question]));
        return (review == 0 || review == value) && value == SheetText.ValueOf(Paper.RightAnsKu[question]);
    }

    protected override bool AgreesWithKey(int question) => IsRight(question);

    protected override void ShowPaper()
    {
        for (var total = 0; total < Totals; total++)
        {
            ShowEntries(total, ans_kuan[total], ans_kuan_re[total]);
            if (!afterCheck)
                continue;
            var (amount, tooMuch) = Difference(total);
            differenceTexts[total].Text = IsRight(total) ? "" : (tooMuch ? "多了" : "少了") + amount;
            ans_kuan[total].Placeholder = "";
        }
    }

    void SelectField(int total, int entry)
    {
        Select(total, entry);
        StartBlinking();
    }

    static List<decimal[]> Sums(decimal[] table) =>
        [.. mateAnsIndex.Select(cells => cells == WholeTable ? table : Array.ConvertAll(cells.Split('_'), cell => table[int.Parse(cell)]))];
}
