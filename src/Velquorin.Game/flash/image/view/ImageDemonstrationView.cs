/*
 * Builds the panel that demonstrates a question on an abacus and keeps its layout in step with the
 * screen's state. While IsChoosing is true, an invitation and a shade stand in for the question
 * and the beads; ShowChoosing swaps them when the panel is shown and on each tick. Question fits
 * the sum to its card, and Controls locks its buttons while the abacus plays or a question is
 * being chosen.
 */
namespace Velquorin.Game;

/// <summary>The demonstration panel: the question on the left, and the abacus with room for the hand on its right.</summary>
static class ImageDemonstrationView
{
    const float PlayX = 34;

    /// <summary>The controller's font sizes are those of a larger card; a long sum is scaled down further.</summary>
    const float SumScale = 0.7f;

    /// <summary>
    /// Dividing by the scale cancels it on screen: if the card were 320 wide, 280 / 0.7 = 400 units
    /// would show as 280.
    /// </summary>
    const float SumWidth = (QuestionCard.Width - 40) / SumScale;

    public static Node Build(heartGameCon screen)
    {
        var shade = Kit.Patch(Theme.Scrim.Faded(0.6f), AbacusMetrics.Width(Abacuses.StandardRods) + 3, AbacusMetrics.Height + 9, 27);
        var (question, invitation) = (Question(screen), Invitation());
        // The three abacuses share one place and start hidden, so the screen must show the one
        // that suits the question. The shade is scaled with them and keeps covering the same area.
        return Kit.Group(
            QuestionCard.Build(question, invitation),
            QuestionCard.Mascot(),
            Controls(screen),
            Kit.Group(
                Abacuses.Demonstration(screen.abacuscon = new abacus_con(), decimalRods: heartGameCon.DecimalRods).Hidden(),
                Abacuses.Demonstration(screen.abacuscon_mul = new abacus_con()).Hidden(),
                Abacuses.Division(screen.DivAbcuscon = new divAbacus { HandPlay = true }).Hidden(),
                shade.At(0, -3)).Scaled(0.95f).At(PlayX, 70),
            FormulaPanels.Keyboard(out screen.TeachBroad, screen).At(PlayX, 40).EasingIn().Hidden(),
            FormulaPanels.Picker(out screen.queAppPanel, screen).At(PlayX, 40).EasingIn().Hidden())
            .WhenShown(ShowChoosing).EachTick(ShowChoosing);

        void ShowChoosing(Node _)
        {
            shade.Active = invitation.Active = screen.IsChoosing;
            question.Active = !screen.IsChoosing;
            // Only the picture's opacity changes, so abacuscon.Node.Active keeps its value for the
            // alignment in Question. A null countsImage is skipped.
            screen.abacuscon.countsImage?.Opacity = screen.IsChoosing ? 0 : 1;
        }
    }

    static Node Question(heartGameCon screen)
    {
        var sum = Kit.Column(20,
            screen.TeachQueText = Lines(),
            Kit.Patch(Theme.Ink, SumWidth, 5, 3),
            screen.TeachAnsText = Lines().Inked(Theme.Jade.Color));
        return Kit.Group(QuestionCard.Caption(), sum.At(0, QuestionCard.Middle)).EachTick(_ =>
        {
            // The sum shrinks only when it is too tall: with a Room of 300, a height of 600 gives
            // 0.5, while a height of 300 gives 1 and is held at 0.7. Max keeps an empty sum from
            // dividing by zero.
            sum.Scaled(Math.Min(SumScale, QuestionCard.Room / Math.Max(1, sum.Footprint.Height)));

            // Only a column sum lines up its digits; an operator on a line of its own stands between its two numbers.
            screen.TeachQueText.Align = screen.TeachAnsText.Align = screen.abacuscon.Node.Active ? Align.End : Align.Centre;
        });
    }

    static Label Lines() => Kit.Sum().Right().Sized(SumWidth, 0).Set(text => (text.Wraps, text.LineSpacing) = (false, 1.2f));

    static Stack Invitation() => Kit.Column(8,
        Kit.Picture(Arts.Get("shell/art/image"), 150),
        Kit.Heading("Choose a question").Sized(196, 64),
        Kit.Body("Watch the beads closely. Later you will move them in your mind.").Inked(Theme.SoftInk).Sized(192, 116));

    static Node Controls(heartGameCon screen)
    {
        var again = Kit.Button(Theme.Gold, "Again", () => screen.RePlayTeach(true), Icons.Again).Sized(150, 64);
        var resume = Kit.Primary("Continue", () => screen.RePlayTeach(false), Icons.Next).Sized(200, 64).OnKey(Key.Enter);
        // Does the same as Continue and takes the same key. Continue is switched by FreeTeach
        // below, while this button is left to the screen.
        screen.teachbackButton = Kit.Primary("New question", () => screen.RePlayTeach(false)).Sized(200, 64).OnKey(Key.Enter);
        screen.abPlayNextButton = Kit.Secondary("Next", screen.NextAppealQue, Icons.Next).Sized(150, 64).OnKey(Key.Right);
        Button[] buttons = [again, resume, screen.teachbackButton, screen.abPlayNextButton];
        // FreeTeach is read only when the panel is shown, so it must be set before that. The lock
        // on the buttons is checked each tick.
        return QuestionCard.Bubble(
                screen.TeachTitle = Kit.Heading("On the abacus").Left().Sized(410, 32).At(-265, 18),
                Kit.Body("Watch, then picture the moves in your mind.").Inked(Theme.SoftInk).Left().Sized(410, 28).At(-265, -18),
                Kit.Row(12, buttons).Right().At(475, 0))
            .WhenShown(_ => resume.Active = !screen.FreeTeach)
            .EachTick(_ => Array.ForEach(buttons, button => button.Interactable = !screen.AbplayIsPlaying() && !screen.IsChoosing));
    }
}
