namespace Velquorin.Game;

/// <summary>A scene's link to the speech host: it hands over one text at a time and knows whether that is still being spoken.</summary>
sealed class SpeechBridge : Component
{
    public const string ObjectName = "MotionManager";

    /// <summary>The middle of the host's scale for pitch and speed.</summary>
    public const int Ordinary = 50;

    /// <summary>The host's voices by language index.</summary>
    public static readonly string[] speakers = ["xiaoqi", "catherine", "xiaoyu"];

    /// <summary>The debug panel's samples: one number, written three ways.</summary>
    static readonly string[] voices =
        ["123456789123", "1千2百3十4亿5千6百7十8万9千1百2十3", "一千二百三十四亿五千六百七十八万九千一百二十三"];

    readonly int pitch = Ordinary;
    int voice_idx;
    int speaker_idx;
    Voice? sounding;

    public int speed { get; set; } = Ordinary;

    public bool isSpeaking { get; private set; }

    /// <summary>The voice of the debug panel's last sample.</summary>
    public string speakerName { get; private set; } = "";

    /// <summary>The text of the debug panel's last sample.</summary>
    public string voiceName { get; private set; } = "";

    /// <summary>Has texts recorded ahead, so that no pause between them is longer than another.</summary>
    public void Prepare(IEnumerable<(string Text, int Speed)> texts, int language) =>
        Speech.Prepare(texts.Select(each => new Utterance(each.Text, speakers[language], pitch, each.Speed)));

    /// <summary>Speaks a text; <see cref="isSpeaking"/> falls when it is over, also when the host could not speak.</summary>
    public void StartSpeaking(string text, int language, int speed)
    {
        isSpeaking = true;
        this.speed = speed;
        StartSpeaking(text, speakers[language], pitch, speed);
    }

    /// <summary>Hands a text to the host, cutting short the one before it.</summary>
    public void StartSpeaking(string text, string speaker, int pitch, int speed)
    {
        StopRoutines();
        sounding?.Stop();
        StartRoutine(doTTS(new Utterance(text, speaker, pitch, speed)));
    }

    /// <summary>The host's report: "true" while it speaks, anything else when it is done.</summary>
    public void IsSpeaking(string isSpeaking) => this.isSpeaking = isSpeaking == "true";

    public void NextText()
    {
        voice_idx = (voice_idx + 1) % voices.Length;
        SpeakSample();
    }

    public void NextSpeaker()
    {
        speaker_idx = (speaker_idx + 1) % speakers.Length;
        SpeakSample();
    }

    public void SpeakSample()
    {
        (speakerName, voiceName) = (speakers[speaker_idx], voices[voice_idx]);
        StartSpeaking(voiceName, speakerName, pitch, speed);
    }

    protected override void OnDisabled()
    {
        sounding?.Stop();
        isSpeaking = false;
    }

    Routine doTTS(Utterance utterance)
    {
        yield return Wait.For(Speech.Say(utterance, voice =>
        {
            sounding = voice;
            IsSpeaking("true");
        }));
        IsSpeaking("false");
    }
}
