using System.Collections.Concurrent;

namespace Velquorin.Game.Tests;

/// <summary>A speech host that takes a tenth of a second over any text, and keeps what it was asked for and what was heard.</summary>
sealed class FakeVoice : ISpeechHost, IDisposable
{
    const int SampleRate = 8000;
    const string Said = "say ";

    readonly TimeSpan usualPatience = Speech.Patience;

    public FakeVoice()
    {
        Speech.Host = this;
        Audio.Started += Hear;
    }

    public bool CanSpeak => true;

    /// <summary>Takes the place of the recording.</summary>
    public Func<byte[]>? Fault { get; set; }

    public ConcurrentQueue<Utterance> Recorded { get; } = [];

    public List<(string Text, double At)> Heard { get; } = [];

    /// <summary>The texts heard, with single blanks, joined by "/".</summary>
    public string Transcript => string.Join('/', Heard.Select(each => SingleBlanks(each.Text)));

    public static string SingleBlanks(string text) => string.Join(' ', text.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    public byte[] Record(Utterance utterance)
    {
        Recorded.Enqueue(utterance);
        return Fault?.Invoke() ?? Wav(padding: utterance.Text.Length * 100);
    }

    public void Dispose()
    {
        (Speech.Host, Speech.Patience) = (null, usualPatience);
        Audio.Started -= Hear;
    }

    static byte[] Wav(int padding)
    {
        byte[] samples = [.. Enumerable.Repeat<byte>(0x20, 2 * SampleRate / 10), .. new byte[2 * padding]];
        return
        [
            .. "RIFF\0\0\0\0WAVEfmt "u8, 16, 0, 0, 0, 1, 0, 1, 0, .. BitConverter.GetBytes(SampleRate), 0, 0, 0, 0, 2, 0, 16, 0,
            .. "data"u8, .. BitConverter.GetBytes(samples.Length), .. samples,
        ];
    }

    void Hear(Clip clip)
    {
        if (clip.Name.StartsWith(Said, StringComparison.Ordinal))
            Heard.Add((clip.Name[Said.Length..], Time.Now));
    }
}
