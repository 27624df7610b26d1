namespace Velquorin.Engine;

/// <summary>The one background tune. It plays on across a scene change only if the new scene asks for it as it starts.</summary>
public static class Music
{
    const string SettingKey = "music";
    const float Volume = 0.5f;
    const float FadeSeconds = 0.6f;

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

    internal static Voice? Voice { get; private set; }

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
        if (Voice?.Clip != wanted)
        {
            Voice?.Stop();
            Voice = wanted is null ? null : Audio.Start(new Voice(wanted, loops: true) { FadeSeconds = FadeSeconds }, outlivesScene: true);
        }
        Voice?.Volume = Hushed ? 0 : Volume * Level;
    }
}
