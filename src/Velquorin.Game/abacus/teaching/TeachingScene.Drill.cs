/*
 * Builds the drill area: two desks for the middle, the keypad, and the strip that shows the answer
 * and verdict. As in the demonstration, the parts that change during a drill are stored in fields
 * of the screen, and keys and buttons call its methods. Both desks fill the same place, and which
 * of them shows is not decided here.
 */
namespace Velquorin.Game;

// A running drill: the question on the left, an abacus in the middle, the keypad on the right and the answer below.
sealed partial class TeachingScene
{
    /// <summary>
    /// An unscaled abacus of nine rods is 9 * 72 + 12 + 2 * 28 = 716 wide, which is also the width
    /// of the answer strip below it.
    /// </summary>
    const int DeskRods = 9;
    const float DeskX = -14;
    const float DeskY = 62;

    Node Drill()
    {
        // The mascot and warrior are made first because two places need them: this group shows
        // them, and the hint in the answer strip makes them act.
        var mascot = QuestionCard.Mascot();
        var warrior = Warrior(160).At(490, -282);
        return Kit.Group(
            QuestionCard.Build(screen.queMessage = Kit.Text("", 18, Theme.SoftInk).Sized(204, 56).At(0, 156)),
            screen.FlashDesk = FlashDesk(),
            screen.PracticeDesk = PracticeDesk(),
            Keypad(),
            mascot,
            warrior,
            AnswerStrip(mascot, warrior));
    }

    Node FlashDesk() => Kit.Group(
        BeadLegend().At(QuestionCard.X, QuestionCard.Y - 16),
        Abacuses.Flash(screen.abacuscon = new abacus_con(), DeskRods).At(DeskX, DeskY),
        screen.playRe_button = Kit.Button(Theme.Gold, "Watch again", () => screen.startgame(zhu_teach_par.Recognition), Icons.Again)
            .At(DeskX, -174).Hidden());

    Node PracticeDesk()
    {
        var sum = Sum(out screen.queTexts, out screen.ansParText, middle: AddsAndSubtracts ? 50 : 15);
        // The question mark is a child of the answer label, so it moves with it, and it gives way
        // as soon as the answer has any text.
        var unknown = screen.ansParText.Add(Kit.Text("?", 75, Theme.Line).Right().Sized(250, 84));
        screen.ansParText.EachTick(answer => unknown.Active = answer.Text == "");
        screen.PracticeAbacus = new zhuMove();
        return Kit.Group(
            Kit.Group(sum).At(QuestionCard.X, QuestionCard.Y),
            Abacuses.Tap(screen.PracticeAbacus, DeskRods).At(DeskX, DeskY),
            Kit.Chip(Theme.Gold, "Tap the beads to work it out", Icons.Bulb).At(DeskX - 40, -170),
            Kit.Secondary("Clear", screen.PracticeAbacus.AllSetZero, Icons.Again).Lettered(20).Sized(140, 50).At(274, -170));
    }

    Node Keypad()
    {
        var keys = Kit.Keypad(screen.answersInput, screen.answerBack, screen.answerDivDotInput);
        var buttons = keys.Children.OfType<Button>().ToList();
        // The position in this array is the digit, whatever the order of the keys on the pad.
        // Single throws if the pad lacks a digit or has it twice.
        screen.inputButtonIamges = [.. Enumerable.Range(0, 10).Select(digit => buttons.Single(key => key.Text == $"{digit}"))];

        // The point key marks a remainder here. It keeps its cell while hidden.
        var remainder = buttons.Single(key => key.Text == ".").Named("Remainder").Lettered(20);
        // The key was looked up by its point, so its text may change only after that.
        remainder.Text = Formula.RemainderDots;
        // The empty node holds the cell in the grid, and only the button inside it is hidden. The
        // index is counted among buttons alone, so it fits the grid only while no other kind of
        // child comes before this key.
        keys.Insert(buttons.IndexOf(remainder), new Node()).Add(screen.dotButton = remainder.Sized(keys.Cell.X, keys.Cell.Y).Hidden());

        return Kit.Panel(256, 446,
            keys.At(0, 46).Named("inputfield"),
            Kit.Primary("Check", screen.checkAnswer, Icons.Tick).Lettered(30).Sized(232, 80).At(0, -170).OnKey(Key.Enter)
                .EachTick(check => check.Interactable = screen.playerUI.Node.Active)).At(488, 27);
    }

    Node AnswerStrip(Puppet mascot, Puppet warrior)
    {
        // Without wrapping, a long answer stays on one line in its box.
        screen.Answer_text = Kit.Sum().Sized(332, 72).Set(answer => answer.Wraps = false);
        return Kit.Bubble(716, 124, new Vector2(-384, 6),
            screen.queIndexText = Kit.Body().Inked(Theme.SoftInk).Left().Sized(290, 26).At(-187, 35),
            DrillHint.Build(out screen.Hint, "hint_text", mascot, warrior).At(-187, -12),
            Kit.Patch(Colors.White, 364, 88, 12).Set(box => (box.BorderColor, box.BorderWidth) = (Theme.Blue.Color, 4))
                .With(screen.Answer_text).At(158, 0)).At(DeskX, -272);
    }

    /// <summary>A reminder of what the beads are worth.</summary>
    static Node BeadLegend() => Kit.Group(
        BeadAndItsValue("5", 84),
        Kit.Patch(Theme.Wood, 180, 14, 4).At(0, 46),
        BeadAndItsValue("1", 8),
        Kit.Body("Count the golden beads at the beam.").Inked(Theme.SoftInk).Sized(196, 90).At(0, -96));

    static Node BeadAndItsValue(string value, float y) =>
        Kit.Group(Kit.Picture(Arts.Bead, 88, 48).At(-42, 0), Kit.Title($"= {value}").Sized(80, 50).At(52, 0)).At(0, y);
}
