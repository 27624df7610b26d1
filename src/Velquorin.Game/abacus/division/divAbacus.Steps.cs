namespace Velquorin.Game;

// The single operations of a division. A quotient digit is judged from the divisor's first digit; with a longer divisor it may be too
// large, and is then lowered before anything is taken off.
sealed partial class divAbacus
{
    /// <summary>The results of <see cref="checkBigCount"/>.</summary>
    public const int TwoDigitTrial = 0;
    public const int OneDigitTrial = 1;
    public const int OnlyRemainderLeft = 2;

    const float QuotientBlinkSeconds = 1.2f;
    const float TapPatienceSeconds = 100;
    const float QuotientSeconds = 2;

    /// <summary>The dividend's digits as they now stand, the first on rod <see cref="playerStartIndex"/>.</summary>
    int[] firstCounts = [];

    int playerStartIndex;

    /// <summary>The rods have not been cleared since the dividend was set.</summary>
    bool dividendPlaced;

    /// <summary>The position of the dividend's first digit that is not 0.</summary>
    int checkIndex;

    /// <summary>The rod of the current quotient digit.</summary>
    int zhuPlayerIndex;

    /// <summary>The rod of the last quotient digit shown; −1 before the first.</summary>
    int lastQuotientRod = -1;

    /// <summary>The next rod change is the first of its step, and waits for a tap.</summary>
    bool awaitsTap;

    /// <summary>The divisor's digits, highest first.</summary>
    public int[] SecondCount { get; private set; } = [];

    /// <summary>The trial dividend: the one or two leading digits of what remains.</summary>
    public int divCount { get; private set; }

    /// <summary>The current quotient digit.</summary>
    public int ans { get; private set; }

    /// <summary>The last step took its product off; false when it lowered the quotient digit instead and must be played again.</summary>
    public bool CheckCountClear { get; private set; }

    int Divisor => Places.Value(SecondCount);

    int QuotientUnitsRod => playerStartIndex + firstCounts.Length - SecondCount.Length - 2;

    /// <summary>The position in the dividend under which the units of the quotient digit times the divisor's first digit belong.</summary>
    int ProductEnd => zhuPlayerIndex - playerStartIndex + 2;

    /// <summary>The divisor at the place of the current quotient digit.</summary>
    long ShiftedDivisor => Divisor * (long)Math.Pow(10, QuotientUnitsRod - zhuPlayerIndex);

    /// <summary>Takes a dividend and a divisor apart, and sets the dividend on its rods digit by digit.</summary>
    public Routine startOnePlayer(int[] _count)
    {
        sweep?.Stop();
        HideHands();
        firstCounts = Places.Of(_count[0]);
        SecondCount = Places.Of(_count[1]);
        lastQuotientRod = -1;
        dividendPlaced = true;

        // A divisor too long for the rods right of the rod "0" moves the whole division to the left.
        var lastRod = Math.Min(zeroPoint + SecondCount.Length, allZhuPlays.Length - 1);
        playerStartIndex = lastRod - firstCounts.Length + 1;
        foreach (var (position, digit) in firstCounts.Index())
        {
            ShowDigit(playerStartIndex + position, digit);
            yield return StepPause;
        }
    }

    /// <summary>Finds the next trial dividend, quotient digit and quotient rod, and says which kind of trial it is.</summary>
    public int checkBigCount()
    {
        CheckIndexReStart();
        var leading = Places.Value(firstCounts.Skip(checkIndex).Take(SecondCount.Length));
        var result = getOther() < Divisor ? OnlyRemainderLeft : leading >= Divisor ? OneDigitTrial : TwoDigitTrial;
        if (result != OnlyRemainderLeft)
        {
            divCount = result == OneDigitTrial ? firstCounts[checkIndex] : getOneNextCount();
            zhuPlayerIndex = playerStartIndex + checkIndex - (result == OneDigitTrial ? 2 : 1);
        }
        ans = SecondCount[0] == 0 ? 0 : Math.Min(divCount / SecondCount[0], 9);
        return result;
    }

    /// <summary>Whether the coming round will leave nothing.</summary>
    public bool checkZero() => CheckFirshiZero() || ShiftedDivisor > 0 && getOther() % ShiftedDivisor == 0;

    /// <summary>Every digit of the dividend is 0.</summary>
    public bool CheckFirshiZero() => getOther() == 0;

    public void CheckIndexReStart() => checkIndex = Math.Min(firstCounts.TakeWhile(digit => digit == 0).Count(), firstCounts.Length - 1);

    /// <summary>The first two digits of what remains, or its only one.</summary>
    public int getOneNextCount() => Places.Value(firstCounts.SkipWhile(digit => digit == 0).Take(2));

    /// <summary>What remains of the dividend.</summary>
    public int getOther() => Places.Value(firstCounts);

    /// <summary>Sets the quotient digit on its rod, after a blink when asked.</summary>
    public Routine setUpZhuPlay(bool _needFlash)
    {
        if (_needFlash)
            yield return Wait.For(ZhuFlash(zhuPlayerIndex, QuotientBlinkSeconds));
        yield return ShortPause;
        Log.Debug($"ans {ans}");
        if (NeedShake)
        {
            yield return Wait.For(zhuShake2(zhuPlayerIndex));
            yield return ShortPause;
        }
        lastQuotientRod = zhuPlayerIndex;
        ShowDigit(zhuPlayerIndex, ans);
        yield return Wait.Seconds(QuotientSeconds);
    }

    /// <summary>Takes the quotient digit times one digit of the divisor off the dividend.</summary>
    public Routine setDivStepPlayOn(int _countStep)
    {
        awaitsTap = StepGo;
        CheckCountClear = _countStep > 0 || CheckCountPlus();
        if (!CheckCountClear)
        {
            ans--;
            yield return Wait.For(setUpZhuPlay(true));
            yield break;
        }

        var product = Places.Of(ans * SecondCount[_countStep]);
        var position = ProductEnd + _countStep - product.Length;
        foreach (var digit in product)
        {
            yield return Wait.For(TakeOff(digit, ++position));
            if (digit == 0)
                zhuShake(playerStartIndex + position);
            yield return StepPause;
        }
    }

    public override RodReading Reading(int rod)
    {
        if (!dividendPlaced)
            return RodReading.None;
        var quotientEnd = lastQuotientRod >= 0 && getOther() < Divisor ? QuotientUnitsRod : lastQuotientRod;
        var (start, end, reading) = rod <= quotientEnd
            ? (0, quotientEnd, RodReading.Result)
            : (quotientEnd + 1, playerStartIndex + firstCounts.Length - 1, RodReading.Dividend);
        return rod <= end && allZhuPlays.Take(start..(rod + 1)).Any(left => left.Shown > 0) ? reading : RodReading.None;
    }

    /// <summary>The trial check: the quotient digit times the whole divisor fits into what remains.</summary>
    bool CheckCountPlus() => ans * ShiftedDivisor <= getOther();

    Routine TakeOff(int digit, int position)
    {
        firstCounts[position] -= digit;
        var lender = Places.Borrow(firstCounts, position);
        for (var changed = lender; changed <= position; changed++)
        {
            yield return Wait.For(setfirstZhuRun(playerStartIndex + changed, changed));
            if (lender < position)
                yield return StepPause;
        }
    }

    /// <summary>Shows a digit of the dividend on its rod.</summary>
    Routine setfirstZhuRun(int rod, int position)
    {
        if (awaitsTap)
            yield return Wait.For(ZhuFlash(rod, TapPatienceSeconds));
        awaitsTap = false;
        ShowDigit(rod, firstCounts[position]);
    }
}
