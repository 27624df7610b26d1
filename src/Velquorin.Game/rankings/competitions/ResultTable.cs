namespace Velquorin.Game;

/// <summary>A column of competition results: the name of its cells, its heading, and the discipline that its scores belong to.</summary>
sealed record ResultColumn(string Cell, string Title, float Weight, Align Align = Align.End, string Discipline = "");

/// <summary>The tables of the competition rankings, whose cells are found by name.</summary>
static class ResultTable
{
    const float BandHeight = 34;

    /// <summary>A table and the way to add a row to it. Its first column holds the place.</summary>
    public static Table Build(float height, ResultColumn[] columns, out Func<Node> addRow)
    {
        var table = RankingKit.Table(height, [.. columns.Select(column => new TableColumn(column.Title, column.Weight, column.Align))]);
        table.Empty.Text = "No results to show.";
        addRow = () =>
        {
            var (row, texts) = table.AddRankRow();
            foreach (var (text, column) in texts.Zip(columns))
            {
                text.Name = column.Cell;
                if (column.Cell is not ("rank" or "name" or "scoreall"))
                    text.Regular();
            }
            return row;
        };
        return table;
    }

    /// <summary>The strip over a table, which names it and spans the columns of each discipline.</summary>
    public static Node Band(string caption, ResultColumn[] columns)
    {
        var unit = (RankingKit.TableWidth - ScrollView.BarRoom) / columns.Sum(column => column.Weight);
        var band = Kit.Group().Sized(RankingKit.TableWidth, BandHeight);
        foreach (var span in columns.Where(column => column.Discipline != "").GroupBy(column => column.Discipline))
        {
            var left = unit * columns.TakeWhile(column => column.Discipline != span.Key).Sum(column => column.Weight);
            var width = unit * span.Sum(column => column.Weight);
            var tone = band.Children.Count == 0 ? Theme.Jade : Theme.Plum;
            band.Add(Kit.Tile(tone, width - 6, BandHeight, Kit.Caption(span.Key).Inked(tone.TintInk).Sized(width - 18, 24))
                .At(left + (width - RankingKit.TableWidth) / 2, -6));
        }
        return band.With(Kit.Heading(caption).Left().Sized(280, BandHeight).At(152 - RankingKit.TableWidth / 2, -4));
    }

    public static Label? Cell(this Node row, string name) => row.Find(name) as Label;
}
