namespace Velquorin.Game;

/// <summary>The final ranking, which every role shows when a competition is over.</summary>
sealed class MatchEndPanel : Component
{
    /// <summary>The score of a device that did not play.</summary>
    public const string NoScore = "-";

    /// <summary>The place of a player who scored nothing.</summary>
    const string NoPlace = "0";

    public matchRankText[] RankTexts = [];

    /// <summary>The rows of those eliminated just before the final, and the block that holds them.</summary>
    public matchRankText[] OtherRankTexts = [];

    public Node OtherRank = null!;

    /// <summary>The block of this player's own result.</summary>
    public Node StuMes = null!;

    public Label nameText = null!;
    public Label ScoreText = null!;
    public Label RankText = null!;

    /// <summary>The player's own place has arrived; it usually does before the panel opens.</summary>
    bool Setrank;

    /// <summary>Fills the panel from a "gameend" payload.</summary>
    public void SetRankMessage(string message, string score)
    {
        StuMes.Active = score != NoScore;
        nameText.Text = WSMgr.StuName;
        ScoreText.Text = score;
        if (!Setrank)
            (RankText.Text, RankText.Active) = ("Rank: Wait....", true);

        var fields = message.Split('&')[1..];
        var ranking = fields.TakeWhile(field => !field.Contains('#') && field.Count('_') == 2).Select(field => field.Split('_')).ToList();
        foreach (var (index, row) in RankTexts.Index())
        {
            row.Active = index < ranking.Count;
            if (ranking.ElementAtOrDefault(index) is not [var name, var points, var place])
                continue;
            row.Name.Text = name;
            row.Score.Text = long.TryParse(points, out var total) ? $"{total:N0}" : "";
            row.rank.Text = place == NoPlace ? "" : $"{index + 1}";
        }

        var runnersUp = fields.ElementAtOrDefault(ranking.Count)?.Split('#') ?? [];
        OtherRank.Active = runnersUp.Length > 0;
        foreach (var (index, row) in OtherRankTexts.Index())
        {
            row.Active = index < runnersUp.Length;
            row.Name.Text = runnersUp.ElementAtOrDefault(index) ?? "";
        }
    }

    public void SetOneRank(string place)
    {
        RankText.Text = "Rank: " + place;
        RankText.Active = place != NoPlace;
        Setrank = true;
    }

    protected override void OnEnabled() => Sounds.Win.Play();

    protected override void OnDisabled() => Setrank = false;
}
