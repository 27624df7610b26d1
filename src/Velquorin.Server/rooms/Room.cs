namespace Velquorin.Server;

/// <summary>A teacher's room: who is in it, and what its master has missed while away.</summary>
sealed class Room
{
    public const int FirstNumber = 10_000;
    public const int LastNumber = 99_999;

    static readonly TimeSpan LongestAbsence = TimeSpan.FromMinutes(30);
    static readonly TimeSpan LongestSilence = TimeSpan.FromHours(6);

    readonly List<Member> members = [];
    /// <summary>Each frame with the guest that caused it, if one did, and whether it is that guest's own message.</summary>
    List<(byte[] Frame, string? From, bool IsMessage)> backlog = [];
    int nextRid;

    public Room(int number, Account master, DateTimeOffset now)
    {
        Number = number;
        Master = Admit(master);
        MasterLastHeard = now;
    }

    public int Number { get; }

    public Member Master { get; }

    /// <summary>The master first, then the guests in the order of entry.</summary>
    public IReadOnlyList<Member> Members => members;

    /// <summary>When the master last sent to the room, or lost its link.</summary>
    public DateTimeOffset MasterLastHeard { get; set; }

    /// <summary>0 for a text that is no room number.</summary>
    public static int ParseNumber(string text) => (int)(Fields.ParseWhole(text, FirstNumber, LastNumber) ?? 0);

    public bool IsAbandoned(DateTimeOffset now, bool masterHasLink) =>
        now - MasterLastHeard >= (masterHasLink ? LongestSilence : LongestAbsence);

    public Member Admit(Account account)
    {
        members.Add(new Member(this, account, nextRid++));
        return members[^1];
    }

    public void Remove(Member member) => members.Remove(member);

    /// <summary>
    /// Keeps a frame for the master's return. The master alone holds the competition's state, so it must miss none of the service's
    /// own frames; of the guests' own messages, when they come to more than <paramref name="mostFromGuests"/> bytes, those of the guest
    /// that has left the most are dropped until they fit. A frame that only repeats the last one that its guest left, as a link that
    /// keeps dropping does, tells the master nothing new and is not kept again, so that what the service leaves stays bounded too.
    /// </summary>
    /// <param name="from">The guest that caused the frame, if one did.</param>
    /// <param name="isMessage">Whether the frame is that guest's own message.</param>
    /// <returns>The guests whose messages were dropped.</returns>
    public List<string> KeepForMaster(byte[] frame, string? from, bool isMessage, int mostFromGuests)
    {
        if (!isMessage && from is not null && backlog.FindLast(kept => kept.From == from).Frame is { } last
            && last.AsSpan().SequenceEqual(frame))
            return [];
        backlog.Add((frame, from, isMessage && from is not null));
        var dropped = new List<string>();
        while (backlog.Where(kept => kept.IsMessage).Sum(kept => kept.Frame.Length) > mostFromGuests)
        {
            var heaviest = backlog.Where(kept => kept.IsMessage).GroupBy(kept => kept.From!)
                .MaxBy(messages => messages.Sum(kept => kept.Frame.Length))!.Key;
            DropFromBacklog(heaviest);
            dropped.Add(heaviest);
        }
        return dropped;
    }

    public int BacklogBytesFrom(string guestId) => backlog.Where(kept => kept.From == guestId).Sum(kept => kept.Frame.Length);

    /// <summary>Withdraws the messages of a guest that the master has not heard yet. Its comings and goings stay.</summary>
    public void DropFromBacklog(string guestId) => backlog.RemoveAll(kept => kept.From == guestId && kept.IsMessage);

    /// <summary>Each frame with the guest whose own message it is, if it is one.</summary>
    public List<(byte[] Frame, string? Guest)> TakeBacklog()
    {
        var missed = backlog;
        backlog = [];
        return [.. missed.Select(kept => (kept.Frame, kept.IsMessage ? kept.From : null))];
    }
}
