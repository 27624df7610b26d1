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

    /// <summary>The font of the placeholders, by language index.</summary>
    static readonly Font[] LanFonts = [new(Bold: false), new(Bold: false) { Traditional = true }];

    static readonly Font AnsFont = new(Bold: true);

    /// <summary>What an empty field says, by entry.</summary>
    static readonly string[] Placeholders = ["点击作答", "点击复审"];

    /// <summary>The cell texts, row by row.</summary>
    public Label[] que_hor_v_kuan = [];

    /// <summary>The answer fields and the review fields, in answer order.</summary>
    public EntryField[] ans_kuan = [], ans_kuan_re = [];

    /// <summary>In review mode, by how much each answer misses.</summary>
    public Label[] differenceTexts = [];

    /// <summary>The dollar sign. While it shows, an answer needs exactly two decimals.</summary>
    public Node namesign = null!;

    /// <summary>Shows, while the pupil answers, which cells the selected field sums.</summary>
    public Node teststatus = null!;

    /// <summary>The table, row by row.</summary>
    public decimal[] ques_ku { get; private set; } = [];

    protected override EntryField SelectedField => buttonImages[inputAnsIndex][queIndex];

    /// <summary>The fields, by entry.</summary>
    EntryField[][] buttonImages => [ans_kuan, ans_kuan_re];

    /// <summary>Loads a table for the running examination.</summary>
    public void startsetQueIn()
    {
        var (kind, level) = (idenCon.testZhutype, idenCon.testLevel);
        var table = testQueDate.horQue_v(kind, level);
        for (var draws = 1; draws < MostDraws && !CheckQue(table); draws++)
            table = testQueDate.horQue_v(kind, level);
        setStartque(table, inDollars: kind == ExamKind.Abacus && level >= DollarLevel);
    }

    /// <summary>Puts a table on the sheet. Its totals are those of the cells as shown, so that every one can be typed.</summary>
    public void setStartque(decimal[] table, bool inDollars)
    {
        namesign.Active = inDollars;
        var decimals = inDollars ? SheetText.CentPlaces : 0;
        ques_ku = Array.ConvertAll(table, cell => decimal.Parse(SheetText.Fixed(cell, decimals)));
        getquetextKuan(decimals);
        getanstextKuan();
        teststatus.Active = true;
        var sums = Sums(ques_ku);
        Load(new AnswerPaper(sums, sums.ConvertAll(cells => cells.Sum().ToString())));
    }

    /// <summary>Whether a table is fit to be set: no cell is zero and no total is negative.</summary>
    public static bool CheckQue(decimal[] table) => !table.Contains(0) && Sums(table).All(cells => cells.Sum() >= 0);

    /// <summary>Selects an answer field.</summary>
    public void setAnsreadyInput(int _ansqindex) => SelectField(_ansqindex, AnswerEntry);

    /// <summary>Selects a review field.</summary>
    public void setAnsreadyInput_re(int _ansqindex) => SelectField(_ansqindex, ReviewEntry);

    public override int[] renturnScore() => [rightAns, Totals, 0];

    public override void openRightAns()
    {
        teststatus.Active = false;
        foreach (var field in ans_kuan)
            field.Placeholder.Text = "";
        base.openRightAns();
    }

    public override bool IsRight(int question)
    {
        var answer = playerAns[question];
        if (answer == "" || namesign.Active && SheetText.checkAnaDotLenth(answer) != SheetText.CentPlaces)
            return false;
        var (value, review) = (SheetText.ValueOf(answer), SheetText.ValueOf(playerAns_re[question]));
        return (review == 0 || review == value) && value == SheetText.ValueOf(afterAns[question]);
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
            var matchesKey = IsRight(total) || playerAns[total] == afterAns[total];
            differenceTexts[total].Text = matchesKey ? "" : (tooMuch ? "多了" : "少了") + amount;
        }
    }

    /// <summary>Writes the cell texts.</summary>
    void getquetextKuan(int decimals)
    {
        foreach (var (text, cell) in que_hor_v_kuan.Zip(ques_ku))
            text.Text = SheetText.Term(cell, decimals);
    }

    /// <summary>Gives every field its placeholder and its fonts.</summary>
    void getanstextKuan()
    {
        foreach (var (fields, placeholder) in buttonImages.Zip(Placeholders))
        {
            foreach (var field in fields)
                (field.Placeholder.Text, field.Placeholder.Font, field.Figure.Font) = (placeholder, LanFonts[gamedate.FontLan], AnsFont);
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
