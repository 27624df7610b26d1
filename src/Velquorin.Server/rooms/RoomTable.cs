using System.Net;
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Velquorin.Server;

/// <summary>
/// Every open room and link, shared by the socket and the web calls. It relays: the master's device keeps the seats and the scores.
/// An account has one link and is in one room at most.
/// </summary>
sealed partial class RoomTable(TimeProvider clock, ServerLimits limits)
{
    const string SameAccount = "205";
    const string AlreadyIn = "206";
    const string NoSuchRoom = "400";

    readonly Lock gate = new();
    readonly Dictionary<int, Room> rooms = [];
    readonly Dictionary<string, Member> memberships = [];
    readonly Dictionary<string, RoomLink> links = [];
    readonly Dictionary<string, (Allowance Messages, Allowance Bytes)> guestAllowances = [];
    readonly JoinThrottle joinThrottle = new(limits);

    /// <summary>Makes a link its account's own. An earlier one counts as lost, which the master hears before the return.</summary>
    public void Accept(RoomLink link, string bigScreenId)
    {
        lock (gate)
        {
            if (links.TryGetValue(link.AccountId, out var earlier) && earlier != link)
            {
                Lose(earlier);
                earlier.Close();
            }
            links[link.AccountId] = link;
            link.Send(RoomFrames.LinkAccepted(bigScreenId));
            if (memberships.GetValueOrDefault(link.AccountId) is { IsMaster: true } master)
            {
                foreach (var (frame, guest) in master.Room.TakeBacklog())
                    CutOff(master.Room, link.SendToMaster(frame, guest, limits.RoomBacklogBytes));
            }
        }
    }

    /// <summary>A link has ended. Its account stays in its room.</summary>
    public void Lose(RoomLink link)
    {
        lock (gate)
        {
            if (links.GetValueOrDefault(link.AccountId) != link)
                return;
            links.Remove(link.AccountId);
            if (!memberships.TryGetValue(link.AccountId, out var member))
                return;
            if (member.IsMaster)
            {
                member.Room.MasterLastHeard = clock.GetUtcNow();
                TellOthers(member, RoomFrames.LinkLost(member));
            }
            else
            {
                Tell(member.Room.Master, RoomFrames.LinkLost(member), from: member);
            }
        }
    }

    /// <summary>
    /// Only so many numbers of no open room may be tried, from a login and from an address, so that none are found by guessing. Beyond
    /// that even an open room's number has the answer of a wrong one, which the client already knows how to tell its user.
    /// </summary>
    public Reply Join(Login login, int roomNumber, IPAddress? address)
    {
        lock (gate)
        {
            var account = login.Account;
            var now = clock.GetUtcNow();
            if (!joinThrottle.MayTry(account.Id, address, now))
                return new Reply(NoSuchRoom, "too many numbers of no room");
            if (!rooms.TryGetValue(roomNumber, out var room))
            {
                joinThrottle.Failed(account.Id, address, now);
                return new Reply(NoSuchRoom, "no such room");
            }
            if (MemberOf(roomNumber, account.Id) is { } known)
            {
                var onAnotherDevice = links.TryGetValue(account.Id, out var link) && link.Login.TokenHash != login.TokenHash;
                return known.IsMaster || onAnotherDevice
                    ? new Reply(SameAccount, "this account is in the room")
                    : new Reply(AlreadyIn, "already in the room").With("data", known.Describe());
            }

            Leave(account.Id);
            var guest = memberships[account.Id] = room.Admit(account);
            var notice = RoomFrames.Entered(guest);
            // Every entry is told to the master, so one that keeps leaving and coming back spends its allowance as a message would.
            if (!Afford(guest, notice))
            {
                Forget(guest);
                return new Reply(NoSuchRoom, "too many entries");
            }
            Tell(room.Master, notice, from: guest);
            Tell(guest, notice);
            return Reply.Ok(guest.Describe());
        }
    }

    /// <summary>Lists a room's members for its master. Asking about any other number counts as a wrong try at joining.</summary>
    public Reply Describe(Account caller, int roomNumber, IPAddress? address)
    {
        lock (gate)
        {
            var now = clock.GetUtcNow();
            var isOwn = rooms.TryGetValue(roomNumber, out var room) && room.Master.Id == caller.Id;
            if (!isOwn && !joinThrottle.MayTry(caller.Id, address, now))
                return new Reply(NoSuchRoom, "too many numbers of no room");
            if (!isOwn)
                joinThrottle.Failed(caller.Id, address, now);
            if (room is null)
                return new Reply(NoSuchRoom, "no such room");
            if (!isOwn)
                throw Refusal.Forbidden();
            return Reply.Ok(new JsonObject { ["roomid"] = room.Number, ["members"] = new JsonArray([.. room.Members.Select(Entry)]) });
        }

        JsonObject Entry(Member member)
        {
            var entry = member.Describe();
            entry["online"] = Wire.Text(links.ContainsKey(member.Id));
            return entry;
        }
    }

    public void CloseAbandonedRooms()
    {
        lock (gate)
        {
            var now = clock.GetUtcNow();
            joinThrottle.ForgetWhole(now);
            foreach (var (accountId, allowance) in guestAllowances.ToList())
            {
                if (allowance.Messages.IsWhole(now) && allowance.Bytes.IsWhole(now))
                    guestAllowances.Remove(accountId);
            }
            foreach (var room in rooms.Values.Where(room => room.IsAbandoned(now, links.ContainsKey(room.Master.Id))).ToList())
            {
                Tell(room.Master, RoomFrames.Out(room.Number));
                Leave(room.Master.Id);
            }
        }
    }

    public List<RoomLink> Links()
    {
        lock (gate)
            return [.. links.Values];
    }

    Member? MemberOf(int roomNumber, string accountId) =>
        memberships.TryGetValue(accountId, out var member) && member.Room.Number == roomNumber ? member : null;

    /// <summary>Takes an account out of its room, if it is in one. A master's room closes.</summary>
    void Leave(string accountId)
    {
        if (!memberships.TryGetValue(accountId, out var member))
            return;
        TellOthers(member, RoomFrames.Left(member));
        Forget(member);
        if (!member.IsMaster)
            return;
        member.Room.Members.ToList().ForEach(Forget);
        rooms.Remove(member.Room.Number);
    }

    void Forget(Member member)
    {
        memberships.Remove(member.Id);
        member.Room.Remove(member);
    }

    /// <param name="from">The guest that caused the frame, if one did.</param>
    /// <param name="isMessage">Whether the frame is that guest's own message, which it may be made to take back.</param>
    void Tell(Member member, byte[] frame, Member? from = null, bool isMessage = false)
    {
        var linked = links.TryGetValue(member.Id, out var link);
        if (!member.IsMaster)
            link?.Send(frame);
        else if (linked)
            CutOff(member.Room, link!.SendToMaster(frame, isMessage ? from?.Id : null, limits.RoomBacklogBytes));
        else
            CutOff(member.Room, member.Room.KeepForMaster(frame, from?.Id, isMessage, limits.RoomBacklogBytes));
    }

    void TellOthers(Member sender, byte[] frame)
    {
        foreach (var member in sender.Room.Members.Where(member => member != sender))
            Tell(member, frame, from: sender);
    }

    /// <summary>
    /// Spends a guest's allowance on a frame to its master; false when too little is left, or when the master is away and the guest has
    /// already left it as much as a whole allowance holds, so that no guest can fill what the master comes back to.
    /// </summary>
    bool Afford(Member guest, byte[] frame)
    {
        var now = clock.GetUtcNow();
        if (!guestAllowances.TryGetValue(guest.Id, out var allowance))
        {
            guestAllowances[guest.Id] = allowance = (
                new Allowance(limits.GuestMessagesPerSecond * ServerLimits.GuestBurstSeconds, limits.GuestMessagesPerSecond, now),
                new Allowance(limits.GuestBytesPerSecond * ServerLimits.GuestBurstSeconds, limits.GuestBytesPerSecond, now));
        }
        var message = allowance.Messages.TrySpend(1, now);
        var bytes = allowance.Bytes.TrySpend(frame.Length, now);
        var share = links.ContainsKey(guest.Room.Master.Id)
            || guest.Room.BacklogBytesFrom(guest.Id) + frame.Length <= limits.GuestBytesPerSecond * ServerLimits.GuestBurstSeconds;
        return message && bytes && share;
    }

    /// <summary>A number that cannot be guessed from the last one.</summary>
    int FreeNumber()
    {
        while (true)
        {
            var number = RandomNumberGenerator.GetInt32(Room.FirstNumber, Room.LastNumber + 1);
            if (!rooms.ContainsKey(number))
                return number;
        }
    }
}
