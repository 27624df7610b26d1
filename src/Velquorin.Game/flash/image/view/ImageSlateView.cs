/*
 * Builds the slate, the warrior and the keypad, and hands the controller the texts and panels that
 * it fills or shows. Two things flow back from the controller: the Judged event, which lights the
 * tick or the cross, and the Countdown and answer text, which the slate polls on each tick.
 */
namespace Velquorin.Game;

/// <summary>The slate on which numbers flash, with the player's warrior beside it and the keypad that covers the warrior.</summary>
static class ImageSlateView
{
    const float SlateY = 42;
    const float SlateHeight = 406;
    const float InnerWidth = ImageLook.SlateWidth - 96;
    const int CountdownBeads = 3;
    const float NumberSize = 140;

    /// <summary>
    /// The same point at which the offer of a demonstration is placed, so either can stand in this
    /// column. KeypadOut keeps the height and changes only x, which makes the slide purely
    /// sideways.
    /// </summary>
    static readonly Vector2 KeypadIn = new(ImageLook.SideX, Kit.ContentTop - 260);
    static readonly Vector2 KeypadOut = KeypadIn with { X = 800 };

    public static Node Build(heartGameCon screen, bool isPractice) => Kit.Group(
        Slate(screen).At(0, SlateY),
        Puppets.Warrior(studentData.loadPetName()).Sized(250, 250).At(ImageLook.SideX, -130).Cheering(screen, Act.Happy),
        KeypadView.Build(out screen.gameinputPanel, point: isPractice, timed: isPractice).At(KeypadIn.X, KeypadIn.Y).Hidden()
            .RunBy(new automove { startTarget = KeypadIn, endTarget = KeypadOut }));

    static Node Slate(heartGameCon screen)
    {
        // The list is needed because the same pictures are placed in the row and switched in the
        // tick; a lazy query would create new ones at each pass.
        var beads = Enumerable.Range(0, CountdownBeads).Select(_ => Kit.Picture(Arts.Bead, 112).Hidden()).ToList();
        var (tick, cross) = (FlashLook.Verdict(Theme.Jade, Icons.Tick), FlashLook.Verdict(Theme.Vermilion, Icons.Cross));
        screen.Judged += right => (right ? tick : cross).Active = true;
        return Kit.Group(
                Blackboard.Furnished(ImageLook.SlateWidth - 4, SlateHeight).At(0, 10),
                Kit.Row(16, beads).At(0, 6),
                screen.GameMidPanel = Break().Hidden(),
                Kit.Row(12, tick, cross, screen.timeText = Kit.Text("", Theme.KeySize, Theme.Gold.Tint)).At(0, 132),
                screen.flashquestion_text = Kit.Text("", NumberSize).Sized(InnerWidth, 180).At(0, 4).Set(text => text.Wraps = false),
                screen.anstimeText = Kit.Body().Inked(Theme.Paper).Sized(InnerWidth, 30).At(0, -120))
            .EachTick(_ =>
            {
                // A countdown of 2 shows the beads 0 and 1, and 0 shows none.
                foreach (var (index, bead) in beads.Index())
                    bead.Active = index < screen.Countdown;
                // A verdict mark lasts only while the answer text is not empty, so clearing that
                // text also clears the mark.
                if (screen.anstimeText.Text == "")
                    tick.Active = cross.Active = false;
            });
    }

    static Node Break() => Kit.Group(
        Kit.Picture(ImageLook.Art("tea"), 190).At(0, 8),
        Kit.Body("Rest your eyes for a moment.").Inked(Theme.Paper).Sized(InnerWidth, 30).At(0, -120));
}
