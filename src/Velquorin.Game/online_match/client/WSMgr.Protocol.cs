/*
 * Turns requests into commands for the link, and sorts the replies by result, nettype and role.
 * GetMessageCom deals first with the link, with creating a room and with entering one, then hands
 * the traffic of a joined room to ReceiveAsMaster, ReceiveAsBigScreen or ReceiveAsPlayer. Payloads
 * are fields split at '&', with the sign first. RoomMemType picks both the direction in which a
 * payload is sent and the method that receives one, so it must be right before either happens.
 */
namespace Velquorin.Game;

// Sending through the room service, and handing what it sends to the screen of this device's role.
sealed partial class WSMgr
{
    // The first field of a payload.
    public const string SignGroup = "group";
    public const string SignQue = "que";
    public const string SignStart = "start";
    public const string SignVictory = "victory";
    public const string SignReady = "ready";
    public const string SignAns = "answer";
    public const string SignGameend = "gameend";
    public const string SignReconect = "reconnect";
    public const string SignRoomFull = "roomfull";
    public const string SignRoomMasReturn = "RoomMasReturn";
    public const string SignOneRank = "OneRank";

    // The results besides "200".
    const string MemberNews = "302";
    const string MemberDropped = "300";
    const string GuestRemoved = "303";

    const string MasterRid = "0";

    enum RoomRequest
    {
        Create,
        Leave,
        Join,
        Payload,
    }

    /// <summary>The master sends a payload to the whole room.</summary>
    public void RoomMasterSendMes(string _mes) => NetConType(RoomRequest.Payload, _mes);

    /// <summary>A guest sends a payload to the master.</summary>
    public void RoomMemSendMes(string _mes) => NetConType(RoomRequest.Payload, _mes);

    /// <summary>The master sends a payload to the guest of an account id.</summary>
    public void netSendTar(string _mes, string _toid) => Send(RoomCommands.ToGuest(longid, _toid, RoomId, _mes));

    /// <summary>The master removes the guest of an account id.</summary>
    public void MasOutMember(string _Tarid) => Send(RoomCommands.RemoveGuest(_Tarid, RoomId));

    /// <summary>
    /// Joining runs as a routine and not as a command on the link. A payload's direction follows
    /// from the role: the master's goes to the room, anybody else's goes to the master. That is why
    /// RoomMasterSendMes and RoomMemSendMes can share this method.
    /// </summary>
    void NetConType(RoomRequest _type, string _mes = "")
    {
        if (_type == RoomRequest.Join)
        {
            StartRoutine(JoinRoomIe(longid, RoomId));
            return;
        }
        Send(_type switch
        {
            RoomRequest.Create => RoomCommands.CreateRoom(longid),
            RoomRequest.Leave => RoomCommands.ExitRoom(longid, RoomId),
            _ when RoomMemType == RoomMem.tea => RoomCommands.ToRoom(longid, RoomId, _mes),
            _ => RoomCommands.ToMaster(longid, RoomId, _mes),
        });
    }

    /// <summary>
    /// Without a link the command is dropped, not queued.
    /// </summary>
    void Send(string command) => webSocket?.Send(command);

    void GetMessageCom(string _mes)
    {
        var reply = Json.Parse(_mes);
        var (result, netType) = (reply["result"].Text, reply["nettype"].Text);
        // The first matching case wins, so the order carries meaning. Cases above the JoinRoomSul
        // check also work for a device in the lobby, and those below it may assume a joined room.
        // A pair that matches nothing is ignored.
        switch (result, netType)
        {
            case (WebReply.StaleToken, _):
                CloseGame(Notices.LoggedInElsewhere);
                break;
            // Must stand before the plain acceptance below, which would run ConnectSul as if the
            // device had just logged in.
            case (WebReply.Accepted, NetType.LinkAccepted) when ReConnecting || JoinRoomSul:
                ReConnect(Reconnection.Linked);
                break;
            case (WebReply.Accepted, NetType.LinkAccepted):
                // The device's own setting wins, and the id offered by the server counts only
                // where none is set.
                bigPanelId = RoomSettings.BigScreenId(offered: reply["bigPanelId"].Text);
                ConnectSul();
                break;
            case (WebReply.Accepted, NetType.RoomCreated):
                CreatRoomSul(reply["roomid"].Int);
                break;
            case (WebReply.Accepted, NetType.Entered) when ReConnecting:
                ReConnect(Reconnection.Restored);
                break;
            // For a guest or a big screen this notice completes its own entry. For the master it
            // means that somebody else came in, so it falls through to ReceiveAsMaster.
            case (WebReply.Accepted, NetType.Entered) when RoomMemType != RoomMem.tea:
                JoinRoom(reply);
                break;

            // An account stays in its room when its device leaves the scene, so the room's traffic can reach the lobby.
            case var _ when !JoinRoomSul:
                break;
            // The room is gone, as after a restart of the server: every role goes back to where it joins.
            case (WebReply.Accepted, NetType.Left):
                ReturnToLobby();
                break;
            case var _ when RoomMemType == RoomMem.tea:
                ReceiveAsMaster(result, netType, reply);
                break;
            // Guests follow only the master's absence, so the rid must be "0". The same news about
            // another guest matches no later case and is dropped.
            case (MemberNews or MemberDropped, NetType.Left or NetType.LinkLost) when reply["rid"].Text == MasterRid:
                RoomMasterNetError(netType);
                break;
            case (WebReply.Accepted, NetType.ToRoom or NetType.ToGuest) when RoomMemType == RoomMem.big:
                ReceiveAsBigScreen(netType, reply["msg"].Text);
                break;
            // A player who was turned away ignores the match, though the room's messages still
            // arrive.
            case (WebReply.Accepted, NetType.ToRoom or NetType.ToGuest) when !IsTurnedAway:
                ReceiveAsPlayer(netType, reply["msg"].Text);
                break;
        }
    }

    void ReceiveAsMaster(string result, string netType, Json reply)
    {
        var (rid, accountId) = (reply["rid"].Text, reply["id"].Text);
        switch (result, netType)
        {
            case (WebReply.Accepted, NetType.Entered):
                teaCon.GuestJoinRoom(reply["stuName"].Text, rid, accountId);
                break;
            case (WebReply.Accepted, NetType.ToMaster):
                ReceiveFromGuest(rid, accountId, reply["msg"].Text);
                break;
            // Result and nettype count together here: "302" with "3" or "300" with "6" takes the
            // guest out of the room, while "302" with "6" below only reports trouble with the
            // guest's link.
            case (MemberNews, NetType.Left) or (MemberDropped, NetType.LinkLost):
                teaCon.GuestOutRoom(rid);
                break;
            case (MemberNews, NetType.LinkLost):
                teaCon.GuestNetError(rid);
                break;
            case (GuestRemoved, _):
                teaCon.ReveceCount();
                break;
        }
    }

    /// <summary>A guest speaks only for itself: the id in its payload must be the one that the service gives as the sender's.</summary>
    void ReceiveFromGuest(string rid, string accountId, string payload)
    {
        // The patterns fix the number of fields, except for answers, which may carry more after
        // the rid. From the guest with rid "3", an answer starting "answer&3" is scored, while one
        // starting "answer&4" matches nothing and is ignored.
        switch (payload.Split('&'))
        {
            case [SignReady, Payload.AfterGroup, var claimed] when claimed == rid:
                teaCon.GroupRanSulCount(rid);
                break;
            case [SignReady, Payload.AfterQuestions, var claimed] when claimed == rid:
                teaCon.QueSulCount(rid);
                break;
            case [SignAns, var claimed, ..] when claimed == rid:
                teaCon.GetqueScore(payload);
                break;
            // After a reconnection the claim is the account id and not the rid, the same value
            // that AnnounceReturn sends.
            case [SignReconect, _, _, var claimed] when claimed == accountId:
                teaCon.GuestReconectSul(rid, payload);
                break;
            // The empty name and rid mark a return: this message carries the account id alone, so
            // teaCon has to go by that.
            case [SignRoomMasReturn, var claimed] when claimed == accountId:
                teaCon.GuestJoinRoom("", "", accountId);
                break;
        }
    }

    void ReceiveAsPlayer(string netType, string payload)
    {
        switch (netType, payload.Split('&'))
        {
            // The sign is matched before the general room case below, which would otherwise pass
            // the end of the match to StuCon as an ordinary message.
            case (NetType.ToRoom, [SignGameend, ..]):
                StuCon.CompetitionIsOver = true;
                GameEnd(payload);
                break;
            case (NetType.ToRoom, [SignRoomMasReturn, ..]):
                HideHint();
                StuCon.OutGameButton.Active = false;
                break;
            case (NetType.ToRoom, _):
                StuCon.ReciveRoomMasterMes(payload);
                break;
            // The caller lets in only messages to the room or to a guest, and the cases above take
            // those to the room, so this one came to this player alone. "OneRank&3" hands on the
            // place "3".
            case (_, [SignOneRank, var place, ..]):
                endCon.SetOneRank(place);
                break;
        }
    }

    void ReceiveAsBigScreen(string netType, string payload)
    {
        switch (netType, payload.Split('&')[0])
        {
            case (_, SignGameend):
                GameEnd(payload);
                break;
            case (_, SignRoomMasReturn):
                HideHint();
                break;
            // A new grouping sent to the room opens another round, so the ending is cleared away
            // after bigCon has taken it.
            case (NetType.ToRoom, SignGroup):
                bigCon.ReveceNetMessage(payload);
                HideEnding();
                break;
            // Whatever is addressed to the big screen itself goes to bigCon, but from the room's
            // traffic only these signs do. Others, such as "ready", are ignored.
            case (NetType.ToGuest, _) or (_, SignQue or SignStart or SignVictory):
                bigCon.ReveceNetMessage(payload);
                break;
        }
    }
}
