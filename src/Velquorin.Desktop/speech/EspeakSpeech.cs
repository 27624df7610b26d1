/*
 * Finds espeak-ng in the folders of PATH once, when first asked, and runs it through the base
 * class to write a text as a WAV file.
 */
namespace Velquorin.Desktop;

/// <summary>Speech on Linux, by espeak-ng.</summary>
sealed class EspeakSpeech : SystemSpeech
{
    readonly Lazy<string?> program = new(() => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(folder => Path.Combine(folder, "espeak-ng"))
        .FirstOrDefault(File.Exists));

    public override bool CanSpeak => program.Value is not null;

    /// <summary>
    /// Needs CanSpeak to be true, since the program's path is null otherwise.
    /// </summary>
    protected override void Write(string file, string text, SystemVoice voice, int pitch, int wordsAMinute) =>
        Run(program.Value!, text, "--stdin", "-b", "1", "-v", voice.Espeak, "-p", $"{pitch}", "-s", $"{wordsAMinute}", "-w", file);
}
