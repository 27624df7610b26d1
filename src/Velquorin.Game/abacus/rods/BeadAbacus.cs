namespace Velquorin.Game;

/// <summary>What the demonstration abacus and the division abacus share: a row of rods, and the hands that finger and sweep it.</summary>
abstract class BeadAbacus : Component
{
    const float handmoveSpeed = 0.03f;
    const float ShakeSeconds = 1;
    const float ShakeRadius = 0.08f;

    protected const float SweepSpeed = 0.5f;

    /// <summary>The frame, which image mode hides.</summary>
    public Node? blackKuan;

    /// <summary>The hands; the second is mirrored.</summary>
    public FingeringHand[] handTran { get; private set; } = [];

    /// <summary>Each hand's inner part, which is moved and animated.</summary>
    protected HandFigure[] handmain = [];

    Vector3[] orHandEuler = [];

    // Per rod the digit that a hand last played on it; that of the current rod is in lastCount.
    int[] lastCounts = [];
    int nowIndex;
    int lastCount;

    /// <summary>Leftmost first.</summary>
    public abstract IReadOnlyList<zhuPlay> Rods { get; }

    protected abstract bool ShowsHand { get; }

    /// <summary>False in image mode.</summary>
    protected abstract bool ShowsAllBeads { get; }

    /// <summary>What the digit on a rod stands for.</summary>
    public abstract RodReading Reading(int rod);

    /// <summary>Plays the stroke that takes a rod to a digit, when <paramref name="_needPlay"/> says that the rod changed.</summary>
    public void setHandAni(int _count, zhuPlay _handPar, int _index, int _handIndex, bool _needPlay)
    {
        if (!ShowsHand || !_needPlay)
            return;
        var figure = handmain[_handIndex];
        handTran[_handIndex].Active = true;
        figure.Euler = orHandEuler[_handIndex];
        if (_index != nowIndex)
        {
            lastCounts[nowIndex] = lastCount;
            nowIndex = _index;
            lastCount = lastCounts[_index];
            if (_count == lastCount)
                return;
        }
        handTran[_handIndex].PutOn(_handPar);
        if (_count - lastCount is >= -4 and <= -1)
            Log.Debug($"count{_count}");
        if (Fingering.Between(lastCount, _count) is { } move)
        {
            figure.Euler = move.Rotation ?? figure.Euler;
            figure.Place = move.PlaceAt;
            figure.Stroke(move.Animation, _handPar, lastCount, _count);
            if (move.MoveTo is { } target)
                StartRoutine(handMove(target, handmoveSpeed, _handIndex));
        }
        lastCount = _count;
    }

    /// <summary>Trembles a rod for a second.</summary>
    protected static Routine Shake(zhuPlay rod)
    {
        var rest = rod.Node.Position;
        for (var start = Time.Now; Time.Now - start < ShakeSeconds;)
        {
            rod.Node.Position = rest + Rng.InsideUnitSphere().AsVector2() * ShakeRadius * AbacusMetrics.BeadHeight;
            yield return Wait.FixedStep;
        }
        rod.Node.Position = rest;
    }

    protected zhuPlay[] CollectRods()
    {
        zhuPlay[] rods = [.. Node.Tree().Where(node => node.Active).Select(node => node.Get<zhuPlay>()).OfType<zhuPlay>()];
        lastCounts = new int[rods.Length];
        return rods;
    }

    protected void SetHandTran(int count)
    {
        handTran = [.. Enumerable.Range(0, count).Select(hand => Node.Add(new FingeringHand(mirrored: hand > 0).Hidden()))];
        handmain = [.. handTran.Select(hand => hand.Figure)];
        orHandEuler = [.. handmain.Select(figure => figure.Euler)];
    }

    protected void HideHands()
    {
        foreach (var hand in handTran)
            hand.Active = false;
    }

    /// <summary>Glides a rod to a digit under a hand.</summary>
    protected void ShowDigit(int rod, int digit, int hand = 0) =>
        setHandAni(digit, Rods[rod], rod, hand, Rods[rod].setCount(digit, true, ShowsAllBeads));

    protected void RestHand(zhuPlay rod, int hand)
    {
        handTran[hand].Active = true;
        handTran[hand].PutOn(rod);
        handmain[hand].Place = Fingering.RestingPlace;
        handmain[hand].Rest();
    }

    protected void ForgetFingering()
    {
        Array.Clear(lastCounts);
        nowIndex = 0;
        lastCount = 0;
    }

    protected void ClearRods()
    {
        foreach (var rod in Rods)
            rod.setCount(0, true, ShowsAllBeads);
    }

    /// <summary>Hides the frame and leaves every rod ready to show only its counted beads.</summary>
    protected void EnterImageMode()
    {
        blackKuan?.Active = false;
        foreach (var rod in Rods)
        {
            rod.Node.Active = true;
            rod.sethearRunStart();
        }
    }

    /// <summary>Runs the first hand along the beam between the two points of a path, clearing each rod that it passes.</summary>
    protected Routine Sweep(Vector3[] path, float speed)
    {
        var figure = handmain[0];
        handTran[0].Active = true;
        handTran[0].PutOn(Rods[^1]);
        figure.Place = path[0];
        figure.Sweep(Rods.Count);
        foreach (var rod in Rods.TakeLast(2))
            rod.setCount(0, true, ShowsAllBeads);

        var zeroIndex = 0;
        while (figure.Place != path[1])
        {
            figure.Place = Motion.MoveTowards(figure.Place, path[1], speed);
            if (zeroIndex < Fingering.handZeorPos.Length && figure.Place.X < Fingering.handZeorPos[zeroIndex])
                Rods.ElementAtOrDefault(zeroIndex++)?.setCount(0, true, ShowsAllBeads);
            yield return Wait.FixedStep;
        }

        // An abacus of more than eleven rods has some that no threshold names.
        ClearRods();
        handTran[0].Active = false;
    }

    Routine handMove(Vector3 _tar, float _speed, int _handIndex)
    {
        var figure = handmain[_handIndex];
        while (figure.Place != _tar)
        {
            figure.Place = Motion.MoveTowards(figure.Place, _tar, _speed);
            yield return Wait.FixedStep;
        }
    }
}
