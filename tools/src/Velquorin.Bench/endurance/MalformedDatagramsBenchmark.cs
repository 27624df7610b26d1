using System.Net;
using System.Net.Sockets;
using Velquorin.Game;

namespace Velquorin.Bench;

/// <summary>Sends the quiz and the tank game, as host and as client, real message names with values drawn at random.</summary>
sealed class MalformedDatagramsBenchmark : IBenchmark
{
    const int EachScreen = 25_000;
    const int PerTurn = 25;

    static readonly string[] Names = [.. typeof(NetCommandType).GetFields().Select(field => (string)field.GetValue(null)!)];
    static readonly float[] Numbers = [0, 1, -1, 0.5f, 3, 1e30f, float.NaN, float.PositiveInfinity];

    readonly Mangler mangler = new(1);
    readonly MessageWriter writer = new();

    public string Name => "endurance-datagrams";

    public async IAsyncEnumerable<Figure> Run()
    {
        Action<Classroom>[] attacks =
        [
            room => AsClient(room, room.OpenQuiz("teacher"), "Send", "Show answer"),
            room => AsClient(room, room.OpenTanks().Tap("Host a game"), "Start"),
            room => AsHost(room, room.OpenQuiz("pupil"), "Send"),
            room => AsHost(room, room.OpenTanks()),
        ];
        var crashes = await Task.Run(() => attacks.Count(Crashes));
        yield return new($"{attacks.Length * EachScreen:N0} malformed datagrams at the quiz and the tank game", $"{crashes} crashes",
            "none", crashes == 0);
    }

    static bool Crashes(Action<Classroom> attack)
    {
        using var school = new School();
        try
        {
            attack(new Classroom(school));
            return false;
        }
        catch (PilotException crash)
        {
            Console.Error.WriteLine(crash.Message);
            return true;
        }
    }

    void AsClient(Classroom room, Pilot host, params string[] buttons)
    {
        using var attacker = DatagramHost.Open()!;
        using var noise = new UdpClient();
        Flood(attacker, host, buttons, connect: () =>
        {
            for (var i = 0; i < PerTurn; i++)
                noise.Send(mangler.Bytes(64), new IPEndPoint(IPAddress.Loopback, room.Port));
            attacker.Connect(IPAddress.Loopback, room.Port);
        });
    }

    void AsHost(Classroom room, Pilot client, params string[] buttons)
    {
        using var attacker = DatagramHost.Open(room.Port, maxConnections: 1)!;
        client.Fill("#hostipText", Lan.Loopback);
        Flood(attacker, client, buttons, connect: () => client.TapAny("OK", "Return", "Join"));
    }

    /// <summary>Connects again whenever the victim has hung up, and presses its buttons to keep its game going.</summary>
    void Flood(DatagramHost attacker, Pilot victim, string[] buttons, Action connect)
    {
        const int MostIdleTurns = 1000;
        var (link, idleTurns) = ((int?)null, 0);
        for (var sent = 0; sent < EachScreen; victim.Wait(0.05))
        {
            while (attacker.TryReceive(out var happening))
                link = happening is DatagramEvent.Disconnected ? null : happening.Connection;
            idleTurns = link is null ? idleTurns + 1 : 0;
            if (idleTurns > MostIdleTurns)
                throw new PilotException($"The device connects no more. {victim}");
            if (link is null)
                connect();
            for (var i = 0; i < PerTurn && link is { } connection; i++, sent++)
                attacker.Send(connection, DatagramChannel.Reliable, Message());
            if (mangler.Next(10) == 0)
                victim.TapAny(buttons);
        }
    }

    byte[] Message()
    {
        if (mangler.Next(10) == 0)
            return mangler.Bytes(DatagramHost.LongestMessage);
        object[] values = mangler.Next(10) == 0 ? Question() : [.. Enumerable.Range(0, mangler.Next(6)).Select(_ => Value())];
        return writer.Write(values.Length > 6 ? NetCommandType.NetworkEventReceiveQuestion : mangler.Pick(Names), values).ToArray();
    }

    /// <summary>A question whose every value is allowed by itself, but need not fit the others.</summary>
    object[] Question() =>
    [
        mangler.Next(4), mangler.Next(1, 21), mangler.Next(1, 16), Real(), Real(),
        Enumerable.Range(0, mangler.Next(5)).Select(_ => Real()).ToList(), false, mangler.Next(-1, 2), Real(),
    ];

    double Real() => mangler.Pick(Numbers[..5]);

    object Value() => mangler.Next(12) switch
    {
        < 5 => mangler.Next(-1, 6),
        5 => mangler.Next(int.MinValue, int.MaxValue),
        6 => mangler.Pick(Numbers),
        7 => (double)mangler.Pick(Numbers),
        8 => new Vector3(mangler.GetItems(Numbers, 3)),
        9 => new Quaternion(new Vector3(mangler.GetItems(Numbers, 3)), 1),
        10 => mangler.Pick([.. Names, "Tank", "Shell"]),
        _ => mangler.Next(2) == 0,
    };
}
