namespace Velquorin.Desktop;

/// <summary>Speech on macOS, by the system's voices at their own pitch.</summary>
sealed class MacSpeech : SystemSpeech
{
    const string Program = "/usr/bin/say";

    public override bool CanSpeak { get; } = File.Exists(Program);

    protected override void Write(string file, string text, SystemVoice voice, int pitch, int wordsAMinute) =>
        Run(Program, text, "-v", voice.Mac, "-r", $"{wordsAMinute}", "--file-format=WAVE", "--data-format=LEI16@22050", "-o", file);
}
