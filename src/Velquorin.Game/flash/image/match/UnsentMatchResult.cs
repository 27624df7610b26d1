using System.Text.Json;

namespace Velquorin.Game;

/// <summary>
/// The official game's result on its way to the competition's table, kept on the device from the end of its last round until the
/// server has it, so that a close, a kill or a server out of reach loses nothing. The menu sends a kept result at the next login on
/// this device: the server takes the same result twice as once, and a server that holds another result refuses it for good.
/// </summary>
static class UnsentMatchResult
{
    const string Kind = "unsent-competition";

    /// <summary>Keeps the result of the account logged in, in place of any earlier one; false when the device cannot keep it.</summary>
    public static bool Keep(int level, string scorelist, string[] fields)
    {
        if (UnsentRecord.AccountFile(Kind) is not { } file)
            return false;
        try
        {
            PrivateFiles.Write(file, stream =>
            {
                using var writer = new Utf8JsonWriter(stream);
                writer.WriteStartObject();
                UnsentRecord.WriteOwner(writer);
                writer.WriteNumber("level", level);
                writer.WriteString("scorelist", scorelist);
                writer.WriteStartArray("fields");
                foreach (var field in fields)
                    writer.WriteStringValue(field);
                writer.WriteEndArray();
                writer.WriteEndObject();
            });
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error(failure);
            return false;
        }
    }

    /// <summary>The server has the result, or it is given up.</summary>
    public static void Forget() => UnsentRecord.Delete(Kind);

    /// <summary>Sends the kept result of the account logged in, if there is one, and forgets it once the server has taken or refused it.</summary>
    public static Routine Send()
    {
        if (Read() is not var (level, scorelist, fields))
            yield break;
        var call = netCon.FMSaveKeptMatchData(level, scorelist, fields);
        yield return Wait.For(call);
        if (call.Outcome == Outcome.NetworkError)
            yield break;
        if (!call.Succeeded)
            Log.Problem($"The server refused the competition result of {netCon.loginName} in group {level} that this device kept: {scorelist}");
        Forget();
    }

    static (int Level, string Scorelist, string[] Fields)? Read() => UnsentRecord.ReadOwn(Kind, "A competition result kept for the server", root =>
    {
        var fields = root.GetProperty("fields").EnumerateArray().Select(field => field.GetString() ?? "").ToArray();
        if (fields.Length != netCon.FmResultFields.Length)
            throw new FormatException($"A competition result has {fields.Length} fields.");
        return (root.GetProperty("level").GetInt32(), root.GetProperty("scorelist").GetString() ?? "", fields);
    });
}
