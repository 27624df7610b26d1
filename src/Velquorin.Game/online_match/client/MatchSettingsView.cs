/*
 * Builds the settings dialog, whose controls write straight to the client: nothing waits for Done,
 * which just closes the dialog. OpenStarSet puts the current modes into the drop-downs on opening,
 * and ChangeBattelMode shows or hides the knockout panel.
 */
namespace Velquorin.Game;

/// <summary>The dialog in which a teacher sizes the next room.</summary>
static class MatchSettingsView
{
    /// <summary>
    /// The place in this list is the mode itself: 0 must stay WSMgr.Knockout and 1 WSMgr.Together,
    /// since the drop-downs here and in the lobby pass the index on unchanged.
    /// </summary>
    public static readonly string[] Modes = ["Knockout in pairs", "Everybody together"];

    const float HalfWidth = 320;

    public static Node Build(WSMgr client)
    {
        var together = Kit.Tile(Theme.Gold, 704, 236,
            RoomKit.Emblem(WSMgr.Together, 170).At(-220, 0),
            Kit.Heading($"Up to {WSMgr.LargestRoom} players answer the same questions in a single round.")
                .Left().Sized(400, 120).At(110, 0));
        // The toggle binds to the teaCon that the client holds at this moment, so teaCon must be
        // set before Build runs.
        client.OutModePanel = Kit.Tile(Theme.Blue, 704, 236,
            Kit.Row(24,
                Kit.Labelled("Players in the room",
                    Kit.Stepper("Players", HalfWidth, client.SetMaxManCount, out client.MaxManText)),
                Kit.Labelled("Players in the final",
                    Kit.Stepper("Finalists", HalfWidth, client.SetMinManCount, out client.MinManText))).At(0, 58),
            Kit.Column(12,
                client.maxRoundText = Kit.Text("", Theme.KeySize, Theme.Blue.Color).Sized(600, 40),
                client.ToggleSet = Kit.Toggle("Also list those who go out in the semi-final", client.teaCon.setLastRoundOutStuedent))
                    .At(0, -52));

        // Both tiles sit at (0, -32), and the tick keeps together active exactly when OutModePanel
        // is not.
        return Kit.Dialog("Match settings", 768, 560, () => client.OpenStarSet(false),
            Kit.Row(24,
                Kit.Labelled("Battle mode", client.BattleModeDrop = Kit.Dropdown(340, client.ChangeBattelMode, Modes)),
                Kit.Labelled("Question mode",
                    client.queModeDrop = Kit.Dropdown(340, client.ChangeQueMode, "Standard stages", "My own questions")))
                .At(0, 146),
            together.At(0, -32),
            client.OutModePanel.At(0, -32),
            Kit.Row(16,
                Kit.Secondary("Done", () => client.OpenStarSet(false), Icons.Tick).Sized(200, 64),
                Kit.Primary("Create a room", client.CreatRoomNew, Icons.Plus).Sized(280, 64)).At(0, -212))
            .EachTick(_ => together.Active = !client.OutModePanel.Active);
    }
}
