namespace Velquorin.Game;

// Multiplication: the products of the factors' digits, added one after another.
sealed partial class abacus_con
{
    /// <summary>The running total of the players that go on from call to call.</summary>
    int mul_allcount;

    /// <summary>One text per digit, each followed by the zeros of its place: 305 gives "300", "00" and "5".</summary>
    public static string[] ChangeCountMul(int _count)
    {
        var digits = Places.Of(_count);
        return [.. digits.Select((digit, place) => digit + new string('0', digits.Length - 1 - place))];
    }

    /// <summary>The values of a number's places: 305 gives 300, 0 and 5.</summary>
    public static int[] changeMulCount(int _count) => [.. ChangeCountMul(_count).Select(int.Parse)];

    /// <summary>
    /// Multiplies two factors on a cleared abacus. Every digit product counts as two digits, and the hand rests on the rod of each that
    /// is 0.
    /// </summary>
    public Routine SetMulAutoRun(int[] _for)
    {
        PlayRun = true;
        yield return Wait.Frame;
        allCont = 0;
        NowhandPar = null;
        firstPlay = false;
        PrepareImageModeOnce();
        foreach (var multiplier in ChangeCountMul(_for[1]))
        {
            foreach (var multiplicand in ChangeCountMul(_for[0]))
                yield return Wait.For(AddDigitProduct(multiplier, multiplicand));
        }
        yield return Wait.Seconds(ResultSeconds);
        HideHands();
        PlayRun = false;
    }

    public void setAbPlayer_mul(int[] _formula)
    {
        if (!PlayRun)
            StartRoutine(comput_ab_mul(_formula));
    }

    /// <summary>Multiplies two factors as one addition of all their place products, with the chosen hands.</summary>
    public Routine comput_ab_mul(int[] _formula)
    {
        PlayRun = true;
        var multipliers = changeMulCount(_formula[1]);
        yield return Wait.For(PlayWithChosenHands([.. changeMulCount(_formula[0]).SelectMany(a => multipliers.Select(b => a * b))]));
        PlayRun = false;
    }

    /// <summary>Adds to the running total at once, whatever else is playing.</summary>
    public void setZhuPlay_mulrun(int[] _for)
    {
        firstPlay = false;
        StartRoutine(comput_ab_mul_fish(_for));
    }

    /// <summary>Starts the running total again, and clears the abacus unless it is busy.</summary>
    public void set_mulRunZero()
    {
        mul_allcount = 0;
        setZhuPlay([], true);
    }

    /// <summary>Adds terms to the running total at a quicker pace, visiting every place.</summary>
    public Routine comput_ab_mul_fish(int[] _formula)
    {
        var placePause = Wait.Seconds(0.5f);
        var beforeCarryPause = Wait.Seconds(0.3f);
        Log.Debug($"ab: {_formula[0]}");
        foreach (var term in _formula)
        {
            var sum = new Column(mul_allcount, term, Rods.Count);
            mul_allcount += term;
            Log.Debug($"{mul_allcount}");
            for (var place = 0; place < sum.Length; place++)
            {
                var carries = sum.CarryFrom(place)[1..];
                Log.Debug(carries.Count > 0 ? "add1" : "add2");
                Show(sum, place);
                if (carries.Count > 0)
                    yield return beforeCarryPause;
                foreach (var carry in carries)
                {
                    Show(sum, carry);
                    yield return placePause;
                }
                yield return placePause;
            }
            yield return TermPause;
        }
    }

    /// <summary>Plays signed terms on the running total with one hand.</summary>
    public Routine comput_ab_mulplay(int[] _formula)
    {
        PlayRun = true;
        yield return Wait.Seconds(LeadInSeconds);
        if (!zhurun)
            setCount_need_run();
        foreach (var term in _formula)
        {
            var old = mul_allcount;
            mul_allcount += term;
            yield return Wait.For(PlayTerm(old, term, new ZeroStops()));
        }
        HideHands();
        PlayRun = false;
    }

    /// <summary>Plays signed terms on the running total with two hands.</summary>
    public Routine comput_ab_double_mulplay(int[] _formula)
    {
        PlayRun = true;
        var old = mul_allcount;
        mul_allcount += _formula.Sum();
        yield return Wait.For(PlayTwoHanded(_formula, old, alwaysPair: true));
        PlayRun = false;
    }

    Routine AddDigitProduct(string multiplier, string multiplicand)
    {
        var digitProduct = (multiplier[0] - '0') * (multiplicand[0] - '0');
        var unitsRodFromRight = multiplier.Length + multiplicand.Length - 1;
        if (digitProduct < 10)
        {
            HandStopOnZhu(Rods[^(digitProduct == 0 ? unitsRodFromRight : unitsRodFromRight + 1)], 0);
            yield return StepPause;
        }
        if (digitProduct > 0)
            yield return Wait.For(comput_ab([int.Parse(multiplier) * int.Parse(multiplicand)], false, digitProduct % 10 == 0 ? 1 : 0));
    }
}
