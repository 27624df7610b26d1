/*
 * Checks the four extra practice banks: the size and form of their tables, the technique each
 * level drills, and the sets drawn from them. Questions turns a level's records into terms, and
 * Moves works these on the beads to find the techniques used. Level names serve as data here,
 * since some tests read the technique, the digit or the decimals to expect from them. One test
 * works the rod by hand and so does not depend on Beads.
 */
using System.Text.RegularExpressions;
using Velquorin.Authoring;

namespace Velquorin.Game.Tests;

public class ExtraPracticeTests
{
    static readonly Dictionary<int, PracticeBank> Banks =
        new() { [1] = other01.Bank, [2] = other02.Bank, [3] = other03.Bank, [4] = other04.Bank };

    static decimal[][] Questions(int bank, int level) => Array.ConvertAll(Banks[bank].Records(level), PaperText.ParseTerms);

    /// <summary>
    /// ToInt64 drops decimals, so this suits only the whole-number banks, 1 and 2.
    /// </summary>
    static List<BeadMove> Moves(decimal[] terms) => Beads.Work(terms.Select(decimal.ToInt64));

    /// <summary>
    /// The form for bank 3 admits one record by name, because its fourth term has four digits.
    /// </summary>
    [Theory]
    [InlineData(1, 1439, 300, "4 4 4 4 4 4 4 4 4 4 4 4 4 4 4 4 4", @"^[1-3]?\d(_-?[1-9])+$")]
    [InlineData(2, 1120, 600, "2 3 3 3 3 3 3 3 4 5 6 7 8 10", @"^[1-9]\d(_-?[1-9]\d)+$")]
    [InlineData(3, 560, 600, "2 2 3 3 4 5 6", @"^[1-9]\d\d(_-?[1-9]\d\d)+$|^534_201_390_6153_728$")]
    [InlineData(4, 680, 600, "2 2 3 3 4 4 5 5 6", @"^[1-9]\.\d\d(_-?\d\.\d\d?)+$")]
    public void Every_record_has_its_levels_rows_and_fits_on_an_abacus(int bank, int records, int seconds, string rows, string form)
    {
        // Entry 0 of Names is not a level, so the last index is also the number of levels.
        var levels = Enumerable.Range(1, Banks[bank].Names.Length - 1).ToArray();

        Assert.Equal(seconds, Banks[bank].Seconds);
        Assert.Equal(records, levels.Sum(level => Banks[bank].Records(level).Length));
        // Distinct works within each level, so a level with mixed row counts would add a number to
        // the list. One number per level proves that its records are equally long.
        Assert.Equal(rows, string.Join(' ', levels.SelectMany(level => Questions(bank, level).Select(terms => terms.Length).Distinct())));
        Assert.All(levels.SelectMany(Banks[bank].Records), record =>
        {
            Assert.Matches(form, record);
            Assert.True(Columns.NeverNegative(PaperText.ParseTerms(record)));
        });
    }

    [Theory]
    [InlineData(1, 2, "5 48 46", 14, 0, 9, "7_-3_5_-6")]
    [InlineData(1, 3, "13 39 45 3", 21, 0, 9, "5_-2_6_-8")]
    [InlineData(1, 4, "13 39 45 3", 21, 0, 9, "5_-1_5_-8")]
    [InlineData(1, 11, "27 38 15", 0, 3, 34, "12_-3_6_-4")]
    [InlineData(1, 15, "35 45", 4, 11, 31, "14_-7_6_2")]
    [InlineData(3, 3, "42 38", 0, 92, 2007, "176_230_594")]
    [InlineData(3, 7, "46 1 33", 0, 383, 4262, "124_901_875_-634_570_-389")]
    [InlineData(4, 4, "45 22 13", 0, 0.97, 24.99, "3.40_2.78_1.59")]
    public void A_table_keeps_its_mix_of_subtractions_and_its_range_of_answers(
        int bank, int level, string byMinus, int repeats, decimal least, decimal most, string firstDrawn)
    {
        var records = Banks[bank].Records(level);
        var questions = Questions(bank, level);
        var kinds = questions.CountBy(PracticeLevel.MinusRows).OrderBy(kind => kind.Key);

        // Counts the records by their number of minus rows, fewest first. A number of minus rows
        // that no record has is left out, so a place in the list is not itself that number.
        Assert.Equal(byMinus, string.Join(' ', kinds.Select(kind => kind.Value)));
        // Copies beyond the first are counted, so 14 means that the table holds 14 records more
        // than it has different ones.
        Assert.Equal(repeats, records.Length - records.Distinct().Count());
        Assert.All(questions, terms => Assert.InRange(terms.Sum(), least, most));
        Assert.Equal(firstDrawn, records[PracticeLevel.FirstDrawn]);
    }

    [Fact]
    public void A_formula_level_drills_the_formula_in_its_name_both_ways()
    {
        foreach (var (level, name) in other01.retunAllName().Index().Skip(1))
        {
            // The & is tested first, so a name that holds both it and "10 plus" counts as Both.
            var technique = name.Contains('&') ? Technique.Both : name.Contains("10 plus") ? Technique.Ten : Technique.Five;
            // Takes the digit before the first equals sign that follows a plus: +1=+5-4 gives 1.
            var digit = int.Parse(Regex.Match(name, @"\+(\d)=").Groups[1].Value);
            var drilled = Questions(1, level)
                .Select(terms => Moves(terms).Where(move => move.Technique == technique && Math.Abs(move.Digit) == digit).ToList())
                .ToList();

            Assert.All(drilled, Assert.NotEmpty);
            // A record may count for both directions. Each needs 20 records, so a level cannot
            // drill its formula almost wholly one way.
            Assert.All([true, false], adds => Assert.True(drilled.Count(moves => moves.Any(move => move.Adds == adds)) >= 20, name));
        }
    }

    /// <summary>
    /// Plays every record of "104 5 plus +1=+5-4，-1=-5+4" on the units rod of an abacus of its own, with one bead worth five and four
    /// worth one, and finds in each a later term of 1 that can only be worked with the five: +1 onto four lower beads, -1 off the five alone.
    /// </summary>
    [Fact]
    public void Every_record_of_the_fourth_formula_level_works_plus_or_minus_one_with_the_five()
    {
        Assert.All(other01.Bank.Records(4), record =>
        {
            var terms = Array.ConvertAll(record.Split('_'), int.Parse);
            // Splits the first term into beads: 9 is one five and four ones, 4 is no five and four
            // ones.
            var (five, ones, withTheFive) = (terms[0] / 5, terms[0] % 5, false);
            Assert.Equal((4, true), (terms.Length, terms[0] is >= 1 and <= 9));
            foreach (var term in terms[1..])
            {
                // Judged on the beads before the term is applied, and kept once true. From 4, a +1
                // finds (0, 4) and qualifies; the rod then shows (1, 0), where a -1 would qualify
                // too.
                withTheFive |= term == 1 && (five, ones) == (0, 4) || term == -1 && (five, ones) == (1, 0);
                var total = five * 5 + ones + term;
                // Keeps the work on one rod; a total outside 0 to 9 would need a carry or a
                // borrow.
                Assert.InRange(total, 0, 9);
                (five, ones) = (total / 5, total % 5);
            }
            Assert.True(withTheFive, record);
        });
    }

    /// <summary>
    /// Each name finds its level through the bank's own list. The records before FirstDrawn are
    /// left out of the rule.
    /// </summary>
    [Theory]
    [InlineData("202 5plus", "Five", true)]
    [InlineData("203 5minus", "Five", false)]
    [InlineData("204 10plus", "Ten", true)]
    [InlineData("205 10plus w& 5minu", "Both", true)]
    [InlineData("206 10minus", "Ten", false)]
    [InlineData("207 10minus w& 5plus", "Both", false)]
    public void Every_question_drawn_at_a_two_digit_technique_level_needs_that_technique(string name, string technique, bool adds) =>
        Assert.All(Questions(2, Array.IndexOf(other02.retunAllName(), name))[PracticeLevel.FirstDrawn..], terms =>
            Assert.Contains(Moves(terms), move => move.Technique == Enum.Parse<Technique>(technique) && move.Adds == adds));

    [Fact]
    public void The_levels_without_formula_move_beads_directly_and_the_second_extends_the_first()
    {
        // Compares record by record, so the two tables must keep the same order: each question of
        // level 2 is one of level 1 with more rows.
        Assert.Equal(Questions(2, 1), Questions(2, 2).Select(terms => terms[..2]));
        Assert.All(Questions(2, 2).SelectMany(Moves), move => Assert.Equal(Technique.Direct, move.Technique));
    }

    [Fact]
    public void Only_the_decimal_levels_named_for_it_have_a_row_below_one()
    {
        // A level with "zeros" in its name needs exactly one such row in each question, not just
        // one somewhere.
        foreach (var (level, name) in other04.retunAllName().Index().Skip(1))
            Assert.All(Questions(4, level), terms => Assert.Equal(name.Contains("zeros") ? 1 : 0, terms.Count(term => Math.Abs(term) < 1)));
    }

    [Fact]
    public void A_set_is_ten_different_records_from_a_fresh_pool_with_their_written_decimals()
    {
        for (var set = 0; set < 20; set++)
        {
            // Makes another bank draw first, so that each set of other04 has to come from a pool
            // of its own.
            other01.setStartIndex(1);
            // Finds each question again by its text. A lost trailing zero, as in 3.40, would give
            // -1 and fail the range below. Positions 0 to 4 must not be drawn.
            var positions = other04.setStartIndex(3).ConvertAll(terms => Array.IndexOf(other04.Bank.Records(3), PaperText.Terms(terms)));

            Assert.Equal(10, positions.Distinct().Count());
            Assert.All(positions, position => Assert.InRange(position, 5, 39));
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(15)]
    public void A_level_that_does_not_exist_draws_sets_from_the_last_one(int level)
    {
        // Level 14 is the last and the only one with ten rows, which shows where the set came
        // from. getPar does not share this fallback and gives 1 and 0.
        Assert.All(other02.setStartIndex(level), terms => Assert.Equal(10, terms.Length));
        Assert.Equal([1, 0], other02.getPar(level));
    }

    /// <summary>
    /// Reads the last running total of the last line, which depends on all the rows before it.
    /// </summary>
    [Fact]
    public void The_exercise_lists_end_on_their_well_known_totals() =>
        Assert.Equal([990, 5050, 1_111_111_101], ExerciseList.All.Select(list => list.Lines[^1].Totals[^1]));
}
