namespace Velquorin.Game;

// The chooser that fills the teacher's set-works panel from a lesson preset.
sealed partial class workscon
{
    /// <summary>The chooser.</summary>
    public Node gotoWorkPanel = null!;

    /// <summary>A tile with one label for each item that a preset can have.</summary>
    public Node[] gotwoWorkButtons = [];

    public Dropdown ProWorks = null!;

    /// <summary>The chosen preset's position in <see cref="WorksData1"/>.</summary>
    int NowWorkIndex;

    public void OpenWrokPrefer()
    {
        gotoWorkPanel.Active = true;
        ProWorks.SetOptions(WorksData1.Select((preset, index) => $"{index + 1}: {preset.Split('#')[0]}"));
        SetNowLesson();
    }

    public void DrChangePreWorks(int _t)
    {
        NowWorkIndex = _t;
        SetNowLesson();
    }

    public void SetPreWorkInPanel()
    {
        var (modules, items) = ChosenPreset();
        workprpcon.SetPreWork(modules, items);
        gotoWorkPanel.Active = false;
    }

    void SetNowLesson()
    {
        var items = ChosenPreset().Items;
        foreach (var (index, tile) in gotwoWorkButtons.Index())
        {
            tile.Active = index < items.Length;
            tile.GetBelow<Label>()!.Text = items.ElementAtOrDefault(index) ?? "";
        }
    }

    (string[] Modules, string[] Items) ChosenPreset()
    {
        var halves = WorksData1[NowWorkIndex].Split('#');
        return (halves[1].Split('_'), halves[0].Split('&'));
    }
}
