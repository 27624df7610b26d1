using System.Buffers.Binary;

namespace Velquorin.Engine;

/// <summary>A mono sound. Its samples are made off the main thread when it is first heard, and never without an audio device.</summary>
public sealed class Clip(string name, float seconds, int sampleRate, Func<float[]> make)
{
    /// <summary>A longer clip, such as a tune, takes megabytes: it is kept only while it plays, and made again if need be.</summary>
    const float LongestKept = 3;

    readonly WeakReference<Task<float[]>?> made = new(null);
    Task<float[]>? kept;

    public string Name => name;

    public float Seconds => seconds;

    public int SampleRate => sampleRate;

    /// <summary>Whether the clip holds on to its samples once they are made; a longer one leaves them to its voices.</summary>
    internal bool Kept => kept is not null;

    public Task<float[]> Samples
    {
        get
        {
            if (kept is not null)
                return kept;
            if (!made.TryGetTarget(out var samples))
                made.SetTarget(samples = Task.Run(make));
            if (seconds <= LongestKept)
                kept = samples;
            return samples;
        }
    }

    /// <summary>Reads a 16-bit PCM WAV file, keeping its first channel; null when it is anything else.</summary>
    public static Clip? FromWav(string name, byte[] wav)
    {
        var (rate, frameBytes) = (0, 0);
        for (var at = 12; at + 8 <= wav.Length;)
        {
            var kind = wav.AsSpan(at, 4);

            // A streamed file announces more data than it holds.
            var length = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(wav.AsSpan(at + 4)), wav.Length - at - 8);
            var body = wav.AsSpan(at + 8, length);
            if (kind.SequenceEqual("fmt "u8) && length >= 16 && BinaryPrimitives.ReadInt16LittleEndian(body[14..]) == 16)
                (rate, frameBytes) =
                    (BinaryPrimitives.ReadInt32LittleEndian(body[4..]), BinaryPrimitives.ReadInt16LittleEndian(body[12..]));
            if (kind.SequenceEqual("data"u8) && rate > 0 && frameBytes >= 2)
            {
                var read = new float[length / frameBytes];
                for (var i = 0; i < read.Length; i++)
                    read[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * frameBytes)..]) / 32768f;
                return FromSamples(name, rate, read);
            }
            at += 8 + length + length % 2;
        }
        return null;
    }

    public static Clip FromSamples(string name, int sampleRate, float[] samples) =>
        new(name, (float)samples.Length / sampleRate, sampleRate, () => samples) { kept = Task.FromResult(samples) };

    /// <summary>Plays once. A pitch of 2 is an octave higher and twice as fast.</summary>
    public Voice Play(float volume = 1, float pitch = 1) => Audio.Start(new Voice(this, loops: false) { Volume = volume, Pitch = pitch });

    /// <summary>Plays until stopped, or until the scene is left.</summary>
    public Voice Loop(float volume = 1, float pitch = 1) => Audio.Start(new Voice(this, loops: true) { Volume = volume, Pitch = pitch });
}
