namespace Velquorin.Game;

/// <summary>One rod of the tap abacus or, with <see cref="allcon"/> set, the controller of them all.</summary>
sealed class zhuMove : Component
{
    /// <summary>How far a bead moves in one frame.</summary>
    const float runSpeed = 0.05f;

    public bool allcon;

    public Bead FiveZhu = null!;

    /// <summary>The lower beads, from the beam down.</summary>
    public Bead[] norZhu = [];

    public countBroadInput? CountBroad;

    /// <summary>Shows the number last typed on the count board.</summary>
    public Label? CountText;

    zhuMove[] zhucos = [];
    int FiveCount;
    int[] NorCount = [];
    int glides;
    bool frozen;

    /// <summary>Taps are ignored: beads are gliding, or the rod is frozen.</summary>
    public bool Moving => frozen || glides > 0;

    /// <summary>A tap on a lower bead (0 to 3), which takes its neighbours along, or on the upper one (4).</summary>
    public void CountInput(int _count)
    {
        if (Moving)
            return;
        if (_count == Bead.Upper)
        {
            SetUpper(1 - FiveCount);
        }
        else if (NorCount[_count] == 0)
        {
            Log.Debug("ee");
            SetLower(_count + 1);
        }
        else
        {
            SetLower(_count);
        }
    }

    /// <summary>Puts the rod's counted beads back to rest, unless it is moving.</summary>
    public void SetZero()
    {
        if (allcon || Moving)
            return;
        SetUpper(0);
        SetLower(0);
    }

    public void AllSetZero()
    {
        foreach (var rod in zhucos)
            rod.SetZero();
    }

    public void OpenCountBroad()
    {
        CountBroad?.Node.Active = true;
        CountBroad?.setAllZero();
        FreezeAll(true);
    }

    public void CloseCountBroad()
    {
        CountText?.Text = CountBroad?.inputText.Text ?? "";
        CountBroad?.Node.Active = false;
        FreezeAll(false);
    }

    public void SetMove(bool _on) => frozen = _on;

    protected override void OnCreated()
    {
        NorCount = new int[norZhu.Length];
        if (!allcon)
            return;
        zhucos = [.. Node.Tree().Select(node => node.Get<zhuMove>()).OfType<zhuMove>()];
        CountBroad?.Node.Active = false;
        CountText?.Text = "";
    }

    // Hiding the abacus ends its glides, which must not leave beads between two places.
    protected override void OnDisabled()
    {
        if (glides == 0)
            return;
        glides = 0;
        FiveZhu.Place = (FiveCount == 1 ? Bead.CountedPlaces : Bead.RestPlaces)[Bead.Upper];
        for (var i = 0; i < norZhu.Length; i++)
            norZhu[i].Place = (NorCount[i] == 1 ? Bead.CountedPlaces : Bead.RestPlaces)[i];
    }

    void FreezeAll(bool on)
    {
        foreach (var rod in zhucos)
            rod.SetMove(on);
    }

    void SetUpper(int counted)
    {
        if (counted != FiveCount)
            StartRoutine(ZhuMoving(FiveZhu, FiveCount - counted));
        FiveCount = counted;
    }

    /// <summary>Leaves exactly the first beads counted.</summary>
    void SetLower(int beads)
    {
        for (var i = 0; i < norZhu.Length; i++)
        {
            var counted = i < beads ? 1 : 0;
            if (counted != NorCount[i])
                StartRoutine(ZhuMoving(norZhu[i], counted - NorCount[i]));
            NorCount[i] = counted;
        }
    }

    Routine ZhuMoving(Bead _zhu, float _dis)
    {
        glides++;
        var target = _zhu.Place + new Vector3(0, _dis, 0);
        for (var frames = MathF.Round(MathF.Abs(_dis) / runSpeed); frames > 0; frames--)
        {
            _zhu.Place = Motion.MoveTowards(_zhu.Place, target, runSpeed);
            yield return Wait.Frame;
        }
        _zhu.Place = target;
        if (--glides == 0)
            Sounds.Bead.Play();
    }
}
