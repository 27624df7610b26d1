using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Velquorin.Engine;

/// <summary>The mixer. A host with an audio device connects it and pulls the mix; otherwise everything runs silently.</summary>
public static class Audio
{
    public const int SampleRate = 48000;

    const int MostVoices = 32;
    const float LimiterKnee = 0.7f;

    static readonly List<Voice> mixing = [];
    static readonly List<Voice> sceneLoops = [];
    static int samplesLetGo;

    /// <summary>Raised for every clip that starts, heard or not.</summary>
    public static event Action<Clip>? Started;

    /// <summary>Set by the host while it pulls the mix. What is already looping is heard from then on.</summary>
    public static bool Connected
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            foreach (var voice in sceneLoops.Append(Music.Voice).OfType<Voice>())
                Sound(voice);
        }
    }

    /// <summary>
    /// How many times the mixer has let go of samples that no clip keeps, as a tune's when it has faded out after a scene change.
    /// They are megabytes that only a full collection gives back, and a screen that allocates little may not come to one for minutes.
    /// </summary>
    public static int SamplesLetGo => Volatile.Read(ref samplesLetGo);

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
                {
                    mixing[i].Dropped();
                    mixing.RemoveAt(i);
                }
            }
        }
        Limit(buffer);
    }

    // The mix mostly stays below the knee, which four samples at a time tell quickly.
    static void Limit(Span<float> buffer)
    {
        var knee = Vector128.Create(LimiterKnee);
        ref var first = ref MemoryMarshal.GetReference(buffer);
        var whole = buffer.Length - buffer.Length % Vector128<float>.Count;
        for (var at = 0; at < whole; at += Vector128<float>.Count)
        {
            if (Vector128.GreaterThanAny(Vector128.Abs(Vector128.LoadUnsafe(ref first, (nuint)at)), knee))
                Soften(buffer.Slice(at, Vector128<float>.Count));
        }
        Soften(buffer[whole..]);
    }

    static void Soften(Span<float> samples)
    {
        foreach (ref var sample in samples)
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
        Sound(voice);
        Loop.Noticeable();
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

    internal static void CountSamplesLetGo() => Interlocked.Increment(ref samplesLetGo);

    static void Sound(Voice voice)
    {
        if (!Connected)
            return;
        voice.Prepare();
        lock (mixing)
        {
            if (mixing.Count < MostVoices)
                mixing.Add(voice);
        }
    }
}
