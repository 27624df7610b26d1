namespace Velquorin.Piloting;

/// <summary>Sits papers as a careful pupil would: by reading the numbers on the screen and typing on the keyboard.</summary>
public static class ExamSteps
{
    /// <summary>Chooses a grade on the card of a kind, "abacus" or "image", and starts it.</summary>
    public static Pilot StartExam(this Pilot pilot, string kind, string grade)
    {
        if (pilot.TextOf($"#{kind}Grade") != grade)
            pilot.Tap($"#{kind}Grade").Wait(0.3).Tap(grade);
        return pilot.Tap($"#{kind}Start").PastFade();
    }

    public static Pilot PastFade(this Pilot pilot) => pilot.Wait(0.5).UntilGone("#scoreRank").UntilGone("#BlackPanle").Wait(0.2);

    public static Pilot SubmitPaper(this Pilot pilot) => pilot.Key("S").Until("submit or not?").Wait(0.3).Key("Enter");

    /// <summary>Waits for the results, and for their upload.</summary>
    public static Pilot UntilResults(this Pilot pilot) => pilot.Until("Upload successful.").UntilGone("Upload successful.");

    /// <summary>Waits for an examination's report card, which is uploaded in the pause before it.</summary>
    public static Pilot UntilReport(this Pilot pilot) => pilot.Until("#okText").UntilGone("Upload successful.");

    /// <summary>Answers questions of the row sheet or the multiplication-and-division sheet, from the one shown; by default all.</summary>
    public static Pilot AnswerQuestions(this Pilot pilot, int? count = null)
    {
        for (var left = count ?? int.Parse(pilot.TextOf("#answered").Split(' ')[2]); left > 0; left--)
            pilot.Type(pilot.WorkOut()).Key("Enter");
        return pilot;
    }

    /// <summary>The answer to the question shown, written as the sheet asks for it.</summary>
    public static string WorkOut(this Pilot pilot)
    {
        var inDollars = pilot.Shows("#dollar");
        if (pilot.Find("#queText")?.Text.Split(' ') is not [var first, var sign, var second])
            return Total(Numbers(pilot, "#terms"), inDollars);
        var exact = sign == "x" ? decimal.Parse(first) * decimal.Parse(second) : decimal.Parse(first) / decimal.Parse(second);
        var places = inDollars ? 2 : pilot.Find("#testHint")?.Text switch
        {
            { } hint when hint.Contains("hundred thousandths") => 5,
            { } hint when hint.Contains("ten thousandths") => 4,
            _ => 3,
        };
        return Math.Round(exact, places, MidpointRounding.AwayFromZero).ToString(inDollars ? "F2" : "0.#####");
    }

    /// <summary>Types the first totals of the account table: those of its columns, of its rows, and the grand total.</summary>
    public static Pilot AnswerTable(this Pilot pilot, int count = 10)
    {
        const int Columns = 4;
        var inDollars = pilot.Shows("#dollar");
        var cells = Numbers(pilot, "#cells");
        var rows = cells.Chunk(Columns).ToList();
        var columns = Enumerable.Range(0, Columns).Select(column => rows.Select(row => row[column]).ToArray());
        foreach (var summed in columns.Concat(rows).Append(cells).Take(count))
            pilot.Type(Total(summed, inDollars)).Key("Enter");
        return pilot;
    }

    static decimal[] Numbers(Pilot pilot, string target) => Array.ConvertAll(pilot.TextOf(target).Split('\n'), decimal.Parse);

    static string Total(decimal[] terms, bool inDollars) => inDollars ? $"{terms.Sum():F2}" : $"{terms.Sum()}";
}
