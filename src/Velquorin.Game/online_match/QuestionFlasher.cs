namespace Velquorin.Game;

/// <summary>Flashes a round's questions, the same way on a player's screen and on the big screen.</summary>
abstract class QuestionFlasher : Component
{
    protected const string Commencing = "Competition commences";
    protected const float CommencingSeconds = 1;

    const float BreathSeconds = 0.5f;
    const int DescriptionSeconds = 3;
    const float BeforeEqualsSeconds = 0.3f;
    const float EqualsSeconds = 0.5f;

    // What an addition's times of 0 stand for.
    const float ShortestDisplay = 0.05f;
    const float UsualInterval = 1;

    // A product or quotient has a longer lead-in, and its display time of 0 stands for a second a character.
    const float ExtraLeadIn = 1;
    const int ShortestPresetTime = 3;
    const int LongestPresetTime = 20;

    public Label flashquestion_text = null!;

    RunningRoutine? run;

    /// <summary>The questions of the current round.</summary>
    public List<matchquedata> matchQues { get; protected set; } = [];

    /// <summary>The index of <see cref="Question"/> in its round; -1 before a round's first.</summary>
    public int queindex { get; protected set; } = -1;

    /// <summary>The question that was started last.</summary>
    protected matchquedata? Question { get; set; }

    /// <summary>A question is being announced or flashed.</summary>
    protected bool IsRunning => run is { Ended: false };

    protected static string setdot(long _count) => $"{_count:N0}";

    protected bool HasQuestion(int index) => index >= 0 && index < matchQues.Count;

    /// <summary>Flashes the question of a place in its round, in place of any that is still running.</summary>
    protected void Flash(int index, matchquedata question)
    {
        StopRun();
        queindex = index;
        run = StartRoutine(Run(Question = question));
    }

    protected virtual void StopRun() => run?.Stop();

    protected override void OnDisabled() => StopRun();

    /// <summary>Announces the round before its first question.</summary>
    protected abstract Routine startHint();

    /// <summary>The question's description is about to show.</summary>
    protected virtual void OnDescribing() { }

    /// <summary>The description has gone, and the numbers are next.</summary>
    protected virtual void OnDescribed() { }

    /// <summary>The "=" has had its time.</summary>
    protected abstract void OnFlashed(matchquedata question);

    Routine Run(matchquedata question)
    {
        Log.Debug($"fm {question.hiddenTime} {question.displayTime}");
        if (queindex == 0)
        {
            Sounds.Go.Play();
            yield return Wait.For(startHint());
        }
        flashquestion_text.Show("", BoardInk.Green);
        yield return Wait.Seconds(BreathSeconds);
        OnDescribing();
        flashquestion_text.Text = question.quemes;
        yield return Wait.For(CountDonw(DescriptionSeconds));
        OnDescribed();
        yield return Wait.Seconds(BreathSeconds);
        yield return Wait.For(question.quetype switch
        {
            matchquedata.Multiplication => flashingCount_mul(question),
            matchquedata.Division => flashingCount_div(question),
            _ => flashingCount(question),
        });
        yield return Wait.Seconds(BeforeEqualsSeconds);
        flashquestion_text.Text = "=";
        yield return Wait.Seconds(EqualsSeconds);
        OnFlashed(question);
    }

    /// <summary>Keeps the description up for whole seconds.</summary>
    Routine CountDonw(int _sec)
    {
        for (var second = 0; second < _sec; second++)
        {
            Sounds.Count.Play();
            yield return Wait.Seconds(1);
        }
        flashquestion_text.Text = "";
    }

    Routine flashingCount(matchquedata question)
    {
        var flashtime = question.displayTime > 0 ? question.displayTime : ShortestDisplay;
        var flashtime_im = question.hiddenTime > 0 ? question.hiddenTime : UsualInterval;
        return question.numbers.SelectMany(term => Blink(setdot(term), flashtime_im, flashtime));
    }

    Routine flashingCount_mul(matchquedata question) => BlinkExpression(question, "x");

    Routine flashingCount_div(matchquedata question) => BlinkExpression(question, "÷");

    Routine BlinkExpression(matchquedata question, string sign)
    {
        var presetTime = Math.Clamp(question.LengthOf(0) + question.LengthOf(1) + 1, ShortestPresetTime, LongestPresetTime);
        var expression = string.Join(sign, question.numbers.Select(setdot));
        return Blink(expression, question.hiddenTime + ExtraLeadIn, question.displayTime == 0 ? presetTime : question.displayTime);
    }

    Routine Blink(string text, float blankSeconds, float shownSeconds)
    {
        yield return Wait.Seconds(blankSeconds);
        flashquestion_text.Text = text;
        Sounds.Tick.Play();
        yield return Wait.Seconds(shownSeconds);
        flashquestion_text.Text = "";
    }
}
