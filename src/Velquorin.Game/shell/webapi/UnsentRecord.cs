using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Velquorin.Game;

/// <summary>
/// The record that is on its way to the server, kept on the device until the server has it, so that a window closed or a process killed
/// before the upload loses nothing. Each account has a file of its own, which also holds the record as the server last had it: a kept
/// record is sent at the account's next login on this device only while the server's record is still that one.
/// </summary>
static class UnsentRecord
{
    const string Kind = "unsent";

    /// <summary>Where the files are kept; null keeps none.</summary>
    public static string? Folder { get; set; }

    /// <summary>The school's server that the records belong to: a record kept for one is never sent to another.</summary>
    public static string School { get; set; } = "";

    /// <summary>A game's reward that the results panel is about to book: right answers, coins and track.</summary>
    static (int Right, int Coins, int Track)? reward;

    /// <summary>The record's uploaded fields as the server last had them, by this device's knowledge.</summary>
    static Dictionary<string, string>? acknowledged;

    /// <summary>What the file holds, as this process last wrote it.</summary>
    static byte[]? lastKept;

    /// <summary>The record's uploaded fields as they stand.</summary>
    public static Dictionary<string, string> Fields() => RecordSlot.All.Index()
        .Where(entry => entry.Item.UploadField is not null)
        .ToDictionary(entry => entry.Item.UploadField!, entry => studentData.getStudentData(entry.Index));

    /// <summary>The login took back a kept record, which must be uploaded.</summary>
    public static bool TakenBack { get; private set; }

    /// <summary>The device holds the record as it stands, with any reward yet to be booked: a close or a kill loses nothing of it.</summary>
    public static bool Kept { get; private set; }

    /// <summary>A game's reward is kept, and waits for the teacher's caps to be booked.</summary>
    public static bool RewardWaiting => reward is not null;

    /// <summary>Called at the login, when the record has come from the server: takes back a kept record that the server never got.</summary>
    public static void Resume()
    {
        acknowledged = Fields();
        TakenBack = Kept = false;
        (reward, lastKept) = (null, null);
        if (Read() is not { } kept)
            return;
        var current = SameFields(kept.Server, acknowledged) && (kept.Reward is not null || !SameFields(kept.Record, acknowledged));
        if (!current)
        {
            // The server has it already, or has moved on since: another device's game is newer than this one's.
            Log.Debug($"The kept record of {netCon.loginName} is {(SameFields(kept.Record, acknowledged) ? "saved" : "out of date")}");
            Forget();
            return;
        }
        foreach (var (index, slot) in RecordSlot.All.Index())
        {
            if (slot.UploadField is { } field && kept.Record.TryGetValue(field, out var value))
                studentData.SetStudentData(index, value);
        }
        // The reward waits for the caps, which the login does not bring: the menu books it once it has them.
        reward = kept.Reward;
        TakenBack = Kept = true;
    }

    /// <summary>Books a waiting reward into the record by the caps as they are known now, without saving; false when none waits.</summary>
    public static bool BookReward()
    {
        if (reward is not var (right, coins, track))
            return false;
        reward = null;
        studentData.BookRightAnswers(studentData.ReachedCap(track) ? 0 : right, coins, track);
        return true;
    }

    /// <summary>Keeps the record with a reward that is yet to be booked, which the next login books when it goes no further.</summary>
    public static void KeepReward(int right, int coins, int track)
    {
        reward = (right, coins, track);
        Keep();
    }

    /// <summary>The reward is being booked into the record, which the next save keeps.</summary>
    public static void DropReward() => reward = null;

    /// <summary>Keeps the record as it stands, until the server acknowledges it.</summary>
    public static void Keep()
    {
        Kept = false;
        if (File() is not { } file || acknowledged is null)
            return;
        var kept = Serialised();
        try
        {
            // The same again need not be written: on a full disk it could not be, though it is on the device.
            if (lastKept is null || !kept.AsSpan().SequenceEqual(lastKept) || !System.IO.File.Exists(file))
                PrivateFiles.Write(file, stream => stream.Write(kept), orInPlace: true);
            (lastKept, Kept) = (kept, true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            lastKept = null;
            Log.Error(failure);
        }
    }

    static byte[] Serialised()
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            WriteOwner(writer);
            WriteFields(writer, "server", acknowledged!);
            WriteFields(writer, "record", Fields());
            if (reward is var (right, coins, track))
            {
                writer.WriteStartObject("reward");
                writer.WriteNumber("right", right);
                writer.WriteNumber("coins", coins);
                writer.WriteNumber("track", track);
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return stream.ToArray();
    }

    /// <summary>The server has stored these fields: the kept record goes, unless the record has changed again since they were read.</summary>
    public static void Acknowledge(Dictionary<string, string> sent)
    {
        acknowledged = sent;
        if (reward is null && SameFields(sent, Fields()))
            Forget();
        else
            Keep();
    }

    /// <summary>Drops the kept record of the account that is logged in.</summary>
    public static void Forget()
    {
        (Kept, lastKept) = (false, null);
        Delete(Kind);
    }

    static string? File() => AccountFile(Kind);

    /// <summary>
    /// A file of this kind that the account logged in keeps, or null where none is kept. Its name is drawn from the account's id, which
    /// the server chose.
    /// </summary>
    public static string? AccountFile(string kind) => Folder is null || netCon.loginId == ""
        ? null
        : Path.Combine(Folder, $"{kind}-{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{School}\n{netCon.loginId}")), 0, 8)}.json");

    /// <summary>
    /// Writes a file of this kind for the account logged in: its owner, then what <paramref name="write"/> adds. False when the device cannot
    /// keep it.
    /// </summary>
    public static bool WriteOwn(string kind, Action<Utf8JsonWriter> write)
    {
        if (AccountFile(kind) is not { } file)
            return false;
        try
        {
            PrivateFiles.Write(file, stream =>
            {
                using var writer = new Utf8JsonWriter(stream);
                writer.WriteStartObject();
                WriteOwner(writer);
                write(writer);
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

    /// <summary>Writes whose a kept file is: the account logged in, at this school.</summary>
    static void WriteOwner(Utf8JsonWriter writer)
    {
        writer.WriteString("account", netCon.loginName);
        writer.WriteString("id", netCon.loginId);
        writer.WriteString("school", School);
    }

    /// <summary>Whether a kept file is the account's that is logged in, at this school; a file without an owner throws.</summary>
    static bool IsOwn(JsonElement root) => root.GetProperty("id").GetString() == netCon.loginId
        && root.GetProperty("school").GetString() == School
        && string.Equals(root.GetProperty("account").GetString(), netCon.loginName, StringComparison.OrdinalIgnoreCase);

    static (Dictionary<string, string> Server, Dictionary<string, string> Record, (int, int, int)? Reward)? Read() =>
        ReadOwn(Kind, "A game kept for the server", root =>
        {
            (int, int, int)? kept = root.TryGetProperty("reward", out var given)
                ? (given.GetProperty("right").GetInt32(), given.GetProperty("coins").GetInt32(), given.GetProperty("track").GetInt32())
                : null;
            return (ReadFields(root.GetProperty("server")), ReadFields(root.GetProperty("record")), kept);
        });

    /// <summary>
    /// Reads a file of this kind that the account logged in keeps: null when there is none, or it is another's. A damaged one, which
    /// <paramref name="read"/> finds by throwing, is set aside, and the log names it by <paramref name="what"/> it holds.
    /// </summary>
    public static T? ReadOwn<T>(string kind, string what, Func<JsonElement, T> read) where T : struct => ReadOwn(kind, what, read, out _);

    /// <inheritdoc cref="ReadOwn{T}(string, string, Func{JsonElement, T})"/>
    /// <param name="unreadable">Whether the file is there but could not be read, so that nothing may be written over it.</param>
    public static T? ReadOwn<T>(string kind, string what, Func<JsonElement, T> read, out bool unreadable) where T : struct
    {
        unreadable = false;
        if (AccountFile(kind) is not { } file || !System.IO.File.Exists(file))
            return null;
        try
        {
            using var document = JsonDocument.Parse(System.IO.File.ReadAllBytes(file));
            var root = document.RootElement;
            return IsOwn(root) ? read(root) : null;
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            // Kept for a look, and out of the way of every later login.
            PrivateFiles.SetAside(file, what);
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error(failure);
            unreadable = true;
            return null;
        }
    }

    /// <summary>Removes a file of this kind that the account logged in keeps.</summary>
    public static void Delete(string kind)
    {
        if (AccountFile(kind) is not { } file)
            return;
        try
        {
            System.IO.File.Delete(file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error(failure);
        }
    }

    static void WriteFields(Utf8JsonWriter writer, string name, Dictionary<string, string> fields)
    {
        writer.WriteStartObject(name);
        foreach (var (field, value) in fields)
            writer.WriteString(field, value);
        writer.WriteEndObject();
    }

    static Dictionary<string, string> ReadFields(JsonElement fields) =>
        fields.EnumerateObject().ToDictionary(field => field.Name, field => field.Value.GetString() ?? "");

    static bool SameFields(Dictionary<string, string> one, Dictionary<string, string> other) =>
        one.Count == other.Count && one.All(entry => other.TryGetValue(entry.Key, out var value) && value == entry.Value);
}
