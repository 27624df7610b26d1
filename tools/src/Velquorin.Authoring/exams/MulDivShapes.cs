/*
 * Describes the multiplication and division papers as lists of question kinds with filters around
 * them. OperandPapers deals the kinds out to question numbers and draws each question until First,
 * Second, Keys and QuestionRule all hold. PaperRule then judges the questions of a paper together,
 * parsed back from their text. All joins both arrays for ExamAuthor, which takes the file name and
 * the random source from each entry's name.
 */
using static Velquorin.Authoring.ExamNumbers;
using static Velquorin.Authoring.OperandPapers;

namespace Velquorin.Authoring;

/// <summary>The multiplication and division banks of the abacus examination, in the notation of <see cref="OperandKind"/>.</summary>
static class MulDivShapes
{
    /// <summary>
    /// WithMoney fills questions 1 to 5 and 11 to 15 from its first list, and 6 to 10 and 16 to 20
    /// from its second. Both lists need whole fives: eleven kinds against nine would take question
    /// 21 and leave 20 without a kind. Separated ranges over paper numbers, so (5, 24) leaves
    /// papers below 5 without separators. The QuestionRule of 110_03_02 ignores leading zeros:
    /// 0.0417 and 0.382 have 3 + 3 digits and pass, while 0.0417 and 0.038 have 3 + 2 and are
    /// refused.
    /// </summary>
    static readonly OperandPapers[] Multiplication =
    [
        new("110_08_02", 24, InTurn("3x1*20")) { First = (103, 983), Keys = (306, 7720), PaperRule = HasFewShortProducts },
        new("110_07_02", 24, InTurn("2x2*20")) { Keys = (377, 8455), PaperRule = HasFewShortProducts },
        new("110_06_02", 24, InTurn("2x3*10 3x2*10")),
        new("110_05_02", 24, InTurn("3x3*12 2x4*4 4x2*4")),
        new("110_04_02", 24, InTurn("3x4*8 4x3*8 2x5*2 5x2*2")),
        new("110_03_02", 24, WithMoney(
            "2.2x3*2 1.2x2.2*2 1.2x4*2 2.1x3 3.2x1.1 1.2x3.1 2.2x2.1",
            "2x5*2 4x3*2 3x0.4 5x1.1 0.3x4 0.4x0.3 0.4x1.2 2.1x4"))
        {
            Separated = (5, 24),
            QuestionRule = question => SignificantDigits(question.First) + SignificantDigits(question.Second) is 6 or 7,
        },
        new("110_02z_02", 24, WithMoney(
            "2.2x4 3.2x3 1.2x5 2.2x0.4*2 2.2x2.2 2.2x3.1 1.2x3.2 1.2x4.1 3.2x1.2",
            "4x4*2 5x0.3 3x1.4 0.4x4 4.1x3 0.4x0.4 0.5x1.2 1.3x1.3 0.3x1.4"))
        {
            First = (0.0146m, 94138),
            Second = (0.0146m, 94138),
            Keys = (0.00428753m, 82710720),
            Separated = (1, 20),
        },
        new("110_02_02", 24, WithMoney(
            "4.2x3 3.2x4 3.2x2.2 3.2x0.4 3.2x1.3 2.2x5 2.2x0.5 2.2x3.2 2.2x4.1 1.2x3.3",
            "0.6x3 5x4*2 0.5x0.4 4.1x1.3 4x1.4 4x0.5 2.2x3.2 0.4x3.2 2.1x2.4"))
        {
            Keys = (0.009138393m, 790266360),
            Separated = (5, 24),
        },
        new("110_01z_02", 24, WithMoney(
            "5.2x3 4.2x2.2 4.2x4 3.2x5 3.2x3.2 3.2x2.3 3.2x0.5 2.2x0.6 2.2x5.1 1.2x5.2",
            "0.7x1.2 6x4 0.6x0.4 5x5*2 0.5x2.3 4.1x5 0.4x6 4x6 2.1x1.6"))
        {
            Keys = (0.0174632264m, 7897257720),
            Separated = (5, 24),
        },
        new("110_01_02", 23, WithMoney(
            "6.2x1.2 5.2x4 4.2x5 4.2x0.5 4.2x3.2 4.2x2.3 3.2x4.2 3.2x3.3 3.2x6 2.2x0.7",
            "0.7x4 6x5*2 0.6x1.4 0.5x0.6 2.3x4.2 0.5x6 5x3.3 4x0.7 2.1x5.3"))
        {
            Keys = (0.00514497396m, 78749300000),
            Separated = (4, 23),
        },
        new("110_d01_02", 23, WithMoney(
            "6.2x2.1 5.2x4 5.2x1.3 5.2x2.2 4.2x5*3 4.2x0.5*3 4.2x3.2*2 3.2x6*3 3.2x3.3*2 3.2x4.2 2.2x7 2.2x0.7",
            "6x5 3x8 7x4 4x7 8x1.2 6x0.5 6x3.2 5x0.6 4.3x2.2 2.3x3.3 2.3x4.2 2.1x2.6 " +
            "0.7x2.2 0.6x1.4*2 0.6x0.5 0.5x0.6 0.5x3.3 0.5x6 0.4x7"))
        {
            First = (0.015746m, 97185024),
            Second = (0.015746m, 97185024),
            Keys = (0.00461483768m, 81465197760),
        },
    ];

    /// <summary>
    /// A kind with "=" draws quotient and divisor and multiplies them, repeating until the product
    /// has the dividend's shape; "?" drops that last test. A kind without "=" draws dividend and
    /// divisor until the division has no end, and its key is rounded to 15 significant digits. For
    /// this reason the QuestionRule of 110_03_03 counts digits only where the division terminates,
    /// as a key that long could not meet a sum of 5 or 6.
    /// </summary>
    static readonly OperandPapers[] Division =
    [
        new("110_08_03", 24, InTurn("?/1=2*20")) { First = (34, 784), Keys = (13, 98) },
        new("110_07_03", 24, InTurn("?/1=3*20")) { First = (216, 8748), Keys = (104, 984) },
        new("110_06_03", 24, InTurn("?/2=2*20")) { PaperRule = paper => paper.Count(question => question.First < 1000) is >= 1 and <= 6 },
        new("110_05_03", 21, InTurn("?/2=3*10 ?/3=2*10")),
        new("110_04_03", 24, InTurn("?/4=2*4 ?/3=3*12 ?/2=4*4")),
        new("110_03_03", 24, WithMoney(
            "4.2/2=2.2*2 4.2/3=1.2 4.1/3=1.2 3.2/2.1=1.1 3.2/2.1=1.2 3.2/3.1=1.1 3.2/2.1 2.2/1.2 2.2/2.2",
            "6/3=3*2 6/2=4*2 5/3.1=2 4/3.1=1.1 1.4/0.3=2.1 2.3/3 0.6/0.3 0.5/1.2"))
        {
            Keys = (0.01m, 9999),
            Separated = (1, 20),
            QuestionRule = question => !Terminates(question.First, question.Second)
                || SignificantDigits(question.Second) + SignificantDigits(question.Key) is 5 or 6,
        },
        new("110_02z_03", 24, WithMoney(
            "5.2/2=3.2 5.2/3=2.2*2 5.2/4=1.2 4.2/2.1=2.1 4.2/3.1=1.1 3.2/2.2 3.2/1.2 2.2/1.3 2.2/0.3",
            "7/5=2 7/4=3 7/3=4 6/3.1=3 4/2.2=3 0.7/0.4=0.3 3.4/2 2.5/2.1 2.4/0.3 0.6/1.2"))
        {
            First = (0.0087292m, 6957800),
            Second = (0.0139m, 94350),
            Keys = (0.0147488431876607m, 7452),
            Separated = (5, 24),
        },
        new("110_02_03", 24, WithMoney(
            "6.2/3=3.2 6.2/4=2.2*2 6.2/5=1.2 4.2/2.1=2.1 4.2/3.1=1.1 4.2/3.2 3.2/2.2 2.2/1.3 2.2/0.4",
            "8/4=4 8/5=3 7/4.1=3 5/2.2=3 4.4/3=1.4 0.8/0.4=0.4 5.3/4 4.4/2.1 2.5/3.1 0.7/1.3"))
        {
            Keys = (0.0250556m, 97120),
            Separated = (1, 20),
            PaperRule = OpensExactly,
        },
        new("110_01z_03", 24, WithMoney(
            "7.2/3=4.2 7.2/5=2.2 7.2/6=1.2 6.2/4=2.2 5.2/3.1=2.1 4.2/2.1=2.1 5.2/2.2 5.2/3.3 4.2/1.4 2.2/0.5",
            "9/3=6 9/4=5 8/4.1=5 7/4.2=3 0.9/0.4=0.5 0.9/1.5=0.4 5.4/4 4.4/5 2.7/1.2 0.8/1.4"))
        {
            Keys = (0.0192667m, 738450),
            Separated = (1, 20),
            PaperRule = OpensExactly,
        },
        new("110_01_03", 23, WithMoney(
            "8.2/4=4.2 8.2/5=3.2 8.2/6=2.2 8.2/7=1.2 6.2/2.1=4.1 6.2/4.1=2.1 6.2/2.2 6.2/3.2 5.2/3.3 2.2/0.6",
            "10/3=7 10/5=5 10/6=4 9/7=3 8/3.1=5 0.10/0.6=0.4 6.4/3.2 5.5/4 2.7/1.3 0.10/0.5"))
        {
            Keys = (0.0159649m, 9280735),
            Separated = (1, 20),
            PaperRule = OpensExactly,
        },
        new("110_d01_03", 23, WithMoney(
            "8.2/3=5.2 8.2/4=4.2*2 8.2/5=3.2*2 8.2/6=2.2*2 8.2/7=1.2 7.2/3.1=4.1 7.2/4.1=3.1 6.2/2.1=4.1 6.2/5.1=1.1 " +
            "6.2/1.2 6.2/4.2 5.2/0.3 5.2/2.3 5.2/3.3*2 4.2/1.4 2.2/0.6",
            "10/3=7 10/4=6 10/5=5 10/6=4 9/5=4 9/7=3 9/3.1=6 8/4.2=4 8.1/6.1=2 5.4/3.1=2.3 0.10/0.6=0.4 0.9/0.5=0.4 " +
            "5.5/4 4.5/3.2 3.6/2.3 2.8/0.3 1.8/0.7 0.10/0.5 0.10/0.6 0.9/1.4"))
        {
            First = (0.0045442908m, 7869633200),
            Second = (0.0145792m, 9714250),
            Keys = (0.015364888786678m, 6427000),
        },
    ];

    public static IEnumerable<TableShape> All => [.. Multiplication, .. Division];

    /// <summary>
    /// Five products below 1000 pass and a sixth makes the paper fail; none at all is accepted too.
    /// </summary>
    static bool HasFewShortProducts(OperandQuestion[] paper) => paper.Count(question => question.Key < 1000) <= 5;

    /// <summary>
    /// Makes question 1 an exact division. The deal alone doesn't ensure that, because the money
    /// lists of the entries using this rule mix six exact kinds with four endless ones in random
    /// order. Terminates strips twos and fives from the divisor: 12 leaves 3, which divides 45 but
    /// not 46, so 45/12 ends at 3.75 and 46/12 never does.
    /// </summary>
    static bool OpensExactly(OperandQuestion[] paper) => Terminates(paper[0].First, paper[0].Second);
}
