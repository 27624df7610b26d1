using System.Globalization;

namespace Velquorin.Game;

// The board, which the teacher's logic and the pupil's client write on.
sealed partial class UIManager
{
    const float PupilSignSize = 60;
    const float LargestSignSize = 310;
    const float SignShrinkPerCharacter = 14;

    public Label questionDisplayText = null!;
    public Label? questionSignText;
    public CountInLamps countInLamps = new();

    /// <summary>The numbers of a spoken addition, listed for the teacher, and below it their answer.</summary>
    public Label allquetext = null!;
    public Label allanstext = null!;

    /// <summary>The number's digits in groups of three, without its sign.</summary>
    public static string AddCommaToNumberString(double number) => Math.Abs(number).ToString("N0", CultureInfo.InvariantCulture);

    public static string GenerateQuestionStringWithComma(QuestionData question) =>
        string.Join(question.type == QuestionData.Division ? "÷" : "x", question.numbers.Select(AddCommaToNumberString));

    public static string GetQuestionTypeString(int type) => type switch
    {
        QuestionData.Addition => "Addition & Subtraction",
        QuestionData.Multiplication => "Multiplication",
        QuestionData.Division => "Division",
        _ => "",
    };

    public void UpdateQuestionDisplay(string text, Color color)
    {
        questionDisplayText.Text = text;
        questionDisplayText.Color = color;
        questionSignText?.Text = "";
        countInLamps.Lit = 0;
    }

    public void UpdateQuestionDisplay(double number, Color color)
    {
        var text = AddCommaToNumberString(number);
        UpdateQuestionDisplay(text, color);
        questionSignText?.Text = number < 0 ? "-" : "";
        questionSignText?.Color = color;
        questionSignText?.FontSize = IsServer ? LargestSignSize - SignShrinkPerCharacter * text.Length : PupilSignSize;
    }

    /// <summary>Shows a typed line.</summary>
    public void UpdateQuestionDisplay(List<string> items) => questionDisplayText.Text = string.Concat(items.Select(item => " " + item));

    /// <summary>Shows a text of several colours and sizes.</summary>
    public void UpdateQuestionDisplay(params TextSpan[] spans)
    {
        CleanQuestionDisplay();
        questionDisplayText.SetSpans(spans);
    }

    public void CleanQuestionDisplay() => UpdateQuestionDisplay("", Chalk.White);

    /// <summary>Shows one number of an addition for its time, and then the blank that follows it.</summary>
    public Routine FlashNumber(double number, QuestionData question)
    {
        UpdateQuestionDisplay(number, Chalk.Green);
        yield return Lan.RealSeconds(question.displayTime);
        CleanQuestionDisplay();
        yield return Lan.RealSeconds(question.hiddenTime);
    }

    public void SetQueAppeal(double[] numbers) => allquetext.Text = string.Join('\n', numbers.Select(keyPadInput.SetDotInValue));

    public void SetQueAns(double answer) => allanstext.Text = "Answer:\n" + keyPadInput.SetDotInValue(answer);
}
