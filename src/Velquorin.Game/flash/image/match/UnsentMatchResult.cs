namespace Velquorin.Game;

/// <summary>
/// The official games' results on their way to the competition's table, kept on the device from the end of the last round until the
/// server has them, so that a close, a kill or a server out of reach loses nothing. Each group has a file of its own. The menu sends
/// what is kept at the next login on this device: the server takes the same result twice as once, and a server that holds another
/// result of the group refuses it for good.
/// </summary>
static class UnsentMatchResult
{
    /// <summary>Keeps the result of the account logged in; false when the device cannot keep it.</summary>
    public static bool Keep(int level, string scorelist, string[] fields) => UnsentRecord.WriteOwn(Kind(level), writer =>
    {
        writer.WriteNumber("level", level);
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
        for (var level = 0; level <= heartGameCon.GroupF; level++)
        {
            if (Read(level) is not var (scorelist, fields))
                continue;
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

    static (string Scorelist, string[] Fields)? Read(int level) =>
        UnsentRecord.ReadOwn(Kind(level), "A competition result kept for the server", root =>
        {
            var fields = root.GetProperty("fields").EnumerateArray().Select(field => field.GetString() ?? "").ToArray();
            if (fields.Length != netCon.FmResultFields.Length || root.GetProperty("level").GetInt32() != level)
                throw new FormatException("The file does not hold a competition result of its group.");
            return (root.GetProperty("scorelist").GetString() ?? "", fields);
        });
}
