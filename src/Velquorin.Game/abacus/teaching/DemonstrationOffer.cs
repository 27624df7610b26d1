namespace Velquorin.Game;

/// <summary>The offer after a wrong answer. It takes the keypad's place, so that the question and both answers stay in view.</summary>
static class DemonstrationOffer
{
    /// <summary>A hidden panel; <paramref name="answered"/> hears whether the pupil wants to watch.</summary>
    public static Node Build(Action<bool> answered, float height = 446) => Kit.Panel(256, height,
        Kit.Picture(Arts.Get("shell/art/learn"), 150).At(0, 128),
        Kit.Heading("Shall we watch it on the abacus?").Sized(220, 76).At(0, 6),
        Kit.Button(Theme.Gold, "Show me", () => answered(true), Icons.Play).Lettered(26).Sized(232, 76).At(0, -88).OnKey(Key.Enter),
        Kit.Secondary("Next question", () => answered(false)).Sized(232, 76).At(0, -172).OnKey(Key.Right)).EasingIn().Hidden();
}
