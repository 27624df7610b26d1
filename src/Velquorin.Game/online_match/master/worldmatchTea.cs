namespace Velquorin.Game;

/// <summary>The room master's screen: it seats the guests, leads the competition step by step, and ranks what the players report.</summary>
sealed partial class worldmatchTea : Component
{
    const int LogLines = 19;
    const int LargestRoomyBoard = 20;
    const string Gathering = "Waiting for players";
    const string RoomIsFull = "The room is full";

    public WSMgr matchcon = null!;
    public worldmatchBig BigCon = null!;
    public Label RoomIdText = null!;
    public Label StuCountText = null!;
    public Label timeText = null!;
    public Label buttonText = null!;
    public Label MoveMesText = null!;
    public Label quemessage = null!;
    public Node OutRoomButton = null!;
    public Node bigAppbutton = null!;

    // The board of a room of up to twenty, and of a larger one.
    public Node GroupTran = null!;
    public Node GroupTran2 = null!;

    /// <summary>Makes a pair box.</summary>
    public Func<matchBattelGroup> orGroup = null!;

    /// <summary>The remaining players, in the order of entry.</summary>
    readonly List<matchStumes> Stumeses = [];

    /// <summary>The eliminated players, in the order of elimination.</summary>
    readonly List<matchStumes> Stumeses_end = [];

    /// <summary>Those eliminated just before the final, when the ranking is to list them.</summary>
    readonly List<matchStumes> Stumeses_other = [];

    readonly List<string> mesList = [];
    matchBattelGroup[] stuGroups = [];
    int MoveMesIndex;
    int BattleMode = WSMgr.Together;

    /// <summary>The room's capacity.</summary>
    int StartStuCount;

    /// <summary>The players of the final.</summary>
    int EndStuCount;

    int maxRound;

    /// <summary>A room has been set up on this screen.</summary>
    public bool CreatRoom { get; set; }

    /// <summary>The final ranking also lists those eliminated just before the final.</summary>
    public bool LastRoundOutStuedent { get; private set; } = true;

    static Font NameFont => lanchange.textFonts[0];

    static Font RegionFont => lanchange.textFonts[WSMgr.UrlIndex];

    IEnumerable<matchStumes> Everyone => Stumeses.Concat(Stumeses_end);

    bool IsFull => Stumeses.Count + Stumeses_end.Count >= StartStuCount;

    int FirstFreeSeat => Enumerable.Range(0, 2 * stuGroups.Length).First(seat => !stuGroups[seat / 2].HavePeople[seat % 2]);

    public static string setdot(long _count) => $"{_count:N0}";

    public void setLastRoundOutStuedent(bool _true) => LastRoundOutStuedent = _true;

    /// <summary>Sets the screen up for a new room. Nothing reads the question mode.</summary>
    public void SetRoomMes(int _roomId, int _maxCount, int _minCount, int _maxRound, int _battleMode, int _quemode)
    {
        if (CreatRoom)
            return;
        CreatRoom = true;
        (StartStuCount, EndStuCount, maxRound, BattleMode) = (_maxCount, _minCount, _maxRound, _battleMode);
        RoomIdText.Text = $"Room Number: {_roomId}";
        BuildBoard();
        Stumeses.Clear();
        Stumeses_end.Clear();
        OutNetStu.Clear();
        stumes_big = null;
        matchsetPanel.Active = BattleMode == WSMgr.Knockout;
        BeginCompetition("Create a room successfully.");
    }

    /// <summary>A guest has entered, or announces its return; a return carries neither name nor room-member id.</summary>
    public void GuestJoinRoom(string _stuName, string _rid, string _guestid)
    {
        var entrant = _rid == ""
            ? null
            : new matchStumes { StuName = Payload.SafeName(_stuName), Rid = _rid, longid = _guestid, OnConnect = true };
        if (WSMgr.IsBigScreen(_guestid))
        {
            WelcomeBigScreen(entrant);
        }
        else if (Everyone.FirstOrDefault(player => player.longid == _guestid) is { } known)
        {
            if (!known.OnConnect)
                GusetReConnect(known);
        }
        else if (entrant is not null)
        {
            Admit(entrant);
        }
        else
        {
            // It never had a seat. From the lobby it can enter afresh.
            matchcon.MasOutMember(_guestid);
        }
    }

    public void GuestOutRoom(string _Rid)
    {
        var leaver = Everyone.FirstOrDefault(player => player.Rid == _Rid);
        if (leaver is not null)
        {
            FreeSeat(stuGroups[leaver.stuallGroupIndex], leaver.GroupIndex);
            SetMoveMes(leaver.StuName + " Exit the room");
            Stumeses.Remove(leaver);
            Stumeses_end.Remove(leaver);
        }
        timeText.Text = Gathering;
        if (leaver is null)
            ReveceCount();
        if (stumes_big?.Rid == _Rid)
            stumes_big = null;
    }

    /// <summary>Refuses a guest for want of a seat.</summary>
    public void SetOutRoom(string _guestid) => matchcon.RoomMasterSendMes(Payload.Fields(WSMgr.SignRoomFull, _guestid));

    /// <summary>Adds a line to the log.</summary>
    public void SetMoveMes(string _mes)
    {
        mesList.Add($"{++MoveMesIndex}) {_mes}");
        if (mesList.Count > LogLines)
            mesList.RemoveAt(0);
        MoveMesText.Text = string.Concat(mesList.Select(line => line + "\n"));
    }

    /// <summary>Shows the current question with its answer, large.</summary>
    public void OpenBigAns() => BigCon.setTeachStart(TeacherCue.ShowAnswer, "");

    /// <summary>Flashes the current question again.</summary>
    public void OpenReApp() => BigCon.setTeachStart(TeacherCue.FlashAgain, "");

    // Repeated checks fire on a hidden screen too, and would go on in the next room.
    protected override void OnDisabled() => CancelCalls();

    static void FreeSeat(matchBattelGroup box, int seat)
    {
        box.HavePeople[seat] = false;
        box.Stuname[seat].Show(WSMgr.WaitingForPlayers, BoardInk.Grey);
        box.Stuname[seat].Font = RegionFont;
        box.Score[seat].Show("", BoardInk.White);
        box.retimes[seat].Show("0", BoardInk.White);
    }

    /// <summary>What a new room and a restart share: everything of the last competition goes.</summary>
    void BeginCompetition(string logLine)
    {
        CancelCalls();
        StopRoutines();
        MactchStep = MatchStep.Open;
        allowInput = true;
        HaveSendQue = quetioning = false;
        roundIndex = NowQueIndex = 0;
        NowRoundstuCount = StartStuCount;
        Stumeses_other.Clear();

        mesList.Clear();
        MoveMesIndex = 0;
        SetMoveMes(logLine);
        StuCountText.Text = quemessage.Text = "";
        buttonText.Text = BattleMode == WSMgr.Together ? "Ready" : "Divide into groups";
        timeText.Text = IsFull ? RoomIsFull : Gathering;
        bigAppbutton.Active = false;
        OutRoomButton.Active = true;

        foreach (var round in queconDatas)
            round.Forget();
        OpenSetqueconData();
    }

    void BuildBoard()
    {
        GroupTran.Clear();
        GroupTran2.Clear();
        GroupTran.Active = StartStuCount <= LargestRoomyBoard;
        GroupTran2.Active = !GroupTran.Active;
        var board = GroupTran.Active ? GroupTran : GroupTran2;
        stuGroups = [.. Enumerable.Range(0, StartStuCount / 2).Select(_ => board.Add(orGroup()))];
        foreach (var (index, box) in stuGroups.Index())
            box.GroupIndexText.Text = $"{index + 1})";
        FreeAllSeats();
    }

    void FreeAllSeats()
    {
        foreach (var box in stuGroups)
        {
            box.Active = true;
            box.BatteLine.Active = false;
            FreeSeat(box, 0);
            FreeSeat(box, 1);
        }
    }

    void Admit(matchStumes entrant)
    {
        if (IsFull)
        {
            SetOutRoom(entrant.longid);
            return;
        }
        // One that enters in the middle of a step has missed what the others confirm or answer, so nobody waits for it.
        entrant.Ready = matchStumes.Confirmed;
        Seat(entrant, FirstFreeSeat);
        Stumeses.Add(entrant);
        SetMoveMes(entrant.StuName + " enter the room");
        Sounds.Pop.Play();
        if (!IsFull)
            return;
        timeText.Text = RoomIsFull;
        matchcon.hintcon2.OpenHintText(RoomIsFull, true);
    }

    /// <summary>Seats are counted across the board, two to a box.</summary>
    void Seat(matchStumes player, int seatOnBoard)
    {
        var (pair, seat) = Math.DivRem(seatOnBoard, 2);
        var box = stuGroups[pair];
        box.Active = box.HavePeople[seat] = true;
        (player.stuallGroupIndex, player.GroupIndex) = (pair, seat);
        (player.NameText, player.scoreText, player.reTimeText) = (box.Stuname[seat], box.Score[seat], box.retimes[seat]);
        player.NameText.Show(player.StuName, BoardInk.White);
        player.NameText.Font = NameFont;
        if (!player.OnConnect)
            ShowLinkLost(player);
    }
}
