using System.Diagnostics.CodeAnalysis;
using System.Runtime.Versioning;

namespace Velquorin.Desktop;

/// <summary>Speech on Windows, by the system's voices at their own pitch.</summary>
[SupportedOSPlatform("windows")]
sealed class WindowsSpeech : SystemSpeech
{
    const int CreateForWriting = 3;
    const int PlainText = 16;
    const double OrdinaryWordsAMinute = 180;

    readonly Type? speakerType = Type.GetTypeFromProgID("SAPI.SpVoice");
    readonly Type? streamType = Type.GetTypeFromProgID("SAPI.SpFileStream");

    public override bool CanSpeak => speakerType is not null && streamType is not null;

    // The voices are reached through COM's late binding. Builds for Windows are not compiled ahead of time.
    [UnconditionalSuppressMessage("Trimming", "IL2026")]
    [UnconditionalSuppressMessage("Trimming", "IL2077")]
    [UnconditionalSuppressMessage("AOT", "IL3050")]
    protected override void Write(string file, string text, SystemVoice voice, int pitch, int wordsAMinute)
    {
        dynamic speaker = Activator.CreateInstance(speakerType!)!;
        dynamic stream = Activator.CreateInstance(streamType!)!;
        var matches = speaker.GetVoices(voice.WindowsAttributes, "");
        if (matches.Count > 0)
            speaker.Voice = matches.Item(0);

        // Ten steps of the rate make a voice three times as fast.
        speaker.Rate = (int)Math.Round(10 * Math.Log(wordsAMinute / OrdinaryWordsAMinute, 3));
        stream.Open(file, CreateForWriting, false);
        try
        {
            speaker.AudioOutputStream = stream;
            speaker.Speak(text, PlainText);
        }
        finally
        {
            stream.Close();
        }
    }
}
