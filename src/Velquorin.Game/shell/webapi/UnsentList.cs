using System.Collections.Immutable;
using System.Text.Json;

namespace Velquorin.Game;

/// <summary>
/// Finished results of one kind on their way to the server, kept on the device until the server has them, so that a close, a kill or a
/// server out of reach loses none. The account has one file of the kind on each school's server, which holds every result still unsent,
/// oldest first. A result leaves the file only once the server has answered for it: one whose reply was lost is sent again.
/// </summary>
/// <param name="kind">What the file's name begins with.</param>
/// <param name="what">What the log calls the file when it is damaged.</param>
/// <param name="list">The name of the file's list.</param>
/// <param name="write">Writes a result as an object's members.</param>
/// <param name="read">Reads a result, and throws <see cref="FormatException"/> on one that cannot be.</param>
sealed class UnsentList<T>(string kind, string what, string list, Action<Utf8JsonWriter, T> write, Func<JsonElement, T> read)
{
    /// <summary>
    /// Adds a result of the account logged in to those kept; false when the device cannot keep it, as when the file is there but cannot
    /// be read for the moment: writing the new result alone over it would lose those kept before.
    /// </summary>
    public bool Keep(T result) => Kept(out var unreadable) is var kept && !unreadable && Write([.. kept, result]);

    /// <summary>Whether a result waits for the server, or one that <paramref name="which"/> picks.</summary>
    public bool Holds(Func<T, bool>? which = null) => Kept().Any(which ?? (_ => true));

    /// <summary>Gives up the latest kept result that <paramref name="which"/> picks, also on the device.</summary>
    public void Forget(Func<T, bool> which)
    {
        var kept = Kept();
        var index = kept.Length - 1;
        while (index >= 0 && !which(kept[index]))
            index--;
        if (index >= 0)
            Write(kept.RemoveAt(index));
    }

    /// <summary>
    /// Sends the kept results, oldest first, and forgets each once the server has taken or refused it; a result that the server refuses is
    /// logged by <paramref name="refused"/>.
    /// </summary>
    public Routine Send(Func<T, WebCall> send, Func<T, string> refused)
    {
        // Read once: a file that cannot be removed must not send its results again and again.
        var kept = Kept();
        foreach (var (index, result) in kept.Index())
        {
            var call = send(result);
            yield return Wait.For(call);
            if (call.Outcome == Outcome.NetworkError)
                yield break;
            if (!call.Succeeded)
                Log.Problem(refused(result));
            if (!Write(kept[(index + 1)..]))
                yield break;
        }
    }

    /// <summary>Keeps the results, or removes the file when there are none; false when the device cannot.</summary>
    bool Write(ImmutableArray<T> results)
    {
        if (results.IsEmpty)
        {
            UnsentRecord.Delete(kind);
            return true;
        }
        return UnsentRecord.WriteOwn(kind, writer =>
        {
            writer.WriteStartArray(list);
            foreach (var result in results)
            {
                writer.WriteStartObject();
                write(writer, result);
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
        });
    }

    ImmutableArray<T> Kept() => Kept(out _);

    ImmutableArray<T> Kept(out bool unreadable) =>
        UnsentRecord.ReadOwn<ImmutableArray<T>>(kind, what, root => [.. root.GetProperty(list).EnumerateArray().Select(read)], out unreadable)
        ?? [];
}
