namespace Velquorin.Game;

/// <summary>Plays the cat family's animations by number, brings each cat back to rest, and makes the sounds of fishing.</summary>
sealed class catanicon : Component
{
    public const int FishIdle = 0;
    public const int FishStart = 1;
    public const int FishEnd = 2;
    public const int Throw = 4;
    public const int Idle = 5;
    public const int Happy = 6;

    const float SoundDelay = 0.2f;
    const float ActionSeconds = 1;

    static readonly string[] names_far = ["fish_idle", "fish_start", "fish_end", "mouse_idle", "mouse_throw", "idle", "happy"];
    static readonly string[] names_mon = ["fish_idle", "fish_start", "fish_end", "idle", "mouse_throw", "idle", "happy"];
    static readonly string[] names_son = names_far;
    static readonly string[][] catsNames = [names_far, names_mon, names_son];

    static readonly Clip fishdown = Synth.Clip("cast", 0.8f, s => s
        .Noise(0, 0.3f, 500, 2800, 0.3f, swell: 0.5f).Slide(0.36f, 0.1f, 280, 820).Slide(0.48f, 0.08f, 420, 980, 0.14f));

    static readonly Clip fishup = Synth.Clip("reel in", 1.1f, s => s
        .Run((at, pitch, volume) => s.Knock(at, pitch, volume), 0, 0.07f, 0.16f, 900, 950, 1000, 1050, 1100, 1150, 1200)
        .Noise(0.56f, 0.45f, 3200, 700, 0.35f).Slide(0.58f, 0.2f, 320, 900, 0.2f));

    /// <summary>Father, mother and son.</summary>
    public Puppet[] catanis = [];

    /// <summary>The cat of the latest call, on which the delayed returns to rest land.</summary>
    int cattpye;

    public void setAni(int _type, int _anitype)
    {
        catanis[_type].Play(catsNames[_type][_anitype]);
        cattpye = _type;
        if (_anitype == FishStart)
        {
            CallAfter(SoundDelay, lateSetfishdownSound);
            CallAfter(ActionSeconds, lateSetFishIdle);
        }
        else if (_anitype == FishEnd)
        {
            // A catch pulled in during the cast must not fall back to waiting for a bite.
            CancelCall(lateSetFishIdle);
            CallAfter(SoundDelay, lateSetfishupSound);
            CallAfter(ActionSeconds, lateSetIdle);
        }
    }

    public void setAni_mouse(int _type)
    {
        setAni(_type, Throw);
        CallAfter(ActionSeconds, lateSetIdle);
    }

    /// <summary>Plays one animation on the whole family.</summary>
    public void SetAll(int animation)
    {
        for (var cat = 0; cat < catanis.Length; cat++)
            setAni(cat, animation);
    }

    static void lateSetfishdownSound() => fishdown.Play();

    static void lateSetfishupSound() => fishup.Play();

    void lateSetFishIdle() => Rest(FishIdle);

    void lateSetIdle() => Rest(Idle);

    void Rest(int animation) => catanis[cattpye].Play(catsNames[cattpye][animation], fade: 0);
}
