/*
 * Plays a formula term by term when PlayWithChosenHands picks two hands. PlayTwoHanded keeps the
 * running total and awaits one routine per term, so a term ends before the next begins. Additions
 * and subtractions pick a stretch of neighbouring places and leave its order, hands and pauses to
 * ShowRun, while a first number set on an empty abacus has its own pairing.
 */
namespace Velquorin.Game;

// The two-hand player: neighbouring rods are worked at the same moment, the left hand on the higher one.
sealed partial class abacus_con
{
    const int RightHand = 0;
    const int LeftHand = 1;
    const float AfterPairSeconds = 1.4f;
    /// <summary>
    /// Runs before the ResultSeconds wait of PlayWithChosenHands, so the hands leave while the
    /// abacus stays busy.
    /// </summary>
    const float HandsLingerSeconds = 2;

    /// <summary>Plays signed terms with two hands, starting from a cleared abacus.</summary>
    public Routine comput_ab_double(int[] _formula) => PlayTwoHanded(_formula, total: 0, alwaysPair: false);

    Routine PlayTwoHanded(int[] terms, int total, bool alwaysPair)
    {
        yield return Wait.Seconds(LeadInSeconds);
        if (!zhurun)
            setCount_need_run();
        for (var i = 0; i < terms.Length; i++)
        {
            var column = new Column(total, terms[i], Rods.Count);
            PlayingTerm = i;
            if (i == 0 && total == 0)
                yield return Wait.For(SetInPairs(column));
            else if (terms[i] >= 0)
                yield return Wait.For(AddInPairs(column, alwaysPair));
            else
                yield return Wait.For(SubtractInPairs(column));
            // Added only after the term has played, because Column needs the total from before it.
            total += terms[i];
            yield return TermPause;
        }
        // Hiding the abacus stops the routine before this point; OnDisabled then does the same
        // clean-up.
        PlayingTerm = null;
        yield return Wait.Seconds(HandsLingerSeconds);
        HideHands();
    }

    Routine SetInPairs(Column number)
    {
        // A number with no changing place still gets place 0, so there is one showing and one
        // pause.
        int[] places = [.. Enumerable.Range(0, number.Length).Where(number.Changes).DefaultIfEmpty(0)];
        for (var i = 0; i < places.Length; i++)
        {
            var last = i == places.Length - 1;
            var endsPair = i % 2 == 1;
            // Three places go left, right, right: an odd one left over falls to the right hand.
            Show(number, places[i], last || endsPair ? RightHand : LeftHand);
            if (last)
                yield return StepPause;
            else
                Log.Debug($"{places.Length - i - 1}");
            if (endsPair)
                yield return Wait.Seconds(AfterPairSeconds);
        }
    }

    Routine AddInPairs(Column sum, bool alwaysPair)
    {
        // Never exceeds the changing places still ahead, so 2 or more guarantees that place + 1
        // exists.
        var pending = Enumerable.Range(0, sum.Length).Count(sum.Changes);
        for (var place = 0; place < sum.Length; place++)
        {
            if (!sum.Changes(place))
                continue;
            if (sum[place] > 9)
            {
                yield return Wait.For(ShowRun(sum, sum.CarryFrom(place)[^1], place));
            }
            else if (alwaysPair ? place + 1 < sum.Length : pending >= 2)
            {
                var next = place + 1;
                // Starts further left than the pair when the carry from its right place reaches
                // beyond it.
                yield return Wait.For(ShowRun(sum, Math.Min(place, sum.CarryFrom(next)[^1]), next));
                place = next;
                pending--;
            }
            else
            {
                Show(sum, place, RightHand);
            }
            pending--;
        }
    }

    Routine SubtractInPairs(Column difference)
    {
        for (var place = 0; place < difference.Length; place++)
            Log.Debug($"{place} {difference[place]}");
        for (var place = 0; place < difference.Length; place++)
        {
            if (!difference.Changes(place))
                continue;
            var first = place;
            // A place that needs no borrow takes its right neighbour along; one below 0 is played
            // alone with its borrow.
            if (difference[place] >= 0 && place + 1 < difference.Length)
            {
                place++;
                Log.Debug(difference[place] >= 0 ? "aa" : "ww");
            }
            yield return Wait.For(ShowRun(difference, Math.Min(first, difference.BorrowFor(place)), place));
        }

        // The closing pass finds every rod right already, and only takes its time: a pause for each pair of places.
        for (var place = 0; place < difference.Length; place += 2)
            yield return StepPause;
    }

    /// <summary>Shows neighbouring places from the left, two at a time; the last is always the right hand's.</summary>
    Routine ShowRun(Column column, int first, int last)
    {
        for (var place = first; place <= last; place++)
        {
            // Places 2 to 4 give left, right, pause, right, pause.
            var hand = place < last && (place - first) % 2 == 0 ? LeftHand : RightHand;
            Show(column, place, hand);
            if (hand == RightHand)
                yield return StepPause;
        }
    }
}
