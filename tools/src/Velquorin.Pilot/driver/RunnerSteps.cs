namespace Velquorin.Piloting;

/// <summary>Plays the runner and the falling columns from what the screen shows.</summary>
public static class RunnerSteps
{
    // In pixels: the line between the two columns, their outer edges, and the top of the slot where numbers wait.
    const int ColumnsMiddle = 605;
    const int ColumnsLeft = 230;
    const int ColumnsRight = 990;
    const int EntrySlotTop = 650;

    public static Pilot OpenRunner(this Pilot pilot) => pilot.Tap("Learn", "Games", "#runner").Until("Running speed");

    public static Pilot OpenColumns(this Pilot pilot) => pilot.Tap("Learn", "Games", "#columns").Until("Hold out for three minutes!");

    /// <summary>The rows that the saucer flashes, up to the opening of the answer panel.</summary>
    public static List<long> WatchRows(this Pilot pilot)
    {
        var rows = new List<long>();
        do
        {
            rows.Add(Arithmetic.Number(pilot.Until("#plusText").TextOf("#plusText")));
        }
        while (!pilot.UntilGone("#plusText").Wait(0.5).Shows("Check"));
        return rows;
    }

    /// <summary>The result of the multiplication or division that the saucer shows, once the answer panel has opened.</summary>
    public static long WatchOperands(this Pilot pilot)
    {
        var result = Arithmetic.Solve(pilot.Until("#mulText").TextOf("#mulText"));
        pilot.Until("Check");
        return result;
    }

    /// <summary>Hands in an answer and waits for the verdict to come and go.</summary>
    public static Pilot AnswerRun(this Pilot pilot, long answer, string verdict = "Correct") =>
        pilot.Type(answer).Key("Enter").Until(verdict).UntilGone("Check");

    /// <summary>Types the answer of every column that has one.</summary>
    public static Pilot AnswerColumns(this Pilot pilot)
    {
        var tiles = pilot.Texts().Where(seen => seen.X is > ColumnsLeft and < ColumnsRight && seen.Y > 200);
        foreach (var column in tiles.GroupBy(seen => seen.X < ColumnsMiddle))
        {
            var terms = column.Where(seen => seen.Y < EntrySlotTop && seen.Text.All("-,0123456789".Contains)).ToList();
            long? answer = terms.Count >= 2
                ? terms.Sum(seen => Arithmetic.Number(seen.Text))
                : column.Select(seen => seen.Text).FirstOrDefault(Arithmetic.HasOperands) is { } text ? Arithmetic.Solve(text) : null;
            if (answer is not null)
                pilot.Type(answer).Key("Enter");
        }
        return pilot;
    }
}
