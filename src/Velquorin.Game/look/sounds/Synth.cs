namespace Velquorin.Game;

/// <summary>Writes one sound from a few enveloped instruments. Times are seconds; notes are MIDI numbers (60 is middle C).</summary>
sealed class Synth
{
    const int SampleRate = 32000;
    const float Loudest = 0.7f;
    const float AttackSeconds = 0.003f;

    readonly float[] samples;
    readonly bool loops;
    readonly Random hiss = new(1);

    Synth(float seconds, bool loops) => (samples, this.loops) = (new float[(int)(seconds * SampleRate)], loops);

    /// <summary>A clip written when it is first heard. In a loop, what rings past the end comes round to the start.</summary>
    public static Clip Clip(string name, float seconds, Action<Synth> write, bool loops = false) => new(name, seconds, SampleRate, () =>
    {
        var synth = new Synth(seconds, loops);
        write(synth);
        return synth.Finish();
    });

    public static float Frequency(float note) => 440 * MathF.Pow(2, (note - 69) / 12);

    public Synth Marimba(float at, float note, float volume = 0.4f) =>
        Partials(at, Frequency(note), volume, (1, 1, 0.2f), (4, 0.22f, 0.05f), (9.9f, 0.05f, 0.015f));

    public Synth Bell(float at, float note, float volume = 0.25f) =>
        Partials(at, Frequency(note), volume, (1, 1, 0.32f), (2, 0.3f, 0.2f), (3, 0.12f, 0.1f), (5.4f, 0.06f, 0.04f));

    /// <summary>A plucked string.</summary>
    public Synth Pluck(float at, float note, float volume = 0.3f) =>
        Partials(at, Frequency(note), volume, (1, 1, 0.5f), (2, 0.42f, 0.3f), (3, 0.24f, 0.17f), (4, 0.1f, 0.1f), (5, 0.06f, 0.06f));

    /// <summary>Wood on wood; a longer ring makes it hollow.</summary>
    public Synth Knock(float at, float frequency, float volume = 0.4f, float ring = 0.012f) =>
        Partials(at, frequency, volume, (1, 1, ring), (1.58f, 0.5f, ring * 0.7f), (2.71f, 0.3f, ring * 0.4f));

    /// <summary>A soft tone that slides from one frequency to another.</summary>
    public Synth Slide(float at, float seconds, float from, float to, float volume = 0.3f)
    {
        var phase = 0.0;
        return Add(at, seconds, time =>
        {
            var share = time / seconds;
            phase += Math.Tau * from * MathF.Pow(to / from, share) / SampleRate;
            return volume * (float)(Math.Sin(phase) + 0.2 * Math.Sin(2 * phase)) * Math.Min(1, time / 0.01f) * (1 - share * share);
        });
    }

    /// <summary>Noise whose brightness slides between two frequencies; it swells for a share of its length and then dies away.</summary>
    public Synth Noise(float at, float seconds, float from, float to, float volume = 0.3f, float swell = 0.02f)
    {
        var (first, second) = (0f, 0f);
        return Add(at, seconds, time =>
        {
            var share = time / seconds;
            var follow = 1 - MathF.Exp(-MathF.Tau * from * MathF.Pow(to / from, share) / SampleRate);
            first += follow * (hiss.NextSingle() * 2 - 1 - first);
            second += follow * (first - second);
            var envelope = share < swell ? share / swell : (1 - share) / (1 - swell);
            return volume * second / MathF.Sqrt(follow) * envelope * envelope;
        });
    }

    /// <summary>Plays notes one after another on an instrument, such as <c>synth.Marimba</c>.</summary>
    public Synth Run(Func<float, float, float, Synth> instrument, float at, float step, float volume, params float[] notes)
    {
        for (var i = 0; i < notes.Length; i++)
            instrument(at + i * step, notes[i], volume);
        return this;
    }

    Synth Partials(float at, float frequency, float volume, params (float Ratio, float Level, float Decay)[] partials)
    {
        const float DecaysHeard = 7;
        foreach (var (ratio, level, decay) in partials.Where(partial => partial.Ratio * frequency < SampleRate * 0.4f))
        {
            var attack = Math.Min(AttackSeconds, decay / 10);
            Add(at, decay * DecaysHeard, time =>
                volume * level * MathF.Sin(MathF.Tau * frequency * ratio * time) * Math.Min(1, time / attack) * MathF.Exp(-time / decay));
        }
        return this;
    }

    Synth Add(float at, float seconds, Func<float, float> wave)
    {
        var start = (int)(at * SampleRate);
        for (var i = 0; i < seconds * SampleRate && (loops || start + i < samples.Length); i++)
            samples[(start + i) % samples.Length] += wave((float)i / SampleRate);
        return this;
    }

    float[] Finish()
    {
        var gain = Math.Min(1, Loudest / samples.Max(Math.Abs));
        var release = loops ? 0 : samples.Length / 5f;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain * Math.Min(1, (samples.Length - i) / release);
        return samples;
    }
}
