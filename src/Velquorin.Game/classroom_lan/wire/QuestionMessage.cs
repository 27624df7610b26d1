/*
 * Turns a question into a flat list of message values and back again. Values and Read are tied
 * only by the order of those values, so both must change together. The constants are the bounds
 * that Read gives the reader.
 */
namespace Velquorin.Game;

/// <summary>A question on its way from the teacher to the pupils.</summary>
static class QuestionMessage
{
    const int MostRows = 20;
    const int MostDigits = 15;
    const double LargestNumber = 1e15;
    const double LongestSeconds = 600;
    const int LastVoice = 1;
    const int SlowestSpeed = 4;

    /// <summary>The message's values, with the hidden time that the pupils are to get.</summary>
    public static object[] Values(QuestionData question, double hiddenTime) =>
    [
        question.type, question.koushu, question.weishu, question.displayTime, hiddenTime, question.numbers,
        question.withVoice, question.voiceLanguage, (double)question.timeScale,
    ];

    /// <summary>
    /// Arguments are evaluated as written, which must match the order in Values. Fractions are cut
    /// off towards zero, so -12.7 becomes -12.
    /// </summary>
    public static QuestionData Read(MessageReader reader) => new(
        type: reader.Int(QuestionData.Addition, QuestionData.Division),
        koushu: reader.Int(1, MostRows),
        weishu: reader.Int(1, MostDigits),
        displayTime: reader.Double(QuestionData.StaysShown, LongestSeconds),
        hiddenTime: reader.Double(-LongestSeconds, LongestSeconds),
        numbers: reader.List(1, MostRows, () => Math.Truncate(reader.Double(-LargestNumber, LargestNumber))),
        withVoice: reader.Bool(),
        voiceLanguage: reader.Int(-1, LastVoice),
        voiceSpeed: (float)reader.Double(0, SlowestSpeed));
}
