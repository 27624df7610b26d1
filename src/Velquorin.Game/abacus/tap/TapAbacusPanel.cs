/*
 * Lays out the free abacus around one zhuMove, whose count board and label are set before
 * Abacuses.Tap receives it. The buttons call straight into that object: opening the board freezes
 * the rods, and closing it copies the typed text to the label and frees them.
 */
namespace Velquorin.Game;

/// <summary>The free abacus as a whole screen, with its count board.</summary>
static class TapAbacusPanel
{
    public static Node Build(Action back)
    {
        var abacus = new zhuMove();
        var board = FormulaPanels.CountBoard(out abacus.CountBroad, abacus.CloseCountBroad);
        var scrim = Kit.Scrim().Hidden();
        // These handlers tie the scrim to the board, because OpenCountBroad and CloseCountBroad
        // switch only the board's node.
        board.WhenShown(_ => scrim.Active = true).WhenHidden(_ => scrim.Active = false).Hidden();
        var shown = abacus.CountText = Kit.Title().Sized(530, 52);
        var invitation = Kit.Body("Type a number, then make it with the beads.").Inked(Theme.Amber).Sized(530, 30);
        return Kit.Page(Backdrops.Garden,
            Kit.TopBar(back, "Abacus", "Tap a bead to move it"),
            Abacuses.Tap(abacus).Scaled(1.24f).At(0, 16),
            Kit.Panel(1066, 92,
                Kit.Secondary("Type a number", abacus.OpenCountBroad, Icons.Keyboard).At(-400, 0),
                Kit.Tile(Theme.Gold, 560, 64, shown, Kit.ShownWhile(() => shown.Text == "", invitation)).At(24, 0),
                Kit.Primary("Clear", abacus.AllSetZero, Icons.Again).Sized(190, Theme.ControlHeight).At(420, 0)).At(0, -296),
            scrim,
            board);
    }
}
