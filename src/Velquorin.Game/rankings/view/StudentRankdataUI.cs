namespace Velquorin.Game;

/// <summary>The texts of one row of an all-players ranking.</summary>
sealed record StudentRankdataUI(Box Obj, Label RankText, Label NameText, Label AgeText, Label AreaText, Label ScoreText, Label DataText)
{
    /// <summary>A table with the columns of these rows.</summary>
    public static Table NewTable(float height) => RankingKit.Table(height,
        new("Rank", 1, Align.Centre), new("Name", 2.7f), new("Age", 0.8f, Align.Centre), new("Area", 2.1f), new("Score", 1.7f, Align.End),
        new("Date", 1.7f, Align.End));

    /// <summary>Adds a row to a table made by <see cref="NewTable"/>.</summary>
    public static StudentRankdataUI AddTo(Table table)
    {
        var (row, texts) = table.AddRankRow();
        return new(row, texts[0], texts[1], texts[2].Regular(), texts[3].Regular(), texts[4], texts[5].Regular());
    }

    /// <summary>Outlines the row while it holds the player's own name.</summary>
    public void MarkIfOwn() => Obj.BorderColor = NameText.Text == studentData.getStuedentName() ? Theme.Jade.Color : Colors.Clear;

    /// <summary>Shows an entry under a place; without one, the row is emptied and hidden.</summary>
    public void Show(string place, netCon.rankData? entry)
    {
        Obj.Active = entry is not null;
        RankText.Text = entry is null ? "" : place;
        NameText.Text = entry?.Name ?? "";
        AgeText.Text = entry?.age ?? "";
        AreaText.Text = entry?.area ?? "";
        ScoreText.Text = entry is null ? "" : long.TryParse(entry.score, out var score) ? keyPadInput.SetDotInValue(score) : "-";
        DataText.Text = entry?.data ?? "";
    }
}
