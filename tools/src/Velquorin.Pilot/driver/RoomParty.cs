namespace Velquorin.Piloting;

/// <summary>The devices of one online room, whose clocks run together.</summary>
public sealed class RoomParty
{
    public const string Knockout = "#knockout";
    public const string Together = "#together";

    readonly List<Pilot> devices = [];

    /// <summary>Takes over a teacher who has just asked for a room.</summary>
    public RoomParty(Pilot master)
    {
        Master = master;
        devices.Add(master);
        Number = master.Until("Room Number: ").TextOf("#RoomIdText").Split(' ')[^1];
    }

    public Pilot Master { get; }

    public string Number { get; }

    /// <summary>Logs an account in and takes it from the menu to the lobby.</summary>
    public static Pilot ToLobby(Pilot device, string account, string tile = Knockout) =>
        device.Login(account).Tap("Competitions", tile).Until("Successful");

    /// <summary>Starts a device for each account, side by side, and takes them to the lobby.</summary>
    public static Pilot[] ToLobby(School school, params string[] accounts)
    {
        var devices = accounts.Select(_ => school.Pilot()).ToArray();
        Task.WhenAll(devices.Zip(accounts, (device, account) => Task.Run(() => ToLobby(device, account)))).GetAwaiter().GetResult();
        return devices;
    }

    public void Join(Pilot guest, string button = "Join")
    {
        guest.Fill("#msgRoomIdText", Number).Tap(button);
        Add(guest);
        UntilTrue(() => guest.Peek("WSMgr.JoinRoomSul") == "True");
    }

    /// <summary>Steps a device along with the others from now on.</summary>
    public void Add(Pilot guest) => devices.Add(guest);

    /// <summary>Stops stepping a device that has gone.</summary>
    public void Drop(Pilot guest) => devices.Remove(guest);

    public void Wait(double seconds) => Pilot.WaitTogether(seconds, devices);

    /// <summary>Runs all clocks until each of these devices shows the target.</summary>
    public void Until(string target, params IReadOnlyList<Pilot> watched) => UntilTrue(() => watched.All(device => device.Shows(target)));

    /// <summary>Presses each of the master's buttons in turn, as soon as it shows.</summary>
    public void Press(params IEnumerable<string> buttons)
    {
        foreach (var button in buttons)
        {
            Until(button, Master);
            Master.Tap(button);
        }
    }

    /// <summary>Waits for the flash to end, and reads the answer off the master's screen.</summary>
    public long AwaitAnswer(params IReadOnlyList<Pilot> players)
    {
        UntilTrue(() => players.All(player => player.Shows("Check")) && Master.Shows("#worldmatchTea.quemessage"));
        return Arithmetic.Number(Master.TextOf("#worldmatchTea.quemessage").Split('=')[^1]);
    }

    /// <summary>
    /// Starts a question, which the players answer: the first so many rightly, the others wrongly. Each answers on its own clock, which
    /// times the answer, a little later after its own keypad opens than the player before it: the question reaches the devices at
    /// different moments of the wall clock, and a device that waited for another's keypad would score less than meant, or see its time
    /// run out. So the players rank in their order, however late the question reaches each.
    /// </summary>
    public void Play(int question, int right, params IReadOnlyList<Pilot> players)
    {
        const int TurnsApart = 3;
        const int Answered = -1;
        Press(question == 1 ? "Competition commences" : ",Start");
        var answer = AwaitAnswer();

        // The turn of 0.1 s in which each keypad was first seen open.
        var opened = new int?[players.Count];
        var turn = 0;
        UntilTrue(() =>
        {
            foreach (var (index, player) in players.Index())
            {
                if (opened[index] is null && player.Shows("Check"))
                    opened[index] = turn;
                if (opened[index] is int first && first != Answered && turn - first >= TurnsApart * (index + 1))
                {
                    player.Type(index < right ? answer : answer + 1).Key("Enter");
                    opened[index] = Answered;
                }
            }
            turn++;
            return opened.All(entry => entry == Answered);
        });
    }

    /// <summary>Plays a round on from one question to its fifth.</summary>
    public void PlayFrom(int first, int right, params IReadOnlyList<Pilot> players)
    {
        for (var question = first; question <= 5; question++)
            Play(question, right, players);
    }

    /// <summary>Steps the devices no faster than the wall clock, while one of them times what another sends it.</summary>
    public void UntilInRealTime(string target, params IReadOnlyList<Pilot> watched) =>
        Pilot.UntilTogether(() => watched.All(device => device.Shows(target)), devices, inRealTime: true);

    void UntilTrue(Func<bool> holds) => Pilot.UntilTogether(holds, devices);
}
