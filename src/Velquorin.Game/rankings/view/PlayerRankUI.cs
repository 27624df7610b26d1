namespace Velquorin.Game;

/// <summary>The texts of one of the player's own results.</summary>
sealed record PlayerRankUI(Node Obj, Label RankText, Label RankScoreText, Label RankDayText, Label RankTimeText)
{
    /// <summary>Adds a row to a table whose four columns are rank, score, day and time.</summary>
    public static PlayerRankUI AddTo(Table table)
    {
        var (row, texts) = table.AddRankRow();
        return new(row, texts[0], texts[1], texts[2].Regular(), texts[3].Regular());
    }

    public void Show(string rank, string score, string day, string time) =>
        (RankText.Text, RankScoreText.Text, RankDayText.Text, RankTimeText.Text) = (rank, score, day, time);
}
