namespace Velquorin.Game;

/// <summary>
/// The official games' results on their way to the competition's table, kept on the device from the end of the last round until the
/// server has them, so that a close, a kill or a server out of reach loses nothing. Each group has a file of its own. The menu sends
/// what is kept at the next login on this device: the server takes the same result twice as once, and a server that holds another
/// result of the group refuses it for good. The server counts a result in the competition that runs when it arrives, so one kept
/// from an earlier year's competition is given up.
/// </summary>
static class UnsentMatchResult
{
    /// <summary>Keeps the result of the account logged in; false when the device cannot keep it.</summary>
    public static bool Keep(int level, string scorelist, string[] fields) => UnsentRecord.WriteOwn(Kind(level), writer =>
    {
        writer.WriteNumber("level", level);
        if (netCon.FmMatchYear > 0)
            writer.WriteNumber("year", netCon.FmMatchYear);
        writer.WriteString("scorelist", scorelist);
        writer.WriteStartArray("fields");
        foreach (var field in fields)
            writer.WriteStringValue(field);
        writer.WriteEndArray();
    });

    /// <summary>The server has the result of the group, or it is given up.</summary>
    public static void Forget(int level) => UnsentRecord.Delete(Kind(level));

    /// <summary>Sends the kept results of the account logged in, and forgets each once the server has taken or refused it.</summary>
    public static Routine Send()
    {
        var kept = Enumerable.Range(0, heartGameCon.GroupF + 1).Select(level => (Level: level, Result: Read(level)))
            .Where(entry => entry.Result is not null).ToList();
        if (kept.Count == 0)
            yield break;
        yield return Wait.For(netCon.FMswitch());
        if (netCon.returnMessage() == Outcome.NetworkError)
            yield break;
        foreach (var (level, result) in kept)
        {
            var (scorelist, fields, year) = result!.Value;
            if (year is { } played && played != netCon.FmMatchYear)
            {
                Log.Problem($"The competition of {played} is over, so the result of {netCon.loginName} in group {level} that this device kept "
                    + $"is given up: {scorelist}");
                Forget(level);
                continue;
            }
            var call = netCon.FMSaveKeptMatchData(level, scorelist, fields);
            yield return Wait.For(call);
            if (call.Outcome == Outcome.NetworkError)
                yield break;
            if (!call.Succeeded)
                Log.Problem($"The server refused the competition result of {netCon.loginName} in group {level} that this device kept: {scorelist}");
            Forget(level);
        }
    }

    static string Kind(int level) => $"unsent-competition-{level}";

    static (string Scorelist, string[] Fields, int? Year)? Read(int level) =>
        UnsentRecord.ReadOwn(Kind(level), "A competition result kept for the server", root =>
        {
            var fields = root.GetProperty("fields").EnumerateArray().Select(field => field.GetString() ?? "").ToArray();
            if (fields.Length != netCon.FmResultFields.Length || root.GetProperty("level").GetInt32() != level)
                throw new FormatException("The file does not hold a competition result of its group.");
            // A result kept where the competition's year was not known is sent as it is.
            int? year = root.TryGetProperty("year", out var played) ? played.GetInt32() : null;
            return (root.GetProperty("scorelist").GetString() ?? "", fields, year);
        });
}
