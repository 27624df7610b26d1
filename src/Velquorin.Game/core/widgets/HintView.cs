namespace Velquorin.Game;

/// <summary>The message pop-up: the mascot behind a card, with a spinner in the button's place while something is awaited.</summary>
static class HintView
{
    const float TextY = 42;

    /// <summary>Builds the pop-up hidden; add it as the screen's last child. Without an action, its button closes it.</summary>
    public static Node Build(out HintPanel hint, Action? onButton = null, string caption = "Return")
    {
        var panel = hint = new HintPanel();
        var button = panel.BackButton = Kit.Primary(caption, onButton ?? panel.ClosePanel).Sized(220, 60).At(0, -76);
        var spinner = Kit.Spinner().At(0, -70);
        return Kit.Scrim(
            panel.MainHint = Kit.Group(
                Puppets.Mascot(170).At(0, 168),
                Kit.Card(680, 270,
                    panel.hintText = Kit.Heading().Sized(608, 140).At(0, TextY),
                    spinner,
                    button.OnKey(onButton is null ? [Key.Enter, Key.Escape] : [Key.Enter]))).At(0, -24))
            .Named("HintPanel").Hidden().RunBy(panel).EachTick(_ =>
            {
                // A wait trails off in dots. Any other message without a button is an announcement, and has the card to itself.
                spinner.Active = !button.Active && panel.hintText.Text.EndsWith("...", StringComparison.Ordinal);
                var announces = !button.Active && !spinner.Active;
                (panel.hintText.Y, panel.hintText.FontSize) = announces ? (0, Theme.TitleSize) : (TextY, Theme.HeadingSize);
            });
    }
}
