using System.Diagnostics;
using System.Text;

namespace Velquorin.Desktop;

/// <summary>One of the game's voices, as each system names it.</summary>
sealed record SystemVoice(string Espeak, string Mac, string WindowsAttributes);

/// <summary>What the speech hosts of all systems share: the voices, the scale of speeds and the way a program is run.</summary>
abstract class SystemSpeech : ISpeechHost
{
    const double SlowestWordsAMinute = 105;

    /// <summary>This many steps of speed make a voice twice as fast.</summary>
    const double DoublingSteps = 70;

    static readonly SystemVoice Woman = new("en-us+f3", "Samantha", "Gender=Female;Language=409");

    static readonly Dictionary<string, SystemVoice> Voices = new()
    {
        ["xiaoqi"] = new("cmn+f2", "Tingting", "Language=804"),
        ["catherine"] = Woman,
        ["xiaoyu"] = new("en+m3", "Daniel", "Gender=Male;Language=409"),
    };

    public abstract bool CanSpeak { get; }

    public static ISpeechHost ForThisMachine() =>
        OperatingSystem.IsWindows() ? new WindowsSpeech() : OperatingSystem.IsMacOS() ? new MacSpeech() : new EspeakSpeech();

    public byte[] Record(Utterance utterance)
    {
        var text = utterance.Text.Replace("seveteen", "seventeen");
        var wordsAMinute = (int)(SlowestWordsAMinute * Math.Pow(2, Math.Clamp(utterance.Speed, 0, 100) / DoublingSteps));
        var folder = Directory.CreateTempSubdirectory("velquorin-speech-");
        try
        {
            var file = Path.Combine(folder.FullName, "speech.wav");
            Write(file, text, Voices.GetValueOrDefault(utterance.Voice, Woman), utterance.Pitch, wordsAMinute);
            return File.ReadAllBytes(file);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Speaks a text into a WAV file.</summary>
    protected abstract void Write(string file, string text, SystemVoice voice, int pitch, int wordsAMinute);

    /// <summary>Runs a program with the text on its standard input, where it can be taken for neither an option nor a command.</summary>
    protected static void Run(string program, string text, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardInputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
        })!;
        process.StandardInput.WriteLine(text);
        process.StandardInput.Close();
        if (!process.WaitForExit(Speech.Patience))
        {
            process.Kill();
            throw new TimeoutException($"{program} did not finish.");
        }
        if (process.ExitCode != 0)
            throw new IOException(process.StandardError.ReadToEnd());
    }
}
