/*
 * Turns the current choices of the teacher's lists into a QuestionData. CreateQuestion gathers the
 * row count, digit counts and times from small readers, each of which branches on the type of
 * question. Multiplication and division go through a level, which picks a column of the digit
 * table, while addition reads its lists directly. StepCounter stands apart: it changes only the
 * counter labels, which CreateQuestion does not read.
 */
namespace Velquorin.Game;

// From the choices of the teacher's lists to a question.
sealed partial class UIManager
{
    public const int FewestRows = 2;

    /// <summary>How long a multiplication or division can be shown.</summary>
    public static readonly double[] LineSeconds = [0.1, 0.5, 0.75, 1, 1.25, 1.5, 1.75, 2, 3, 4, 5, 6, 7, QuestionData.StaysShown];

    public Dropdown weishuDropdown = null!;
    public Dropdown koushuDropdown = null!;

    /// <summary>The level group of multiplication, and that of division.</summary>
    public Dropdown[] selectLevelDropdown = new Dropdown[2];
    public Dropdown[] levelDropdownMul = new Dropdown[3];
    public Dropdown[] levelDropdownDiv = new Dropdown[3];
    public Dropdown displayTimeMulDivDropdown = null!;
    public Dropdown displayTimeAddDropdown = null!;
    public Dropdown hiddenTimeAddDropdown = null!;
    public Dropdown voiceDropdown = null!;
    public Dropdown voiceSpeedDropdown = null!;

    /// <summary>By type of question, the counters of a layout that has digit and row steppers.</summary>
    public Label[] weishuText = [];
    public Label[] koushuText = [];

    Label questionDisplayTimeText => displayTimeAddDropdown.Caption;

    Label questionHiddenTimeText => hiddenTimeAddDropdown.Caption;

    public static int[] LevelOffsets(int type) =>
        type == QuestionData.Multiplication ? QuestionData.levelOffsetMul : QuestionData.levelOffsetDiv;

    public static int[,] LevelDigits(int type) => type == QuestionData.Multiplication ? QuestionData.weishuMul : QuestionData.weishuDiv;

    public Dropdown[] LevelLists(int type) => type == QuestionData.Multiplication ? levelDropdownMul : levelDropdownDiv;

    public QuestionData CreateQuestion(int type, bool withMinus, bool withVoice, int voiceLanguage) => new(
        type, GetKoushu(type), GetWeishu(type, GetLevel(type)), GetDisplayTime(type), GetHiddenTime(),
        withMinus, withVoice, voiceLanguage, voiceSpeedDropdown.Value);

    int GetKoushu(int type) => FewestRows + (type == QuestionData.Addition ? koushuDropdown.Value : 0);

    /// <summary>
    /// The group's offset plus the place in that group's own list gives a column in LevelDigits, so
    /// the list's entries must keep the table's order. With an offset of 10, the third entry gives
    /// 10 + 2 = 12.
    /// </summary>
    int GetLevel(int type)
    {
        if (type == QuestionData.Addition)
            return 0;
        var group = selectLevelDropdown[type - 1].Value;
        return LevelOffsets(type)[group] + LevelLists(type)[group].Value;
    }

    int[] GetWeishu(int type, int level) =>
        type == QuestionData.Addition ? [weishuDropdown.Value + 1, -1] : [LevelDigits(type)[0, level], LevelDigits(type)[1, level]];

    /// <summary>
    /// Addition parses the list's caption, so its entries must be plain numbers. The other types
    /// use the position, so that list must match LineSeconds in order and length.
    /// </summary>
    double GetDisplayTime(int type) =>
        type == QuestionData.Addition ? double.Parse(questionDisplayTimeText.Text) : LineSeconds[displayTimeMulDivDropdown.Value];

    /// <summary>
    /// Read from the addition list for every type; for multiplication and division, ServerLogic
    /// puts the answering time in its place when sending.
    /// </summary>
    double GetHiddenTime() => double.Parse(questionHiddenTimeText.Text);

    /// <summary>Works one of the twelve stepper buttons, four for each type of question.</summary>
    void StepCounter(int stepper)
    {
        const int MostDigits = 8;
        const int MostRows = 20;
        // Stepper 6 gives type 1 and button 2, which is rows up; even buttons add and odd ones
        // subtract.
        var (type, button) = Math.DivRem(stepper, 4);
        var (counters, fewest, most) = button < 2 ? (weishuText, 1, MostDigits) : (koushuText, FewestRows, MostRows);
        // A layout without counters has empty arrays, so the press does nothing.
        if (counters.ElementAtOrDefault(type) is { } counter)
            counter.Text = $"{Math.Clamp(int.Parse(counter.Text) + (button % 2 == 0 ? 1 : -1), fewest, most)}";
    }
}
