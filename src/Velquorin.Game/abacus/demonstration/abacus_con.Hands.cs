namespace Velquorin.Game;

// The user's choice of hands, and the hand at rest.
sealed partial class abacus_con
{
    /// <summary>The stored choices, which are also the entries of the list that makes the choice.</summary>
    public const int TwoHands = 0;
    public const int OneHand = 1;

    const string handopName = "abplayIndex";

    /// <summary>The rod of the last resting pose.</summary>
    zhuPlay? NowhandPar;

    public static handOpType handOpTypeSelcet { get; private set; } = handOpType.doubleHand;

    /// <summary>Reads and applies the stored choice of hands; one hand at first.</summary>
    public static int getSetPlayData()
    {
        var choice = Settings.GetInt(handopName, OneHand);
        setHandPlayerType(choice);
        return choice;
    }

    public static void setHandPlayerType(int _type)
    {
        if (_type is not (OneHand or TwoHands))
            return;
        handOpTypeSelcet = _type == OneHand ? handOpType.singleHand : handOpType.doubleHand;
        Settings.SetInt(handopName, _type);
    }

    /// <summary>Pulses a hand twice, the faster the longer the application has run.</summary>
    public static Routine HandMoveUp(Node _hand)
    {
        const float Enlarged = 1.2f;
        const float StepPerSecondRun = 0.005f;
        var rest = _hand.Scale;
        var large = rest * Enlarged;
        Log.Debug($"{large} {rest} {_hand.Name}");
        foreach (var target in new[] { large, rest, large, rest })
        {
            while (_hand.Scale != target)
            {
                _hand.Scale = Motion.MoveTowards(_hand.Scale, target, StepPerSecondRun * (float)Time.Now);
                yield return Wait.FixedStep;
            }
        }
    }

    /// <summary>Rests a hand on a rod, and pulses it when that was also the rod of the last rest.</summary>
    public void HandStopOnZhu(zhuPlay _handPar, int _handIndex)
    {
        if (!handPlay)
            return;
        var hand = handTran[_handIndex];
        var again = _handPar == NowhandPar;
        NowhandPar = _handPar;

        // The hand may have worked another rod since its last rest, and must not pulse there.
        if (!again || hand.Rod != _handPar)
            RestHand(_handPar, _handIndex);
        if (again)
            StartRoutine(HandMoveUp(hand));
    }
}
