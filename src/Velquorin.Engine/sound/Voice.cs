using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Velquorin.Engine;

/// <summary>A clip being played. Whether it still plays is told by the game's clock, so it is the same with and without a device.</summary>
public sealed class Voice(Clip clip, bool loops)
{
    readonly double startedAt = Time.Unscaled;
    volatile bool stopped;
    Task<float[]>? making;
    double position;
    float? gain;

    public Clip Clip => clip;

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    public bool Playing => !stopped && (loops || Time.Unscaled - startedAt < clip.Seconds / Pitch);

    internal bool Loops => loops;

    /// <summary>How long a change of volume takes; even a stop is not abrupt, which would click.</summary>
    internal float FadeSeconds { get; set; } = 0.02f;

    public void Stop() => stopped = true;

    /// <summary>Has the clip's samples made, and holds on to them.</summary>
    internal void Prepare() => making = clip.Samples;

    /// <summary>
    /// Called as the mixer drops the voice. The samples of a clip that does not keep them, such as a tune's, are then left to the
    /// collector, once they are made: a tune stopped before it was ever heard is still being written.
    /// </summary>
    internal void Dropped()
    {
        if (!clip.Kept)
            making!.ContinueWith(static _ => Audio.CountSamplesLetGo(), TaskContinuationOptions.ExecuteSynchronously);
    }

    /// <summary>Adds the next stretch to the mix, on the audio thread; false when there is no more.</summary>
    internal bool MixInto(Span<float> mix)
    {
        if (!making!.IsCompletedSuccessfully)
            return !stopped && !making.IsFaulted;
        var samples = making.Result;
        var target = stopped ? 0 : Volume;
        var step = Math.Max((double)Math.Max(Pitch, 0) * clip.SampleRate / Audio.SampleRate, 0);
        var level = gain ?? target;
        var fade = 1 / (FadeSeconds * Audio.SampleRate);
        var at = position;

        // Between two samples of the clip, at a steady level, each sample of the mix is one blend; only a fade or the
        // clip's last sample, which blends with its first, needs more.
        var last = samples.Length - 1;
        for (var i = 0; i < mix.Length;)
        {
            if (at >= samples.Length)
            {
                if (!loops || samples.Length == 0)
                    return false;
                at %= samples.Length;
            }
            if (level == target && at < last)
            {
                i += Blend(samples, mix[i..], ref at, step, level);
                continue;
            }
            if (level != target)
                level = Motion.MoveTowards(level, target, fade);
            var whole = (int)at;
            mix[i++] += level * float.Lerp(samples[whole], samples[whole < last ? whole + 1 : 0], (float)(at - whole));
            at += step;
        }
        position = at;
        gain = level;
        return !stopped || level > 0;
    }

    // Kept apart, with few variables, so that the place stays in a register from one sample to the next. The place starts at
    // the clip's first sample and never steps back, and a place below the clip's last sample has both its neighbours in the
    // clip, so neither is checked again.
    static int Blend(float[] samples, Span<float> mix, ref double at, double step, float level)
    {
        ref var first = ref MemoryMarshal.GetArrayDataReference(samples);
        ref var into = ref MemoryMarshal.GetReference(mix);
        var (place, last, i) = (at, (double)(samples.Length - 1), 0);
        for (; i < mix.Length && place < last; i++, place += step)
        {
            var index = (int)place;
            ref var before = ref Unsafe.Add(ref first, index);
            Unsafe.Add(ref into, i) += level * float.Lerp(before, Unsafe.Add(ref before, 1), (float)(place - index));
        }
        at = place;
        return i;
    }
}
