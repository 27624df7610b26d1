namespace Velquorin.Game;

/// <summary>What the two arcade games share: three lives against a hundred seconds, and a results panel that saves nothing.</summary>
abstract class ArcadeGame(string name, Clip bgm) : Component
{
    const float GameTime = 100;
    const float ResultsDelay = 1;

    public Node GameSetPanel = null!;

    /// <summary>The keypad and the line that says how to play.</summary>
    public Node playPanel = null!;

    public keyPadInput keypad = null!;
    public PlayerStatus playerUI = null!;
    public timeCount timecountcon = null!;
    public Label timecountText = null!;

    bool winGame;
    int allRightAns;
    int questions;

    public string Name => name;

    protected bool gameRunning { get; private set; }

    /// <summary>Opens the settings again, as they were chosen.</summary>
    public static void ResetSence() => Scenes.Reload();

    /// <summary>The number typed on the keypad.</summary>
    protected abstract void Answer(decimal typed);

    /// <summary>Freezes the world at the end of the game.</summary>
    protected abstract void Halt();

    protected override void OnEnabled()
    {
        keypad.GetCount += Typed;
        timecountcon.timeoverEvent += timeOver;
    }

    protected override void OnDisabled()
    {
        keypad.GetCount -= Typed;
        timecountcon.timeoverEvent -= timeOver;
    }

    /// <summary>An Enter on an empty keypad answers nothing, so it strikes nothing and misses nothing.</summary>
    void Typed(decimal? typed)
    {
        if (typed is { } number)
            Answer(number);
    }

    protected override void OnUpdate()
    {
        if (gameRunning)
            timecountText.Text = $"{timecountcon.TimeSecAll:f2}s";
    }

    /// <summary>Swaps the settings for the keypad and the status bar, and starts the music and the clock.</summary>
    protected void Begin()
    {
        Music.Play(bgm);
        GameSetPanel.Active = false;
        playPanel.Active = playerUI.Node.Active = timecountcon.Node.Active = true;
        playerUI.setStartDate(PlayerStatus.Hearts);
        timecountcon.SetTimeCountStart(GameTime, 0);
        timecountcon.resetuseTime();
        timecountcon.SetTimeCountRun(true, 0);
        gameRunning = true;
    }

    protected void CountQuestion() => playerUI.setQuestion(++questions);

    /// <summary>Scores two digits as a right answer; both games pay by the division table.</summary>
    protected void Score(int first, int second)
    {
        playerUI.setAnswerR(true, 0, 0, [first, second], Track.Div, false, 0, 0, 0);
        allRightAns++;
    }

    /// <summary>Takes a life; the last one ends the game.</summary>
    protected void LoseLife()
    {
        playerUI.setAnswerR(false, 0, 1, [], Track.Div, false, 0, 0, 0);
        playerUI.heartsChip.Shake();
        if (playerUI.relife() < 1)
            GameOver(won: false);
    }

    void timeOver(bool _allend)
    {
        timecountText.Text = "0s";
        GameOver(won: true);
    }

    void GameOver(bool won)
    {
        winGame = won;
        gameRunning = false;
        Music.Stop();
        timecountcon.TimeConSwich(false);
        Halt();
        CallAfter(ResultsDelay, loadGameOverPanel);
    }

    void loadGameOverPanel()
    {
        var figures = gamedate.getEndMessage(playerUI.reScore(), (int)playerUI.reAlltime(), allRightAns, 0);
        var (score, timeReward, total, rank, coins) = (figures[0], figures[2], figures[5], figures[6], figures[7]);
        var seconds = (long)timecountcon.GetUseTime(0);
        ResultsView.Place().setallStatus_notnet(
            score, seconds, timeReward, 0, allRightAns, total, rank, coins, winGame, Track.Div, name, "", allRightAns);
    }
}
