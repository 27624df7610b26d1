/*
 * Drives three answer sheets (rows, products and an account table) through their keypad methods
 * and checks what they store, show and score. The constructor builds the sheets into one scene and
 * hands them out through out parameters; xUnit creates a new instance per test case, so no case
 * sees another's entries. A test loads a paper, types with Press, then has the sheet judge itself
 * and reads its texts. Load before typing, since loading a paper starts its entries afresh.
 */
namespace Velquorin.Game.Tests;

public class AnswerSheetTests
{
    readonly abtest_horCon rows;
    readonly abtest_mul products;
    readonly abtest_hv_con table;

    public AnswerSheetTests()
    {
        Loop.Reset();
        Scenes.Show(Kit.Group(
            RowSheetView.Build(out rows, Nothing, Nothing),
            ProductSheetView.Build(out products, Nothing, Nothing),
            AccountSheetView.Build(out table, Nothing, Nothing)));

        static void Nothing() { }
    }

    /// <summary>
    /// Characters are pressed one by one. In "1.2.3-" the second point and the late minus are
    /// ignored, giving 1.23; in "1.&lt;&lt;&lt;.5" the third backspace finds an empty entry, and
    /// the point then supplies its own zero. The fourteenth digit of the long number is dropped.
    /// </summary>
    [Theory]
    [InlineData("05", "5", "5")]
    [InlineData("00", "0", "0")]
    [InlineData("-0", "0", "0")]
    [InlineData("-.50", "-0.50", "-0.50")]
    [InlineData("-.<5", "-5", "-5")]
    [InlineData("1234.", "1234.", "1,234.")]
    [InlineData("1.2.3-", "1.23", "1.23")]
    [InlineData("1.<<<.5", "0.5", "0.5")]
    [InlineData("-", "-", "-")]
    [InlineData("12345678901234", "1234567890123", "1,234,567,890,123")]
    public void TheKeypadBuildsAnEntry(string keys, string stored, string shown)
    {
        rows.setSchoolMatchQues([[1, 2]], ["3"]);
        Press(rows, keys);
        Assert.Equal((stored, shown), (rows.getAns(), rows.ansText.Text));
    }

    /// <summary>
    /// The terms sum to 12.50, and the typed text must equal the key: "12.5" is wrong although its
    /// difference is 0.00. An empty review entry is not held against the answer, but 12.51 there
    /// makes a correct one wrong, with no difference shown. An empty entry or a lone minus counts
    /// as zero when the difference is taken.
    /// </summary>
    [Theory]
    [InlineData("12.50", "", 1, "")]
    [InlineData("12.50", "12.50", 1, "")]
    [InlineData("12.50", "12.51", 0, "")]
    [InlineData("12.5", "", 0, "0.00 too little")]
    [InlineData("1015", "", 0, "1,002.50 too much")]
    [InlineData("", "12.50", 0, "12.50 too little")]
    [InlineData("-", "", 0, "12.50 too little")]
    public void AnAnswerMustMatchItsKeyAndItsReviewEntryAsText(string answer, string review, int right, string difference)
    {
        rows.setSchoolMatchQues([[10, 2.5m]], ["12.50"]);
        Press(rows, answer);
        // From here the keys go to the review entry instead of the answer.
        rows.changeAnsInput(AnswerSheet.ReviewEntry);
        Press(rows, review);
        rows.checkAns();
        // Checking twice must leave the score as it was after one check.
        rows.checkAns();
        rows.openRightAns();

        Assert.Equal([right, 1], rows.renturnScore());
        Assert.Equal(("12.50", difference), (rows.ansText_re.Text, rows.checkMoreText!.Text));
    }

    [Fact]
    public void ANewPaperTakesThePointAgainAndLeavesTheOldAnswersAlone()
    {
        rows.setSchoolMatchQues([[1, 2]], ["3"]);
        Press(rows, "1.5");
        // Taken before the next paper is loaded; the assertion below would fail if that load
        // cleared or reused this collection.
        var kept = rows.getPlayerAns();
        rows.setSchoolMatchQues([[7, 1000.5m], [3, 4]], ["1007.50", "7"]);
        Press(rows, "2.5");

        Assert.Equal(["1.5", "2.5", ""], kept.Concat(rows.getPlayerAns()));
        // Within a paper 7 is shown as 7.00 beside 1,000.50, unlike the single question of the
        // next test.
        Assert.Equal(["7.00", "1,000.50"], Terms());

        rows.SetCheckAns([[1, 2]], kept, ["3"]);
        rows.openRightAns();
        Assert.Equal(("1.5", "3"), (rows.ansText.Text, rows.ansText_re.Text));
    }

    [Fact]
    public void ASingleQuestionShowsEachTermWithItsOwnDecimals()
    {
        rows.setStarOther();
        Press(rows, "1.");
        // Moving on must clear both the entry and the memory of its point: the next "." is
        // accepted and gives "0.", not "1.".
        rows.setNextOtherQue([1.5m, 3, 5.00m, -2.125m]);
        Press(rows, ".");

        // 1.5 is padded to two decimals, 5.00 loses its zeros and -2.125 keeps its three.
        Assert.Equal(["1.50", "3", "5", "-2.125"], Terms());
        Assert.Equal("0.", rows.getAns());
    }

    [Fact]
    public void ATimedReadingStepsThroughThePaperAndComesBackToItsStart()
    {
        products.Node.Active = true;
        products.setSchoolMatchQues_mul([[1234, 56], [2, 3], [4, 5]], ["69104", "6", "20"]);
        products.setAutoRunReady(true);
        var over = false;
        products.StartRoutine(Read());
        // Typed while the reading runs, so it must be ignored: all three questions still count as
        // unanswered at the end.
        Press(products, "7");

        // The two advances bracket the end of the reading: at 3.9 seconds the last question is
        // still up, and by 4.1 the routine is over and the first is back.
        Loop.Advance(3.9);
        Assert.Equal(("4 x 5", false), (products.queText.Text, over));
        Loop.Advance(0.2);
        products.setAutoRunReady(false);
        Assert.Equal(("1,234 x 56", true, 3), (products.queText.Text, over, products.getNoAnsCount()));

        // The flag is set after the wait on AutoReadQues completes, so it tells when the reading
        // has ended.
        IEnumerable<Wait> Read()
        {
            yield return Wait.For(products.AutoReadQues(1));
            over = true;
        }
    }

    /// <summary>
    /// The position within the paper changes the rounding even in one grade: at level 9, position 0
    /// pads 11165 to 11165.00, while position 6 keeps up to three decimals and drops trailing
    /// zeros, so 30.0004 becomes 30. A half rounds away from zero: 0.125 gives 0.13.
    /// </summary>
    [Theory]
    [InlineData(9, 0, "11165", "11165.00")]
    [InlineData(9, 14, "0.125", "0.13")]
    [InlineData(9, 6, "0.131631", "0.132")]
    [InlineData(9, 6, "23097.76", "23097.76")]
    [InlineData(9, 6, "30.0004", "30")]
    [InlineData(9, 6, "4521200", "4521200")]
    [InlineData(11, 15, "0.024186546", "0.0242")]
    [InlineData(14, 39, "0.01595442996", "0.01595")]
    public void TheDollarRulesRoundAKeyByGradeAndPosition(int level, int position, string key, string typed) =>
        Assert.Equal(typed, DollarRules.Of(ExamKind.Abacus, level)!.AsTyped(key, position));

    // The first column sums to 345, and the second to 0.
    [Theory]
    [InlineData(false, 0, "345", "", true, "")]
    [InlineData(false, 0, "345.0", "0", true, "")]
    [InlineData(false, 0, "345", "346", false, "")]
    [InlineData(false, 0, "1400", "", false, "多了1,055")]
    [InlineData(false, 1, "", "", false, "少了0")]
    [InlineData(false, 1, "0", "", true, "")]
    [InlineData(true, 0, "345.00", "", true, "")]
    [InlineData(true, 0, "345.0", "", false, "少了0.00")]
    public void ATotalIsJudgedByValueAndColouredByItsVerdict(
        bool dollars, int total, string answer, string review, bool right, string difference)
    {
        // Cells run row by row, four to a row, so the five rows put 69 x 5 = 345 in the first
        // column and 4 - 4 = 0 in the second.
        table.setStartque([.. ((decimal[])[4, -1, -1, -1, -1]).SelectMany(second => (decimal[])[69, second, 2, 3])], dollars);
        table.setAnsreadyInput(total);
        Press(table, answer);
        table.setAnsreadyInput_re(total);
        Press(table, review);
        table.checkAns();
        table.checkAns();
        table.openRightAns();

        // Plain totals compare by value, so 345.0 is right, but in dollars it must be typed as
        // 345.00. A review entry of 0 counts as blank. An empty answer is wrong even where the
        // total is 0.
        Assert.Equal([right ? 1 : 0, 10, 0], table.renturnScore());
        Assert.Equal(right, table.ans_kuan[total].Wash == table.ans_kuan_re[total].Wash);
        Assert.Equal(difference, table.differenceTexts[total].Text);
    }

    [Fact]
    public void ATotalIsTheSumOfItsCellsAsShown()
    {
        // The first cell is shown as 1.13, so its column comes to 1.13 + 4 x 2.5 = 11.13, not
        // 11.125. No total is selected first, and the keys reach total 0.
        table.setStartque([1.125m, .. Enumerable.Repeat(2.5m, 19)], inDollars: true);
        Press(table, "11.13");

        Assert.Equal(("1.13", true), (table.que_hor_v_kuan[0].Text, table.IsRight(0)));
    }

    /// <summary>
    /// With -3 the last row sums to exactly 0, which is allowed; with -4 it sums to -1. A zero cell
    /// is refused although its totals are positive.
    /// </summary>
    [Theory]
    [InlineData(-3, true)]
    [InlineData(-4, false)]
    [InlineData(0, false)]
    public void ATableWithAZeroCellOrANegativeTotalIsUnfit(int lastCell, bool fit) =>
        Assert.Equal(fit, abtest_hv_con.CheckQue([.. Enumerable.Repeat(1m, 19), lastCell]));

    IEnumerable<string> Terms() => rows.queTexts.Where(text => text.Active).Select(text => text.Text);

    /// <summary>Presses keypad keys; "&lt;" is backspace.</summary>
    void Press(AnswerSheet sheet, string keys)
    {
        foreach (var key in keys)
        {
            // Minus goes to the rows sheet whichever sheet is passed, so use it just in keys meant
            // for rows. Other characters are read as digits by their distance from '0'.
            Action press = key switch
            {
                '.' => sheet.Opdot,
                '<' => sheet.backAns,
                '-' => rows.OpenMinus,
                _ => () => sheet.inputAns(key - '0'),
            };
            press();
        }
    }
}
