/*
 * Shows one preset slot and forwards its save, load and delete requests to savecon under the
 * slot's zero-based Index.
 */
namespace Velquorin.Game;

/// <summary>One slot in the list of presets.</summary>
sealed class MatchSaveObj(matchSave savecon, int Index) : Component
{
    public Label NumText = null!;
    public Label NameText = null!;
    public Button SaveAndSetButton = null!;
    public Button DeleButton = null!;

    string NowSaveData = "";

    string SaveName => NameText.Text;

    public void SetData(string _data, bool _save, string _saveName)
    {
        NowSaveData = _data;
        NumText.Text = $"{Index + 1}";
        NameText.Text = _saveName;
        SaveAndSetButton.Text = _save ? "Save" : "Setting";
        // An empty slot can be saved into but has nothing to load, so outside save mode its button
        // is hidden.
        SaveAndSetButton.Active = _save || _data != "";
        DeleButton.Active = !_save;
    }

    public void SaveCase() => savecon.SaveAndsetData(NowSaveData, Index, SaveName);

    public void DeleCase() => savecon.DeleData(Index);
}
