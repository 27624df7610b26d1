namespace Velquorin.Game;

/// <summary>One round on the master's settings panel: its standard stage, and the questions that were drawn for it.</summary>
sealed class quedatacon : Component
{
    public Label RoundName = null!;
    public Dropdown DropDownQue = null!;

    /// <summary>The chosen standard stage.</summary>
    public int quelevel { get; set; }

    /// <summary>The number of questions.</summary>
    public int MaxIndex { get; private set; }

    /// <summary>The timing items.</summary>
    public string questanddata { get; private set; } = "";

    /// <summary>The question items.</summary>
    public string Matchques { get; private set; } = "";

    public bool IsConfirmed => MaxIndex > 0;

    public void setDroplevel(int _level) => quelevel = _level;

    /// <param name="roundData">The question count, the timing items and the question items.</param>
    public void Confirm(string[] roundData) => (MaxIndex, questanddata, Matchques) = (int.Parse(roundData[0]), roundData[1], roundData[2]);

    public void Forget() => (MaxIndex, questanddata, Matchques) = (0, "", "");
}
