namespace Velquorin.Game;

/// <summary>The chalkboard of both quiz screens: the question, its sign just before it, and the count-in.</summary>
sealed class QuestionBoard : Node
{
    const float SignRoom = 56;

    /// <summary>A text longer than this is a sentence, and is written smaller than a number.</summary>
    const int LongestFigure = 20;
    const float SentenceScale = 0.6f;

    readonly float fontSize;
    readonly Label question;
    readonly Label sign;

    /// <param name="screen">Gets the board's labels.</param>
    /// <param name="size">The outside of the frame.</param>
    /// <param name="fontSize">The question's size, which goes with the size that the screen gives the sign.</param>
    /// <param name="zoom">Brings both to the size that suits the board.</param>
    public QuestionBoard(UIManager screen, Vector2 size, float fontSize, float zoom)
    {
        Size = size;
        this.fontSize = fontSize;
        question = screen.questionDisplayText = Kit.Text("", fontSize, Chalk.White);

        // Red alone would sink into the slate.
        question.EachTick(label => label.Outlined(Chalk.White, label.Color == Chalk.Red ? fontSize / 14 : 0));
        question.Size = (size - new Vector2(2 * SignRoom + 48, 130)) / zoom;
        question.LineSpacing = 1.1f;
        sign = screen.questionSignText = Kit.Text("", fontSize, Chalk.White).Right();
        Add(Blackboard.Furnished(Width, Height, Kit.Group(question, sign).Scaled(zoom), screen.countInLamps));
    }

    protected override void Arrange()
    {
        question.FontSize = question.Text.Length > LongestFigure ? fontSize * SentenceScale : fontSize;
        sign.X = question.TextBounds.Left - question.FontSize / 20;
    }
}
