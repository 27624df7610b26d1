namespace Velquorin.Game;

/// <summary>The room client: the lobby, this device's role in a room, and the way into and out of a competition.</summary>
sealed partial class WSMgr : Component
{
    public const int RoomNumberLength = 5;
    public const string CompetitionOver = "Competition is over";
    public const string WaitingForPlayers = "Waiting for players...";

    const float EndPanelDelay = 2;
    const float RankingPollSeconds = 1;

    public Node IdselectPanel = null!;
    public Node Main = null!;
    public Node teaPanel = null!;
    public Node namePanel = null!;
    public Node bigPanelButton = null!;
    public Label nameText = null!;
    public Label verText = null!;
    public TextField msgRoomIdText = null!;
    public HintPanel hintcon = null!;
    public HintPanel hintcon2 = null!;
    public worldmatchTea teaCon = null!;
    public worldmatchStu StuCon = null!;
    public worldmatchBig bigCon = null!;
    public MatchEndPanel endCon = null!;

    Action? afterHint;
    RunningRoutine? ending;

    public enum RoomMem
    {
        /// <summary>The room master: the teacher's device that created the room.</summary>
        tea,

        /// <summary>A player.</summary>
        stu,

        /// <summary>A display that follows the room.</summary>
        big,
    }

    public static WSMgr? instance { get; private set; }

    /// <summary>The account that follows rooms as the big screen; empty when there is none.</summary>
    public static string bigPanelId { get; private set; } = "";

    /// <summary>The room number, as typed or as the room service gave it.</summary>
    public string RoomId { get; private set; } = "";

    /// <summary>This device's room-member id.</summary>
    public string RId { get; private set; } = "";

    public RoomMem RoomMemType { get; private set; }

    /// <summary>The device is in a room.</summary>
    public bool JoinRoomSul { get; private set; }

    /// <summary>A full room has refused this player, who has no screen: only the pop-up's button leads on.</summary>
    bool IsTurnedAway => JoinRoomSul && RoomMemType == RoomMem.stu && !StuCon.Node.Active;

    public static string RoundThText(int _index) => _index switch { 1 => "1st", 2 => "2nd", 3 => "3rd", _ => $"{_index}th" };

    public static bool IsBigScreen(string accountId) => accountId != "" && accountId == bigPanelId;

    public void InputRoomid(string _message) => RoomId = _message;

    public void CreatRoomNew()
    {
        RoomMemType = RoomMem.tea;
        NetConType(RoomRequest.Create);
        Say("Creating the room...");
    }

    public void JoinRoomNew() => AskToJoin(RoomMem.stu);

    public void JoinRoomNewBig() => AskToJoin(RoomMem.big);

    /// <summary>Leaves the room for the lobby.</summary>
    public void EndButtonOutGame()
    {
        NetConType(RoomRequest.Leave);
        ReturnToLobby();
    }

    /// <summary>Shows the end of the competition: a line at once, and the ranking when the role's screen is ready for it.</summary>
    public void GameEnd(string _mes)
    {
        ending?.Stop();
        ending = StartRoutine(ShowEnding(_mes));
    }

    /// <summary>Plays again in the same room.</summary>
    public void ReSetGame()
    {
        HideEnding();
        if (RoomMemType == RoomMem.stu)
        {
            StuCon.Node.Active = true;
            StuCon.ReSertGame();
        }
        else if (RoomMemType == RoomMem.tea)
        {
            teaCon.Node.Active = true;
            teaCon.ReSertGame();
        }
    }

    /// <summary>Hides the end panel, or keeps it from opening.</summary>
    public void HideEnding()
    {
        ending?.Stop();
        endCon.Node.Active = false;
    }

    /// <summary>Opens the pop-up with its button, which closes it and then does what <paramref name="then"/> says.</summary>
    public void Say(string text, string button = "OK", Action? then = null)
    {
        afterHint = then;
        hintcon.OpenHintText(text, button);
    }

    public void HideHint() => hintcon.Node.Active = false;

    public void PressHintButton()
    {
        HideHint();
        afterHint?.Invoke();
    }

    /// <summary>Leaves the scene. Whoever came in through the account panel has no menu to return to.</summary>
    public static void GoBack()
    {
        if (netCon.loginId == "")
            loading.loadingTarScene(SceneIndex.Login);
        else
            backMain.backMainSence();
    }

    protected override void OnStart()
    {
        instance = this;
        bigPanelId = RoomSettings.BigScreenId(offered: "");
        if (longid == "" && netCon.loginId != "")
            (longid, StuName, accouMemtea) = (netCon.loginId, netCon.name, gamedate.getFreeMode());

        teaPanel.Active = namePanel.Active = bigPanelButton.Active = false;
        HideScreens();
        OpenIdSelct();
        verText.Text = "V " + Device.Version;
        if (longid == "")
        {
            StartRoutine(OfferGuestAccounts());
        }
        else
        {
            IdselectPanel.Active = false;
            Main.Active = true;
            LoginSul();
        }
        SetMachMode();
        MinCounts();
        Music.Play(Tunes.Playful);
    }

    protected override void OnDestroyed()
    {
        // The competition's state goes with the master's screen, so its guests must not wait for a return.
        if (JoinRoomSul && RoomMemType == RoomMem.tea)
            NetConType(RoomRequest.Leave);
        DropLink();
        if (instance == this)
            instance = null;
    }

    void ConnectSul()
    {
        IdselectPanel.Active = GameManSet.Active = false;
        HideHint();
        Main.Active = true;
        JoinRoomSul = false;
        StartLinkTest();
        nameText.Text = StuName;
        bigPanelButton.Active = IsBigScreen(longid);
        teaPanel.Active = accouMemtea;
        namePanel.Active = !accouMemtea;
        MatchTypeDrop.SetValueSilently(MatchMode);
        SetMachMode();
    }

    void CreatRoomSul(int roomNumber)
    {
        // A second request has closed the room of the first.
        teaCon.CreatRoom &= RoomId == $"{roomNumber}";
        RoomMemType = RoomMem.tea;
        Enter($"{roomNumber}", teaCon);
        var (capacity, finalists) = SizeRoom();
        teaCon.SetRoomMes(roomNumber, capacity, finalists, maxRoundCount, BattleMode, queMode);
    }

    void AskToJoin(RoomMem role)
    {
        if (RoomId.Length != RoomNumberLength)
        {
            Say("Please enter 5 digits room number.");
            return;
        }
        RoomMemType = role;
        NetConType(RoomRequest.Join);
    }

    /// <summary>Both the join notice and the web call's reply lead here; whichever comes first enters the room.</summary>
    void JoinRoom(Json member)
    {
        if (JoinRoomSul || RoomMemType == RoomMem.tea)
            return;
        RId = member["rid"].Text;
        StuName = member["stuName"].Text;
        Enter($"{member["roomid"].Int}", RoomMemType == RoomMem.big ? bigCon : StuCon);
        if (RoomMemType == RoomMem.big)
            bigCon.ForgetRoom();
        else
            StuCon.JoinRoomSul(RId, RoomId, StuName, longid);
    }

    void Enter(string roomNumber, Component screen)
    {
        HideHint();
        Main.Active = GameManSet.Active = false;
        screen.Node.Active = true;
        RoomId = roomNumber;
        JoinRoomSul = true;
        Music.Stop();
        Sounds.Notice.Play();
    }

    void ReturnToLobby()
    {
        JoinRoomSul = false;
        teaCon.CreatRoom = false;
        HideEnding();
        HideScreens();
        Main.Active = true;
        msgRoomIdText.Text = RoomId = "";
        Music.Play(Tunes.Playful);
    }

    void HideScreens()
    {
        Main.Active = GameManSet.Active = hintcon2.Node.Active = false;
        teaCon.Node.Active = StuCon.Node.Active = bigCon.Node.Active = false;
        teaCon.ParDropCon.matchSaveCon.Node.Active = false;
    }

    /// <summary>On a guest's device: the master has left the room or lost its link.</summary>
    void RoomMasterNetError(string netType)
    {
        if (netType == NetType.Left)
            Say("The host has left the room.", "Leave", EndButtonOutGame);
        else if (!IsTurnedAway)
            Say("The host network is abnormal, please wait...");
        if (RoomMemType == RoomMem.stu)
            StuCon.OutGameButton.Active = true;
    }

    Routine ShowEnding(string ranking)
    {
        var line = RoomMemType switch { RoomMem.tea => teaCon.timeText, RoomMem.stu => StuCon.flashquestion_text, _ => bigCon.StepText };
        line.Text = CompetitionOver;
        do
            yield return Wait.Seconds(RoomMemType == RoomMem.big ? RankingPollSeconds : EndPanelDelay);
        while (RoomMemType == RoomMem.big && bigCon.Moving);
        endCon.Node.Active = true;
        endCon.SetRankMessage(ranking, RoomMemType == RoomMem.stu ? StuCon.AllScoreText.Text : MatchEndPanel.NoScore);
    }
}
