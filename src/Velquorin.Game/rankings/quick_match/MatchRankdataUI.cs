namespace Velquorin.Game;

/// <summary>One row of the quick match's board. <paramref name="Tran"/> is the part that flips.</summary>
sealed record MatchRankdataUI(Node Tran, Label RankText, Label NameText, Label FinshCountText, Label ScoreText)
{
    public void Show(int place, string name, string finished, long score)
    {
        RankText.Text = $"{place}";
        NameText.Text = name;
        FinshCountText.Text = finished;
        ScoreText.Text = keyPadInput.SetDotInValue(score);
    }

    public void Clear() => RankText.Text = NameText.Text = FinshCountText.Text = ScoreText.Text = "";

    /// <summary>Turns the row about its horizontal axis, as seen from the front.</summary>
    public void Turn(float degrees) => Tran.Scaled(1, MathF.Cos(float.DegreesToRadians(degrees)));
}
