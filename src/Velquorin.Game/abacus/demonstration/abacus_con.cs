namespace Velquorin.Game;

/// <summary>
/// The demonstration abacus: it shows numbers, clears itself with a sweep of the hand and plays formulas bead by bead. The last rod is
/// the units rod. Formulas must keep their running total between 0 and what the rods hold; see <see cref="FormulaCheck"/>.
/// </summary>
sealed partial class abacus_con : BeadAbacus
{
    /// <summary>How long a result stays under the hand before the abacus is free again.</summary>
    const float ResultSeconds = 3;

    static readonly Vector3[] zeroPos = [new(14, -1.95f, -1), new(-10, -1.95f, -1)];

    /// <summary>False for image mode, in which only the counted beads show.</summary>
    public bool zhurun = true;

    public bool handPlay = true;

    /// <summary>The digits under the rods, which image mode hides.</summary>
    public Node? countsImage;

    /// <summary>The light behind the rods being worked, which image mode hides.</summary>
    public Node? RigthZhu;

    /// <summary>How many of the last rods hold decimal places.</summary>
    public int DecimalRods { get; set; }

    zhuPlay[] zhuPlayCon = [];
    bool getZhu;
    bool PlayRun;

    /// <summary>The rods have been prepared for image mode in this play.</summary>
    bool firstPlay;

    /// <summary>The position of the term that an addition is playing; null between plays.</summary>
    public int? PlayingTerm { get; private set; }

    public override IReadOnlyList<zhuPlay> Rods
    {
        get
        {
            getzhu();
            return zhuPlayCon;
        }
    }

    protected override bool ShowsHand => handPlay;

    protected override bool ShowsAllBeads => zhurun;

    /// <summary>The digits of a number, highest first, with leading zeros up to a length.</summary>
    public static int[] changCountToInts(int _count, int _lenth) => Places.Of(_count, _lenth);

    /// <summary>A play or a clear is running.</summary>
    public bool getzhuStatus() => PlayRun;

    public override RodReading Reading(int rod) =>
        rod >= Rods.Count - 1 - DecimalRods || Rods.Take(rod + 1).Any(left => left.Shown > 0) ? RodReading.Result : RodReading.None;

    /// <summary>Clears the abacus when <paramref name="_zero"/> is set, else plays signed terms. Ignored while busy.</summary>
    public void setZhuPlay(int[] _for, bool _zero)
    {
        if (PlayRun)
            return;
        if (_zero)
        {
            StopRoutines();
            setAllZero();
        }
        else
        {
            setAbPlayer(_for);
        }
    }

    public void setAbPlayer(int[] _formula)
    {
        if (!PlayRun)
            StartRoutine(PlusabPlaySet(_formula));
    }

    public void setAllZero()
    {
        countsImage?.Active = zhurun;
        if (!zhurun)
        {
            setCount_need(0);
            PlayRun = false;
            return;
        }
        getzhu();
        ForgetFingering();
        PlayRun = handPlay && Node.Live;
        if (PlayRun)
            StartRoutine(SweepClear());
        else
            ClearRods();
    }

    /// <summary>Shows a number as an image on the last rods, and hides the others.</summary>
    public void setCount_need(int _Count)
    {
        blackKuan?.Active = false;
        RigthZhu?.Active = false;
        var digits = Places.Of(_Count);
        var first = Rods.Count - digits.Length;
        for (var i = 0; i < Rods.Count; i++)
        {
            if (i < first)
                Rods[i].setCount(0, false, zhurun);
            else
                Rods[i].setzhuPos_need(digits[i - first]);
            Rods[i].Node.Active = i >= first;
        }
    }

    /// <summary>Prepares image mode, which shows no hand for the rest of the abacus's life.</summary>
    public void setCount_need_run()
    {
        foreach (var figure in handmain)
            figure.Active = false;
        RigthZhu?.Active = false;
        EnterImageMode();
    }

    /// <summary>Shows the first rods and hides the rest.</summary>
    public void setLvOn(int _t)
    {
        for (var i = 0; i < Rods.Count; i++)
            Rods[i].Node.Active = i < _t;
    }

    /// <summary>Sets the rods to a number at once, its units on the last rod.</summary>
    public void setCount(int _Count)
    {
        var digits = changCountToInts(_Count, Rods.Count);
        for (var i = 1; i <= Rods.Count; i++)
            Rods[^i].setCount(digits[^i], false, zhurun);
    }

    public Routine zhuShake(int index) => Shake(Rods[index]);

    public void getzhu()
    {
        if (getZhu)
            return;
        zhuPlayCon = CollectRods();
        getZhu = true;
    }

    protected override void OnCreated()
    {
        getSetPlayData();

        // The choice of hands can change while the abacus lives, so both are always there.
        SetHandTran(2);
    }

    protected override void OnStart() => getzhu();

    // Hiding the abacus ends its routines, and with them the play.
    protected override void OnDisabled()
    {
        PlayRun = false;
        PlayingTerm = null;
        HideHands();
    }

    Routine SweepClear()
    {
        yield return Wait.For(Sweep(zeroPos, SweepSpeed));
        PlayRun = false;
    }

    Routine PlusabPlaySet(int[] _formula)
    {
        PlayRun = true;
        Log.Debug($"PlayRun: {PlayRun}");
        yield return Wait.For(PlayWithChosenHands(_formula));
        Log.Debug($"PlayRun: {PlayRun}");
        PlayRun = false;
    }

    Routine PlayWithChosenHands(int[] terms)
    {
        firstPlay = false;
        yield return Wait.For(handOpTypeSelcet == handOpType.singleHand ? comput_ab(terms, true, 0) : comput_ab_double(terms));
        yield return Wait.Seconds(ResultSeconds);
        HideHands();
    }
}
