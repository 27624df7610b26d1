namespace Velquorin.Game;

/// <summary>Reads a question aloud: its numbers in English, the sign words between them and "equals" at the end.</summary>
sealed partial class soundCountCon2 : Component
{
    public const float UsualGap = 0.5f;

    const float LeadIn = 1;
    const float PauseBeforeNumber = 0.1f;
    const int FastestSpeed = 90;
    const string Plus = "plus";
    const string Closing = "equals";

    /// <summary>The numbers that a caller last handed over; the reader does not look at them.</summary>
    public long[] count = [];

    int lanIndex = 1;
    int ttsSpeed = SpeechBridge.Ordinary;

    public required SpeechBridge tts { get; init; }

    /// <summary>The voice, as an index into <see cref="SpeechBridge.speakers"/>.</summary>
    public int LanIndex => lanIndex;

    /// <summary>The seconds of silence after each number.</summary>
    public float Gap { get; set; } = UsualGap;

    /// <summary>Chooses the first (0) or the second (1) English voice.</summary>
    public void SetLan(int t) => lanIndex = t + 1;

    /// <summary>Chooses a speed from 0, the fastest, to 4.</summary>
    public void OnSoundSpeedChanged(int value) => ttsSpeed = Math.Min(FastestSpeed, 100 - 25 * value);

    public Routine plusFormal(long[] _for) => SpeakQuestionCoroutine(_for, Plus);

    public Routine MulFormal(long[] _for) => SpeakQuestionCoroutine(_for, "times");

    public Routine DivFormal(long[] _for) => SpeakQuestionCoroutine(_for, "divided by");

    /// <summary>Reads a whole question, and ends when "equals" has been heard.</summary>
    public Routine SpeakQuestionCoroutine(long[] nums, string _sign)
    {
        var rows = nums.Select((number, row) => (Sign: row == 0 ? null : SignWord(number, _sign), Words: GetEnString(number))).ToList();
        var texts = rows.SelectMany(row => new[] { row.Sign, row.Words }).OfType<string>();
        tts.Prepare([.. texts.Select(text => (text, ttsSpeed)), (Closing, SpeechBridge.Ordinary)], LanIndex);

        yield return Wait.Seconds(LeadIn);
        foreach (var (sign, words) in rows)
        {
            if (sign is not null)
                yield return Wait.For(SpeakCoroutine(sign, ttsSpeed));
            yield return Wait.Seconds(PauseBeforeNumber);
            yield return Wait.For(SpeakCoroutine(words, ttsSpeed));
            yield return Wait.Seconds(Gap);
        }
        yield return Wait.For(SpeakCoroutine(Closing, SpeechBridge.Ordinary));
    }

    /// <summary>Says one text, and ends when it has been heard.</summary>
    public Routine SpeakCoroutine(string text, int speed)
    {
        Log.Debug($"lanindex {LanIndex}");
        tts.StartSpeaking(text, LanIndex, speed);
        yield return Wait.Until(() => !tts.isSpeaking);
    }

    // An added row needs its "plus" only when it is one digit, which could be heard as the end of the number before it.
    static string? SignWord(long number, string sign) => sign != Plus ? sign : number switch
    {
        < 0 => "minus",
        < 10 => Plus,
        _ => null,
    };
}
