namespace Velquorin.Game;

/// <summary>
/// One rod of an abacus, showing a digit at once or by a glide. In image mode (<c>_zhurun</c> false) only the counted beads are visible.
/// </summary>
sealed class zhuPlay(Bead[] zhus) : Component
{
    public const string BarName = "mutiao";
    public const string MarkerName = "Cube";

    static readonly Vector3[] zero_pos = Bead.RestPlaces;
    static readonly Vector3[] one_pos = Bead.CountedPlaces;

    /// <summary>The length of a glide in seconds.</summary>
    public float runtime = 0.5f;

    /// <summary>How far a gliding bead moves in one fixed step.</summary>
    public float runSpeed = 0.05f;

    bool zero = true;
    int Nowcount;
    Node? cube;
    int glides;

    public IReadOnlyList<Bead> Beads => zhus;

    /// <summary>The last value given to <see cref="setCount"/>.</summary>
    public int zhucount => Nowcount;

    /// <summary>The digit that the beads show or are gliding to, however it was set.</summary>
    public int Shown { get; private set; }

    public bool checkZero() => Nowcount == 0;

    /// <summary>Changes the rod's value, with a glide when <paramref name="_playani"/> is set; true when the value is a new one.</summary>
    public bool setCount(int _t, bool _playani, bool _zhurun)
    {
        var changed = _t != Nowcount;
        Nowcount = _t;
        if (_t < 0 || _t == 0 && zero)
            return changed;
        zero = _t == 0;
        if (_playani && Node.Live)
            StartRoutine(setzhurun(_t, _zhurun));
        else
            setzhuPos(_t);
        return changed;
    }

    /// <summary>Places all five beads at once.</summary>
    public void setzhuPos(int _count)
    {
        Shown = _count;
        for (var i = 0; i < zhus.Length; i++)
            zhus[i].Place = PlaceOf(i, _count);
    }

    /// <summary>Shows a digit as an image, at once.</summary>
    public void setzhuPos_need(int _count)
    {
        setzhuPos_need_run(_count);
        setzhuPos(_count);
    }

    /// <summary>Hides the bar and the beads that do not count, and moves nothing.</summary>
    public void setzhuPos_need_run(int _count)
    {
        Node.Find(BarName)?.Active = false;
        for (var i = 0; i < zhus.Length; i++)
            zhus[i].Active = Bead.Counts(i, _count);
    }

    /// <summary>Prepares image mode with nothing visible.</summary>
    public void sethearRunStart()
    {
        cube = Node.Find(MarkerName);
        cube?.Active = false;
        setzhuPos_need_run(0);
    }

    // Hiding the rod ends its glides, which must not leave beads between two places.
    protected override void OnDisabled()
    {
        glides = 0;
        setzhuPos(Shown);
    }

    Routine setzhurun(int _count, bool _zhurun)
    {
        Shown = _count;
        if (_zhurun && _count > 0)
            cube?.Active = true;
        if (!_zhurun)
        {
            for (var i = 0; i < zhus.Length; i++)
                zhus[i].Active |= Bead.Counts(i, _count);
        }

        glides++;
        for (var start = Time.Now; Time.Now - start < runtime;)
        {
            StepTowards(_count);
            yield return Wait.FixedStep;
        }
        glides--;

        // Overlapping glides hold each other up, so the last one to end brings the beads home.
        while (glides == 0 && StepTowards(Shown))
            yield return Wait.FixedStep;

        if (_zhurun)
            yield break;
        setzhuPos_need_run(Shown);
        if (_count == 0)
            cube?.Active = false;
    }

    /// <summary>Moves the beads one step towards a digit; false when they were all there.</summary>
    bool StepTowards(int digit)
    {
        var moved = false;
        var arrived = true;
        for (var i = 0; i < zhus.Length; i++)
        {
            var target = PlaceOf(i, digit);
            moved |= zhus[i].Place != target;
            zhus[i].Place = Motion.MoveTowards(zhus[i].Place, target, runSpeed);
            arrived &= zhus[i].Place == target;
        }
        if (moved && arrived)
            Sounds.Bead.Play();
        return moved;
    }

    static Vector3 PlaceOf(int bead, int digit) => Bead.Counts(bead, digit) ? one_pos[bead] : zero_pos[bead];
}
