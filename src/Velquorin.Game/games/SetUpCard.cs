namespace Velquorin.Game;

/// <summary>A small game's opening card: a heading, how to play, its choices and the start button, which Enter presses.</summary>
static class SetUpCard
{
    public const float InnerWidth = 468;

    public static Node Build(Tone tone, string title, string howToPlay, Action start, params Node[] choices)
    {
        const float Gap = 16;
        Node[] rows =
        [
            Kit.Body(howToPlay).Sized(InnerWidth, 84),
            .. choices,
            Kit.Primary("Start", start, Icons.Play).Lettered(30).Sized(260, 72).OnKey(Key.Enter),
        ];
        var height = rows.Sum(row => row.Height + Gap) + 64;
        var ribbon = Kit.Ribbon(tone, 420, out var heading).At(0, height / 2);
        heading.Text = title;
        return Kit.Card(InnerWidth + 72, height, Kit.Column(Gap, rows).At(0, -14), ribbon);
    }

    /// <summary>A stepper with its caption on the left; it hands over true for a step up.</summary>
    public static Node Stepper(string caption, Action<bool> step, out Label value)
    {
        const float StepperWidth = 220;
        return Kit.Row(0,
            Kit.Strong(caption).Left().Sized(InnerWidth - StepperWidth, 48),
            Kit.Stepper(caption, StepperWidth, step, out value)).Sized(InnerWidth, Theme.ControlHeight);
    }
}
