/*
 * Sets up two drills and flashes their questions, on top of the practice set's shared flow. A
 * start method fixes the kind, level, points, answer time and question list, and then calls
 * BeginSet. From there NextOfKind picks the drill by GameType, FlashNext moves to the next
 * question, and the drill's routine flashes it and ends in AskForAnswer. CheckAns then judges the
 * answer and calls NextOfKind again until the list runs out. The chosen levels are static, so they
 * outlive one screen.
 */
namespace Velquorin.Game;

// The one-row drill, which flashes a product place by place, and the virtual-division drill.
sealed partial class heartGameCon
{
    /// <summary>
    /// GetScore divides this by the answer time, so a right answer after 2 seconds earns 250
    /// points.
    /// </summary>
    const int ViparPerScore = 500;
    const float ViparAnsTime = 8;
    const float ViparShownSeconds = 1;

    /// <summary>The blank before and after a partial product.</summary>
    const float PartBlankSeconds = 0.1f;

    /// <summary>The digit counts of the two factors, by level.</summary>
    static readonly string[] OneKouLevels =
    [
        "", "2_1", "3_1", "2_2", "4_1", "2_3", "3_2", "5_1", "4_2", "2_4", "3_3", "6_1",
        "3_4", "4_3", "4_4", "4_5", "5_4", "4_6", "5_5", "6_4", "5_6", "6_5", "6_6",
    ];

    /// <summary>
    /// Runs parallel to OneKouLevels and OneKouAnsTime: level 4 is "4_1", with 100 base points and
    /// 7 seconds. A new level needs an entry at the same index in all three.
    /// </summary>
    static readonly int[] OneKouPerScore =
    [
        0, 20, 50, 100, 100, 450, 450, 450, 3_000, 3_000, 3_000, 15_000,
        17_000, 17_000, 32_000, 70_000, 70_000, 110_000, 130_000, 150_000, 350_000, 350_000, 750_000,
    ];

    static readonly int[] OneKouAnsTime = [10, 5, 6, 7, 7, 8, 8, 8, 8, 8, 9, 10, 10, 10, 11, 12, 12, 13, 13, 13, 14, 14, 15];

    /// <summary>The choices of how long a partial product stays on screen.</summary>
    static readonly float[] oneKouClearTimes =
        [0.05f, 0.15f, 0.25f, 0.35f, 0.45f, 0.55f, 0.65f, 0.75f, 0.85f, 0.95f, 1, 1.1f, 1.2f, 1.3f, 1.4f, 1.5f, 1.6f, 1.7f, 1.8f, 1.9f, 2];

    /// <summary>The seconds to add a partial product, by the length of its place value.</summary>
    static readonly int[] OneKouClearWaitTime = [0, 1, 2, 3, 4, 5, 6, 7];

    static readonly string[] ViparNames =
    [
        "",
        "Difference of 1 or 2 ->\nPredicted quotient as 9 times",
        "Difference of 3 or 4 ->\n Predicted quotient as 8 times",
        "Difference of 5 or 6 ->\n Predicted quotient as 7 times",
        "Difference of 7 or 8 ->\n Predicted quotient as 6 times",
        "Difference of 9 ->\n Predicted quotient as 5 times",
    ];

    /// <summary>
    /// The field's own name is the key given to Table, so renaming the field asks for another
    /// table.
    /// </summary>
    static readonly string[] ViPar01 = Table(nameof(ViPar01));
    static readonly string[] ViPar02 = Table(nameof(ViPar02));
    static readonly string[] ViPar03 = Table(nameof(ViPar03));
    static readonly string[] ViPar04 = Table(nameof(ViPar04));
    static readonly string[] ViPar05 = Table(nameof(ViPar05));

    /// <summary>
    /// LevelToPlay stores the chosen level here and returns it again for "same level". It takes the
    /// variable by ref, which a property could not supply.
    /// </summary>
    static int lastOneKouLevelLevel = 1;
    static int lastViparLevel = 1;

    public static int OneKouLevelLevel { get; set; } = 1;

    public static int oneKouClearTimesIndex { get; set; }

    public static int ViparLevel { get; set; } = 1;

    /// <summary>
    /// The list counts from 0 and levels from 1, because entry 0 of the level tables is not
    /// offered. SetDrillDrops takes the 1 off again.
    /// </summary>
    public static void ChoseLevelDropOneKouLevel(int _level) => OneKouLevelLevel = _level + 1;

    public static void ChoseLevelDropVipar(int _level) => ViparLevel = _level + 1;

    public static void SetOneTime(int _level) => oneKouClearTimesIndex = _level;

    /// <summary>Ten pairs of factors with the digit counts of a pattern such as "2_1"; none is a power of ten.</summary>
    public static List<decimal[]> setque_mulOnekou(string _rangcountType) => SetOf(() =>
    [
        .. QuestionRecord.Parse(_rangcountType)
            .Select(digits => Rng.Range(schoolMatch.rangCount[digits] + 1, schoolMatch.rangCount[digits + 1])),
    ]);

    /// <summary>Ten divisions of a level. The last level has only five, which go round twice.</summary>
    public static List<decimal[]> setque_ViParQues(int _level)
    {
        testQueDate.haveSet = false;
        // Shared by the draws of one set, so they follow the table from a random start: from entry
        // 3 of five come 3, 4, 0, 1, 2.
        var position = Rng.Range(0, ViPar05.Length);
        return SetOf(() => _level switch
        {
            1 => DrawFrom(ViPar01),
            2 => DrawFrom(ViPar02),
            3 => DrawFrom(ViPar03),
            4 => DrawFrom(ViPar04),
            5 => Exact(QuestionRecord.Parse(ViPar05[position++ % ViPar05.Length])),
            _ => [1, 0],
        });
    }

    public void StarOneKouClear()
    {
        // Must precede BeginSet, which picks the first flash by it.
        GameType = OneRowDrill;
        OneKouLevelLevel =
            LevelToPlay(OneKouLevelLevel, ref lastOneKouLevelLevel, "Concurrent rapid multiplication " + oneKouClearDrop.Caption.Text);
        (ParPerScore, MaxAnsTime) = (OneKouPerScore[OneKouLevelLevel], OneKouAnsTime[OneKouLevelLevel]);
        // BeginSet sizes QueAns by this list, so it has to be filled first.
        questionslist = setque_mulOnekou(OneKouLevels[OneKouLevelLevel]);
        BeginSet();
    }

    public void StartViPar()
    {
        GameType = DivisionDrill;
        ViparLevel = LevelToPlay(ViparLevel, ref lastViparLevel, "(Virtual division) - method training " + ViparDrop.Caption.Text);
        (ParPerScore, MaxAnsTime) = (ViparPerScore, ViparAnsTime);
        questionslist = setque_ViParQues(ViparLevel);
        BeginSet();
    }

    void SetDrillDrops()
    {
        oneKouClearDrop.SetOptions(OneKouLevels.Skip(1).Select(pattern => $"{pattern.Replace('_', 'X')} digit"));
        oneKouClearDrop.SetValueSilently(OneKouLevelLevel - 1);
        oneKouClearDropTimes.SetOptions(oneKouClearTimes.Select(seconds => $"Display:{seconds:F2}s"));
        oneKouClearDropTimes.SetValueSilently(oneKouClearTimesIndex);
        ViparDrop.SetOptions(ViparNames.Skip(1));
        ViparDrop.SetValueSilently(ViparLevel - 1);
    }

    /// <summary>
    /// The routine is created before FlashNext moves the index, but an iterator's body runs only
    /// once started, so it reads the new question.
    /// </summary>
    void outquetionsOneKouClear() => FlashNext(MulOneKouClearFlash());

    void outquetionsVipar() => FlashNext(flashingCount_Vipar());

    Routine MulOneKouClearFlash()
    {
        const float BeforeCountdownSeconds = 0.55f;
        var parts = abacus_con.changeMulCount((int)Question[1]);
        Log.Debug(string.Join(' ', parts));
        yield return Wait.Seconds(BeforeCountdownSeconds);
        yield return Wait.For(CountDonw(CountdownSeconds));
        yield return Wait.Seconds(LeadInSeconds);

        var pause = 0;
        // A zero part would cost a flash and a pause without changing the sum.
        foreach (var part in parts.Where(part => part != 0))
        {
            // Still 0 before the first part, so "+" appears only between parts.
            if (pause > 0)
            {
                flashquestion_text.Text = "+";
                yield return Wait.Seconds(pause);
                flashquestion_text.Text = "";
            }
            yield return Wait.Seconds(PartBlankSeconds);
            yield return Wait.For(Flash($"{Question[0]:N0}x{part:N0}", oneKouClearTimes[oneKouClearTimesIndex]));
            yield return Wait.Seconds(PartBlankSeconds);
            // Waited out before the next part: after a part of 300, three digits long, "+" stays
            // for 3 seconds.
            pause = OneKouClearWaitTime[$"{part}".Length];
        }
        // The last part's pause is never used; the time to add it lies in these waits.
        yield return Wait.For(AskForAnswer(beforeEquals: 0.2f, beforeKeypad: 1));
    }

    /// <summary>
    /// Leaves MaxAnsTime as StartViPar set it, the same for the whole set, whereas flashingCount
    /// sets it for each question.
    /// </summary>
    Routine flashingCount_Vipar()
    {
        Log.Debug("flashingCount_Vipar start");
        yield return Wait.For(CountDonw(CountdownSeconds));
        yield return Wait.Seconds(LeadInSeconds);
        yield return Wait.For(Flash($"{Question[0]:N0}÷{Question[1]:N0}", ViparShownSeconds));
        yield return Wait.For(AskForAnswer());
    }
}
