/*
 * Builds the nodes around the practice slate and hands the controller those it drives later:
 * queMessage for the name and SelectPanel for the offer, which starts hidden. The emblem and the
 * advice read the static GameType each time they are shown, not while they are built, so one tree
 * serves every kind of set. The offer's two buttons report back through SelectPanelChose, with
 * true for the demonstration and false for the next question.
 */
namespace Velquorin.Game;

/// <summary>What stands around the slate in a practice set: its name, the mascot's advice, and the offer of a demonstration.</summary>
static class ImageDeskView
{
    const float InnerWidth = ImageLook.SideWidth - 24;

    /// <summary>
    /// Cheering adds a handler to screen.Judged and two fields of the screen are overwritten here,
    /// so a second call for the same screen would leave the first tree's handler subscribed.
    /// </summary>
    public static Node Build(heartGameCon screen) => Kit.Group(
        Kit.Panel(ImageLook.SideWidth, 372,
            Emblem().At(0, 76),
            screen.queMessage = Kit.Strong().Sized(InnerWidth, 140).At(0, -102)).At(-ImageLook.SideX, 70),
        Puppets.Mascot(210).At(-ImageLook.SideX - 8, -240).Cheering(screen, MascotAct.Cheer),
        Advice(),
        screen.SelectPanel = Offer(screen).Hidden());

    /// <summary>The picture of the set-up card from which the set was started.</summary>
    static Box Emblem()
    {
        var picture = Kit.Picture(Arts.Get("shell/art/image"), 180);
        // Only the two drills have a colour and picture of their own. For any other type the last
        // arm assigns both values to themselves, so the tile keeps what it already shows.
        return Kit.Tile(Theme.Plum, InnerWidth, 196, picture).WhenShown(tile => (tile.Color, picture.Art) = heartGameCon.GameType switch
        {
            heartGameCon.OneRowDrill => (Theme.Blue.Tint, ImageLook.Art("one-row")),
            heartGameCon.DivisionDrill => (Theme.Berry.Tint, ImageLook.Art("virtual-division")),
            _ => (tile.Color, picture.Art),
        });
    }

    static Node Advice()
    {
        var first = Kit.Heading().Left().Sized(632, 34).At(0, 20);
        var second = Kit.Body().Inked(Theme.SoftInk).Left().Sized(632, 30).At(0, -20);
        // The last arm speaks of division, so a new game type without an arm of its own would get
        // the division advice.
        return Kit.Bubble(ImageLook.SlateWidth, 124, new Vector2(-376, 6), first, second).At(0, ImageLook.FootY)
            .WhenShown(_ => (first.Text, second.Text) = heartGameCon.GameType switch
            {
                Track.Plus => ("Move the beads in your mind.", "Take in each number as it flashes, then type the total."),
                Track.Mul => ("Keep the two numbers in your mind.", "Multiply them on your pictured abacus, then type the product."),
                heartGameCon.OneRowDrill => ("Multiply one place at a time.", "Add up the parts as they come, then type the total."),
                heartGameCon.DivisionDrill =>
                    ("Compare the first two digits with the divisor.", "The difference tells you which digit to try first."),
                _ => ("Keep the two numbers in your mind.", "Divide on your pictured abacus, then type the quotient."),
            });
    }

    /// <summary>Takes the keypad's place, so that the right answer stays in view.</summary>
    static Box Offer(heartGameCon screen) => Kit.Panel(ImageLook.SideWidth, 520,
        Kit.Picture(Arts.Get("shell/art/learn"), 190).At(0, 146),
        Kit.Heading("Shall we watch it on the abacus?").Sized(220, 80).At(0, -4),
        Kit.Button(Theme.Gold, "Show me", () => screen.SelectPanelChose(true), Icons.Play).Lettered(26).Sized(InnerWidth, 76).At(0, -122)
            .OnKey(Key.Enter),
        Kit.Secondary("Next question", () => screen.SelectPanelChose(false)).Sized(InnerWidth, 76).At(0, -208).OnKey(Key.Right))
        .At(ImageLook.SideX, Kit.ContentTop - 260).EasingIn();
}
