namespace Velquorin.Game;

/// <summary>How many hands a division abacus makes.</summary>
enum handOpTypeDiv
{
    singleHand,
    doubleHand,
}

/// <summary>
/// The division abacus. The dividend stands on the right; the quotient grows on its left and ends on the rod before the one named "0".
/// A division is played whole by <see cref="DivPlayAutoRun"/>, or step by step by a game.
/// </summary>
sealed partial class divAbacus : BeadAbacus
{
    public const string ZeroRodName = "0";

    const int MostRounds = 100;
    const float GlideSeconds = 1;
    const float GlideSpeed = 0.025f;

    static readonly Vector3[] zeroPos = [new(14, -1.95f, -1), new(-16, -1.95f, -1)];
    static readonly Wait StepPause = Wait.Seconds(1);
    static readonly Wait ShortPause = Wait.Seconds(0.5f);

    /// <summary>The first rod change of each product step blinks until it is tapped.</summary>
    public bool StepGo;

    /// <summary>False for image mode.</summary>
    public bool ZhuRun = true;

    public bool HandPlay;

    /// <summary>The quotient rod shakes before its digit is set.</summary>
    public bool NeedShake;

    public handOpTypeDiv handOpTypeSelcet = handOpTypeDiv.singleHand;

    /// <summary>The tap target, shown on a rod while it blinks.</summary>
    public Node? DivInputTran;

    zhuPlay[] allZhuPlays = [];
    int zeroPoint = 9;
    RunningRoutine? sweep;

    /// <summary>A tap has ended a blink.</summary>
    public event Action? Tapped;

    /// <summary>Raised by a clear and by an automatic run, and lowered when the run ends.</summary>
    public bool Playing { get; private set; }

    /// <summary>The remainder of the last automatic run.</summary>
    public int OtherCount { get; private set; }

    /// <summary>A rod is blinking and waits for a tap.</summary>
    public bool ZhuFlashing { get; private set; }

    public override IReadOnlyList<zhuPlay> Rods => allZhuPlays;

    protected override bool ShowsHand => HandPlay;

    protected override bool ShowsAllBeads => ZhuRun;

    /// <summary>Plays the division of a dividend by a divisor on a cleared abacus.</summary>
    public Routine DivPlayAutoRun(int[] _que)
    {
        Playing = true;
        yield return Wait.For(startOnePlayer(_que));
        OtherCount = 0;
        yield return ShortPause;
        yield return Wait.For(PlayRounds());
        HideHands();
        Playing = false;
    }

    /// <summary>Marks the abacus busy and clears it.</summary>
    public void setZero()
    {
        Playing = true;
        dividendPlaced = false;
        StartRoutine(handMove(HandPlay ? ShortPause : Wait.Frame));
        if (!HandPlay)
            return;
        ForgetFingering();
        sweep?.Stop();
        sweep = StartRoutine(Sweep(zeroPos, SweepSpeed));
    }

    /// <summary>The tap that ends a blink.</summary>
    public void NextZhuPlay()
    {
        if (!ZhuFlashing)
            return;
        ZhuFlashing = false;
        Tapped?.Invoke();
    }

    protected override void OnCreated()
    {
        allZhuPlays = CollectRods();
        setAllZhuSpeed(GlideSpeed);
        if (Array.FindIndex(allZhuPlays, rod => rod.Node.Name == ZeroRodName) is >= 0 and var named)
            zeroPoint = named;
        if (!ZhuRun)
            EnterImageMode();
        if (HandPlay)
            SetHandTran(handOpTypeSelcet == handOpTypeDiv.doubleHand ? 2 : 1);
    }

    // Hiding the abacus ends its routines, and with them the run and any blink.
    protected override void OnDisabled()
    {
        Playing = ZhuFlashing = false;
        HideHands();
        DivInputTran?.Active = false;
        foreach (var rod in allZhuPlays)
            rod.Node.Active = true;
    }

    void setAllZhuSpeed(float speed)
    {
        foreach (var rod in allZhuPlays)
        {
            rod.runtime = GlideSeconds;
            rod.runSpeed = speed;
        }
    }

    Routine PlayRounds()
    {
        for (var round = 0; round < MostRounds; round++)
        {
            if (checkBigCount() == OnlyRemainderLeft)
            {
                OtherCount = getOther();
                Log.Debug($"other: {OtherCount}");
                yield break;
            }
            var last = checkZero();
            yield return Wait.For(setUpZhuPlay(false));
            for (var step = 0; step < SecondCount.Length; step += CheckCountClear ? 1 : 0)
                yield return Wait.For(setDivStepPlayOn(step));
            yield return StepPause;
            if (last)
            {
                Log.Debug("allfinshi");
                yield break;
            }
        }
        Log.Debug("进入死循环退出");
    }

    /// <summary>Clears every rod after a pause.</summary>
    Routine handMove(Wait pause)
    {
        yield return pause;
        ClearRods();
    }

    /// <summary>Blinks a rod until it is tapped or the time is up.</summary>
    Routine ZhuFlash(int rod, float seconds)
    {
        const float ToggleSeconds = 0.2f;
        const float SettleSeconds = 0.1f;
        var blinking = allZhuPlays[rod].Node;
        DivInputTran?.X = blinking.X;
        DivInputTran?.Active = true;
        ZhuFlashing = true;
        var start = Time.Now;
        while (ZhuFlashing && Time.Now - start < seconds)
        {
            blinking.Active = (int)((Time.Now - start) / ToggleSeconds) % 2 == 0;
            yield return Wait.Frame;
        }
        ZhuFlashing = false;
        blinking.Active = true;
        DivInputTran?.Active = false;
        yield return Wait.Seconds(SettleSeconds);
    }

    /// <summary>Draws the eye to a rod that does not change: with the hand when there is one.</summary>
    void zhuShake(int rod)
    {
        if (HandPlay)
            RestHand(allZhuPlays[rod], 0);
        else
            StartRoutine(zhuShake2(rod));
    }

    Routine zhuShake2(int rod) => Shake(allZhuPlays[rod]);
}
