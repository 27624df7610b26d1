namespace Velquorin.Game;

// The pupil's end: joining, leaving, and coming back after a lost connection or a closed quiz.
sealed partial class NetworkEventManager
{
    public const string CouldNotJoin = "Could not join the teacher's quiz.\nCheck the address, and that the quiz is open.";
    public const string QuizIsFull = "Could not join: the teacher's quiz is full.";
    public const string LinkLost = "Lost the link to the teacher's quiz.\nJoining again...";
    public const string QuizClosed = "The teacher has closed the quiz.\nYou will join again when it opens...";

    const int NoConnection = -1;
    const float RetrySeconds = 2;

    /// <summary>The teacher's address.</summary>
    public string HOST_IP = Lan.Loopback;

    int connectionId = NoConnection;
    bool isConnecting;
    RunningRoutine? rejoining;

    /// <summary>The teacher has said that no slot is free.</summary>
    bool refusedAsFull;

    /// <summary>Counts the connections begun, so that what comes on one can be told from what came on the one before.</summary>
    public int Attempt { get; private set; }

    bool IsRejoining => rejoining is { Ended: false };

    public void ConnectToServer()
    {
        // A port of its own for each attempt keeps the end of an earlier connection from being taken for the end of this one.
        host?.Dispose();
        host = DatagramHost.Open();
        isNormallyDisconnected = refusedAsFull = false;
        isConnecting = true;
        Attempt++;
        connectionId = Lan.Connect(host, HOST_IP);
        if (connectionId == NoConnection)
            CallAfter(0, () => GiveUp(CouldNotJoin));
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
                isConnecting = false;
                if (IsRejoining)
                {
                    rejoining!.Stop();
                    OpenWaitButton("", false, false);
                }
                break;
            case DatagramEvent.Disconnected(_, var lost) when !isNormallyDisconnected:
                OnConnectionEnded(lost);
                break;
            case DatagramEvent.Received(_, _, var message) when !isNormallyDisconnected:
                MessageReader.Handle(message, ReadFromTeacher);
                break;
        }
    }

    void ReadFromTeacher(string name, MessageReader reader)
    {
        switch (name)
        {
            case NetCommandType.AssignPlayerId:
                var player = reader.Int(NoPlayer, maxPlayers);
                refusedAsFull = player == NoPlayer;
                EventManager.ExecuteEvent(name, player, reader.Int());
                break;
            case NetCommandType.NetworkEventSendQuestion:
                EventManager.ExecuteEvent(NetCommandType.NetworkEventReceiveQuestion, QuestionMessage.Read(reader));
                break;
            case NetCommandType.NetworkEventAnswersClosed:
                EventManager.ExecuteEvent(name, reader.Int(AnswersClosed.ForAll, AnswersClosed.TooLate));
                break;
        }
    }

    /// <summary>A pupil that was in the quiz joins again by itself, whether its link was lost or the teacher closed the quiz.</summary>
    void OnConnectionEnded(bool lost)
    {
        var wasConnected = !isConnecting;
        isConnecting = false;
        if (refusedAsFull || (!wasConnected && !lost && !IsRejoining))
            GiveUp(QuizIsFull);
        else if (wasConnected && !IsRejoining)
            rejoining = StartRoutine(Rejoin(lost ? LinkLost : QuizClosed));
        else if (!IsRejoining)
            GiveUp(CouldNotJoin);
    }

    /// <summary>Tries again every few seconds until the teacher's quiz takes the pupil back, or the pupil leaves.</summary>
    Routine Rejoin(string reason)
    {
        OpenWaitButton(reason, true, true);
        while (true)
        {
            if (!isConnecting)
                ConnectToServer();
            yield return Lan.RealSeconds(RetrySeconds);
        }
    }

    void GiveUp(string reason)
    {
        StopRoutines();
        isConnecting = false;
        OpenWaitButton(reason, true, true);
        EventManager.ExecuteEvent(NetCommandType.PlayerLeaveGame, 1);
    }
}
