/*
 * Draws the question set of a practice level and stores it with the kind of sum it is.
 * SetParQuestion reads HeartLevel, so that must be set first, and DrawLevel picks the source: a
 * course bank, one of the screen's own tables, or an authentication or schoolMatch generator.
 * Course banks and own tables go through SetOf, which repeats a single draw, and through Exact,
 * which makes decimals of their whole numbers. Each call replaces the earlier set.
 */
namespace Velquorin.Game;

// Where the ten questions of each practice level come from.
sealed partial class heartGameCon
{
    public const int SetSize = 10;

    // The screen's own tables, as getPar numbers them.
    const int CarryPairs = 1;
    /// <summary>
    /// Levels 5 and 7 pass these numbers to getPar, which answers any other, 2 included, with the
    /// terms 1 and 0.
    /// </summary>
    const int ComplementPairs = 3;

    /// <summary>
    /// The field's name is also the file's name: this one reads heartque1201.txt, so renaming the
    /// field means renaming the file.
    /// </summary>
    static readonly string[] heartque1201 = Table(nameof(heartque1201));
    static readonly string[] heartque1101 = Table(nameof(heartque1101));

    static readonly string[] heartque1002_type =
        ["1_2_1", "1_-1_2", "2_1_1", "2_-1_1", "1_2_1", "1_2_-1", "1_1_2", "2_1_-1", "1_2_1", "2_1_-1"];

    static readonly string[] heartque0902_type =
        ["1_2_1_1", "1_-1_2_1", "2_1_1_1", "1_1_2_-1", "1_1_1_2", "2_1_-1_1", "1_2_1_1", "2_1_-1_1", "1_1_2_1", "2_-1_1_1"];

    /// <summary>The set: for each question its signed terms, its two factors, or its dividend and divisor.</summary>
    public List<decimal[]> questionslist { get; private set; } = [];

    /// <summary>Draws the set of <see cref="HeartLevel"/>, which also decides <see cref="GameType"/>.</summary>
    public void SetParQuestion()
    {
        testQueDate.haveSet = false;
        (GameType, questionslist) = DrawLevel(HeartLevel);
        // Takes off just the last question: a source that returns 11 leaves 10, while a set of 10
        // or fewer stays whole.
        if (questionslist.Count > SetSize)
            questionslist.RemoveAt(questionslist.Count - 1);
        Log.Debug($"Count: {questionslist.Count}");
        foreach (var (position, terms) in questionslist.Index())
            Log.Debug($"{position}: {string.Join(' ', terms)}  ans: {terms.Sum()}");
    }

    /// <summary>One question of the screen's own tables.</summary>
    public static decimal[] getPar(int _level) => _level switch
    {
        CarryPairs => DrawFrom(heartque1201),
        ComplementPairs => DrawFrom(heartque1101),
        _ => [1, 0],
    };

    /// <summary>
    /// Paired levels share a generator, and the subtraction gives the half: level 13 asks for half
    /// 0 and level 14 for half 1. Levels 19 and 23 draw alike, as do 20 and 24. An unknown level
    /// keeps the current GameType and gets ten questions of the single term 0.
    /// </summary>
    static (int Kind, List<decimal[]> Set) DrawLevel(int level) => level switch
    {
        1 => (Track.Plus, FromCourse(Exercisedatabase_101.getPar, 1, 4)),
        2 => (Track.Plus, FromCourse(Exercisedatabase_101.getPar, 2, 5)),
        3 => (Track.Plus, FromCourse(Exercisedatabase_102.getPar, 1, 3, 5, 7)),
        4 => (Track.Plus, FromCourse(Exercisedatabase_103.getPar, 1, 3, 5, 7)),
        5 => (Track.Plus, SetOf(() => getPar(CarryPairs))),
        6 => (Track.Plus, authentication_111_12.getAllque()),
        7 => (Track.Plus, SetOf(() => getPar(ComplementPairs))),
        8 => (Track.Plus, authentication_111_11.getAllque()),
        9 => (Track.Plus, authentication_111_10.getAllque()),
        10 => (Track.Plus, schoolMatch.setque_plus(heartque1002_type)),
        11 => (Track.Plus, authentication_111_09.getAllque()),
        12 => (Track.Plus, schoolMatch.setque_plus(heartque0902_type)),
        13 or 14 => (Track.Plus, authentication_111_08.getAllque_half(level - 13)),
        15 or 16 => (Track.Plus, authentication_111_07.getAllque_half(level - 15)),
        17 or 18 => (Track.Plus, authentication_111_06.getAllque_half(level - 17)),
        19 or 23 => (Track.Mul, authentication_111_05_02.getAllque()),
        20 or 24 => (Track.Div, authentication_111_05_03.getAllque()),
        21 or 22 => (Track.Plus, authentication_111_05.getAllque_half(level - 21)),
        25 => (Track.Plus, authentication_111_04.getAllque_half(0)),
        26 => (Track.Mul, authentication_111_04_02.getAllque()),
        27 => (Track.Div, authentication_111_04_03.getAllque()),
        28 => (Track.Plus, authentication_111_03.getAllque_half(0)),
        29 => (Track.Mul, authentication_111_03_02.getAllque()),
        30 => (Track.Div, authentication_111_03_03.getAllque()),
        31 => (Track.Plus, authentication_111_02z.getAllque()),
        32 => (Track.Mul, authentication_111_02z_02.getAllque()),
        33 => (Track.Div, authentication_111_02z_03.getAllque()),
        34 => (Track.Plus, authentication_111_02.getAllque()),
        35 => (Track.Mul, authentication_111_02_02.getAllque()),
        36 => (Track.Div, authentication_111_02_03.getAllque()),
        37 => (Track.Plus, authentication_111_01z.getAllque()),
        38 => (Track.Mul, authentication_111_01z_02.getAllque()),
        39 => (Track.Div, authentication_111_01z_03.getAllque()),
        40 => (Track.Plus, authentication_111_01.getAllque()),
        41 => (Track.Mul, authentication_111_01_02.getAllque()),
        42 => (Track.Div, authentication_111_01_03.getAllque()),
        _ => (GameType, SetOf(() => [0])),
    };

    /// <summary>Each question comes from one of a course bank's levels, all equally likely.</summary>
    static List<decimal[]> FromCourse(Func<int, int[]> bank, params int[] levels) => SetOf(() => Exact(bank(Rng.Pick(levels))));

    /// <summary>
    /// The draw runs anew for each place, so FromCourse picks a level for each question and not one
    /// for the whole set.
    /// </summary>
    static List<decimal[]> SetOf(Func<decimal[]> draw) => [.. Enumerable.Range(0, SetSize).Select(_ => draw())];

    /// <summary>
    /// GetQueCount must give an index inside the table, or the lookup throws.
    /// </summary>
    static decimal[] DrawFrom(string[] table) => Exact(QuestionRecord.Parse(table[testQueDate.GetQueCount(table)]));

    /// <summary>
    /// An int fits a decimal without rounding. The result is a new array, so changing a question
    /// leaves the bank's array alone.
    /// </summary>
    static decimal[] Exact(int[] terms) => Array.ConvertAll(terms, term => (decimal)term);

    static string[] Table(string name) => Content.Files.Lines($"flash/image/practice/tables/{name}.txt");
}
