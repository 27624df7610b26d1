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
        var keys = Kit.Keypad(pad.ButtonInput, pad.BackAns, point ? pad.AddDot : null, keyHeight: 72);
        var panel = Panel(out pad.KeyInputValue, out pad.TimeBar, keys, pad.EnterInputButton = Check(pad.EnterButtonInput));
        pad.TimeBar.Active = timed;

        // The controller clicks, also when a game enters for the player.
        foreach (var key in keys.Children.OfType<Button>().Append(pad.EnterInputButton))
            key.Sound = null;
        return panel.RunBy(pad);
    }

    /// <summary>The panel for whole numbers, for a game that keeps what is typed itself. Its bar starts hidden.</summary>
    public static Box Build(Action<int> digit, Action backspace, Action enter, out Label display, out Bar timeBar) =>
        Panel(out display, out timeBar, Kit.Keypad(digit, backspace, keyHeight: 72), Check(enter));

    static Box Panel(out Label display, out Bar timeBar, Grid keys, Button check) => Kit.Panel(256, 520,
        Kit.Column(10,
            new Box(Colors.White, radius: 12) { BorderColor = Theme.Blue.Color, BorderWidth = 4 }.Sized(232, 72).With(
                display = Kit.Title().Right().Sized(204, 60).Named("KeyInputValue")),
            timeBar = Kit.Bar(Theme.Blue, 232, 12).Set(bar => bar.Fill = 1).Hidden(),
            keys,
            check)).Named("Keypad");

    /// <summary>The key that hands the answer in, which Enter presses.</summary>
    public static Button Check(Action enter) => Kit.Primary("Check", enter, Icons.Tick)
        .Lettered(Theme.KeySize).Sized(232, 68).OnKey(Key.Enter).Set(key => key.Sound = Sounds.Key);
}
