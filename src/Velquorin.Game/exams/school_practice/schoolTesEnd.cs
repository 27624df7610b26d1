namespace Velquorin.Game;

/// <summary>The results of a series of papers. The school practice has them filled in; the competitions write the texts.</summary>
sealed class schoolTesEnd : Component
{
    /// <summary>One text a paper.</summary>
    public Label[] time = [], score = [];

    /// <summary>The totals of the normal round and of the equal-score round.</summary>
    public Label allScore = null!, allSameScore = null!;

    public Label PlayerName = null!, LevelName = null!;

    /// <summary>Shows four steps: two of the normal round, then two of the equal-score round.</summary>
    public void SetEndMessage(int[] _socre, string[] _time)
    {
        foreach (var (text, taken) in time.Zip(_time))
            text.Text = taken;
        foreach (var (text, points) in score.Zip(_socre))
            text.Text = $"Score:{points}";
        allScore.Text = $"Score:{_socre[0] + _socre[1]}";
        allSameScore.Text = $"Score:{_socre[2] + _socre[3]}";
    }
}
