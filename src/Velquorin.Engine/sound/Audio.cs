namespace Velquorin.Engine;

/// <summary>The mixer. A host with an audio device connects it and pulls the mix; otherwise everything runs silently.</summary>
public static class Audio
{
    public const int SampleRate = 48000;

    const int MostVoices = 32;
    const float LimiterKnee = 0.7f;

    static readonly List<Voice> mixing = [];
    static readonly List<Voice> sceneLoops = [];

    /// <summary>Raised for every clip that starts, heard or not.</summary>
    public static event Action<Clip>? Started;

    public static bool Connected { get; set; }

    /// <summary>There is something to hear; a host may rest its device otherwise.</summary>
    public static bool Busy => mixing.Count > 0;

    /// <summary>Fills a buffer with the next stretch of the mix. Can be called from any thread.</summary>
    public static void Mix(Span<float> buffer)
    {
        buffer.Clear();
        lock (mixing)
        {
            for (var i = mixing.Count - 1; i >= 0; i--)
            {
                if (!mixing[i].MixInto(buffer))
                    mixing.RemoveAt(i);
            }
        }
        foreach (ref var sample in buffer)
        {
            var excess = Math.Abs(sample) - LimiterKnee;
            if (excess > 0)
                sample = MathF.CopySign(LimiterKnee + 0.28f * MathF.Tanh(excess / 0.28f), sample);
        }
    }

    internal static Voice Start(Voice voice, bool outlivesScene = false)
    {
        if (voice.Loops && !outlivesScene)
            sceneLoops.Add(voice);
        if (Connected)
        {
            _ = voice.Clip.Samples;
            lock (mixing)
            {
                if (mixing.Count < MostVoices)
                    mixing.Add(voice);
            }
        }
        Started?.Invoke(voice.Clip);
        return voice;
    }

    internal static void LeaveScene()
    {
        sceneLoops.ForEach(voice => voice.Stop());
        sceneLoops.Clear();
        Music.LeaveScene();
    }

    internal static void StopAll()
    {
        LeaveScene();
        Music.Stop();
        lock (mixing)
            mixing.Clear();
    }
}

/// <summary>The one background tune. It plays on across a scene change only if the new scene asks for it as it starts.</summary>
public static class Music
{
    const string SettingKey = "music";
    const float Volume = 0.5f;
    const float FadeSeconds = 0.6f;

    static Voice? voice;
    static bool claimed;

    /// <summary>The tune that the scene has asked for, heard or not.</summary>
    public static Clip? Tune { get; private set; }

    /// <summary>The user's switch, kept in the device's settings.</summary>
    public static bool Enabled
    {
        get => Settings.GetInt(SettingKey, 1) != 0;
        set
        {
            Settings.SetInt(SettingKey, value ? 1 : 0);
            Apply();
        }
    }

    /// <summary>Silences the tune for a while, as during speech; a scene change lifts it.</summary>
    public static bool Hushed
    {
        get;
        set
        {
            field = value;
            Apply();
        }
    }

    /// <summary>The share of its usual volume that the tune plays at; a scene change restores it.</summary>
    public static float Level
    {
        get;
        set
        {
            field = value;
            Apply();
        }
    } = 1;

    public static void Play(Clip tune)
    {
        (Tune, claimed) = (tune, true);
        Apply();
    }

    public static void Stop()
    {
        Tune = null;
        Apply();
    }

    internal static void LeaveScene()
    {
        claimed = false;
        Hushed = false;
        Level = 1;
    }

    internal static void StopIfUnclaimed()
    {
        if (!claimed)
            Stop();
    }

    static void Apply()
    {
        var wanted = Enabled ? Tune : null;
        if (voice?.Clip != wanted)
        {
            voice?.Stop();
            voice = wanted is null ? null : Audio.Start(new Voice(wanted, loops: true) { FadeSeconds = FadeSeconds }, outlivesScene: true);
        }
        voice?.Volume = Hushed ? 0 : Volume * Level;
    }
}
