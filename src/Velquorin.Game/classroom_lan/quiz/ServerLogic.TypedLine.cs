namespace Velquorin.Game;

// A line of numbers and operators that is written on the board item by item, and never sent.
sealed partial class ServerLogic
{
    readonly List<string> questionStrings = [];

    bool isNextInputNeedNumber => questionStrings.Count % 2 == 0;

    void OnInputOK(string text)
    {
        var expected = isNextInputNeedNumber
            ? double.TryParse(text, out _)
            : text is QuestionSolver.ADD or QuestionSolver.SUB or QuestionSolver.MUL or QuestionSolver.DIV;
        if (!expected)
            return;
        questionStrings.Add(text);
        Screen.UpdateQuestionDisplay(questionStrings);
    }
}
