namespace Velquorin.Game;

// The pairs of a cat and a pond: from the multiplier's highest place down, and for each cat from the highest pond down.
sealed partial class mulfish
{
    const float FlashSeconds = 0.5f;
    const float PulseShare = 0.1f;
    const float scaleAdd = 2.5f;

    /// <summary>What each place of the multiplicand is worth, the units first.</summary>
    int[] counts = [];

    /// <summary>What each place of the multiplier is worth, the units first.</summary>
    int[] wei2Counts = [];

    /// <summary>The pair under way; it counts down to 0.</summary>
    int PondConIndex;

    Awaited step;
    int activeCat;
    float flastime;
    float tarScale;

    enum Awaited
    {
        Nothing,
        Pond,
        Cat,
    }

    /// <summary>The cat that is fishing, or was last.</summary>
    public Puppet Angler => catAnicon.catanis[aniIndex];

    /// <summary>The pond that is being fished.</summary>
    public pondCon Pond { get; private set; } = null!;

    /// <summary>The animation player counts the family from the father down.</summary>
    int aniIndex => CatFamily.Son - activeCat;

    /// <summary>The cat of the multiplier's units: the son only for three digits, and the father alone at three ponds.</summary>
    int UnitsCat => wei2Counts.Length == MostDigits ? 0 : wei2Counts.Length == 1 && counts.Length == MostDigits ? 2 : 1;

    /// <summary>The tap on the cat that is fishing.</summary>
    public void ChaButtonInput()
    {
        if (step != Awaited.Cat)
            return;
        Sounds.Notice.Play();
        step = Awaited.Pond;
        flastime = 0;
        catsTexts[activeCat].Inked(Colors.White).Scaled(1);
        Particles.Burst(Pond.flyPoint, Vector2.Zero, FishArt.Splash with { Count = 8, Speed = 300 });
        coach.Say("A bite! Tap the pond to pull in the catch.", Pond.Node);
    }

    /// <summary>Takes the tap on the pond, once, if it is that tap's turn.</summary>
    public bool getInputStep()
    {
        if (step != Awaited.Pond)
            return false;
        step = Awaited.Nothing;
        Pond.cardText.Inked(Colors.White).Active = true;
        var share = wei2Counts[activeCat - UnitsCat];
        coach.Say($"{Pond.count2} × {share} = {Pond.count2 * share:N0}. The abacus adds it.");
        return true;
    }

    public void setFishEnd() => catAnicon.setAni(aniIndex, catanicon.FishEnd);

    /// <summary>A pond has delivered its catch.</summary>
    public void pondFinshi() => setFishInPond();

    protected override void OnUpdate()
    {
        if (step == Awaited.Nothing)
            return;
        var label = step == Awaited.Cat ? catsTexts[activeCat] : Pond.cardText;
        if (step == Awaited.Cat)
            label.Scaled(float.Lerp(label.Scale.X, tarScale, PulseShare));
        flastime += Time.Delta;
        if (flastime <= FlashSeconds)
            return;
        flastime = 0;
        label.Color = DemoView.Yellow;
        if (step == Awaited.Cat)
            tarScale = tarScale == 1 ? scaleAdd : 1;
        else
            label.Active = !label.Active;
    }

    static int[] PlaceValues(int number) =>
        [.. Enumerable.Reverse(Places.Of(number)).Select((digit, place) => digit * (int)Math.Pow(10, place))];

    /// <summary>Lays the question out on the cats and the ponds.</summary>
    void setCount()
    {
        ClearAbacus();
        ansText.Text = "=";
        counts = PlaceValues(wei1);
        wei2Counts = PlaceValues(wei2);
        catAnicon.SetAll(catanicon.Idle);
        foreach (var (place, value) in wei2Counts.Index())
        {
            catsTexts[UnitsCat + place].Text = $"{value}";
            cats[UnitsCat + place].Active = true;
        }
        foreach (var (place, value) in counts.Index())
            pondcons[place].setFishCount(value);
        PondConIndex = counts.Length * wei2Counts.Length;
        setFishInPond();
    }

    /// <summary>Sets up the next pair in which neither place is 0, or ends the question.</summary>
    void setFishInPond()
    {
        while (--PondConIndex >= 0)
        {
            var (catPlace, pondPlace) = Math.DivRem(PondConIndex, counts.Length);
            if (wei2Counts[catPlace] == 0 || counts[pondPlace] == 0)
                continue;
            cats[activeCat].Interactable = false;
            activeCat = UnitsCat + catPlace;
            cats[activeCat].Interactable = true;
            Pond = pondcons[pondPlace];
            Pond.outFish(wei2Counts[catPlace]);
            catAnicon.setAni(aniIndex, catanicon.FishStart);
            (step, flastime, tarScale) = (Awaited.Cat, 0, scaleAdd);
            coach.Say($"Tap the cat to fish for {counts[pondPlace]} × {wei2Counts[catPlace]}.", Angler);
            return;
        }
        fishEnd();
    }
}
