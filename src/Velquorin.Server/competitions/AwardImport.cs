/*
 * Reads placed finishers from a CSV file and stores them in place of the awards of the same years
 * and groups. Building an AwardImport already opens the file and throws on a wrong header. Run
 * then turns the lines into Awards, gathering bad cells as errors in the shared CsvFile, and
 * starts the store write only if there are none.
 */
using System.CommandLine;

namespace Velquorin.Server;

/// <summary><c>admin awards</c>: one import of a competition's yearly awards from a CSV file.</summary>
sealed class AwardImport(Competition competition, string path)
{
    const int LastPlace = 9999;

    readonly CsvFile file = CsvFile.Read(path, ["date", "group", "place", "award", .. competition.AwardPapers.Select(PaperColumn)], []);

    public static Command CreateCommand(Admin admin)
    {
        var competitions = Competition.All.ToDictionary(competition => competition.Name);
        var name = new Argument<string>("competition").AcceptOnlyFromAmong([.. competitions.Keys]);
        var file = new Argument<string>("file") { Description = "A CSV file with a line for each placed finisher." };
        var command = new Command("awards", "Import a competition's yearly awards; all or nothing.") { name, file };
        return admin.Bind(command, (arguments, store) =>
            new AwardImport(competitions[arguments.GetRequiredValue(name)], arguments.GetRequiredValue(file)).Run(store));
    }

    static string PaperColumn(int paper) => $"paper{paper}";

    async Task<string> Run(Store store)
    {
        // ToList parses the whole file now; a lazy query would reach ThrowIfFaulty before any cell
        // was checked.
        var awards = file.Lines.Select(Read).ToList();
        file.ThrowIfFaulty();
        await store.Write(sql => new Awards(sql, competition).Replace(awards));
        return $"Awards imported: {awards.Count}.";
    }

    Award Read(CsvLine line) => new(
        Checked(line, Dates.ParseDay(line["date"]!), "date must be written like 2018-11-17"),
        Checked(line, competition.ParseGroup(line["group"]!), $"group must be {competition.GroupChoices}"),
        Whole(line, "place", 1, LastPlace),
        Whole(line, "award", 0, Award.LastCode),
        [.. Enumerable.Range(1, competition.FullMarks.Length).Select(paper => Score(line, paper))]);

    /// <summary>
    /// A paper without a column scores 0, which keeps one score per paper: a school line with
    /// paper1 390 and paper3 380 gives 390, 0, 380, 0.
    /// </summary>
    int Score(CsvLine line, int paper) =>
        competition.AwardPapers.Contains(paper) ? Whole(line, PaperColumn(paper), 0, competition.FullMarks[paper - 1]) : 0;

    int Whole(CsvLine line, string column, int min, int max) =>
        (int)Checked(line, Fields.ParseWhole(line[column]!, min, max), $"{column} must be a number from {min} to {max}");

    T Checked<T>(CsvLine line, T? value, string problem) where T : struct
    {
        if (value is null)
            file.AddError(line, problem);
        // The default only lets the line's other cells be checked too; ThrowIfFaulty keeps it out
        // of the store.
        return value ?? default;
    }
}
