namespace Velquorin.Game;

/// <summary>The message pop-up as a question: a second button stands beside its own, and comes and goes with it.</summary>
static class SubmitView
{
    /// <summary>Where the confirming button stands; the other one mirrors it.</summary>
    public static readonly Vector2 YesPosition = new(130, -76);

    /// <summary>Builds the pop-up hidden. Enter answers "Yes" and Escape "No".</summary>
    public static Node Build(out HintPanel hint, Action yes, Action no) => Build(out hint, out _, yes, no);

    /// <inheritdoc cref="Build(out HintPanel, Action, Action)"/>
    public static Node Build(out HintPanel hint, out Button[] buttons, Action yes, Action no)
    {
        var popUp = HintView.Build(out hint, yes, "Yes");
        var confirm = hint.BackButton!.At(YesPosition.X, YesPosition.Y);
        var decline = Kit.Secondary("No", no).Sized(confirm.Width, confirm.Height).At(-YesPosition.X, YesPosition.Y).OnKey(Key.Escape);
        var holder = confirm.Parent!.Add(Kit.Group(decline));
        popUp.EachTick(_ => holder.Active = confirm.Active);
        buttons = [confirm, decline];
        return popUp;
    }

    /// <summary>Builds a question whose "Yes" cannot be undone: "No" is the highlighted button, and Enter answers it too.</summary>
    public static Node BuildCautious(out HintPanel hint, Action yes, Action no)
    {
        var popUp = Build(out hint, out var buttons, yes, no);
        var (confirm, decline) = (buttons[0], buttons[1]);
        (confirm.Style, decline.Style) = (decline.Style, confirm.Style);
        confirm.Shortcuts = [];
        decline.Shortcuts = [Key.Enter, Key.Escape];
        return popUp;
    }
}
