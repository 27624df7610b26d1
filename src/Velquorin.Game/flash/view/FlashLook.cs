namespace Velquorin.Game;

/// <summary>The pictures and colours of the three operations, wherever flash and listening show them.</summary>
static class FlashLook
{
    static readonly string[] Pictures = ["flash/art/add-subtract", "shell/art/multiply", "shell/art/divide"];
    static readonly Tone[] Tones = [Theme.Jade, Theme.Blue, Theme.Berry];
    static readonly string[] Names = ["Plus", "Mul", "Div"];

    /// <summary>The end of the names of an operation's buttons.</summary>
    public static string NameOf(int operation) => Names[operation];

    public static string ArtPathOf(int operation) => Pictures[operation];

    public static Art ArtOf(int operation) => Arts.Get(ArtPathOf(operation));

    public static Tone ToneOf(int operation) => Tones[operation];

    /// <summary>The tick or cross beside a verdict on the slate, hidden.</summary>
    public static Box Verdict(Tone tone, Symbol icon) =>
        Kit.Patch(tone.Tint, 52, 52, 26).With(new Icon(icon, tone.Color, 32)).WhenShown(badge => badge.Shake()).Hidden();
}
