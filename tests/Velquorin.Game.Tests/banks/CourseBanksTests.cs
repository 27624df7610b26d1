/*
 * Draws questions from the course banks and compares them with the tables they come from. Addition
 * banks share a pool in testQueDate, while multiplication and division go through a level by a
 * cursor that starts from the saved experience. Drawn questions are joined back into the table's
 * text form by Record, so that they can be looked up there. The tests therefore set the pool flag,
 * the seed and the experience before they draw.
 */
namespace Velquorin.Game.Tests;

public class CourseBanksTests
{
    /// <summary>
    /// The order is that of the course, not of the numbers: 108 comes before 105. The level names
    /// count on through it.
    /// </summary>
    static readonly (int Number, Func<string[]> Names, Func<int, int[]> Draw)[] AddSubBanks =
    [
        (101, Exercisedatabase_101.retunAllName, Exercisedatabase_101.getPar),
        (102, Exercisedatabase_102.retunAllName, Exercisedatabase_102.getPar),
        (103, Exercisedatabase_103.retunAllName, Exercisedatabase_103.getPar),
        (104, Exercisedatabase_104.retunAllName, Exercisedatabase_104.getPar),
        (108, Exercisedatabase_108.retunAllName, Exercisedatabase_108.getPar),
        (105, Exercisedatabase_105.retunAllName, Exercisedatabase_105.getPar),
        (109, Exercisedatabase_109.retunAllName, Exercisedatabase_109.getPar),
    ];

    static readonly LevelTables Multiplications = new("banks/course_muldiv/110");

    public CourseBanksTests()
    {
        Rng.Seed(1);
        // The pool is static, so a set left by another test would otherwise be continued.
        testQueDate.haveSet = false;
    }

    [Fact]
    public void The_eighty_levels_are_named_in_course_order_and_draw_from_their_own_tables()
    {
        var courseLevel = 0;
        foreach (var (number, names, draw) in AddSubBanks)
        {
            var tables = new LevelTables($"banks/course_addsub/{number}");
            // Entry 0 of the names is empty, so that a level is its own index.
            Assert.Equal((tables.Count + 1, ""), (names().Length, names()[0]));
            for (var level = 1; level <= tables.Count; level++)
            {
                var question = draw(level);
                Assert.Contains(Record(question), tables[level]);
                // The increment inside the pattern counts levels across banks: bank 101 has six,
                // so level 1 of bank 102 must be called lv.7.
                Assert.Matches($@"^lv\.{++courseLevel} (.*\(rows:{question.Length}\)|Review Questions for\n.*) A\d{{4}}$", names()[level]);
            }
        }
        Assert.Equal(80, courseLevel);
    }

    [Fact]
    public void An_unknown_addition_level_gives_one_plus_nothing_and_leaves_the_pool_alone()
    {
        foreach (var (_, names, draw) in AddSubBanks)
            Assert.All([-1, 0, names().Length], level => Assert.Equal([1, 0], draw(level)));
        // The fallback must return before a pool is built, or the next real level would find one
        // that is not its own.
        Assert.False(testQueDate.haveSet);
    }

    [Fact]
    public void Level_thirteen_opens_and_closes_a_set_with_its_first_record_and_asks_the_others_once()
    {
        // Level 7 of bank 102 is course level 13 and has nine records. Ten draws are thus the
        // first record, the eight others, and the first again.
        var set = Draw(10, () => Exercisedatabase_102.getPar(7));

        Assert.Equal(("4_1_1", "4_1_1", 9), (set[0], set[9], set.Distinct().Count()));
    }

    [Fact]
    public void Level_thirteen_stays_within_its_table_on_the_pool_of_a_longer_one()
    {
        // Leaves a pool made for 137 records. Level 7 has nine, so positions beyond them must not
        // reach its table.
        Exercisedatabase_102.getPar(2);

        var set = Draw(50, () => Exercisedatabase_102.getPar(7));

        Assert.Equal(new LevelTables("banks/course_addsub/102")[7].Order(), set.Distinct().Order());
    }

    [Theory]
    [InlineData(0, "0 1 2")]
    [InlineData(88, "88 89 0")]
    [InlineData(95, "0 1 2")]
    public void An_uncleared_level_goes_on_from_the_saved_experience(int experience, string positions)
    {
        SetExperience(Track.Mul, experience);
        // Called for its effect, after the experience is saved. With 90 records, 88 runs on to 89
        // and wraps to 0, while 95 lies outside and starts at 0, not at 95 - 90 = 5.
        Exercisedatabase_110.retunAllName();

        var expected = positions.Split(' ').Select(position => Multiplications[1][int.Parse(position)]);
        Assert.Equal(expected, Draw(3, () => Exercisedatabase_110.getPar(1, false)));
    }

    [Fact]
    public void Only_progress_draws_move_a_tracks_cursor_and_its_levels_share_it()
    {
        SetExperience(Track.Mul, 3);
        SetExperience(Track.Div, 13);
        Exercisedatabase_110.retunAllName();
        // Uses position 3 and moves the cursor to 4. The calls up to the failed draw at level 14
        // must leave it there, so level 2 goes on at its own record 4.
        Exercisedatabase_110.getPar(1, false);

        Exercisedatabase_110.GetlevelName();
        Exercisedatabase_110.getPar(1, true);
        Exercisedatabase_110.randonPlay(1);
        Assert.Throws<FormatException>(() => Exercisedatabase_110.getPar(14, false));
        Exercisedatabase_111.retunAllName();

        Assert.Equal([9, 9], Exercisedatabase_111.getPar(1, false));
        Assert.Equal(Multiplications[2][4], Record(Exercisedatabase_110.getPar(2, false)));
    }

    [Fact]
    public void A_cleared_level_asks_every_record_but_its_demonstrations_once()
    {
        // Level 2 has 20 records, five of them demonstrations, so 15 draws use up the rest. The
        // comparison keeps duplicates, and a repeat would fail it.
        var set = Draw(15, () => Exercisedatabase_110.getPar(2, true));

        Assert.Equal(Multiplications[2].Except(Exercisedatabase_110.GetFiveQues(2)).Order(), set.Order());
        Assert.Equal(["153_17", "252_28", "324_36", "432_48", "128_16"], Exercisedatabase_111.GetFiveQues(20));
    }

    [Fact]
    public void An_unknown_division_level_is_empty_or_fails()
    {
        // There are 21 levels, so 0 and 22 are the nearest outsiders. They do not always act
        // alike: getlvName gives an empty name for 0 but throws for 22.
        Assert.Equal([0, 238, 0], new[] { 0, 21, 22 }.Select(Exercisedatabase_111.GetLvCount));
        Assert.Equal("", Exercisedatabase_111.randonPlay(22));
        Assert.Equal("", Exercisedatabase_111.randonPlayNew(0));
        Assert.Equal("", Exercisedatabase_111.getlvName(0));
        Assert.Throws<FormatException>(() => Exercisedatabase_111.getPar(22, true));
        Assert.Throws<IndexOutOfRangeException>(() => Exercisedatabase_111.GetFiveQues(22));
        Assert.Throws<IndexOutOfRangeException>(() => Exercisedatabase_111.getlvName(22));
    }

    [Fact]
    public void The_drill_pairs_come_in_order_lap_after_lap_with_a_cursor_for_each_level()
    {
        var lap = Draw(200, () => Exercisedatabase_203_5.getPar(1));
        Assert.Equal(("1_4_2_1", "5_-4_1_2", "8_-3_-4_7"), (lap[0], lap[1], lap[199]));

        // Draws from level 2 in the middle of level 1's laps, and then fails at level 5; neither
        // may shift the second lap.
        Assert.Equal([2, 3, 1, 1], Exercisedatabase_203_5.getPar(2));
        Assert.Throws<FormatException>(() => Exercisedatabase_203_5.getPar(5));
        Assert.Equal(lap, Draw(200, () => Exercisedatabase_203_5.getPar(1)));
    }

    static string Record(int[] question) => string.Join('_', question);

    /// <summary>
    /// The spread runs the draws at once and in order, which matters because each one changes the
    /// pool or the cursor.
    /// </summary>
    static string[] Draw(int count, Func<int[]> draw) => [.. Enumerable.Range(0, count).Select(_ => Record(draw()))];

    /// <summary>
    /// The experience sits one slot after the track's level and is stored as text.
    /// </summary>
    static void SetExperience(int track, int experience) => studentData.SetStudentData(RecordSlot.LevelOf(track) + 1, $"{experience}");
}
