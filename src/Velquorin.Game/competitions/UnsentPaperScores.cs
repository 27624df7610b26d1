using System.Collections.Immutable;

namespace Velquorin.Game;

/// <summary>
/// The finished sittings of the school match and of the international competition on their way to the server, kept on the device from
/// the last paper until the server has them, so that a close, a kill or a server out of reach loses no score. Each competition has a file
/// of its own, which holds every sitting still unsent, oldest first; the menu sends them at the next login on this device, in that order.
/// A sitting leaves the file only once the server has answered for it: one whose reply was lost is sent again, and the server's second
/// row of it changes no ranking, since each account is ranked by its best.
/// </summary>
static class UnsentPaperScores
{
    public readonly record struct Sitting(int Group, int[] Scores);

    /// <summary>Adds a sitting of the account logged in to those kept; false when the device cannot keep it.</summary>
    public static bool Keep(bool international, int group, int[] scores) =>
        Write(international, [.. Kept(international), new Sitting(group, scores)]);

    /// <summary>Whether a sitting of the competition waits for the server.</summary>
    public static bool Holds(bool international) => !Kept(international).IsEmpty;

    /// <summary>Sends the kept sittings of the competition, oldest first, and forgets each once the server has taken or refused it.</summary>
    public static Routine Send(bool international)
    {
        // Read once: a file that cannot be removed must not send its sittings again and again.
        var kept = Kept(international);
        foreach (var (index, sitting) in kept.Index())
        {
            var call = international
                ? netCon.SaveDRUVData(sitting.Group, sitting.Scores)
                : netCon.SaveSchoolData(sitting.Group, sitting.Scores);
            yield return Wait.For(call);
            if (call.Outcome == Outcome.NetworkError)
                yield break;
            if (!call.Succeeded)
                Log.Problem($"The server refused the {(international ? "international" : "school match")} scores of {netCon.loginName} that this device kept: {sitting.Group} {string.Join(' ', sitting.Scores)}");
            if (!Write(international, kept[(index + 1)..]))
                yield break;
        }
    }

    /// <summary>Sends the kept sittings of both competitions.</summary>
    public static Routine SendAll()
    {
        yield return Wait.For(Send(international: false));
        yield return Wait.For(Send(international: true));
    }

    static string Kind(bool international) => international ? "unsent-international" : "unsent-school";

    /// <summary>Keeps the sittings, or removes the file when there are none; false when the device cannot.</summary>
    static bool Write(bool international, ImmutableArray<Sitting> sittings)
    {
        if (sittings.IsEmpty)
        {
            UnsentRecord.Delete(Kind(international));
            return true;
        }
        return UnsentRecord.WriteOwn(Kind(international), writer =>
        {
            writer.WriteStartArray("sittings");
            foreach (var (group, scores) in sittings)
            {
                writer.WriteStartObject();
                writer.WriteNumber("group", group);
                writer.WriteStartArray("scores");
                foreach (var score in scores)
                    writer.WriteNumberValue(score);
                writer.WriteEndArray();
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
        });
    }

    static ImmutableArray<Sitting> Kept(bool international) =>
        UnsentRecord.ReadOwn<ImmutableArray<Sitting>>(Kind(international), "Competition scores kept for the server", root =>
        [
            .. root.GetProperty("sittings").EnumerateArray().Select(sitting =>
            {
                var group = sitting.GetProperty("group").GetInt32();
                int[] scores = [.. sitting.GetProperty("scores").EnumerateArray().Select(score => score.GetInt32())];
                if (group is < 0 or >= netCon.CompetitionGroups || scores.Length is 0 || scores.Length > netCon.MostPapers)
                    throw new FormatException("The file does not hold the scores of a sitting.");
                return new Sitting(group, scores);
            }),
        ]) ?? [];
}
