/*
 * Holds the shipped question tables to the teaching rule of each level. Banks gives each folder
 * its record counts, a rule and the records that break it. The rules parse a record into a Sum,
 * Multiplication or Division and ask for its rows, totals and techniques, or for its partial
 * products or trial digits. Another test has the authors write their tables again and compares
 * them line by line with the shipped ones.
 */
using System.Text.RegularExpressions;
using Velquorin.Authoring;
using Velquorin.Authoring.Course;
using static Velquorin.Authoring.Technique;

namespace Velquorin.Game.Tests;

public class CourseTablesTests
{
    /// <summary>A bank's record counts, the rule that a record of a local level obeys, and the records kept against that rule.</summary>
    sealed record Bank(int[] Counts, Func<int, string, bool> Obeys, string Exceptions = "");

    /// <summary>
    /// Counts has one entry per level. In the rules, a pattern like [var digit] asks for exactly
    /// one step of the technique, [_, ..] for at least one and [] for none. Digits called without a
    /// sign takes both, since digit * 0 is never negative. Exceptions lists level:record pairs in
    /// table order.
    /// </summary>
    static readonly Dictionary<string, Bank> Banks = new()
    {
        ["course_addsub/101"] = new(
            [16, 64, 81, 44, 72, 72],
            Sums((level, sum) => Fits(sum, 2 + (level - 1) % 3, 0, level <= 3 ? 4 : 9) && sum.Steps.All(Is(Direct)))),
        ["course_addsub/102"] = new(
            [43, 137, 33, 113, 19, 75, 9, 31, 30],
            Sums((level, sum) => Fits(sum, Rows(level, 9), 0, 9)
                && Digits(sum, Five) is [var digit and > 0] && (level == 9 || digit == Falling(4, level))),
            "2:3_4_-5_4 2:4_4_-5_4 2:4_4_-6_4 6:2_3_1_1 6:2_3_2_1 6:2_3_3_1 6:3_3_1_1 6:3_3_2_1"),
        ["course_addsub/103"] = new(
            [39, 239, 29, 164, 20, 100, 13, 44, 30],
            Sums((level, sum) => Fits(sum, Rows(level, 9), 1, 9)
                && Digits(sum, Five, sign: -1) is [var digit] && (level == 9 || -digit == Falling(4, level)))),
        ["course_addsub/104"] = new(
            [59, 60, 59, 57, 50, 49, 58, 58, 60, 58, 53, 52, 52, 58, 59, 60, 59, 59, 45],
            Sums((level, sum) => Fits(sum, Rows(level, 19), 1, level <= 10 ? 19 : 29) && Digits(sum, Both) is []
                && Digits(sum, Ten) is [_, ..] carries && carries.Min() >= Falling(9, level))),
        ["course_addsub/108"] = new(
            [68, 87, 45, 212, 32, 152, 17, 112, 30],
            Sums((level, sum) => Fits(sum, Rows(level, 9), 1, 32) && !sum.Subtracts(Ten) && !sum.Subtracts(Both)
                && Digits(sum, Both) is [var digit, ..] && (level == 9 || digit == Rising(6, level)))),
        ["course_addsub/105"] = new(
            [60, 60, 44, 60, 43, 60, 27, 48, 35, 60, 31, 60, 30, 60, 25, 65, 27, 66, 45],
            Sums((level, sum) => Fits(sum, Rows(level, 19), 1, 45) && Digits(sum, Both) is [] && Digits(sum, Ten, sign: -1) is [var digit]
                && (Rows(level, 19) == 3 ? -digit == Falling(9, level) : -digit >= Falling(9, level))),
            "3:9_9_-8 4:9_9_-8_4 10:8_3_-6_5 11:25_-8_-4 12:8_3_-6_-2 14:8_3_-6_-4 16:8_3_-6_-3 17:20_-5_-1 17:30_-5_-1 "
            + "19:11_-6_5_6 19:21_-6_-4_9"),
        ["course_addsub/109"] = new(
            [81, 82, 82, 66, 47, 47, 22, 22, 24],
            Sums((level, sum) => Fits(sum, Rows(level, 9), 4, 34) && sum.Steps.Count(step => !step.Adds) == 1
                && Digits(sum, Both, sign: -1) is [var digit] && (level == 9 || -digit == Rising(6, level) || (level, digit) is (3, -6))),
            "9:7_4_-7_9 9:4_7_-7_7"),
        ["course_muldiv/106"] = new(
            [158, 80, 64, 26],
            Sums((level, sum) => CarriesLast(sum) && Digits(sum, Five) is [var digit] && digit == 5 - level)),
        ["course_muldiv/107"] = new(
            [103, 81, 59, 37],
            Sums((level, sum) => CarriesLast(sum) && Digits(sum, Five, sign: -1) is [var digit] && -digit == 5 - level)),
        ["course_muldiv/203_5"] = new(
            [200, 222, 160, 100],
            Sums((level, sum) => Fits(sum, 4, 0, 9) && Digits(sum, Five) is [var digit] && Math.Abs(digit) >= 5 - level),
            "1:9_-4_3_-6 1:3_4_-5_4 1:4_4_-5_4 1:4_4_-6_4 1:4_4_-5_3 3:9_-6_-2_7"),
        ["course_muldiv/110"] = new([90, 20, 20, 20, 70, 60, 60, 40, 40, 40, 40, 40, 39], IsMultiplicationOf),
        ["course_muldiv/111"] = new(
            [14, 50, 60, 78, 50, 240, 60, 60, 239, 60, 120, 30, 59, 40, 15, 80, 30, 20, 270, 180, 238],
            IsDivisionOf,
            "12:56_14 16:1189_41"),
    };

    /// <summary>By level: the factors, and their partial products as O for over ten and B for below.</summary>
    static readonly (string Factors, string Partials)[] Multiplications =
    [
        (".._.", "OO"), (".._.", "BB"), (".._.", "OB"), (".._.", "BO"), (".._.", ".+"), ("..._.", "OOO"), ("..._.", "BBB|BOO|OBO"),
        (".0[1-9]_.", "OB."), (".0[1-9]_.", "BB."), ("..._.", ".+"), (".._..", "OOOO"), (".._...", ".+"), ("..._.[1-9]", ".+"),
    ];

    /// <summary>By level: the shapes, and the bounds of a record's largest trial excess.</summary>
    static readonly (string Shapes, int Least, int Most)[] Divisions =
    [
        ("1÷1=1", 0, 0), ("2÷1=1", 0, 0), ("2÷1=1", 0, 0), ("3÷1=2", 0, 0), ("2÷1=2", 0, 0), ("3÷1=2 2÷1=2", 0, 0),
        ("4÷1=3", 0, 0), ("3÷1=3", 0, 0), ("4÷1=3 3÷1=3", 0, 0),
        ("3÷2=1", 0, 0), ("4÷2=2", 0, 0), ("2÷2=1", 0, 0), ("3÷2=2", 0, 0),
        ("3÷2=1", 1, 1), ("2÷2=1", 1, 1), ("4÷2=2", 1, 1), ("3÷2=2", 1, 1),
        ("3÷2=1 2÷2=1", 1, 4), ("4÷2=2 3÷2=2", 0, 4), ("3÷2=1 4÷2=2 3÷2=2", 0, 4), ("4÷2=2 3÷2=2", 0, 4),
    ];

    /// <summary>
    /// The theory gets only the folder name and looks the bank up, so a new entry in Banks becomes
    /// a case by itself.
    /// </summary>
    public static TheoryData<string> Folders => [.. Banks.Keys];

    [Theory]
    [MemberData(nameof(Folders))]
    public void Every_record_teaches_what_its_level_does(string folder)
    {
        var bank = Banks[folder];
        var tables = new LevelTables($"banks/{folder}");
        var levels = Enumerable.Range(1, tables.Count).ToList();

        // Collects the offenders level by level, in table order. The joined text must equal
        // Exceptions exactly, so a listed record that comes to obey its rule, or moves, fails the
        // test as surely as a new offender.
        var offRule = from level in levels
                      from record in tables[level]
                      where !bank.Obeys(level, record)
                      select $"{level}:{record}";

        Assert.Equal(bank.Counts, levels.Select(level => tables[level].Length));
        Assert.Equal(bank.Exceptions, string.Join(' ', offRule));
    }

    // Saved experience is a position in these tables, and the authors fail unless every figure of their plans is met.
    [Fact]
    public void The_shipped_tables_are_what_the_authors_write()
    {
        IAuthor[] authors =
        [
            new FingeringAuthor(), new FiveAdditionAuthor(), new FiveSubtractionAuthor(), new TenAdditionAuthor(),
            new MixedAdditionAuthor(), new TenSubtractionAuthor(), new MixedSubtractionAuthor(), new MultiplicationAuthor(),
            new DivisionAuthor(), new ReserveAdditionAuthor(), new ReserveSubtractionAuthor(), new DrillPairsAuthor(),
        ];

        // Compares every line in order, because a saved position must keep pointing at the same
        // record.
        Assert.All(authors.SelectMany(author => author.Write()), table => Assert.Equal(table.Lines, Content.Files.Lines(table.Path)));
    }

    /// <summary>
    /// The leading digit of the divisor makes the guess. For 1675 / 25, 16 / 2 tries 8 where 6
    /// fits; 17 is left over, and 17 / 2 tries 8 where 7 fits. For 153 / 17, 15 / 1 is more than a
    /// digit can hold and is capped at 9.
    /// </summary>
    [Theory]
    [InlineData("161_23", "8 for 7")]
    [InlineData("153_17", "capped 9 for 9")]
    [InlineData("1675_25", "8 for 6, 8 for 7")]
    [InlineData("408_4", "1 for 1, 0 for 0, 2 for 2")]
    public void A_division_is_tried_digit_by_digit(string record, string trials) =>
        Assert.Equal(trials, string.Join(", ", Division.Parse(record).Trials.Select(Describe)));

    static string Describe(Trial trial) => $"{(trial.Capped ? "capped " : "")}{trial.Tried} for {trial.Digit}";

    static bool IsMultiplicationOf(int level, string record)
    {
        var (factors, partials) = Multiplications[level - 1];
        // The parentheses tie both anchors to each alternative; without them, ^BBB|BOO|OBO$ would
        // accept longer strings that only begin with BBB.
        return Regex.IsMatch(record, $"^{factors}$") && Regex.IsMatch(Multiplication.Parse(record).Partials, $"^({partials})$");
    }

    static bool IsDivisionOf(int level, string record)
    {
        var (shapes, least, most) = Divisions[level - 1];
        var division = Division.Parse(record);
        // Contains lets one entry list several shapes. Level 3 alone must leave a remainder,
        // capped trials are allowed only from level 20, and levels 10 to 18 bar zero digits and
        // divisors ending in 0. For example, 161 / 23 tries 8 for 7, an excess of 1, which levels
        // 10 to 13 refuse.
        return shapes.Contains(division.Shape) && division.IsExact == (level != 3) && division.Excess >= least && division.Excess <= most
            && (level >= 20 || !division.IsCapped)
            && (level is < 10 or > 18 || !(division.HasZeroDigit || division.Divisor % 10 == 0));
    }

    /// <summary>
    /// Lets the rules be written on a parsed Sum while Banks keeps a single signature over the
    /// record text.
    /// </summary>
    static Func<int, string, bool> Sums(Func<int, Sum, bool> obeys) => (level, record) => obeys(level, Sum.Parse(record));

    /// <summary>
    /// Both bounds are inclusive and hold for each total, not just the answer. Besides the row
    /// count, there must be one step fewer than terms.
    /// </summary>
    static bool Fits(Sum sum, int rows, int lowest, int highest) =>
        sum.Terms.Length == rows && sum.Steps.Length == rows - 1 && sum.Totals.All(total => total >= lowest && total <= highest);

    /// <summary>
    /// The first three rows stay between 1 and 9, so the carry can only come with the last one,
    /// which must add. A missing last step also fails the pattern.
    /// </summary>
    static bool CarriesLast(Sum sum) => Fits(sum.Head, 3, 1, 9) && sum.Last is { Adds: true, Technique: Ten };

    /// <summary>The signed digits worked with a technique, of one sign or of both.</summary>
    static int[] Digits(Sum sum, Technique technique, int sign = 0) =>
        [.. sum.Steps.Where(Is(technique)).Select(step => step.Digit).Where(digit => digit * sign >= 0)];

    static Func<BeadMove, bool> Is(Technique technique) => step => step.Technique == technique;

    /// <summary>Each digit has a level of three rows and one of four; the closing review has four.</summary>
    static int Rows(int level, int review) => level % 2 == 0 || level == review ? 4 : 3;

    /// <summary>
    /// Two levels share a digit: from 4, levels 1 and 2 give 4, and level 7 gives 1, as in 4_1_1. A
    /// closing review comes out as 0, so rules that ask for equality exempt it, and those that ask
    /// for at least this digit accept any.
    /// </summary>
    static int Falling(int firstDigit, int level) => firstDigit - (level - 1) / 2;

    /// <summary>
    /// From 6, levels 1 and 2 give 6, and level 5 gives 8.
    /// </summary>
    static int Rising(int firstDigit, int level) => firstDigit + (level - 1) / 2;
}
