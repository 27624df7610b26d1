/*
 * Write has Solve draw eight tables, an addition table and then a subtraction table for each
 * level, and interleaves the two into one file per level. PlanOf sets the figures of a stage,
 * Additions and Subtractions supply its candidates, and Stage fixes its size and pins the repeated
 * tail. A subtraction plan reads the finished additions of its own level, so the stage order
 * matters. When subtractions cannot be met, the first failure sends Solve back one stage and those
 * additions are drawn anew.
 */
using static Velquorin.Authoring.Course.FiveDrills;
using static Velquorin.Authoring.Course.Sums;

namespace Velquorin.Authoring.Course;

/// <summary>
/// The reserve tables of drill pairs: an addition with the complement of five, then a subtraction that undoes it. Each level is
/// planned in two stages, its additions and then its subtractions, so that positions here count pairs.
/// </summary>
sealed class DrillPairsAuthor() : BankAuthor<Sum>("course_muldiv", "203_5", 1, 8)
{
    /// <summary>For each level, the pairs of its own digit and then the pairs that it repeats from earlier levels.</summary>
    static readonly (int Own, (int Level, Range Pairs)[] Tail)[] Layouts =
    [
        (100, []),
        (100, [(1, 89..100)]),
        (67, [(2, 67..70), (1, 70..73), (2, 73..80)]),
        (31, [(3, 31..40), (2, 40..50)]),
    ];

    /// <summary>The pairs of level 1 whose subtraction has no complement step, or starts from another total.</summary>
    const int DirectPair = 7;
    /// <summary>
    /// In pair 58, 9_-7_4_3 adds its 4 to 2 and makes 6, while 9_-2_-4_6 takes its 4 from 7. Pairs
    /// 95 to 97 return in the tail of level 2, which can hold them because filters do not test
    /// pinned records.
    /// </summary>
    static readonly int[] UnmatchedPairs = [58, 95, 96, 97];

    /// <summary>
    /// Both sets are solved once, when a plan first asks IsLive. The IsLive figures depend on them,
    /// so a change to those banks can leave a plan here impossible to meet.
    /// </summary>
    readonly Lazy<HashSet<Sum>> liveAdditions = new(() => [.. new FiveAdditionAuthor().Solve().SelectMany(table => table)]);
    readonly Lazy<HashSet<Sum>> liveSubtractions = new(() => [.. new FiveSubtractionAuthor().Solve().SelectMany(table => table)]);

    /// <summary>
    /// Zip would stop at the shorter table, but both stages of a level take their size from one
    /// layout, so the 100 pairs of level 1 give 200 records.
    /// </summary>
    public override IEnumerable<Table> Write() =>
        Solve().Chunk(2).Select((stages, index) => LevelFile(index + 1, stages[0].Zip(stages[1]).SelectMany(Both)));

    // The requirements on a part of a table fit it for the tail of a later level.
    protected override Plan<Sum> PlanOf(int stage) => stage switch
    {
        1 => Additions(1, drilledSecond: 66)
            .At(0, "1_4_2_1 7_-6_4_4").At(29, "3_4_-5_4").At(37, "4_4_-5_4").At(58, "9_-7_4_3").At(65, "4_4_-6_4").At(80, "4_4_-5_3")
            .Tally(Signs, "+-+: 60, -++: 31, +++: 9").Count(IsLive, 98)
            .In(DirectPair..(DirectPair + 1)).Only(sum => FiveAddition(sum).Row == 1)
            .In(70..73).Only(IsLive).Tally(Signs, "+-+: 1, -++: 2")
            .In(89..).Only(IsLive).Tally(Signs, "+-+: 3, -++: 7, +++: 1")
            .In(99..).Only(sum => FiveAddition(sum) is { Row: 2, Shown: 1 }),
        2 => Subtractions(1)
            .At(0, "5_-4_1_2 7_-2_-4_3").At(DirectPair, "9_-4_3_-6").At(58, "9_-2_-4_6").At(99, "8_-3_-4_7")
            .Holds("8_-4_5_-8", times: 7).Holds("7_-4_5_1", times: 5).Holds("8_-4_5_-6 7_-2_-4_6", times: 4)
            .Repeats(distinct: 67, mostCopies: 3).Distinct(IsLive, 29).Tally(Signs, "--+: 47, -+-: 40, -++: 12, +-+: 1")
            .In(70..73, 89..).Only(HasCommonSigns),
        3 => Additions(2, drilledSecond: 66)
            .At(0, "2_3_1_1").At(23, "3_3_-5_6").Tally(Signs, "+-+: 59, -++: 36, +++: 16").Count(IsLive, 110)
            .In(40..50).Only(IsLive).Tally(Signs, "+-+: 5, -++: 4, +++: 1")
            .In(67..70, 73..80).Only(IsLive).Tally(Signs, "+-+: 4, -++: 4, +++: 2"),
        4 => Subtractions(2)
            .At(0, "5_-3_2_5").At(23, "6_-3_5_-8").Holds("9_-3_-3_6 7_-3_5_-7", times: 5)
            .Repeats(distinct: 66, mostCopies: 4).Distinct(IsLive, 27).Tally(Signs, "--+: 54, -+-: 50, -++: 5, ---: 2")
            .In(40..50, 67..70, 73..80).Only(HasCommonSigns),
        5 => Additions(3, drilledSecond: 38)
            .At(0, "3_2_1_1").At(29, "1_2_2_4").Only(IsLive).Tally(Signs, "+-+: 34, +++: 25, -++: 21")
            .In(11..12).Only(sum => FiveAddition(sum).Row == 2)
            .In(31..40).Tally(Signs, "+-+: 3, -++: 4, +++: 2"),
        6 => Subtractions(3)
            .At(0, "5_-2_5_1").At(11, "9_-6_-2_7").At(29, "6_-2_-2_7").Holds("6_-1_-2_6", times: 5).Holds("6_-2_5_-6", times: 4)
            .Repeats(distinct: 49, mostCopies: 3).Distinct(IsLive, 18).Tally(Signs, "--+: 46, -+-: 28, ---: 4, -++: 2")
            .In(31..40).Only(HasCommonSigns),
        7 => Additions(4, drilledSecond: 15)
            .At(0, "4_1_-5_5").Only(IsLive).Tally(Signs, "+++: 21, +-+: 17, -++: 12"),
        _ => Subtractions(4)
            .At(0, "5_-1_5_-3").Holds("7_-2_-1_-3 5_-1_5_-8", times: 3)
            .Repeats(distinct: 41, mostCopies: 2).Distinct(IsLive, 13).Tally(Signs, "--+: 22, -+-: 15, ---: 13"),
    };

    static int AdditionStage(int level) => 2 * level - 1;

    static int SubtractionStage(int level) => 2 * level;

    /// <summary>
    /// The count is exact and covers the tail too, but tail pairs drill another digit, so in level
    /// 2 the 66 must come from the 100 pairs of its own.
    /// </summary>
    Plan<Sum> Additions(int level, int drilledSecond) =>
        Stage(level, AdditionStage, Drills(DigitOf(level)).Where(sum => sum.Last.Adds))
            .Count(sum => FiveAddition(sum).Row == 1 && FiveAddition(sum).Digit == DigitOf(level), drilledSecond);

    Plan<Sum> Subtractions(int level) =>
        Stage(level, SubtractionStage, Drills(-DigitOf(level)).Where(sum => sum.Start >= 5)).ByPosition((pair, sum) =>
        {
            var (up, down) = (FiveAddition(TableOf(AdditionStage(level))[pair]), FiveSubtraction(sum));
            // In pair 0 of level 1, 1_4_2_1 adds 4 to 1 and 5_-4_1_2 takes 4 from 5, so 5 == 1 + 4
            // holds.
            var undoes = down.Shown == up.Shown + up.Digit;
            // The inequality turns the test round for the unmatched pairs of level 1: they must
            // not undo the addition, yet still need the same row.
            return down.Row == up.Row && undoes != (level == 1 && UnmatchedPairs.Contains(pair));
        });

    Plan<Sum> Stage(int level, Func<int, int> stageOf, IEnumerable<Sum> candidates)
    {
        var (own, tail) = Layouts[level - 1];
        // Ranges leave out their end, so 89..100 is 11 pairs. Using the same ranges for both kinds
        // of stage keeps each repeated addition beside its own subtraction.
        var repeated = tail.SelectMany(part => TableOf(stageOf(part.Level))[part.Pairs]).ToArray();
        // Level 2 thus has 111 pairs with the tail from position 100. Pinned records count towards
        // the figures, so each tally of signs must add up to this full size.
        return new Plan<Sum>(own + repeated.Length, candidates).At(own, repeated);
    }

    /// <summary>
    /// Heads looks for one step with this digit only; the last test also drops sums with a second
    /// five-complement step, whatever its digit or row.
    /// </summary>
    static IEnumerable<Sum> Drills(int digit) => Heads(digit, lowestTotal: 0).WithAnyRow(0, 9).Where(HasOneFiveStep);

    /// <summary>Whether the question also stands in the course's own five-complement levels.</summary>
    bool IsLive(Sum sum) => (SubtractsWithFive(sum) ? liveSubtractions : liveAdditions).Value.Contains(sum);

    static bool HasCommonSigns(Sum sum) => sum.Signs is "--+" or "-+-";

    static Sum[] Both((Sum Addition, Sum Subtraction) pair) => [pair.Addition, pair.Subtraction];
}
