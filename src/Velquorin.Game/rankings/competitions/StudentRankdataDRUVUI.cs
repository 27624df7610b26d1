namespace Velquorin.Game;

/// <summary>The texts of one row of international results. Those that its table has no column for are null.</summary>
sealed class StudentRankdataDRUVUI(Node row)
{
    public readonly Node Obj = row;
    public readonly Label? Rank = row.Cell("rank"), Name = row.Cell("name"), area = row.Cell("area");

    /// <summary>The date of one of the player's own results.</summary>
    public readonly Label? num = row.Cell("num");

    public readonly Label? score1 = row.Cell("score1"), score2 = row.Cell("score2"), score3 = row.Cell("score3");
    public readonly Label? score4 = row.Cell("score4"), score5 = row.Cell("score5"), score6 = row.Cell("score6");
    public readonly Label? scoreAll = row.Cell("scoreall"), scoreSame = row.Cell("scoresame");

    /// <summary>Fills the row, with a dash for whatever is null.</summary>
    public void Show(string? rank, string? name, netCon.rankDataDRUV? result)
    {
        string?[] scores =
        [
            result?.score1, result?.score2, result?.score3, result?.score4, result?.score5, result?.score6,
            result?.scoreAll, result?.scoreSame,
        ];
        num?.Text = result?.data ?? ResultText.None;
        Show(rank, name, result?.area, scores.Select(ResultText.Score));
    }

    /// <summary>Fills the row with the six paper scores, the total and the equal-score total as they are given.</summary>
    public void Show(string? rank, string? name, string? region, IEnumerable<string> scores)
    {
        Rank?.Text = rank ?? ResultText.None;
        Name?.Text = name ?? ResultText.None;
        area?.Text = region ?? ResultText.None;
        foreach (var (cell, score) in ((Label?[])[score1, score2, score3, score4, score5, score6, scoreAll, scoreSame]).Zip(scores))
            cell?.Text = score;
    }
}
