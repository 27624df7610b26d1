namespace Velquorin.Game;

// The final's ranking, whose lines slide into their new order after each answer.
sealed partial class worldmatchBig
{
    const float SlideSpeed = 500;
    const float RestSeconds = 1;

    public BigGroup lastGroups = null!;

    /// <summary>The final's answers that the ranking has yet to show, oldest first.</summary>
    readonly Queue<(string Rid, long Total)> GetQueScores = new();

    /// <summary>The lines in use.</summary>
    int LastManCount;

    RunningRoutine? reordering;

    /// <summary>The lines are sliding, or resting after that.</summary>
    public bool Moving => reordering is { Ended: false };

    IEnumerable<matchBattelGroup> Finalists => lastGroups.matchBattelGroups.Take(LastManCount);

    protected override void OnUpdate()
    {
        if (!Moving && GetQueScores.TryDequeue(out var answer))
            RunSetLastRankPanel(answer.Rid, answer.Total);
    }

    /// <summary>The highest total first, and of equal ones the later line.</summary>
    static List<matchBattelGroup> Sort(IEnumerable<matchBattelGroup> list) =>
        [.. list.Reverse().OrderByDescending(line => line.ScoreInt[0])];

    /// <summary>Moves a line by one fixed step; true once it has arrived.</summary>
    static bool MoveTar(Node Tran, Vector2 TarPos)
    {
        Tran.Position = Motion.MoveTowards(Tran.Position, TarPos, SlideSpeed * Time.FixedDelta);
        return Tran.Position == TarPos;
    }

    Vector2 PlaceOf(int rank) => lastGroups.gridlayout.PlaceOf(rank, LastManCount);

    void StopRanking()
    {
        reordering?.Stop();
        GetQueScores.Clear();
        LastManCount = 0;
    }

    void LineUpFinalists(List<GroupEntry> entries)
    {
        lastGroups.gridlayout.Active = true;
        LastManCount = Math.Min(entries.Count, lastGroups.matchBattelGroups.Length);
        foreach (var (index, line) in Finalists.Index())
        {
            SeatPlayer(line, 0, $"{index + 1})", entries[index].Rid, entries[index].StuName);
            line.Size = lastGroups.gridlayout.CellOf(LastManCount);
            line.Position = PlaceOf(index);
        }
    }

    void RunSetLastRankPanel(string rid, long total)
    {
        if (FindSeat(Finalists, rid) is var (line, _))
        {
            line.ScoreInt[0] = total;
            line.Score[0].Show(setdot(total), BoardInk.Green);
            line.BringToFront();
        }
        reordering = StartRoutine(SetLastRankPanel());
    }

    Routine SetLastRankPanel()
    {
        var ranked = Sort(Finalists);
        foreach (var (rank, line) in ranked.Index())
            line.GroupIndexText.Text = $"{rank + 1})";

        var sliding = ranked.Select((line, rank) => (Line: line, Place: PlaceOf(rank)))
            .Where(move => move.Line.Position != move.Place).ToList();
        if (sliding.Count > 0)
            Sounds.Whoosh.Play();
        while (sliding.Count > 0)
        {
            yield return Wait.FixedStep;
            sliding.RemoveAll(move => MoveTar(move.Line, move.Place));
        }
        yield return Wait.Seconds(RestSeconds);
    }
}
