namespace Velquorin.Game;

/// <summary>The results panel that every game ends in: it shows the figures, writes the history line and books the reward.</summary>
sealed partial class gameEndStatus : Component
{
    /// <summary>The share of right answers from which a won game is cheered.</summary>
    const float CheerShare = 0.7f;

    const float ButtonDelay = 4;
    const float LoneButtonScale = 2;
    const float GroupButtonScale = 1.05f;

    public Label score_t = null!;
    public Label gametime_t = null!;
    public Label right_t = null!;
    public Label coin_t = null!;

    /// <summary>The name of what was played.</summary>
    public Label allque_t = null!;

    /// <summary>The experience row, which a game without experience hides.</summary>
    public Node worksexp = null!;

    public Node getCoin = null!;
    public Node buttons = null!;
    public Button returnButton = null!;
    public Button nextButton = null!;
    public Button nextButtonSame = null!;
    public Button rankButton = null!;
    public HintPanel Hintcon = null!;

    public Label heading = null!;

    /// <summary>The stars and confetti of a win.</summary>
    public Node celebration = null!;

    public Node petPlace = null!;
    public Node enemyPlace = null!;

    bool NextMode;

    /// <summary>The letters of the rank indices, from the best.</summary>
    public static IReadOnlyList<string> rank_S { get; } = ["S", "A", "B", "C", "D"];

    /// <summary>The game's place in <see cref="rank_S"/>. The panel shows no rank.</summary>
    public int ranKIndex { get; private set; }

    /// <summary>The reloaded screen starts its next game at once. Clearing it leaves the game, and so clears the replay mark too.</summary>
    public static bool ReTakePar
    {
        get;
        set
        {
            field = value;
            ReTakeParSame &= value;
        }
    }

    /// <summary>The next game repeats the level, which earns no experience.</summary>
    public static bool ReTakeParSame { get; set; }

    /// <summary>Offers the next level and the same level beside the return button.</summary>
    public void SetNextModeOn()
    {
        NextMode = true;
        nextButton.Active = nextButtonSame.Active = true;
        returnButton.At(0, -419).Scaled(GroupButtonScale);
        nextButton.At(150, -500).Scaled(GroupButtonScale);
        nextButtonSame.At(-150, -500).Scaled(GroupButtonScale);
    }

    /// <summary>Shows a game's figures and, unless the track is negative, writes its history line and books its reward.</summary>
    /// <param name="_score">The score.</param>
    /// <param name="_time">The seconds shown.</param>
    /// <param name="_timeReword">Not shown.</param>
    /// <param name="_allque">The question count; 0 for a game without one.</param>
    /// <param name="_right">The right answers that count as experience.</param>
    /// <param name="_all">Not shown.</param>
    /// <param name="_rank">The rank index, which is kept but not shown.</param>
    /// <param name="_coin">The coins earned.</param>
    /// <param name="_win">Whether the game counts as won.</param>
    /// <param name="_type">The <see cref="Track"/>.</param>
    /// <param name="_modename1">The game's name in the history.</param>
    /// <param name="_modename2">The level's name.</param>
    /// <param name="_orright">The right answers shown.</param>
    /// <param name="_queTypeData">The digit level and the rows of an extra-course game; otherwise null.</param>
    /// <param name="_gameTime">The seconds in the history.</param>
    public void setallStatus(
        long _score, long _time, long _timeReword, long _allque, long _right, long _all, long _rank, long _coin, bool _win, long _type,
        string _modename1, string _modename2, long _orright, int[]? _queTypeData, float _gameTime)
    {
        ShowFigures(_score, _allque, _orright, _rank, _coin, _win, _modename2);
        if (_type < 0)
            return;
        ShowTime(_time);
        studentData.saveGamePlayerHis(_modename1, _modename2, (int)_orright, (int)_allque, _score, _gameTime, ReTakeParSame);
        Book(ReTakeParSame ? 0 : (int)_right, int.CreateSaturating(_coin), (int)_type, _queTypeData);
    }

    /// <summary>Shows the figures of a game that leaves the record alone; see <see cref="setallStatus"/> for the arguments.</summary>
    public void setallStatus_notnet(
        long _score, long _time, long _timeReword, long _allque, long _right, long _all, long _rank, long _coin, bool _win, long _type,
        string _modename1, string _modename2, long _orright)
    {
        ShowFigures(_score, _allque, _orright, _rank, _coin, _win, $"{_modename1} {_modename2}");
        worksexp.Active = getCoin.Active = false;
        Log.Debug($"{_time / 60} {_time % 60}");
        if (_type >= 0)
            ShowTime(_time);
    }

    /// <summary>Brings on the player's warrior and its enemy, the winner cheering.</summary>
    public void setStartSet(bool _win)
    {
        heading.Text = $"{(_win ? "Well done" : "Good try")}, {studentData.getStuedentName()}!";
        celebration.Active = _win;
        petPlace.Add(petCon.Warrior()).Get<petCon>()!.setGameEndAni(_win ? petCon.Won : petCon.Lost);
        enemyPlace.Add(petCon.Enemy()).Get<petCon>()!.setGameEndAni(_win ? petCon.Lost : petCon.Won);
        levelUpPanel.Active = false;
    }

    /// <summary>Writes a history line and saves.</summary>
    public void SetAbtestEndData(int _right, int _allque, int _score, string _modename1, string _modename2, float _gameTime)
    {
        studentData.saveGamePlayerHis(_modename1, _modename2, _right, _allque, _score, _gameTime, _redo: false);
        studentData.saveDataInLocal();
    }

    /// <summary>Returns to the screen's set-up.</summary>
    public void reSetSence() => Reload(play: false, sameLevel: false);

    /// <summary>Plays the next level.</summary>
    public void reTakeSence() => Reload(play: true, sameLevel: false);

    /// <summary>Plays the same level again.</summary>
    public void reTakeSenceSame() => Reload(play: true, sameLevel: true);

    /// <summary>Shows the ranking button and returns it for the caller to bind.</summary>
    public Button OpenButon()
    {
        rankButton.Active = studentData.ReTrunNetMode();
        return rankButton;
    }

    protected override void OnCreated()
    {
        // A game may post its score between placing the panel and filling it.
        Booking = Booking.UnderWay;
        nextButton.Active = nextButtonSame.Active = false;
        returnButton.At(0, -468).Scaled(LoneButtonScale);
    }

    protected override void OnEnabled() => CallAfter(ButtonDelay, SetButtonOn);

    static void Reload(bool play, bool sameLevel)
    {
        ReTakePar = play;
        ReTakeParSame = sameLevel;
        Scenes.Reload();
    }

    void SetButtonOn()
    {
        returnButton.Active = true;
        nextButtonSame.Active = NextMode;
        nextButton.Active = NextMode && !gamedate.getFreeMode();
    }

    void ShowFigures(long score, long questions, long right, long rank, long coins, bool won, string played)
    {
        Booking = Booking.Done;
        ranKIndex = (int)rank;
        (won ? Sounds.Win : Sounds.Lose).Play();
        setStartSet(won && (questions == 0 || (float)right / questions >= CheerShare));
        score_t.Text = keyPadInput.SetDotInValue(score);
        allque_t.Text = played;
        right_t.Text = keyPadInput.SetDotInValue(right) + (questions > 0 ? "/" + keyPadInput.SetDotInValue(questions) : "");
        coin_t.Text = keyPadInput.SetDotInValue(coins);
    }

    void ShowTime(long seconds) => gametime_t.Text = timeCount.MinutesAndSeconds(seconds);
}
