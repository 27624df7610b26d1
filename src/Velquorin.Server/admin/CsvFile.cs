using System.Globalization;
using System.Text;
using CsvHelper;
using CsvHelper.Configuration;

namespace Velquorin.Server;

/// <summary>A line of a <see cref="CsvFile"/>.</summary>
sealed record CsvLine(int Number, IReadOnlyDictionary<string, string> Cells)
{
    /// <summary>Null when the file has no such column.</summary>
    public string? this[string column] => Cells.GetValueOrDefault(column);
}

/// <summary>
/// A UTF-8 CSV file with a header line. It gathers errors by line, so that an import can report them all at once. Its cells are
/// separated by commas, or by semicolons where the header has semicolons and no comma, as spreadsheets save them in many countries.
/// </summary>
sealed class CsvFile
{
    readonly List<CsvLine> lines = [];
    readonly List<(int Line, string Message)> errors = [];

    public IReadOnlyList<CsvLine> Lines => lines;

    /// <summary>Throws when the header is wrong. Unreadable lines are left out, and reported by <see cref="ThrowIfFaulty"/>.</summary>
    /// <remarks>Cells lose their format characters (see <see cref="ShownText"/>), except in the columns kept <paramref name="verbatim"/>.</remarks>
    public static CsvFile Read(
        string path, IReadOnlyCollection<string> required, IReadOnlyCollection<string> optional, params string[] verbatim)
    {
        var file = new CsvFile();
        var records = file.ReadRecords(path);
        var (headerLine, names) = records.FirstOrDefault((1, []));
        var header = names.Select(name => name.ToLowerInvariant()).ToArray();
        if (file.FindHeaderErrors(headerLine, header, required, optional))
            file.ThrowIfFaulty();

        foreach (var (number, cells) in records.Skip(1))
        {
            if (cells.Length == header.Length)
                file.lines.Add(new CsvLine(number, header.Zip(cells, (name, cell) => (name, verbatim.Contains(name) ? cell : ShownText.Clean(cell)))
                    .ToDictionary()));
            else
                file.errors.Add((number, $"{cells.Length} cells, but the header has {header.Length}"));
        }
        return file;
    }

    public void AddError(CsvLine line, string message) => errors.Add((line.Number, message));

    public void ThrowIfFaulty()
    {
        if (errors.Count == 0)
            return;
        var report = errors.OrderBy(error => error.Line).Select(error => $"line {error.Line}: {error.Message}");
        throw new ServerException(string.Join(Environment.NewLine, report.Append("Nothing was imported.")));
    }

    bool FindHeaderErrors(int line, string[] header, IReadOnlyCollection<string> required, IReadOnlyCollection<string> optional)
    {
        var problems = required.Except(header).Select(name => $"the header lacks the column \"{name}\"").ToList();
        // Without any known name this may be no header at all, but a line with a password that must not be echoed.
        if (header.Intersect(required.Concat(optional)).Any())
        {
            problems.AddRange(header.Except(required).Except(optional).Select(name => $"unknown column \"{name}\""));
            problems.AddRange(header.CountBy(name => name).Where(name => name.Value > 1).Select(name => $"repeated column \"{name.Key}\""));
        }
        errors.AddRange(problems.Select(problem => (line, problem)));
        return problems.Count > 0;
    }

    List<(int Line, string[] Cells)> ReadRecords(string path)
    {
        var misquoted = false;
        var settings = new CsvConfiguration(CultureInfo.InvariantCulture)
        {
            Delimiter = DelimiterOf(path),
            IgnoreBlankLines = false,
            BadDataFound = _ => misquoted = true,
        };
        using var parser = new CsvParser(new StreamReader(path, Encoding.UTF8), settings);
        var records = new List<(int, string[])>();
        for (var line = 1; parser.Read(); line = parser.RawRow + 1)
        {
            var cells = parser.Record!.Select(cell => cell.Trim()).ToArray();
            if (misquoted || cells.Any(cell => cell.Any(char.IsControl)))
                errors.Add((line, "a quotation mark is out of place, or a cell holds a line break or a control character"));
            else if (cells.Any(cell => cell.Contains('\uFFFD')))
                errors.Add((line, "this is not UTF-8 text; save the file as \"CSV UTF-8\""));
            else if (cells.Any(cell => cell != ""))
                records.Add((line, cells));
            misquoted = false;
        }
        return records;
    }

    /// <summary>A semicolon where the first line that is not blank has semicolons and no comma; a comma otherwise.</summary>
    static string DelimiterOf(string path)
    {
        using var reader = new StreamReader(path, Encoding.UTF8);
        var line = reader.ReadLine();
        while (line is not null && line.Trim() == "")
            line = reader.ReadLine();
        return line is not null && line.Contains(';') && !line.Contains(',') ? ";" : ",";
    }
}
