/*
 * Builds two dialogs that work together: one holds the forms for works to be sent, the other
 * offers presets to fill them from. The first stores its controls in manager and takes its rows
 * from WorkRow.ForSetting, the second stores them in list. The preset button leads from the first
 * to the second through list.OpenWrokPrefer.
 */
namespace Velquorin.Game;

// The dialogs in which a teacher puts works together, by hand or from a lesson preset.
sealed partial class HomeworkView
{
    /// <summary>The most items that a preset has.</summary>
    public const int PresetItems = 4;

    Box SetWorksDialog()
    {
        const float Width = 1120;
        const float FootY = -278;
        var table = Kit.Table(Width - 48, 442, "", WorkRow.SettingColumns).At(0, -10);
        manager.SetPar2 = RowsIn(table.Rows, workscon.RowScale);
        manager.worksmesObj = WorkRow.ForSetting;
        // The tick callbacks keep activeNewWork in range: adding stops at MostFormRows, and
        // removing stops at 1, so one form remains. Both ends of the foot keep a margin of 24.
        return Kit.Dialog("Set homework", Width, 660, () => manager.SetWorkPanel.Active = false,
            Kit.Strong().Inked(Theme.Jade.Color).Sized(800, 28).At(0, 238).EachTick(receiver => receiver.Text = Receiver()),
            table,
            Kit.Row(12,
                Kit.Button(Theme.Gold, "Lesson presets", list.OpenWrokPrefer, Icons.Book),
                manager.PreBackButton = Kit.Secondary("Leave preset", manager.CanelPreWork, Icons.Previous),
                manager.addbutton = Kit.Secondary("Add work", manager.AddNewWorksSub, Icons.Plus)
                    .EachTick(add => add.Interactable = manager.activeNewWork < workscon.MostFormRows),
                Kit.Secondary("Remove last", manager.CanelNewWorks, Icons.Minus)
                    .EachTick(remove => remove.Interactable = manager.activeNewWork > 1)).Left().At(24 - Width / 2, FootY),
            Kit.Primary("Send", manager.SetOneStuWorksData, Icons.Send).Sized(200, 60).At(Width / 2 - 124, FootY));
    }

    /// <summary>
    /// With the texts "A" and "B" this gives "For A", or "For A B" in AllsetMode.
    /// </summary>
    string Receiver() => $"For {manager.SetWorkStuNameText.Text}{(manager.AllsetMode ? " " + manager.SetWorkClassNameText.Text : "")}";

    Box PresetDialog()
    {
        const float Room = 720;
        // Four tiles of 52 with gaps of 8 take 232, from 88 down to -144. A fifth would reach -204
        // and run into the button, whose top is at -184.
        list.gotwoWorkButtons = [.. Enumerable.Range(0, PresetItems).Select(_ => Kit.Tile(Theme.Gold, Room, 52,
            new Icon(Icons.Pencil, Theme.Amber).At(32 - Room / 2, 0),
            Kit.Strong().Left().Sized(Room - 80, 48).At(24, 0).WithoutLeadingGap()))];
        return Kit.Dialog("Lesson presets", Room + 80, 560, () => list.gotoWorkPanel.Active = false,
            list.ProWorks = Kit.Dropdown(Room, list.DrChangePreWorks).Sized(Room, 72).At(0, 144),
            Kit.Column(8, list.gotwoWorkButtons).Top().At(0, 88),
            Kit.Primary("Use this preset", list.SetPreWorkInPanel, Icons.Tick).Sized(280, 60).At(0, -214));
    }
}
