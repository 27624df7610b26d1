namespace Velquorin.Game;

// What the set-up's controls choose. The static choices outlive the scene; the others start afresh with it.
sealed partial class compute_con
{
    public const int FewestRows = 2;
    public const int MostRows = 15;
    public const int SelectableLevels = 15;

    const int MostSteppedDigits = 6;
    const int MostOperandDigits = 3;
    const int ShortestLongRun = 20;
    const int LongestLongRun = 100;
    const int LongRunStep = 5;

    static readonly (int Questions, int Rows, int Digits)[] Presets = [(5, 2, 1), (10, 5, 1), (10, 5, 2)];
    static readonly (int Questions, int Rows, int Digits)[] FlashPresets = [(5, 2, 1), (10, 4, 1), (10, 3, 2)];

    /// <summary>The sums that the grade picker chooses, from the 12th Grade to the DAN.</summary>
    static readonly (int Digits, int Rows)[] GradeSums =
        [(1, 2), (1, 3), (1, 5), (1, 8), (2, 3), (2, 5), (2, 7), (2, 10), (3, 5), (3, 7), (3, 10), (4, 7), (4, 10), (5, 10), (6, 15)];

    /// <summary>The rows of a sum in free choice.</summary>
    public static int runTextCount = FewestRows;

    /// <summary>The course level, or in free choice the digits of a row.</summary>
    public static int pluslevel = 1;

    // The course level, or in free choice the place in the level table.
    public static int mullevel;
    public static int divlevel;

    // The digits and the rows of the long run.
    public static int longRunlevel = 1;
    public static int longRunCount = ShortestLongRun;

    public readonly lvChange selectButton = new() { GameType = lvChange.Grades };
    public Label longCountText = null!;

    // The digits of the two operands.
    int mulwei1 = 1;
    int mulwei2 = 1;
    int divisionlwei1 = 1;
    int divisionlwei2 = 1;

    // These two only label themselves.
    int auto;
    bool runquick;

    public int allQuestion { get; private set; } = 10;

    // The read-outs that a panel may do without.
    public Label? runTextCount_text { get; set; }

    public Label? level_text { get; set; }

    public Label? mulwei1_text { get; set; }

    public Label? mulwei2_text { get; set; }

    public Label? auto_text { get; set; }

    public Label? speed_Text { get; set; }

    public static void setDropLevel(int _t) => pluslevel = _t + 1;

    public static void setDropkou(int _t) => runTextCount = _t + FewestRows;

    public static void setDropMul(int _t) => mullevel = _t;

    public static void setDropdiv(int _t) => divlevel = _t;

    public static void setlongDropLevel(int _t) => longRunlevel = _t + 1;

    public void setlvDropLevel(int _t) => ChooseCourseLevel(out pluslevel, _t);

    public void setlvupDropLevel_mul(int _t) => ChooseCourseLevel(out mullevel, _t);

    public void setlvupDropLevel_div(int _t) => ChooseCourseLevel(out divlevel, _t);

    public void setlevel(bool _add) => Step(ref pluslevel, _add, 1, MostSteppedDigits);

    public void setrunTextCount(bool _add) => Step(ref runTextCount, _add, FewestRows, MostRows);

    public void setlongCount(bool _add) => Step(ref longRunCount, _add, ShortestLongRun, LongestLongRun, LongRunStep);

    public void setallquestion(bool _add) => allQuestion = Math.Max(1, allQuestion + (_add ? 1 : -1));

    public void setMulwei1(bool _add) => Step(ref mulwei1, _add, 0, MostOperandDigits);

    public void setMulwei2(bool _add) => Step(ref mulwei2, _add, 0, MostOperandDigits);

    public void setDivwei1(bool _add) => Step(ref divisionlwei1, _add, 0, MostOperandDigits);

    public void setDivwei2(bool _add) => Step(ref divisionlwei2, _add, 0, MostOperandDigits);

    public void setAutoMode(int _t)
    {
        auto = _t;
        setVa();
    }

    public void setRunSPeed(bool _quick)
    {
        runquick = _quick;
        setVa();
    }

    public void setGameLevel(int _level) => ApplyPreset(Presets, _level);

    public void setGameLevel_flash(int _level) => ApplyPreset(FlashPresets, _level);

    public void OpenSelectButton() => selectButton.OpenSelectButton(SelectableLevels);

    public void ChooseGrade(int grade)
    {
        pluslevel = pluslvButton.ShowValue(GradeSums[grade - 1].Digits, first: 1);
        runTextCount = PlusKouButton.ShowValue(GradeSums[grade - 1].Rows, FewestRows);
    }

    void ChooseCourseLevel(out int level, int index)
    {
        level = index + 1;
        ShowLevelNames();
    }

    void Step(ref int value, bool up, int lowest, int highest, int step = 1)
    {
        if (up ? value < highest : value > lowest)
            value += up ? step : -step;
        setVa();
    }

    void ApplyPreset((int Questions, int Rows, int Digits)[] presets, int index)
    {
        if (index >= 0 && index < presets.Length)
            (allQuestion, runTextCount, pluslevel) = presets[index];
    }

    /// <summary>Refreshes the read-outs.</summary>
    void setVa()
    {
        longCountText.Text = $"{longRunCount}";
        runTextCount_text?.Text = $"{runTextCount}";
        level_text?.Text = $"{pluslevel}";
        mulwei1_text?.Text = $"{mulwei1}";
        mulwei2_text?.Text = $"{mulwei2}";
        auto_text?.Text = auto != 0 ? "Automatic" : "Manual";
        speed_Text?.Text = runquick ? "Fast" : "Slow";
    }
}
