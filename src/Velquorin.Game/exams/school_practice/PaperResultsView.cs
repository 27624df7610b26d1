namespace Velquorin.Game;

/// <summary>The report card of a series of papers.</summary>
static class PaperResultsView
{
    /// <summary>A whole-canvas panel, built hidden, with a line for each paper. The equal-score total shows once it has a text.</summary>
    public static Node Build(out schoolTesEnd panel, IReadOnlyList<string> paperNames, params Button[] buttons)
    {
        var end = panel = new schoolTesEnd();
        end.score = [.. paperNames.Select(_ => ReportCard.Figure())];
        end.time = [.. paperNames.Select(_ => ReportCard.Figure())];
        var lines = ReportCard.Lines(["Score", "Time"],
            [.. paperNames.Select((name, i) => ReportCard.Line(name, end.score[i], end.time[i]))]);
        var equalScore = ReportCard.Total(Theme.Blue, "Equal-score round", new Icon(Icons.Flag, Theme.Blue.Color), out end.allSameScore);
        var totals = Kit.Row(16, ReportCard.Total(Theme.Jade, "Total", new Picture(Arts.Star), out end.allScore), equalScore);
        var ribbon = ReportCard.Ribbon(Theme.Plum, out end.PlayerName);
        return Kit.Page(Backdrops.PaleGarden, end,
            Puppets.Mascot(220, MascotAct.Cheer).At(-520, -190),
            ReportCard.Card(end.LevelName = ReportCard.Subject(), lines, totals, buttons),
            ribbon)
            .Hidden().EachTick(_ => equalScore.Active = end.allSameScore.Text != "");
    }
}
