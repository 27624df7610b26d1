namespace Velquorin.Game;

// The single-hand player: every digit, carry and borrow is a step of its own, from the highest place down.
sealed partial class abacus_con
{
    const float LeadInSeconds = 0.5f;

    static readonly Wait StepPause = Wait.Seconds(1);
    static readonly Wait TermPause = Wait.Seconds(1);

    /// <summary>The running total of the single-hand player.</summary>
    int allCont;

    /// <summary>
    /// Plays signed terms with one hand, from 0 when <paramref name="_clear"/> is set. The hand rests on the first
    /// <paramref name="_zeroPlaycout"/> empty places that follow an added digit.
    /// </summary>
    public Routine comput_ab(int[] _formula, bool _clear, int _zeroPlaycout)
    {
        if (_clear)
            allCont = 0;
        yield return Wait.Seconds(LeadInSeconds);
        PrepareImageModeOnce();
        var stops = new ZeroStops { Left = _zeroPlaycout };
        foreach (var (position, term) in _formula.Index())
        {
            var old = allCont;
            allCont += term;
            PlayingTerm = position;
            yield return Wait.For(PlayTerm(old, term, stops));
        }
        PlayingTerm = null;
    }

    void PrepareImageModeOnce()
    {
        if (zhurun || firstPlay)
            return;
        setCount_need_run();
        firstPlay = true;
    }

    Routine PlayTerm(int old, int term, ZeroStops stops)
    {
        yield return Wait.For(term >= 0 ? Add(old, term, stops) : Subtract(old, -term));
        yield return TermPause;
    }

    Routine Add(int old, int term, ZeroStops stops)
    {
        var sum = new Column(old, term, Rods.Count);
        for (var place = 0; place < sum.Length; place++)
        {
            stops.Started |= sum.Changes(place);
            if (sum[place] > 0)
            {
                foreach (var changed in sum.CarryFrom(place))
                    yield return Step(sum, changed);
            }
            else if (stops is { Left: > 0, Started: true })
            {
                Log.Debug("handstop");
                HandStopOnZhu(Rods[sum.Rod(place)], 0);
                yield return StepPause;
                stops.Left--;
            }
        }
    }

    Routine Subtract(int old, int amount)
    {
        var difference = new Column(old, -amount, Rods.Count);
        for (var place = 0; place < difference.Length; place++)
        {
            var lender = difference.BorrowFor(place);
            for (var changed = lender; changed <= place; changed++)
                yield return Step(difference, changed);
            if (lender < place)
                yield return StepPause;
        }
    }

    Wait Step(Column column, int place)
    {
        Show(column, place);
        return StepPause;
    }

    void Show(Column column, int place, int hand = 0) => ShowDigit(column.Rod(place), column[place], hand);

    sealed class ZeroStops
    {
        public int Left { get; set; }

        /// <summary>A digit has been added, so an empty place is no longer a leading one.</summary>
        public bool Started { get; set; }
    }
}
