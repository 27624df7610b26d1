/*
 * Checks the drawing of questions, the arithmetic on them, the reading of typed addresses and the
 * message that carries a question, without a scene or a connection. Draw builds questions from
 * digit counts, and the seed set in the constructor makes the same numbers come up on each run.
 */
namespace Velquorin.Game.Tests;

public class QuizQuestionTests
{
    public QuizQuestionTests() => Rng.Seed(1);

    [Theory]
    [InlineData(1, 1, 8)]
    [InlineData(2, 10, 98)]
    public void NoOperandIsAllNines(int digits, int lowest, int highest)
    {
        // With 3,000 draws both ends of the range turn up, so the extremes can be compared
        // exactly: 10 to 98 for two digits, never 99.
        var terms = Draw(QuestionData.Addition, 3000, digits, -1).numbers;
        var factors = Draw(QuestionData.Multiplication, 3000, digits, digits).numbers;
        Assert.All([terms, factors], numbers => Assert.Equal((lowest, highest), (numbers.Min(), numbers.Max())));
    }

    /// <summary>
    /// The pattern wants a digit other than 0 in the first and tenth places; for 12 digits, two
    /// more of any kind follow.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(12)]
    public void LongTermsHaveAllTheirDigits(int digits) =>
        Assert.All(Draw(QuestionData.Addition, 200, digits, -1).numbers,
            term => Assert.Matches($"^[1-9]\\d{{8}}[1-9]\\d{{{digits - 10}}}$", $"{term}"));

    [Theory]
    [InlineData(4, "++++")]
    [InlineData(6, "++++-+")]
    [InlineData(9, "++++-+-++")]
    public void OnlyTheFifthAndSeventhRowsAreSubtracted(int rows, string signs)
    {
        var question = Draw(QuestionData.Addition, rows, 2, -1, withMinus: true);
        Assert.Equal(signs, string.Concat(question.numbers.Select(term => term < 0 ? '-' : '+')));
        Assert.Equal(question.numbers.Sum(), question.answer);
    }

    [Fact]
    public void EveryLevelOfDivisionComesOutWhole()
    {
        // The columns of the table are the levels; its two rows give the digits of the dividend
        // and of the divisor.
        for (var level = 0; level < QuestionData.weishuDiv.GetLength(1); level++)
        {
            var (first, second) = (QuestionData.weishuDiv[0, level], QuestionData.weishuDiv[1, level]);
            var question = Draw(QuestionData.Division, 2, first, second);
            Assert.Equal([first, second], question.numbers.Select(number => $"{number}".Length));
            Assert.True(double.IsInteger(question.answer) && question.answer > 1 && question.numbers[1] > 1);
        }
        // 13 is prime, so one digit leaves only the divisor 1, which does not count.
        Assert.False(QuestionData.HasDivisor(13, 1, out _));
    }

    [Fact]
    public void AChainIsWorkedFromLeftToRight()
    {
        // (2 + 3) * 4 is 20; multiplying first would give 14.
        Assert.Equal(20, QuestionSolver.Solve([2.0, 3, 4], ["+", "*"]));
        // The unreadable x is passed over and uses up no operator: 12 + 3 - 4 is 11.
        Assert.Equal(11, QuestionSolver.Solve(["12", "x", "3", "4"], ["+", "-"]));
        Assert.Equal(long.MinValue, QuestionSolver.Caculate(1, 2, "^"));
    }

    /// <summary>
    /// Leading zeros, a space and a plus sign are accepted, and 010 is read as ten, not as octal
    /// eight.
    /// </summary>
    [Theory]
    [InlineData("192.168.0.255", "192.168.0.255")]
    [InlineData("010. 1.+2.3", "10.1.2.3")]
    [InlineData("1.2.3", null)]
    [InlineData("1.2..4", null)]
    [InlineData("1.2.3.256", null)]
    [InlineData("1.2.3.-4", null)]
    [InlineData("1.2.3.4.5", null)]
    public void AnAddressIsFourDecimalBytes(string typed, string? read) => Assert.Equal(read, Lan.ReadAddress(typed)?.ToString());

    [Fact]
    public void AQuestionCrossesTheWireWholeOrNotAtAll()
    {
        var sent = Draw(QuestionData.Addition, 7, 12, -1, withMinus: true);
        var message = new MessageWriter().Write("问", QuestionMessage.Values(sent, 0.65)).ToArray();
        var read = new List<QuestionData>();
        // A message cut short at any length must yield no question, so only the full one adds to
        // the list.
        for (var length = 0; length <= message.Length; length++)
            MessageReader.Handle(message[..length], (_, reader) => read.Add(QuestionMessage.Read(reader)));

        Assert.Equal(sent.numbers, Assert.Single(read).numbers);
        Assert.Equal((sent.answer, 0.65), (read[0].answer, read[0].hiddenTime));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, double.NaN)]
    [InlineData(4, double.PositiveInfinity)]
    [InlineData(5, int.MaxValue)]
    [InlineData(5, -1)]
    [InlineData(7, 9)]
    public void AQuestionOutOfBoundsIsDropped(int index, object value)
    {
        // One value of a valid message is spoiled by its place in the order, so a null can come
        // only from that value.
        var values = QuestionMessage.Values(Draw(QuestionData.Addition, 3, 1, -1), 1);
        values[index] = value;
        MessageReader.Handle([.. new MessageWriter().Write("", values)], (_, reader) => Assert.Null(QuestionMessage.Read(reader)));
    }

    static QuestionData Draw(int type, int rows, int first, int second, bool withMinus = false) =>
        new(type, rows, [first, second], 1, 1, withMinus, withVoice: false, voiceLanguage: -1, voiceSpeed: 2);
}
