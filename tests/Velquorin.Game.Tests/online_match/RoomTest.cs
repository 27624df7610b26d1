using System.Text.Json;

namespace Velquorin.Game.Tests;

/// <summary>The room scene on one device, "me". The test plays the service and the others; member 3 is account "id3", named "P3".</summary>
public abstract class RoomTest : ShellTest
{
    protected const string BigScreenId = "id99";

    private protected readonly List<FakeLink> links = [];
    private protected readonly List<string> commands = [];
    private protected WSMgr client = null!;

    private protected worldmatchTea Master => client.teaCon;

    private protected worldmatchStu Player => client.StuCon;

    private protected worldmatchBig Big => client.bigCon;

    /// <summary>The text of the pop-up; null while it is closed.</summary>
    protected string? Hint => client.hintcon.Node.Active ? client.hintcon.hintText.Text : null;

    /// <summary>The payloads that this device has sent.</summary>
    protected List<string> Sent =>
        [.. commands.Select(command => command.Split("'msg':'")).Where(parts => parts.Length > 1).Select(parts => parts[1][..^2])];

    protected string LastSent(string sign) => Sent.Last(payload => payload.StartsWith(sign + "&", StringComparison.Ordinal));

    protected void OpenScene(string account = "me", bool teacher = false, int mode = WSMgr.Knockout)
    {
        Rng.Seed(1);
        (WSMgr.longid, WSMgr.StuName, WSMgr.accouMemtea, WSMgr.MatchMode, WSMgr.UrlIndex) = (account, "Me", teacher, mode, 1);
        netCon.loginId = account;
        client = new WSMgr { NewLink = NewLink };
        Scenes.Show(RoomMatchScene.Assemble(client));
        Loop.Tick();
    }

    protected void OpenLobby(string account = "me", bool teacher = false, int mode = WSMgr.Knockout)
    {
        OpenScene(account, teacher, mode);
        AcceptLink();
    }

    protected void AcceptLink()
    {
        links[^1].Accept();
        links[^1].Deliver($$"""{"result":"200","nettype":"0","bigPanelId":"{{BigScreenId}}"}""");
    }

    /// <summary>Delivers a frame of a "result/nettype" about a member.</summary>
    protected void Receive(string kind, int rid = 0, string msg = "", string? name = null) => links[^1].Deliver(JsonSerializer.Serialize(new
    {
        result = kind.Split('/')[0],
        nettype = kind.Split('/')[1],
        roomid = 12345,
        rid = $"{rid}",
        id = $"id{rid}",
        stuName = name ?? $"P{rid}",
        msg,
    }));

    /// <summary>Joins room 12345 as member 1, named "Me".</summary>
    protected void Join(bool asBigScreen = false, string result = "200")
    {
        server["joinRoom"] = $$$"""{"result":"{{{result}}}","data":{"rid":"1","roomid":12345,"stuName":"Me"}}""";
        client.InputRoomid("12345");
        if (asBigScreen)
            client.JoinRoomNewBig();
        else
            client.JoinRoomNew();
        Loop.Advance(0.1);
    }

    /// <summary>Delivers payloads of the master to the whole room.</summary>
    protected void FromMaster(params string[] payloads)
    {
        foreach (var payload in payloads)
            Receive("200/4", msg: payload);
    }

    protected void SizeRoom(int capacity, int finalists)
    {
        client.OpenStarSet(true);
        while (client.Capacity != capacity)
            client.SetMaxManCount(true);
        while (client.FinalSize != finalists)
            client.SetMinManCount(true);
    }

    protected void CreateRoom()
    {
        client.CreatRoomNew();
        Receive("200/1");
        Loop.Tick();
    }

    /// <summary>What a label shows over a stretch of time, each text with the moment at which it appeared.</summary>
    protected static List<(string Text, double At)> Watch(Label label, double seconds)
    {
        var (seen, start, last) = (new List<(string, double)>(), Time.Now, "");
        for (; Time.Now - start < seconds; Loop.Tick())
        {
            if (label.Text != last && label.Text != "")
                seen.Add((label.Text, Math.Round(Time.Now - start, 1)));
            last = label.Text;
        }
        return seen;
    }

    FakeLink NewLink(string address)
    {
        links.Add(new FakeLink(commands));
        return links[^1];
    }
}
