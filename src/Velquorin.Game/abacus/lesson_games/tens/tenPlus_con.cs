/*
 * Runs the make-ten game from question to question until ten coins are won. startgame starts the
 * clock and, after a second, setOneQuestion draws a number and starts setquestionAni, which spins
 * the beads, drops in a coin and at last opens answering. One digit then goes through inputAnswer
 * to checkAnswer, which sends the coin down or away and either schedules the next question or
 * calls gameOver. All movements share the single coin node, so one must end before the next
 * begins.
 */
namespace Velquorin.Game;

/// <summary>"Vize Ru Vid": ten beads spin, some stay, and the digit that makes ten wins a coin. Ten coins end the game.</summary>
sealed class tenPlus_con : Component
{
    public const int allans = 10;
    public const int CoinsToWin = 10;

    const float OpeningSeconds = 1;
    const float StandUpSeconds = 1;
    /// <summary>
    /// Has to outlast StandUpSeconds and the coin's way out, which is about 29 fixed steps from 4.2
    /// up to 10. Otherwise two routines would pull at the same coin.
    /// </summary>
    const float NextQuestionSeconds = 2;
    const int SpinSteps = 100;
    const int SpinDegrees = 40;
    const int FacingDegrees = 180;

    const int FallAway = 0;
    const int DropIn = 1;
    const int FlyUp = 2;
    const float CoinStep = 0.2f;
    const float CoinTop = 10;
    const float CoinHover = 4.2f;
    const float CoinBottom = -0.5f;

    const float ScoreBudget = 100000;
    const int LowestScore = 10;

    static readonly Clip lostCoin = Synth.Clip("lost coin", 0.6f, s => s.Knock(0, 185, 0.42f, 0.06f).Slide(0.1f, 0.4f, 300, 900, 0.1f));

    static readonly Clip runingSound =
        Synth.Clip("spinning", 0.48f, s => s.Run(s.Marimba, 0, 0.08f, 0.12f, 79, 81, 84, 88, 84, 81), loops: true);

    /// <summary>The beads from left to right, and the cleared look of each.</summary>
    public Node[] zhus = [], zhus_clear = [];

    /// <summary>Its parent gives the unit of its heights.</summary>
    public Node coin = null!;

    public Label quetext2 = null!, ans_text = null!, alltime_text = null!, score_text = null!;
    public DrillHint rightmessage = null!;
    public Node gameoverPanle = null!;

    /// <summary>
    /// The numbers still to be asked, refilled with 1 to 9 once it is empty. 0 and 10 don't occur,
    /// so one digit is always enough for an answer.
    /// </summary>
    readonly List<int> CountKu = [];
    int question;
    string answer_str = "";
    double alltime;

    /// <summary>A won coin has reached the bottom.</summary>
    public event Action? CoinLanded;

    public bool answering { get; private set; }

    public int rightCount { get; private set; }

    public static void restartGame() => Scenes.Reload();

    public static void backHome() => backMain.LeaveLessonGame();

    /// <summary>Starts the clock. Only mode 0, the complements of ten, has questions.</summary>
    public void startgame(int _gametype)
    {
        if (_gametype == 0)
            CallAfter(OpeningSeconds, setOneQuestion);
        alltime = Time.Now;
    }

    public void inputAnswer(int _t)
    {
        if (!answering)
            return;
        // Closed before the check, so a second tap can't lengthen the answer or win another coin.
        answering = false;
        ans_text.Text = answer_str += _t;
        checkAnswer();
    }

    /// <summary>Stands all ten beads up again.</summary>
    public void resetque() => ShowBeads(_ => true);

    public void setAwardCoin()
    {
        // Counted at once and not on landing: checkAnswer tests the total right after this call,
        // and listeners to CoinLanded expect it to include the falling coin.
        rightCount++;
        StartRoutine(coinFall(FallAway));
    }

    protected override void OnStart()
    {
        resetque();
        Music.Play(LessonGameTunes.LanternNight);
    }

    void setOneQuestion()
    {
        ans_text.Text = answer_str = "";
        rightmessage.Clear();
        if (CountKu.Count == 0)
            CountKu.AddRange(Enumerable.Range(1, allans - 1));
        question = Rng.Take(CountKu);
        StartRoutine(setquestionAni());
    }

    Routine setquestionAni()
    {
        quetext2.Text = "";
        // Runs beside the spin. The coin needs about 29 steps and the beads 100, so it hovers in
        // place before answering opens.
        StartRoutine(coinFall(DropIn));
        var whirr = runingSound.Loop();
        for (var step = 0; step < SpinSteps; step++)
        {
            TurnBeads(step * SpinDegrees);
            yield return Wait.FixedStep;
        }
        whirr.Stop();
        TurnBeads(FacingDegrees);
        // Up to 5 the beads stand from the left, above that from the right: 3 leaves beads 0 to 2,
        // and 7 leaves beads 3 to 9.
        ShowBeads(bead => question <= allans / 2 ? bead < question : bead >= allans - question);
        quetext2.Text = $"{question}+ ? =10";
        answering = true;
    }

    void TurnBeads(int degrees)
    {
        // The cosine narrows a bead to nothing at 90 degrees. At the resting angle of 180 it is
        // -1, so the bead has its full width but is mirrored.
        foreach (var bead in zhus)
            bead.Scale = new Vector2(MathF.Cos(float.DegreesToRadians(degrees)), 1);
    }

    void ShowBeads(Func<int, bool> stands)
    {
        for (var i = 0; i < zhus.Length; i++)
            (zhus[i].Active, zhus_clear[i].Active) = (stands(i), !stands(i));
    }

    void checkAnswer()
    {
        quetext2.Text = $"{question}+ {allans - question} =10";
        var right = int.Parse(answer_str) + question == allans;
        (right ? Sounds.Coin : lostCoin).Play();
        rightmessage.Judge(right);
        if (right)
            setAwardCoin();
        else
            StartRoutine(coinFall(FlyUp));

        // Returns before anything is scheduled, so no new question starts behind the result panel.
        if (rightCount >= CoinsToWin)
        {
            gameOver();
            return;
        }
        CallAfter(StandUpSeconds, resetque);
        CallAfter(NextQuestionSeconds, setOneQuestion);
    }

    Routine coinFall(int kind)
    {
        coin.Active = true;
        // Only a new coin is placed at the top; the other two movements go on from where it
        // hovers.
        if (kind == DropIn)
            coin.At(0, CoinTop);
        var target = kind switch { DropIn => CoinHover, FlyUp => CoinTop, _ => CoinBottom };
        // The exact comparison relies on MoveTowards ending right on the target and not stepping
        // past it.
        while (coin.Y != target)
        {
            coin.Y = Motion.MoveTowards(coin.Y, target, CoinStep);
            yield return Wait.FixedStep;
        }
        coin.Active = kind == DropIn;
        if (kind == FallAway)
            CoinLanded?.Invoke();
    }

    void gameOver()
    {
        gameoverPanle.Active = true;
        var elapsed = (float)(Time.Now - alltime);
        var minutes = (int)elapsed / 60;
        // Rounding could give 60: 119.7 s has 1 full minute and 59.7 s left, which the limit shows
        // as 1:59 and not 1:60.
        var seconds = Math.Min((int)MathF.Round(elapsed % 60, MidpointRounding.AwayFromZero), 59);
        alltime_text.Text = $"Total time：  {minutes}:{seconds:00}";
        // The score falls as time grows: 125 s gives 800, and from 10000 s on it stays at 10.
        score_text.Text = $"Score：   {Math.Max(LowestScore, (int)(ScoreBudget / elapsed))}";
    }
}
