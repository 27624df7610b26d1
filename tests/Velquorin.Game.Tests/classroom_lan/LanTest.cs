using System.Net;

namespace Velquorin.Game.Tests;

/// <summary>One of the real scenes on a free port, with bare transports in place of the other devices.</summary>
public abstract class LanTest : ShellTest
{
    readonly List<Peer> peers = [];

    protected LanTest()
    {
        Loop.Reset();
        using var probe = DatagramHost.Open()!;
        Settings.SetInt(Lan.PortSetting, probe.Port);
    }

    private protected static UIManager Screen => UIManager.instance;

    protected static string Board => Screen.questionSignText?.Text + Screen.questionDisplayText.Text;

    public override void Dispose()
    {
        Loop.Reset();
        peers.ForEach(peer => peer.Host.Dispose());
        base.Dispose();
    }

    protected static string Row(int player) => Screen.playerStatusText[player - 1].Text;

    /// <summary>Runs the game, never faster than real time, until traffic has brought something about.</summary>
    protected static void Until(Func<bool> holds)
    {
        const int MostTicks = 30 * Time.TicksPerSecond;
        for (var ticks = 0; !holds(); ticks++)
        {
            Assert.True(ticks < MostTicks, "Waited in vain.");
            Thread.Sleep(TimeSpan.FromSeconds(Time.TickSeconds));
            Loop.Tick();
        }
    }

    /// <summary>Lets time pass, and lists what the board showed meanwhile.</summary>
    protected static List<string> Watch(double seconds)
    {
        var seen = new List<string> { Board };
        for (var tick = 0; tick < seconds * Time.TicksPerSecond; tick++)
        {
            Loop.Tick();
            if (Board != seen[^1])
                seen.Add(Board);
        }
        return seen;
    }

    private protected static QuestionData Question(int type, double displayTime, double hiddenTime, params double[] numbers) =>
        new(type, numbers.Length, 2, displayTime, hiddenTime, [.. numbers], withVoice: false, voiceLanguage: 0, voiceSpeed: 2);

    private protected Peer Guest()
    {
        peers.Add(new Peer(DatagramHost.Open()!));
        peers[^1].Host.Connect(IPAddress.Loopback, Lan.Port);
        return peers[^1];
    }

    private protected Peer Listener()
    {
        peers.Add(new Peer(DatagramHost.Open(Lan.Port, maxConnections: 1)!));
        return peers[^1];
    }

    /// <summary>A bare transport with one connection.</summary>
    private protected sealed record Peer(DatagramHost Host)
    {
        public void Send(string name, params object[] values) => Send([.. new MessageWriter().Write(name, values)]);

        public void Send(byte[] message) => Host.Send(1, DatagramChannel.Reliable, message);

        /// <summary>Skips to the next event of a kind.</summary>
        public T Next<T>() where T : DatagramEvent
        {
            DatagramEvent? happening = null;
            Until(() => Host.TryReceive(out happening) && happening is T);
            return (T)happening!;
        }

        /// <summary>Skips to the next message of a name, and gives its values to read.</summary>
        public MessageReader Expect(string name)
        {
            while (true)
            {
                var reader = new MessageReader(Next<DatagramEvent.Received>().Message);
                if (reader.Text() == name)
                    return reader;
            }
        }
    }
}
