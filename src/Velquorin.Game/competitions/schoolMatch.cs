namespace Velquorin.Game;

/// <summary>The competition screen: it runs the school match or the international competition, one timed paper after another.</summary>
sealed partial class schoolMatch : Component
{
    /// <summary>Where a pupil's two ranking buttons stand, to the left and the right.</summary>
    const float PupilButtonX = 150;

    public Node gameSetPanel = null!, gameSetPanelDRUV = null!;

    /// <summary>The group that the server holds for the account, in a child text.</summary>
    public Node gruoupHint = null!, gruoupHintDRUV = null!;

    public Dropdown LevelDrop = null!, LevelDropDRUV = null!;

    /// <summary>Three each; the third is for teachers.</summary>
    public Button[] RankButtons = [], RankButtonsDRUV = [];

    public HintPanel netHint = null!;

    /// <summary>Asks before an unfinished competition is given up.</summary>
    public HintPanel leaveHint = null!;

    /// <summary>A pupil's group has not been settled, so <see cref="matchLevel"/> may be somebody else's.</summary>
    bool groupUnknown;

    /// <summary>The group, from 0 to 4. It lasts over "Play again".</summary>
    public static int matchLevel { get; set; }

    public timeCount timecountcon { get; private set; } = null!;

    /// <summary>The paper in progress, from 0.</summary>
    public int MatchStep { get; private set; }

    public int MaxMatchStep => Papers.Count;

    /// <summary>A paper is running.</summary>
    public bool testing { get; private set; }

    /// <summary>The competition is over.</summary>
    public bool testingEnd { get; private set; }

    Node GroupLabel => IsInternational ? gruoupHintDRUV : gruoupHint;

    public void DropSelectLevel(int _level)
    {
        if (gamedate.getFreeMode())
            matchLevel = _level;
    }

    public void DropSelectLevelDRUV(int _level) => matchLevel = _level;

    public void startMatch()
    {
        if (groupUnknown)
            return;
        MatchChosePanel.Active = true;
        gameSetPanel.Active = gameSetPanelDRUV.Active = false;
        StartRoutine(StartSetMatch(ExamSection.Rows));
    }

    public void BackMainSence()
    {
        RecordResult();
        matchLevel = 0;
        loading.loadingTarScene(gamedate.getmainSenceIndex());
    }

    /// <summary>The back button of a sheet.</summary>
    public void LeaveSheet()
    {
        if (testingEnd)
            backSelectCheckAns();
        else
            leaveHint.OpenHintText("Leave now?\nYour answers will be lost.", true);
    }

    public void Stay() => leaveHint.Node.Active = false;

    /// <summary>The button of a network failure. Without a group there is nothing to play.</summary>
    public void DismissFailure()
    {
        if (groupUnknown)
            BackMainSence();
        else
            netHint.ClosePanel();
    }

    protected override void OnCreated() => timecountcon = Node.Get<timeCount>()!;

    protected override void OnEnabled() => timecountcon.timeoverEvent += timeover;

    protected override void OnDisabled() => timecountcon.timeoverEvent -= timeover;

    protected override void OnStart()
    {
        gameSetPanel.Active = ALLMatchType == InterSchool;
        gameSetPanelDRUV.Active = IsInternational;
        AppeaAutoSpeed();
        if (IsInternational)
            SetDRUVstartData();
        (IsInternational ? LevelDropDRUV : LevelDrop).SetValueSilently(matchLevel);
        if (gamedate.getFreeMode())
            return;

        ArrangeForPupil(IsInternational ? RankButtonsDRUV : RankButtons);
        groupUnknown = true;
        if (IsInternational)
            JoinGroup(netCon.DRUVType);
        else if (ALLMatchType == InterSchool)
            StartRoutine(LoadRankData_player());
    }

    protected override void OnUpdate()
    {
        if (testing)
            updataTime(nowType);
    }

    static void ArrangeForPupil(Button[] rankButtons)
    {
        rankButtons[0].At(-PupilButtonX, 0);
        rankButtons[1].At(PupilButtonX, 0);
        rankButtons[2].Active = false;
    }

    /// <summary>Fetches a pupil's school group.</summary>
    Routine LoadRankData_player() => Connect(Wait.For(netCon.getStudentType()), () => JoinGroup(netCon.SchoolType));

    /// <summary>Waits for a web call behind the network pop-up, which stays up after a failure or a refusal.</summary>
    Routine Connect(Wait call, Action onSuccess)
    {
        netHint.OpenHintText(Notices.Connecting, false);
        yield return call;
        if (netCon.returnMessage() != Outcome.Success)
        {
            netHint.OpenHintText(Notices.NetworkError, true);
            yield break;
        }
        netHint.ClosePanel();
        onSuccess();
    }

    void JoinGroup(int group)
    {
        if (group is < 0 or >= netCon.CompetitionGroups)
        {
            netHint.OpenHintText(IsInternational && group == netCon.OutsideDruvAges ? Notices.OutsideAges : Notices.NetworkError, true);
            return;
        }
        matchLevel = group;
        groupUnknown = false;
        ShowGroup(group);
    }

    void ShowGroup(int group)
    {
        GroupLabel.Active = true;
        if ((IsInternational ? matchlevelNameDRUV : matchlevelName).ElementAtOrDefault(group) is { } name)
            GroupLabel.GetBelow<Label>()!.Text = name;
    }
}
