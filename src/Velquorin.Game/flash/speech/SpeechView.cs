namespace Velquorin.Game;

/// <summary>The objects that let a scene speak.</summary>
static class SpeechView
{
    const float DebugWidth = 320;

    /// <summary>Builds the bridge and the reader. They show nothing, unless the panel for trying the voices is asked for.</summary>
    public static Node Build(out soundCountCon2 reader, bool showDebugGUI = false)
    {
        var bridge = new SpeechBridge();
        return Kit.Group(
            new Node(SpeechBridge.ObjectName).RunBy(bridge),
            new Node("soundCount").RunBy(reader = new soundCountCon2 { tts = bridge }),
            showDebugGUI ? DebugPanel(bridge) : null);
    }

    static Box DebugPanel(SpeechBridge bridge) => Kit.Panel(DebugWidth + 32, 540, Kit.Column(20,
        Kit.Column(8,
            Kit.Secondary("Next Text", bridge.NextText).Sized(DebugWidth, 100),
            Kit.Secondary("Next Speaker", bridge.NextSpeaker).Sized(DebugWidth, 100),
            Kit.Primary("Speak", bridge.SpeakSample, Icons.Speaker).Sized(DebugWidth, 100)),
        Kit.Slider(DebugWidth, 0, 100, value => bridge.speed = (int)value).EachTick(slider => slider.SetValueSilently(bridge.speed)),
        Kit.Body().Sized(DebugWidth, 96).EachTick(label => label.Text = $"{bridge.speakerName}说：{bridge.voiceName}"))).At(-440, 0);
}
