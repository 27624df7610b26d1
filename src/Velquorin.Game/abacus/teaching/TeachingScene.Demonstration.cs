namespace Velquorin.Game;

// The demonstration area: the formula on the left, and the abacus with room for the hand on its right.
sealed partial class TeachingScene
{
    const float PlayScale = 0.95f;
    const float PlayX = 34;

    Node Demonstration()
    {
        screen.TermMark = Kit.Patch(Theme.Gold.Tint, 290, 86, 20).Set(box => (box.BorderColor, box.BorderWidth) = (Theme.Gold.Lip, 4));
        var sum = Sum(out screen.quePlaytexts, out screen.ansPlaytext, behind: screen.TermMark.At(50, 0).Hidden());
        foreach (var line in screen.quePlaytexts)
            line.Attach(new itweenScale { EndScale = new Vector2(1.15f), Enabled = false });

        var keyboard = FormulaPanels.Keyboard(out screen.zhuTeachBroad, screen).At(PlayX, 40).EasingIn().Hidden();
        var picker = FormulaPanels.Picker(out screen.queAppPanel, screen).At(PlayX, 40).EasingIn().Hidden();
        var abacuses = Kit.Group(
            Abacuses.Demonstration(screen.abcuscon2 = new abacus_con()),
            Abacuses.Division(screen.DivAbcuscon = new divAbacus { HandPlay = true }).Hidden());
        var shade = Kit.Patch(Theme.Scrim.Faded(0.6f), AbacusMetrics.Width(Abacuses.StandardRods) + 3, AbacusMetrics.Height + 9, 27);
        var formula = Kit.Group(Kit.Strong("The question").Inked(Theme.SoftInk).Sized(204, 30).At(0, 162), sum);
        var meanwhile = IsFirstLesson ? NoFormulaPairs() : BeadLegend();
        return Kit.Group(
            SideCard(formula, meanwhile),
            Mascot(),
            PlayControls(),
            abacuses.With(shade.At(0, -3)).Scaled(PlayScale).At(PlayX, 70),
            keyboard,
            picker).WhenShown(ShowChoosing).EachTick(ShowChoosing);

        void ShowChoosing(Node _)
        {
            shade.Active = meanwhile.Active = screen.IsChoosing;
            formula.Active = !screen.IsChoosing;
        }
    }

    Node PlayControls()
    {
        var reading = lesson == Lesson.Division
            ? "Green is the answer. Blue is left to divide."
            : "The hand rests where a product has a 0.";
        return Kit.Bubble(990, 108, new Vector2(-521, 6),
            Kit.Column(6,
                Kit.Strong("The thumb lifts the lower beads.").Left().Sized(400, 26),
                Kit.Body("The pointing finger does the rest.").Inked(Theme.SoftInk).Left().Sized(400, 24),
                screen.playermark = Kit.Text(reading, 18, Theme.Blue.Color).Left().Sized(400, 22)).At(-271, 0),
            Kit.Row(12,
                screen.ReplayButton = Kit.Button(Theme.Gold, "Again", () => screen.setPlayon(true), Icons.Again).Sized(150, 64),
                screen.LeavePlayButton = Kit.Primary("New question", () => screen.setPlayon(false)).Sized(200, 64).OnKey(Key.Enter),
                screen.abPlayNextButton = Kit.Secondary("Next", screen.NextAppealQue, Icons.Next).Sized(150, 64).OnKey(Key.Right))
                .Right().At(475, 0)).At(121, -282);
    }

    Node NoFormulaPairs() => Kit.Group(
        Kit.Strong("Or try a first sum").Inked(Theme.SoftInk).Sized(204, 30).At(0, 150),
        Kit.Grid(2, 94, 88, 10, parquebase.noKoujueM.Select((pair, index) =>
            Kit.Secondary(Formula.Signed(QuestionRecord.Parse(pair)), () => screen.setTeachMessage(index)).Lettered(30))).At(0, -26));
}
