namespace Velquorin.Game;

/// <summary>The first screen: the intro, the sign-in form, the version check, and the way on to the pet room or the menu.</summary>
sealed class login : Component
{
    const string LoginNameKey = "LoginName";
    const float CheckDelay = 1;

    static readonly Vector2 OnlyButton = new(0, -66);
    static readonly Vector2 SecondButton = new(120, -66);

    public IntroMovie backPanel = null!;
    public Node moveLanSelect = null!;
    public Node form = null!;
    public TextField loginName = null!;
    public TextField LoginPwd = null!;
    public Label verdata = null!;
    public Node waitPanel = null!;
    public Label hitnText = null!;
    public Button lognErrorReturnButton = null!;
    public Button lognErrorReturnButton_check = null!;

    /// <summary>Resets the account's levels on the server after a login, in place of entering the application.</summary>
    public bool setGameZero = true;

    RunningRoutine? movie;

    public int logintype { get; private set; } = netCon.PupilAccount;

    public void changType(int _t) => logintype = _t + 1;

    public void changPeople(int _t) => gamedate.setFreeMode(_t != 0);

    /// <summary>Erases every setting of this device.</summary>
    public void setSaveDateZero() => studentData.clearData();

    public void RePlay() => StartMovie(gamedate.FontLan);

    /// <summary>Starts the intro again in the language of that index.</summary>
    public void SelectLan(int _t)
    {
        Settings.SetString("move", "1");
        ChangNetRoad(_t);
        StartMovie(_t);
    }

    /// <summary>Applies a region's fonts, words and voice.</summary>
    public void ChangNetRoad(int _type)
    {
        netCon.changenetRaod(_type);
        Node.Find("lanChange")?.Get<lanForntChang>()?.ChangeLan_type(_type);
        gamedate.setFont(_type);
        Node.GetBelow<GuideProcess>()?.changeLan();
    }

    public void loginIng()
    {
        if (waitPanel.Active)
            return;
        hitnText.Text = Notices.Connecting;
        waitPanel.Active = true;
        StartRoutine(starLoing());
    }

    /// <summary>The wait panel's return button: back to the form, or on without the update that is offered.</summary>
    public void BackLogPage()
    {
        if (netCon.ReturnUpdata() && lognErrorReturnButton_check.Active)
        {
            GoOn();
            return;
        }
        waitPanel.Active = false;
        // Retyping a refused password must not append to it.
        if (netCon.returnMessage() == Outcome.WrongPassword)
            LoginPwd.Text = "";
        Input.Focus = netCon.returnMessage() == Outcome.NoSuchAccount ? loginName : LoginPwd;
    }

    public void GoToUpdataURl() => Scenes.Load(SceneIndex.Update);

    public void gotNextSence(int _t)
    {
        gamedate.setFont(_t);
        gotNextSence_next();
    }

    public void gotNextSence_next() => GoMainSence();

    protected override void OnCreated()
    {
        verdata.Text = $"VERSION: v{Device.Version}";
        studentData.ClearAllDate();
        // The last user may have been sent here from a panel that the next one has no right to.
        mainUI_con.ForgetPanels();
    }

    protected override void OnStart()
    {
        gamedate.setFreeMode(false);
        RePlay();
    }

    void StartMovie(int language)
    {
        movie?.Stop();
        movie = StartRoutine(playMovice(language));
    }

    Routine playMovice(int _index)
    {
        form.Active = false;
        moveLanSelect.Active = true;
        Music.Stop();
        yield return Wait.For(backPanel.Play(_index));
        moveLanSelect.Active = backPanel.Active = false;
        form.Active = true;
        Input.Focus = loginName;
        Music.Play(Tunes.Garden);
    }

    Routine starLoing()
    {
        HideButtons();
        lognErrorReturnButton.Position = OnlyButton;
        if (!netCheck.checkNet())
        {
            Fail(Notices.NetworkError);
            yield break;
        }

        yield return Wait.For(netCon.login(loginName.Text, LoginPwd.Text, logintype.ToString()));
        var outcome = netCon.returnMessage();
        if (outcome is not (Outcome.LoggedIn or Outcome.UpdateRequired))
        {
            Fail(outcome switch
            {
                Outcome.NetworkError => Notices.CallFailed,
                Outcome.VersionExpired => Notices.VersionExpired,
                Outcome.WrongPassword => Notices.WrongPassword,
                Outcome.NoSuchAccount => Notices.NoSuchAccount,
                _ => Notices.Throttled,
            });
            yield break;
        }

        yield return Wait.Seconds(CheckDelay);
        hitnText.Text = outcome == Outcome.LoggedIn ? "Check version..." : "";
        yield return Wait.For(CheckLoing());
    }

    Routine CheckLoing()
    {
        if (!netCheck.checkNet())
        {
            Fail(Notices.NetworkError);
            yield break;
        }

        yield return Wait.For(netCon.CheckV());
        if (netCon.returnMessage() == Outcome.NetworkError)
            Fail(Notices.CallFailed);
        else if (netCon.NeedGoUpData || netCon.ReturnUpdata())
            OfferUpdate(forced: netCon.NeedGoUpData);
        else
            GoOn();
    }

    void OfferUpdate(bool forced)
    {
        hitnText.Text = "Updated Version available, please click the button to download.";
        lognErrorReturnButton_check.Active = true;
        if (forced)
        {
            lognErrorReturnButton_check.Position = OnlyButton;
            return;
        }
        lognErrorReturnButton.Text = "No";
        lognErrorReturnButton.Position = SecondButton;
        lognErrorReturnButton.Active = true;
    }

    void Fail(string message)
    {
        hitnText.Text = message;
        lognErrorReturnButton.Active = true;
    }

    void HideButtons() => lognErrorReturnButton.Active = lognErrorReturnButton_check.Active = false;

    void GoOn()
    {
        HideButtons();
        ClearGuideData();
        if (setGameZero)
            StartRoutine(changeValue2());
        else
            gotNextSence_next();
    }

    /// <summary>Shows the guides again to a user who is new on this device.</summary>
    void ClearGuideData()
    {
        if (Settings.GetString(LoginNameKey) != loginName.Text)
            UIGuide.ClearALLData();
        Settings.SetString(LoginNameKey, loginName.Text);
    }

    static Routine changeValue2() => netCon.ChangeValue(_zero: true);

    static void GoMainSence()
    {
        studentData.loadDataInLocal();
        // A game that this device could not send before it closed goes now, once the login's own calls are over.
        if (UnsentRecord.TakenBack)
            studentData.saveDataInLocal();
        // Lowered as well as raised: the last user may have left in the middle of the first choice.
        petRoom.StartGame = studentData.checkStartGame();
        if (petRoom.StartGame)
        {
            loading.loadingTarScene(SceneIndex.PetRoom);
            return;
        }
        studentData.laodTestHistroyInLocal();
        studentData.laodHistroyInLocal();
        loading.loadingTarScene(SceneIndex.Menu);
    }
}
