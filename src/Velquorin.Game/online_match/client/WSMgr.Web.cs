namespace Velquorin.Game;

// The web calls beside the link: joining by number, the round presets and the room lookup.
sealed partial class WSMgr
{
    /// <summary>The <see cref="SaveNetData"/> of an account that has stored nothing.</summary>
    public const string NoPresets = "null";

    const string TransferFailed = "Network connection error";
    const string RoomLookup = "/kdw_hk/app/responder/roomInfo";

    // The results of a join besides "200".
    const string SameAccount = "205";
    const string AlreadyIn = "206";
    const string NoSuchRoom = "400";

    /// <summary>The room-join server of each region. Both are the configured server.</summary>
    static readonly string[] urlSel2 = ["/kdw", "/kdw"];

    /// <summary>The stored presets after <see cref="getNetmactchquedata"/>; empty when they could not be fetched.</summary>
    public string SaveNetData { get; private set; } = "";

    /// <summary>The server has stored what <see cref="netmactchquedata"/> sent.</summary>
    public bool SaveSul { get; private set; }

    static string[] netAddress => netCon.netAddress;

    public Routine getNetmactchquedata()
    {
        SaveNetData = "";
        Say("Receiving data...");
        return PostPresets("getNetmactchquedata", new Form { { "id", longid }, { "idtype", netCon.TeacherAccount } },
            data => SaveNetData = data["mactchquedata"].Text is { Length: > 0 } presets ? presets : NoPresets);
    }

    public Routine netmactchquedata(string _saveData)
    {
        SaveSul = false;
        Say("Saving data...");
        return PostPresets("netmactchquedata", new Form { { "id", longid }, { "data", _saveData }, { "idtype", netCon.TeacherAccount } },
            _ => SaveSul = true);
    }

    /// <summary>Writes what the server knows of the room to the debug log.</summary>
    public void netGetMes() => StartRoutine(getRoomMessage(RoomId));

    static Routine Post(string address, Form form, Action<WebReply> handle)
    {
        var call = Http.Post(address, form);
        yield return call;
        handle(new WebReply(Json.Parse(call.Text), call.Error));
    }

    static Routine getRoomMessage(string room) =>
        Post(RoomLookup, new Form { { "roomid", room } }, reply => Log.Debug($"getroomid {room} {reply.Body}"));

    static string PresetsAddress(string endpoint) => $"{netAddress[UrlIndex]}/app/saveData/{endpoint}";

    Routine PostPresets(string endpoint, Form form, Action<Json> succeeded) => Post(PresetsAddress(endpoint), form, reply =>
    {
        if (!reply.Succeeded)
        {
            Say(TransferFailed);
            return;
        }
        HideHint();
        succeeded(reply.Data);
    });

    Routine JoinRoomIe(string _longid, string _RoomId)
    {
        Say(ReConnecting ? "Re-entering the room..." : "Entering the room...");
        return Post(urlSel2[UrlIndex] + "/app/responder/joinRoom", new Form { { "roomid", _RoomId }, { "id", _longid } }, JudgeJoin);
    }

    void JudgeJoin(WebReply reply)
    {
        if (reply.TransferError is { } error)
        {
            Say("Net error " + error);
            return;
        }
        setConsoleMsg(reply.Body.ToString());
        switch (reply.Result)
        {
            case WebReply.Accepted:
                JoinRoom(reply.Data);
                break;
            case AlreadyIn:
                JoinRoom(reply.Data);
                ReConnect(Reconnection.Restored);
                break;
            case SameAccount:
                Say("Already have the same account in the room, please change your account.");
                break;
            case NoSuchRoom:
                Say("There is no corresponding room, please check if the network is consistent or not.");
                break;
            default:
                Say("Failed to enter the room, please reconnect the network.");
                break;
        }
    }
}
