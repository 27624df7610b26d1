namespace Velquorin.Game;

/// <summary>A school or a class in the class browser.</summary>
sealed class WorkClassStuMes(worksconpro Workscon) : Component
{
    public Label NumText = null!;
    public Label NameText = null!;

    /// <summary>The row's position on its page.</summary>
    int Index;

    /// <summary>The list that the row belongs to.</summary>
    public worksconpro.Step Status { get; private set; }

    public void SetMes(string _name, worksconpro.Step _status, int _index)
    {
        NameText.Text = _name;
        Status = _status;
        Index = _index;
    }

    public void ButtonInput()
    {
        if (Status == worksconpro.Step.Schools)
            Workscon.OpenClassPanel(Index);
        else
            Workscon.OpenClassStuPanel(Index);
    }
}
