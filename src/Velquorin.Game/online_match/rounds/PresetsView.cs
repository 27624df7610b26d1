/*
 * Builds the nodes of the preset dialog and puts them into the fields of a matchSave, which holds
 * the behaviour: the buttons made here only call its methods or those of a slot's MatchSaveObj.
 * The whole group starts hidden, and matchSave.OpenGetNetData switches it on. Texts that depend on
 * the panel's mode are refreshed by ticks instead of being pushed.
 */
namespace Velquorin.Game;

/// <summary>The ten preset slots in a dialog, and the box that asks for a name or whether to delete.</summary>
static class PresetsView
{
    const int LongestName = 30;

    public static Node Build(WSMgr client, matchSave panel)
    {
        panel.netcon = client;
        // Stored as an array before the dialog is made, so that the tiles shown below belong to
        // the same slot objects that matchSave later fills.
        panel.SaveObjList = [.. Enumerable.Range(0, matchSave.MaxlistCount).Select(slot => Slot(panel, slot))];
        // Ten slots at five to a column give 2 by 5 cells: (1016 + 8) / 2 - 8 = 504 wide and (372
        // + 8) / 5 - 8 = 68 high, exactly the size of a slot's tile.
        panel.backPanel = Kit.Dialog("Round presets", 1080, 540, panel.CloseList,
            Kit.Body().At(0, 174).EachTick(help => help.Text = panel.Save
                ? "Choose a slot for the settings of the round shown."
                : "Choose the settings for the round shown."),
            new Tiling(perColumn: 5, largestCell: new Vector2(504, 68), gap: 8).Sized(1016, 372).At(0, -48)
                .With(panel.SaveObjList.Select(slot => slot.Node)));

        panel.CaseNameInput = Kit.Field("Name of the preset", 480).At(0, 24);
        (panel.CaseNameInput.Accepts, panel.CaseNameInput.MaxLength) = (matchSave.FitsInName, LongestName);
        // One box serves both questions. matchSave.Ask activates the name field for a save only,
        // and the heading's opacity follows the field, leaving HintText to ask about a delete.
        panel.HintPanel = Kit.Modal(600, 280,
            Kit.Heading("Name this preset").At(0, 90).EachTick(title => title.Opacity = panel.CaseNameInput.Active ? 1 : 0),
            panel.HintText = Kit.Heading().Sized(520, 80).At(0, 44),
            panel.CaseNameInput,
            Kit.Row(16,
                Kit.Secondary("Cancel", () => panel.HintButton(false)).Sized(200, 60).OnKey(Key.Escape),
                Kit.Primary("OK", () => panel.HintButton(true)).Sized(200, 60).OnKey(Key.Enter)).At(0, -76));
        return Kit.Group(panel.backPanel, panel.HintPanel).Hidden().RunBy(panel);
    }

    static MatchSaveObj Slot(matchSave panel, int index)
    {
        // The index counts from 0, as in the stored list; the names of the buttons count from 1.
        var slot = new MatchSaveObj(panel, index);
        var vacant = Kit.Body("Empty").Inked(Theme.SoftInk).Left().At(-184, 0);
        Kit.Tile(Theme.White, 504, 68,
            Kit.Patch(Theme.Gold.Color, 44, 44, 22).At(-218, 0).With(slot.NumText = Kit.Strong()),
            vacant,
            slot.NameText = Kit.Strong().Left().Sized(236, 52).At(-66, 0),
            Kit.Row(8,
                slot.SaveAndSetButton = Kit.Primary("", slot.SaveCase).Lettered(Theme.BodySize).Sized(116, 52).Named($"Slot {index + 1}"),
                slot.DeleButton = Kit.IconButton(Icons.Bin, $"Delete {index + 1}", slot.DeleCase).Sized(52, 52)).Right().At(244, 0))
            .RunBy(slot).EachTick(_ => vacant.Active = slot.NameText.Text == "");
        return slot;
    }
}
