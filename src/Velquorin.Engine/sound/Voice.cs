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

    /// <summary>Adds the next stretch to the mix, on the audio thread; false when there is no more.</summary>
    internal bool MixInto(Span<float> mix)
    {
        if (!making!.IsCompletedSuccessfully)
            return !stopped && !making.IsFaulted;
        var samples = making.Result;
        var target = stopped ? 0 : Volume;
        var step = (double)Math.Max(Pitch, 0) * clip.SampleRate / Audio.SampleRate;
        var level = gain ?? target;
        var fade = 1 / (FadeSeconds * Audio.SampleRate);
        for (var i = 0; i < mix.Length; i++, position += step)
        {
            if (position >= samples.Length)
            {
                if (!loops || samples.Length == 0)
                    return false;
                position %= samples.Length;
            }
            var index = (int)position;
            if (level != target)
                level = Motion.MoveTowards(level, target, fade);
            var next = index + 1 < samples.Length ? index + 1 : 0;
            mix[i] += level * float.Lerp(samples[index], samples[next], (float)(position - index));
        }
        gain = level;
        return !stopped || level > 0;
    }
}
