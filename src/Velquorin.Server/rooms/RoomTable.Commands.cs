namespace Velquorin.Server;

// The commands of an accepted link.
sealed partial class RoomTable
{
    const string RemoveGuestSign = "mainToExitRoom";

    /// <summary>
    /// Carries a command out, or throws a <see cref="Refusal"/> and changes nothing. Gives back what the link waits for before its
    /// next command is read.
    /// </summary>
    public Task Obey(RoomLink link, RoomCommand command)
    {
        lock (gate)
        {
            // Only a removal names somebody else in its id.
            if (links.GetValueOrDefault(link.AccountId) != link || (command.Sign != RemoveGuestSign && command.Id != link.AccountId))
                throw Refusal.Forbidden();

            switch (command.Sign)
            {
                case "createRoom":
                    Create(link);
                    break;
                case "exitRoom":
                    Exit(link, command.RoomNumber);
                    break;
                case "sendMsgToRoom":
                    return RelayToMaster(link, command);
                case "sendMsgRoom":
                    AsMaster(link, command, master => TellOthers(master, RoomFrames.ToRoom(master, command.Payload)));
                    break;
                case "sendMsgToGuest":
                    AsMaster(link, command, master => RelayToGuest(master, command));
                    break;
                case RemoveGuestSign:
                    AsMaster(link, command, master => RemoveGuest(master, command.Id));
                    break;
                default:
                    throw Refusal.Malformed("sign");
            }
            return Task.CompletedTask;
        }
    }

    void Create(RoomLink link)
    {
        var teacher = link.Login.Account;
        if (teacher.Role != Role.Teacher)
            throw Refusal.Forbidden();
        Leave(teacher.Id);
        var room = new Room(FreeNumber(), teacher, clock.GetUtcNow());
        rooms[room.Number] = room;
        memberships[teacher.Id] = room.Master;
        link.Send(RoomFrames.RoomCreated(room.Master));
    }

    void Exit(RoomLink link, int roomNumber)
    {
        if (MemberOf(roomNumber, link.AccountId) is { } member)
        {
            // An exit cannot be refused, but it costs the guest as its entry did.
            if (!member.IsMaster)
                Afford(member, RoomFrames.Left(member));
            Leave(link.AccountId);
        }
        link.Send(RoomFrames.Out(roomNumber));
    }

    /// <summary>Gives back what the guest waits for while its master is behind.</summary>
    Task RelayToMaster(RoomLink link, RoomCommand command)
    {
        if (MemberOf(command.RoomNumber, link.AccountId) is not { } guest)
        {
            SendToLobby(link, command.RoomNumber);
        }
        else if (guest.IsMaster)
        {
            throw Refusal.Forbidden();
        }
        else if (RoomFrames.ToMaster(guest, command.Payload) is var frame && Afford(guest, frame))
        {
            Tell(guest.Room.Master, frame, from: guest, isMessage: true);
            return links.GetValueOrDefault(guest.Room.Master.Id)?.HoldBack() ?? Task.CompletedTask;
        }
        else
        {
            CutOff(link, guest);
        }
        return Task.CompletedTask;
    }

    /// <summary>Ends the link of a guest that has sent too much, and takes back what it left for an absent master.</summary>
    void CutOff(RoomLink link, Member guest)
    {
        guest.Room.DropFromBacklog(guest.Id);
        Lose(link);
        link.Close();
    }

    /// <summary>Cuts off the guests whose messages the master was not sent, so that the master hears that their links are lost.</summary>
    void CutOff(Room room, List<string> guestIds)
    {
        foreach (var guestId in guestIds)
        {
            if (MemberOf(room.Number, guestId) is { IsMaster: false } guest && links.TryGetValue(guestId, out var link))
                CutOff(link, guest);
        }
    }

    void RelayToGuest(Member master, RoomCommand command)
    {
        if (MemberOf(master.Room.Number, command.ToId) is { IsMaster: false } guest)
            Tell(guest, RoomFrames.ToGuest(master, command.Payload));
    }

    /// <summary>Answers even when the guest has gone already: the master waits for that before its next removal.</summary>
    void RemoveGuest(Member master, string guestId)
    {
        var roomNumber = master.Room.Number;
        if (MemberOf(roomNumber, guestId) is { IsMaster: false } guest)
        {
            Tell(guest, RoomFrames.Out(roomNumber));
            Forget(guest);
        }
        Tell(master, RoomFrames.Removed(roomNumber));
    }

    void AsMaster(RoomLink link, RoomCommand command, Action<Member> act)
    {
        if (!rooms.TryGetValue(command.RoomNumber, out var room))
        {
            SendToLobby(link, command.RoomNumber);
            return;
        }
        if (room.Master.Id != link.AccountId)
            throw Refusal.Forbidden();
        room.MasterLastHeard = clock.GetUtcNow();
        act(room.Master);
    }

    /// <summary>Answers a device that believes itself in a room which has closed or dropped it.</summary>
    void SendToLobby(RoomLink link, int roomNumber)
    {
        if (memberships.ContainsKey(link.AccountId))
            throw Refusal.Forbidden();
        link.Send(RoomFrames.Out(roomNumber));
    }
}
