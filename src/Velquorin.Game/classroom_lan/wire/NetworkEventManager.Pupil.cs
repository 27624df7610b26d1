namespace Velquorin.Game;

// The pupil's end: joining, leaving, and coming back after a lost connection.
sealed partial class NetworkEventManager
{
    const int NoConnection = -1;
    const int maxAutoReconnectionRetry = 1;
    const float RetrySeconds = 2;

    /// <summary>The teacher's address.</summary>
    public string HOST_IP = Lan.Loopback;

    int connectionId = NoConnection;
    int currentAutoReconnectionRetry;
    bool isConnecting;
    bool isReconnectSuccess;

    public void ConnectToServer()
    {
        // A port of its own for each attempt keeps the end of an earlier connection from being taken for the end of this one.
        host?.Dispose();
        host = DatagramHost.Open();
        isNormallyDisconnected = false;
        isConnecting = true;
        connectionId = Lan.Connect(host, HOST_IP);
        if (connectionId == NoConnection)
            CallAfter(0, GiveUp);
    }

    /// <summary>The pupil's own leave. The teacher's end closes the connection when it hears of it.</summary>
    public void DisconnectFromServer()
    {
        isNormallyDisconnected = true;
        StopRoutines();
        SendNetworkEventToServer(NetCommandType.ClientRequestDisconnect, Node.Get<ClientLogic>()!.myLocalPlayerId, 0);
        EventManager.ExecuteEvent(NetCommandType.PlayerLeaveGame, 1);
    }

    public void SendNetworkEventToServer(string eventName, params ReadOnlySpan<object> values) =>
        SendNetworkEventReliable(connectionId, eventName, values);

    void ReceiveAsClient(DatagramEvent happening)
    {
        switch (happening)
        {
            case DatagramEvent.Connected when isNormallyDisconnected:
                host!.Disconnect(connectionId);
                break;
            case DatagramEvent.Connected:
                (isConnecting, isReconnectSuccess) = (false, true);
                break;
            case DatagramEvent.Disconnected(_, var lost) when !isNormallyDisconnected:
                OnConnectionEnded(lost);
                break;
            case DatagramEvent.Received(_, _, var message) when !isNormallyDisconnected:
                MessageReader.Handle(message, ReadFromTeacher);
                break;
        }
    }

    static void ReadFromTeacher(string name, MessageReader reader)
    {
        switch (name)
        {
            case NetCommandType.AssignPlayerId:
                EventManager.ExecuteEvent(name, reader.Int(NoPlayer, maxPlayers), reader.Int());
                break;
            case NetCommandType.NetworkEventSendQuestion:
                EventManager.ExecuteEvent(NetCommandType.NetworkEventReceiveQuestion, QuestionMessage.Read(reader));
                break;
        }
    }

    void OnConnectionEnded(bool lost)
    {
        var wasConnected = !isConnecting;
        var wasRetrying = currentAutoReconnectionRetry > 0;
        (isConnecting, isReconnectSuccess) = (false, false);
        if (wasConnected && lost && !wasRetrying)
            StartRoutine(ReconnectionCoroutine());
        else if (wasConnected && !wasRetrying)
            EventManager.ExecuteEvent(NetCommandType.PlayerLeaveGame, 1);
        else if (!wasRetrying)
            GiveUp();
    }

    Routine ReconnectionCoroutine()
    {
        while (!isReconnectSuccess && (isConnecting || currentAutoReconnectionRetry < maxAutoReconnectionRetry))
        {
            Reconnect();
            yield return Lan.RealSeconds(RetrySeconds);
        }
        currentAutoReconnectionRetry = 0;
        if (isReconnectSuccess)
            OpenWaitButton("", false, false);
        else
            GiveUp();
    }

    void Reconnect()
    {
        if (isConnecting)
            return;
        currentAutoReconnectionRetry++;
        OpenWaitButton($"No.{currentAutoReconnectionRetry}Reconnect", true, false);
        ConnectToServer();
    }

    void GiveUp()
    {
        isConnecting = false;
        OpenWaitButton("Could not join the teacher's quiz.\nCheck the address, and that the quiz is open and not full.", true, true);
        EventManager.ExecuteEvent(NetCommandType.PlayerLeaveGame, 1);
    }
}
