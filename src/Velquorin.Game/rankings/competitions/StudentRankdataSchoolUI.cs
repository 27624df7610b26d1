namespace Velquorin.Game;

/// <summary>The texts of one row of school-match results. Those that its table has no column for are null.</summary>
sealed class StudentRankdataSchoolUI(Node row)
{
    public readonly Node Obj = row;
    public readonly Label? RankText = row.Cell("rank"), NameText = row.Cell("name"), Data = row.Cell("data");
    public readonly Label? score1 = row.Cell("score1"), score2 = row.Cell("score2");
    public readonly Label? score3 = row.Cell("score3"), score4 = row.Cell("score4");
    public readonly Label? scoreAll = row.Cell("scoreall"), scoreSame = row.Cell("scoresame");

    /// <summary>Fills the row, with a dash for whatever is null.</summary>
    public void Show(string? rank, string? name, netCon.rankDataSchool? result)
    {
        RankText?.Text = rank ?? ResultText.None;
        NameText?.Text = name ?? ResultText.None;
        Data?.Text = result?.data ?? ResultText.None;
        score1?.Text = ResultText.Score(result?.score1);
        score2?.Text = ResultText.Score(result?.score2);
        score3?.Text = ResultText.Score(result?.score3);
        score4?.Text = ResultText.Score(result?.score4);
        scoreAll?.Text = ResultText.Score(result?.scoreAll);
        scoreSame?.Text = ResultText.Score(result?.scoreSame);
    }
}
