namespace Velquorin.Game;

/// <summary>The names of the local network's messages and keys. Most are also the names of the bus events that they cause.</summary>
static class NetCommandType
{
    public const string ConnectToServer = "ConnectToServer";
    public const string ClientRequestDisconnect = "ClientRequestDisconnect";
    public const string SpawnNewPlayer = "SpawnNewPlayer";
    public const string SpawnObject = "SpawnObject";
    public const string DestroyObject = "DestroyObject";
    public const string PlayerKilled = "PlayerKilled";
    public const string EndRound = "EndRound";
    public const string PrepareForNewRound = "PrepareForNewRound";
    public const string ReadyForNewRound = "ReadyForNewRound";
    public const string StartNewRound = "StartNewRound";
    public const string PlayerJoined = "PlayerJoined";
    public const string AssignPlayerId = "AssignPlayerId";
    public const string PlayerLeaveGame = "PlayerLeaveGame";
    public const string ConnectionLost = "ConnectionLost";
    public const string InputAxis = "InputAxis";
    public const string SyncPosition = "SyncPosition";
    public const string PlayerBeHit = "PlayerBeHit";

    public const string W_BUTTON = "W";
    public const string A_BUTTON = "A";
    public const string S_BUTTON = "S";
    public const string D_BUTTON = "D";
    public const string J_BUTTON = "J";
    public const string K_BUTTON = "K";
    public const string KeyDown = "KeyDown";
    public const string KeyUp = "KeyUp";
    public const string NetworkEventKeyDown = "NetworkEvent_KeyDown";
    public const string NetworkEventKeyUp = "NetworkEvent_KeyUp";

    public const string FaceCountChanged = "FaceCountChanged";
    public const string NetworkEventFaceCountChanged = "NetworkEvent_FaceCountChanged";
    public const string NetworkEventSendQuestion = "NetworkEvent_SendQuestion";
    public const string NetworkEventReceiveQuestion = "NetworkEvent_ReceiveQuestion";
    public const string NetworkEventSendName = "NetworkEvent_SendName";
    public const string NetworkEventSendAnswer = "NetworkEvent_SendAnswer";

    /// <summary>The teacher takes no more answers to the question: with an <see cref="AnswersClosed"/> value.</summary>
    public const string NetworkEventAnswersClosed = "NetworkEvent_AnswersClosed";
}

/// <summary>Why the teacher says that answers are closed.</summary>
static class AnswersClosed
{
    /// <summary>The answer is shown or the time is up, for the whole class.</summary>
    public const int ForAll = 0;

    /// <summary>This pupil's answer came after that, and was not taken.</summary>
    public const int TooLate = 1;
}
