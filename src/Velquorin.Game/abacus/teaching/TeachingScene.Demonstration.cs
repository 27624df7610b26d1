/*
 * Builds the demonstration area and stores the nodes that must be reached later in fields of the
 * screen, so the building has to come before any play. From then on the area follows the screen by
 * polling: at each tick ShowChoosing swaps the chooser's view for the formula and abacus, and
 * Comment takes the mascot's words from Commentary. The buttons only call back into the screen,
 * which holds the state of the play.
 */
namespace Velquorin.Game;

// The demonstration area: the formula on the left, and the abacus with room for the hand on its right.
sealed partial class TeachingScene
{
    const float PlayScale = 0.92f;
    /// <summary>
    /// Shared by the abacuses, the keyboard and the picker, so that a chooser opens where the
    /// abacus stands.
    /// </summary>
    const float PlayX = 22;

    Node Demonstration()
    {
        screen.TermMark = Kit.Patch(Theme.Gold.Tint, 290, 86, 20).Set(box => (box.BorderColor, box.BorderWidth) = (Theme.Gold.Lip, 4));
        var sum = Sum(out screen.quePlaytexts, out screen.ansPlaytext, behind: screen.TermMark.At(50, 0).Hidden());
        // The tween is attached switched off, so a line keeps its size until the tween is enabled.
        foreach (var line in screen.quePlaytexts)
            line.Attach(new itweenScale { EndScale = new Vector2(1.15f), Enabled = false });

        var keyboard = FormulaPanels.Keyboard(out screen.zhuTeachBroad, screen).At(PlayX, 40).EasingIn().Hidden();
        var picker = FormulaPanels.Picker(out screen.queAppPanel, screen).At(PlayX, 40).EasingIn().Hidden();
        // Both abacuses share one place and the division one starts hidden. Commentary tells which
        // is playing by whether the division node is active.
        var abacuses = Kit.Group(
            Abacuses.Demonstration(screen.abcuscon2 = new abacus_con()),
            Abacuses.Division(screen.DivAbcuscon = new divAbacus { HandPlay = true }).Hidden());
        var onlooker = Warrior(240).At(466, -86);
        var formula = Kit.Group(QuestionCard.Caption(), sum);
        var meanwhile = IsFirstLesson ? NoFormulaPairs() : BeadLegend();
        return Kit.Group(
            QuestionCard.Build(formula, meanwhile),
            QuestionCard.Mascot(),
            PlayControls(),
            onlooker,
            abacuses.Scaled(PlayScale).At(PlayX, 70),
            keyboard,
            picker).WhenShown(ShowChoosing).EachTick(ShowChoosing);

        // Also runs on showing, so that the area does not wait for a tick to match the screen's
        // state.
        void ShowChoosing(Node _)
        {
            onlooker.Active = screen.IsChoosing;
            formula.Active = !screen.IsChoosing && screen.HasFormula;
            // The opposite of the formula, so one of the two fills the card. While the pupil is
            // choosing it is this one, even if a formula is set.
            meanwhile.Active = !formula.Active;

            // The abacuses stay live, because they are cleared in the very step that closes the chooser.
            abacuses.Opacity = screen.IsChoosing ? 0 : 1;
        }
    }

    Node PlayControls()
    {
        // Picked once, when the controls are built; Comment rewrites only the two lines above it.
        var reading = lesson == Lesson.Division
            ? "Green is the answer. Blue is left to divide."
            : "The hand rests where a product has a 0.";
        var first = Kit.Heading().Left().Sized(450, 32).Named("stroke");
        var second = Kit.Body().Inked(Theme.SoftInk).Left().Sized(450, 26);
        return QuestionCard.Bubble(
            Kit.Column(4, first, second, screen.playermark = Kit.Text(reading, 18, Theme.Blue.Color).Left().Sized(450, 22)).At(-246, 0)
                .WhenShown(Comment).EachTick(Comment),
            Kit.Row(12,
                screen.ReplayButton = Kit.Button(Theme.Gold, "Again", () => screen.setPlayon(true), Icons.Again).Sized(140, 64),
                screen.LeavePlayButton = Kit.Primary("New question", () => screen.setPlayon(false)).Sized(190, 64).OnKey(Key.Enter),
                screen.abPlayNextButton = Kit.Secondary("Next", screen.NextAppealQue, Icons.Next).Sized(130, 64).OnKey(Key.Right))
                .Right().At(475, 0));

        void Comment(Node _) => (first.Text, second.Text) = Commentary() ?? (first.Text, second.Text);
    }

    /// <summary>What the mascot says; null in the pauses of a play, through which its last words stand.</summary>
    (string, string)? Commentary()
    {
        // The first case that fits wins, so the order matters. With the chooser open and no
        // formula yet, the pupil is asked to choose and not told to press New question.
        if (screen.IsChoosing)
            return ("Which question shall we play?", "Choose one and press Start.");
        if (!screen.HasFormula)
            return ("Let's try another one.", "Press New question to choose it.");
        if (!screen.AbplayIsPlaying())
            return ("Now it is your turn!", "Try it on your own abacus.");
        if (screen.DivAbcuscon.Node.Active)
            return StrokeCaption.Of(screen.DivAbcuscon);
        return screen.abcuscon2.zhurun
            ? StrokeCaption.Of(screen.abcuscon2)
            : ("Picture the abacus in your head.", "Only the counted beads show.");
    }

    /// <summary>
    /// Each button passes its index in noKoujueM and not the pair itself, so the grid must keep
    /// that list's order.
    /// </summary>
    Node NoFormulaPairs() => Kit.Group(
        Kit.Strong("Or try a first sum").Inked(Theme.SoftInk).Sized(204, 30).At(0, 150),
        Kit.Grid(2, 94, 88, 10, parquebase.noKoujueM.Select((pair, index) =>
            Kit.Secondary(Formula.Signed(QuestionRecord.Parse(pair)), () => screen.setTeachMessage(index)).Lettered(30))).At(0, -26));
}
