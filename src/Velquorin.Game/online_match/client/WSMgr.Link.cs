/*
 * Opens the link to the room service and gets it back after a failure. ConnectToSer opens it,
 * OnOpen announces the account, and GetMessageCom passes the service's acceptance to ReConnect if
 * the device was reconnecting or already in a room. An error schedules a retry directly, whereas a
 * close starts the half-second test, and checkNet then schedules the retry. DropLink detaches the
 * old link first, so that its late events cannot disturb the new one.
 */
namespace Velquorin.Game;

// The link to the room service: opening it, testing it, and getting it back.
sealed partial class WSMgr
{
    const float LinkTestSeconds = 0.5f;
    const float ReconnectTestSeconds = 30;
    const float FirstRetrySeconds = 1;
    const float LongestRetrySeconds = 8;
    const float FarewellSeconds = 2;
    const int ConsoleLines = 3;
    const string LinkFailed = "failed";

    /// <summary>The room service of each region. Both are the configured server.</summary>
    static readonly string[] urlSel = ["/ws", "/ws"];

    public Label NetConNes = null!;
    public Label console = null!;
    public Node NetMessaage = null!;

    readonly List<string> mesList = [];
    ISocketLink? webSocket;
    /// <summary>
    /// The wait before the next attempt. It runs 1, 2, 4, 8 and then stays at 8 seconds, until
    /// AnnounceReturn sets it back to 1.
    /// </summary>
    float retrySeconds = FirstRetrySeconds;

    enum Reconnection
    {
        Begin,
        Linked,
        Restored,
    }

    /// <summary>Makes the link to an address.</summary>
    public Func<string, ISocketLink> NewLink { get; set; } = address => new WebSocketLink(address);

    public bool ReConnecting { get; private set; }

    static string url => urlSel[UrlIndex];

    /// <summary>Opens a fresh link for the current account.</summary>
    public void ConnectToSer()
    {
        DropLink();
        webSocket = NewLink(url);
        webSocket.Opened += OnOpen;
        webSocket.Received += OnMessageReceived;
        webSocket.Failed += OnError;
        webSocket.Closed += OnClosed;
        webSocket.Open();
    }

    /// <summary>Shows or hides the console.</summary>
    public void setNetMessage() => NetMessaage.Active = !NetMessaage.Active;

    void LoginSul() => ConnectToSer();

    /// <summary>
    /// Detaches the handlers before closing, so that a close asked for here does not come back
    /// through OnClosed and start the link test. The field keeps the closed link, because checkNet
    /// reconnects for a closed link but not for null. A second call on the same link finds no
    /// handlers left to remove.
    /// </summary>
    void DropLink()
    {
        if (webSocket is null)
            return;
        webSocket.Opened -= OnOpen;
        webSocket.Received -= OnMessageReceived;
        webSocket.Failed -= OnError;
        webSocket.Closed -= OnClosed;
        webSocket.Close();
    }

    void OnOpen()
    {
        setConsoleMsg("Connected");
        Send(RoomCommands.CreateLine(longid));
    }

    void OnMessageReceived(string message)
    {
        setConsoleMsg(message);
        GetMessageCom(message);
    }

    void OnError(int status, string problem)
    {
        setConsoleMsg(status == 0 ? "" : $"Status Code from Server: {status} and Message: {problem}");
        DropLink();
        ReConnect(Reconnection.Begin);
        NetConNes.Text = LinkFailed;

        const string Error = "Network Connection Error";
        // Failed retries come through here again, so a hint that already shows this error is left
        // as it is.
        if (hintcon.Node.Active && hintcon.hintText.Text == Error)
            return;
        if (JoinRoomSul && !IsTurnedAway)
            Say(Error);
        else
            Say(Error, "Menu", GoBack);
    }

    void OnClosed()
    {
        setConsoleMsg("Closed");
        DropLink();
        StartLinkTest();
    }

    void StartLinkTest() => CallEvery(LinkTestSeconds, LinkTestSeconds, checkNet);

    /// <summary>
    /// Runs every half second while linked, and once 30 seconds after a retry is scheduled, which
    /// catches an attempt that has neither opened nor failed by then.
    /// </summary>
    void checkNet()
    {
        if (webSocket is { IsOpen: false })
            ReConnect(Reconnection.Begin);
        NetConNes.Text = webSocket is null ? "" : webSocket.IsOpen ? "Successful" : LinkFailed;
    }

    /// <summary>
    /// Begin schedules a new attempt, and the other two steps report success. After a success, a
    /// device that was in a room takes up the match again, while one that was not has nothing to
    /// resume and is sent to the menu.
    /// </summary>
    void ReConnect(Reconnection step)
    {
        CancelCall(checkNet);
        ReConnecting = step == Reconnection.Begin;
        if (step == Reconnection.Begin)
            BeginReconnecting();
        else if (JoinRoomSul)
            AnnounceReturn();
        else
            CloseGame("Net error,please reconnect the network");
    }

    /// <summary>Each attempt waits longer than the last, so that a class of devices does not hammer a server that is down.</summary>
    void BeginReconnecting()
    {
        // Replaces an attempt still pending, so that an error and a link test close together do
        // not open two links.
        CancelCall(ConnectToSer);
        CallAfter(retrySeconds, ConnectToSer);
        retrySeconds = Math.Min(2 * retrySeconds, LongestRetrySeconds);
        CallAfter(ReconnectTestSeconds, checkNet);
        if (RoomMemType == RoomMem.stu)
            StuCon.OutGameButton.Active = false;
        else if (RoomMemType == RoomMem.tea)
            teaCon.OutRoomButton.Active = true;
    }

    void AnnounceReturn()
    {
        NetConNes.Text = "";
        retrySeconds = FirstRetrySeconds;
        StartLinkTest();
        HideHint();
        // The master tells the whole room that it is back. A guest adds its account id, which
        // ReceiveFromGuest checks against the sender before it lets the guest in again.
        NetConType(RoomRequest.Payload, RoomMemType == RoomMem.tea ? SignRoomMasReturn : Payload.Fields(SignRoomMasReturn, longid));
        if (RoomMemType == RoomMem.stu)
            StuCon.OutGameButton.Active = false;
    }

    /// <summary>Closes the match, and returns to the menu once the reason could be read.</summary>
    void CloseGame(string reason)
    {
        Say(reason, "Menu", GoBack);
        DropLink();
        HideScreens();
        // Stops the link test and any pending retry. It must come before the farewell is
        // scheduled, or it would cancel that too.
        CancelCalls();
        NetConNes.Text = "";
        CallAfter(FarewellSeconds, GoBack);
    }

    void setConsoleMsg(string text)
    {
        mesList.Add(text);
        // A fourth message pushes out the oldest, and the numbers restart at 1 with each redraw,
        // so they give a line's place and not its age.
        if (mesList.Count > ConsoleLines)
            mesList.RemoveAt(0);
        console.Text = string.Join('\n', mesList.Select((line, index) => $"{index + 1}{line}"));
    }
}
