/*
 * Checks the stored exam papers through the same roster and parser that the game uses. Banks tries
 * each combination of kind, level and sign and keeps those for which PaperRoster has a bank; the
 * tests then look banks up by code. Keys are recalculated from the terms, columns are measured by
 * digits, sign and range, and operand mixes are compared per paper. A last test runs the authoring
 * tool again and expects the stored lines back.
 */
namespace Velquorin.Game.Tests;

/// <summary>Checks the stored papers as the game reads them, by rules written apart from the authoring tool's.</summary>
public class StoredPaperTests
{
    /// <summary>
    /// The kind is also added to 110 to form the code, so these two values can't be swapped or
    /// renumbered.
    /// </summary>
    const int Abacus = 0, Image = 1;
    /// <summary>
    /// Counted in characters, with the group separators, the decimal point and a minus sign.
    /// </summary>
    const int LongestEntry = 17;

    /// <summary>
    /// The position is the level handed to PaperRoster: 0 is "12" and 14 is "d01". Reordering would
    /// shift the level limits used throughout this class.
    /// </summary>
    static readonly string[] Grades = ["12", "11", "10", "09", "08", "07", "06", "05", "04", "03", "02z", "02", "01z", "01", "d01"];

    /// <summary>
    /// Of the other banks, 110_05_03 has 21 papers and the rest 24, which gives the roster's total:
    /// 9 x 23 + 21 + 58 x 24 = 1620.
    /// </summary>
    static readonly string[] BanksOf23 =
        ["111_12", "111_08", "110_12", "110_01", "110_01_02", "110_01_03", "110_d01", "110_d01_02", "110_d01_03"];

    public static TheoryData<string> Codes => [.. Banks.Select(entry => entry.Bank.Code)];

    /// <summary>
    /// Two kinds, fifteen levels and three signs make 90 places; those without a bank give null and
    /// drop out, which leaves 68.
    /// </summary>
    static IEnumerable<(PaperBank Bank, int Kind, int Level, char Sign)> Banks =>
        from kind in new[] { Abacus, Image }
        from level in Enumerable.Range(0, Grades.Length)
        from sign in "+x/"
        let bank = Find(kind, level, sign)
        where bank is not null
        select (bank, kind, level, sign);

    [Fact]
    public void TheRosterGivesEachGradeAndSectionItsOwnBank()
    {
        Assert.Equal(68, Banks.Count());
        Assert.Equal(1620, Banks.Sum(entry => entry.Bank.QUES.Length));
        // Kind 1, level 10 and '/' must give "111_02z_03"; addition has no suffix.
        Assert.All(Banks, entry => Assert.Equal(
            $"{110 + entry.Kind}_{Grades[entry.Level]}{entry.Sign switch { 'x' => "_02", '/' => "_03", _ => "" }}", entry.Bank.Code));

        (int Kind, int Level, char Sign)[] missing =
            [(Abacus, 3, 'x'), (Image, 6, '/'), (2, 0, '+'), (-1, 8, 'x'), (0, 15, '+'), (1, -1, '+')];
        // Grades without that section, and kinds or levels out of range at either end, must give
        // null and not throw.
        Assert.All(missing, place => Assert.Null(Find(place.Kind, place.Level, place.Sign)));
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void EveryKeyIsRightAndCanBeTyped(string code)
    {
        var (bank, kind, level, sign) = Banks.Single(entry => entry.Bank.Code == code);
        // Abacus multiplication and division have 20 questions and other papers 10, doubled for
        // abacus level 14: 110_d01 has 20 and 110_d01_02 has 40.
        var questions = (kind == Abacus && sign != '+' ? 20 : 10) * (kind == Abacus && level == 14 ? 2 : 1);
        var papers = code == "110_05_03" ? 21 : BanksOf23.Contains(code) ? 23 : 24;
        // Counting distinct papers makes a paper stored twice fail here.
        Assert.Equal(papers, bank.QUES.Distinct().Count());

        foreach (var paper in bank.QUES)
        {
            // Rejects a key of exactly -1, decimals with a trailing zero such as 1.50, and blanks
            // or plus signs. A key such as -12 passes this pattern.
            Assert.DoesNotMatch(@"=-1(#|$)|\.\d*0([_=#]|$)|[ +]", paper);
            var keys = testQueDate.GetTestDataAns(paper);
            Assert.Equal(questions, keys.Count);
            // The position is needed because some abacus sections round the first five questions
            // of each ten differently from the last five.
            foreach (var (position, terms) in testQueDate.GetTestDataF(paper).Index())
            {
                var exact = sign switch { 'x' => terms[0] * terms[1], '/' => terms[0] / terms[1], _ => terms.Sum() };
                // A minus sign is accepted just for abacus addition from level 12 ("01z") up, the
                // grades whose columns may total less than zero.
                Assert.Matches(kind == Abacus && level >= 12 && sign == '+' ? @"^-?[\d.]+$" : @"^[\d.]+$", keys[position]);
                AssertKey(exact, decimal.Parse(keys[position]), ComparedPlaces(kind, level, sign, position));
                // A factor or divisor of 1 would make the question trivial, so it is ruled out
                // along with zero and negative terms.
                Assert.True(sign == '+' || terms.All(term => term > 0 && term != 1));
            }
        }
    }

    /// <summary>
    /// The widths are the whole-number digits of a column's rows in ascending order: rows 12, -3
    /// and 45 give "122", and 0.75 counts as 0. The second string, where present, holds for
    /// questions 5 to 9.
    /// </summary>
    [Theory]
    [InlineData("111_12", "111", "111", 0, 10, 18)]
    [InlineData("111_11", "111", "111", 0, 6, 22)]
    [InlineData("111_10", "1111", "1111", 1, 3, 28)]
    [InlineData("111_09", "11111", "11111", 2, 1, 34)]
    [InlineData("111_08", "111111", "1122", 2, 6, 163)]
    [InlineData("111_07", "1111111", "11122", 2, 12, 174)]
    [InlineData("111_06", "11111111", "11222", 2, 4, 240)]
    [InlineData("111_05", "11112222", "222222", 2, 11, 399)]
    [InlineData("111_04", "22222222", null, 2, 75, 530)]
    [InlineData("111_03", "2222222222", null, 3, 40, 639)]
    [InlineData("111_02z", "0000000111", null, 3, 2.25, 28.51)]
    [InlineData("111_02", "0000011111", null, 3, 4.89, 38.74)]
    [InlineData("111_01z", "1111111111", null, 3, 7.17, 64.35)]
    [InlineData("111_01", "1111122222", null, 3, 42.55, 385.83)]
    [InlineData("111_d01", "1112222333", null, 3, 169.23, 2734.56)]
    [InlineData("110_12", "11111", null, 2, 6, 35)]
    [InlineData("110_11", "1111111", null, 2, 10, 45)]
    [InlineData("110_10", "1111111111", null, 3, 10, 63)]
    [InlineData("110_09", "1111122222", null, 3, 74, 379)]
    [InlineData("110_08", "2222222222", null, 3, 100, 657)]
    [InlineData("110_07", "2222233333", null, 3, 404, 4003)]
    [InlineData("110_06", "0001111222", null, 3, 4.55, 257.85)]
    [InlineData("110_05", "1111122222", null, 3, 66.77, 390.34)]
    [InlineData("110_04", "2222233333", null, 3, 609.61, 4022.72)]
    [InlineData("110_03", "3333344444", null, 3, 5641.41, 39781.57)]
    [InlineData("110_02z", "4444455555", null, 3, 47291.83, 378141.37)]
    [InlineData("110_02", "5555566666", null, 3, 440655.21, 3729642.52)]
    [InlineData("110_01z", "6666677777", null, 3, -4610576.27, 36608443.11)]
    [InlineData("110_01", "7777788888", null, 3, -76997801.33, 359419690.72)]
    [InlineData("110_d01", "345555666777888", null, 5, -52958508.57, 273394004.76)]
    public void ColumnsHaveTheRowsOfTheirGrade(string code, string widths, string? laterWidths, int subtracted, double least, double most)
    {
        // The allowance is for the whole bank, not for each paper.
        const int IrregularQuestions = 2;
        var (bank, kind, level, _) = Banks.Single(entry => entry.Bank.Code == code);
        // These are positions counted from 0 within ten questions; the remainder below repeats
        // them for papers of twenty. Other questions must have no negative row.
        int[] subtracting = kind == Image && level <= 5 ? [6, 8] : [1, 3, 6, 8];
        var questions = bank.QUES.SelectMany(paper => testQueDate.GetTestDataF(paper).Index()).ToList();

        // A question counts once however many of the three rules it breaks. CheckQue is asked
        // about columns with a total above zero only.
        var irregular = questions.Count(question =>
            string.Concat(question.Item.Select(WholeDigits).Order()) != (question.Index < 5 ? widths : laterWidths ?? widths)
            || question.Item.Count(row => row < 0) != (subtracting.Contains(question.Index % 10) ? subtracted : 0)
            || (question.Item.Sum() > 0 && !authentication_111_09.CheckQue(question.Item)));

        Assert.InRange(irregular, 0, IrregularQuestions);
        Assert.All(questions, question => Assert.True(question.Item[0] > 0 && !question.Item.Contains(0)));
        // Attributes can't hold decimals, so the bounds arrive as doubles; the cast rounds to 15
        // significant digits, which restores values such as 4.89 exactly.
        Assert.All(questions, question => Assert.InRange(question.Item.Sum(), (decimal)least, (decimal)most));
        // Works both ways: a bank with a negative lower bound must really contain a negative
        // total, and another must have none.
        Assert.Equal(least < 0, questions.Any(question => question.Item.Sum() < 0));
    }

    /// <summary>The mix gives the written digits of each second factor or divisor of a paper, in ascending order.</summary>
    [Theory]
    [InlineData("111_02z_02", "1111122222")]
    [InlineData("111_01z_03", "2222222333")]
    [InlineData("111_d01_03", "2223333334")]
    [InlineData("110_05_02", "22223333333333334444")]
    [InlineData("110_04_03", "22223333333333334444")]
    [InlineData("110_02_02", "33444444445555555566")]
    [InlineData("110_01z_02", "33444455555555666677")]
    [InlineData("110_01_02", "34455555556666666778")]
    [InlineData("110_02_03", "33334444444444445555")]
    [InlineData("110_01_03", "33444445555556666677")]
    public void EveryPaperHoldsTheSameMixOfSecondOperands(string code, string mix) => Assert.All(
        Banks.Single(entry => entry.Bank.Code == code).Bank.QUES,
        paper => Assert.Equal(mix, string.Concat(testQueDate.GetTestDataF(paper).Select(pair => WrittenDigits(pair[1])).Order())));

    [Fact]
    public void ModelQuestionsStandAtTheirPlaces()
    {
        // Questions are separated by '#', terms by '_' and the key follows '='. Here 3925 x 71 =
        // 278675.
        Assert.Equal("278675_3925=71", authentication_110_04_03.QUES[5].Split('#')[1]);
        Assert.Equal("207", testQueDate.GetTestDataAns(authentication_110_09.QUES[0])[1]);
        Assert.Equal("98.497", testQueDate.GetTestDataAns(authentication_110_06.QUES[2])[6]);
        Assert.Equal([3367538657m, 7180253m], testQueDate.GetTestDataF(authentication_110_01_03.QUES[8])[8]);
    }

    /// <summary>
    /// Editing a stored table by hand, or changing the author without writing the tables again,
    /// makes this fail.
    /// </summary>
    [Fact]
    public void TheStoredTablesAreWhatTheAuthorWrites() =>
        Assert.All(new Authoring.ExamAuthor().Write(), table => Assert.Equal(table.Lines, Content.Files.Lines(table.Path)));

    static PaperBank? Find(int kind, int level, char sign) => sign switch
    {
        '+' => PaperRoster.Rows(kind, level),
        'x' => PaperRoster.Multiplication(kind, level),
        _ => PaperRoster.Division(kind, level),
    };

    /// <summary>The decimals to which the answer sheet rounds a key; 0 where it takes the key as it stands.</summary>
    static int ComparedPlaces(int kind, int level, char sign, int position) => (kind, level, sign) switch
    {
        (Abacus, >= 6, '+') or (Image, >= 10, '+') => 2,
        (Abacus, >= 9, _) when position % 10 < 5 => 2,
        (Abacus, >= 9, _) => level switch { 9 => 3, < 12 => 4, _ => 5 },
        _ => 0,
    };

    /// <summary>
    /// Compares a stored key with the recalculated result twice: first at full precision, then as
    /// rounded for the answer sheet.
    /// </summary>
    static void AssertKey(decimal exact, decimal key, int places)
    {
        const decimal FifteenDigits = 1e-14m;
        const int LongestExactKey = 15;
        // Outer zeros, points and minus signs are trimmed, but a point inside still counts: 98.497
        // has length 6. A result of zero has length 0 and takes the exact branch, so the division
        // below never meets it.
        if (exact.ToString().Trim('0', '.', '-').Length <= LongestExactKey)
            Assert.Equal(exact, key);
        else
            Assert.InRange(key / exact, 1 - FifteenDigits, 1 + FifteenDigits);

        // Halves round away from zero, so 66.665 becomes 66.67, where the default rounding would
        // give 66.66. With 0 places the rounded key must equal the unrounded result, which
        // therefore has to be whole.
        var typed = decimal.Round(key, places, MidpointRounding.AwayFromZero);
        Assert.Equal(places == 0 ? exact : decimal.Round(exact, places, MidpointRounding.AwayFromZero), typed);
        Assert.NotEqual(0, typed);
        // Two-place answers are measured with both decimals, others with the decimals they have:
        // 359419690.72 becomes 359,419,690.72, which is 14 characters.
        Assert.InRange(typed.ToString("N" + (places == 2 ? places : typed.Scale)).Length, 1, LongestEntry);
    }

    /// <summary>
    /// 0.25 gives 2 and 3.45 gives 3, because a leading zero is not counted.
    /// </summary>
    static int WrittenDigits(decimal number) => WholeDigits(number) + number.Scale;

    static int WholeDigits(decimal number) => Math.Abs(number) < 1 ? 0 : decimal.Truncate(Math.Abs(number)).ToString().Length;
}
