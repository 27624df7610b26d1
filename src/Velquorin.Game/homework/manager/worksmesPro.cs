namespace Velquorin.Game;

/// <summary>A pupil in the class browser.</summary>
sealed class worksmesPro(worksconpro Workscon) : Component
{
    /// <summary>Number, name, abacus grade, mental-arithmetic grade, and the levels of the four courses.</summary>
    public Label[] texts = [];

    public Button openButton = null!;
    public Button capsButton = null!;

    /// <summary>The pupil's position on the page.</summary>
    int Index;

    public void SetMes(string _no, string _name, string _zR, string _xR, string _plv, string _mlv, string _dlv, string _hlv, int _index)
    {
        foreach (var (label, text) in texts.Zip([_no, _name, _zR, _xR, _plv, _mlv, _dlv, _hlv]))
            label.Text = text;
        Index = _index;
    }

    public void OpenStuPanel() => Workscon.OpenSingleStuWork(Index);

    public void OpenStuMaxPanel() => Workscon.OpenStuMaxPanel(Index);
}
