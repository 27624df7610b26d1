namespace Velquorin.Game;

/// <summary>The keypad's panel, 256 by 520: the display, the answer-time bar, the keys and "Check".</summary>
static class KeypadView
{
    /// <param name="keypad">The keypad's controller.</param>
    /// <param name="point">Whether there is a key for the decimal point.</param>
    /// <param name="timed">Whether the answer-time bar shows.</param>
    public static Box Build(out keyPadInput keypad, bool point = true, bool timed = false)
    {
        var pad = keypad = new keyPadInput();
        return Kit.Panel(256, 520,
            Kit.Column(10,
                new Box(Colors.White, radius: 12) { BorderColor = Theme.Blue.Color, BorderWidth = 4 }.Sized(232, 72).With(
                    pad.KeyInputValue = Kit.Title().Right().Sized(204, 60).Named("KeyInputValue")),
                pad.TimeBar = Kit.Bar(Theme.Blue, 232, 12).Set(bar => (bar.Fill, bar.Active) = (1, timed)),
                Kit.Keypad(pad.ButtonInput, pad.BackAns, point ? pad.AddDot : null, keyHeight: 72),
                pad.EnterInputButton = Kit.Primary("Check", pad.EnterButtonInput, Icons.Tick)
                    .Lettered(Theme.KeySize).Sized(232, 68).OnKey(Key.Enter).Set(key => key.Sound = Sounds.Key)))
            .Named("Keypad").RunBy(pad);
    }
}
