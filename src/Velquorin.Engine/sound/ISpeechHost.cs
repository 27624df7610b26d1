namespace Velquorin.Engine;

/// <summary>A text with the voice that says it. Pitch and speed run from 0 to 100, and 50 is ordinary.</summary>
public sealed record Utterance(string Text, string Voice, int Pitch, int Speed);

/// <summary>The machine's text-to-speech engine.</summary>
public interface ISpeechHost
{
    bool CanSpeak { get; }

    /// <summary>The utterance as a 16-bit WAV file. Called off the main thread; it may block, and it throws when it fails.</summary>
    byte[] Record(Utterance utterance);
}
