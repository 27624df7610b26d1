namespace Velquorin.Game;

/// <summary>The message pop-up: the mascot behind a card, with a spinner in the button's place while something is awaited.</summary>
static class HintView
{
    const float TextY = 42;

    /// <summary>Builds the pop-up hidden; add it as the screen's last child. Without an action, its button closes it.</summary>
    public static Node Build(out HintPanel hint, Action? onButton = null, string caption = "Return")
    {
        var panel = hint = new HintPanel();
        var announced = false;
        var button = panel.BackButton = Kit.Primary(caption, onButton ?? panel.ClosePanel)
            .OnKey(onButton is null ? [Key.Enter, Key.Escape] : [Key.Enter]);
        return Kit.Scrim(panel.MainHint = Card(out panel.hintText, out var spinner, button))
            .Named("HintPanel").Hidden().RunBy(panel).EachTick(_ =>
            {
                // A wait trails off in dots. Any other message without a button is an announcement, and has the card to itself.
                spinner.Active = !button.Active && panel.hintText.Text.EndsWith("...", StringComparison.Ordinal);
                var announces = !button.Active && !spinner.Active;
                if (announces != announced)
                    (panel.hintText.Y, panel.hintText.FontSize) = announces ? (0, Theme.TitleSize) : (TextY, Theme.HeadingSize);
                announced = announces;
            });
    }

    /// <summary>The same picture, hidden, for a controller that shows and hides it itself. It spins while its button is hidden.</summary>
    public static Box BuildPlain(out Label message, out Button returnButton, Action onReturn)
    {
        var button = returnButton = Kit.Primary("Return", onReturn).OnKey(Key.Enter, Key.Escape);
        return Kit.Scrim(Card(out message, out var spinner, button)).Hidden().EachTick(_ => spinner.Active = !button.Active);
    }

    static Node Card(out Label message, out Node spinner, Button button) => Kit.Group(
        Puppets.Mascot(170).At(0, 168),
        Kit.Card(680, 270,
            message = Kit.Heading().Sized(608, 140).At(0, TextY),
            spinner = Kit.Spinner().At(0, -70),
            button.Sized(220, 60).At(0, -76))).At(0, -24);
}
