/*
 * Builds the panels through which a pupil enters, picks or reads a formula, and the small list for
 * choosing hands. Each method creates the component that does the work, passes its methods to the
 * controls as handlers, stores the controls that the component later writes to in its fields, and
 * finally joins node and component with RunBy. Both keyboards go through Board and differ in their
 * input type, their finishing key and whether they have a point. Formulas leave through
 * IDemonstrationScreen, while a plain number is announced by the caller's own action.
 */
namespace Velquorin.Game;

/// <summary>The panels on which a formula is typed, picked or read.</summary>
static class FormulaPanels
{
    /// <summary>The size of the keyboard and of the picker, which take each other's place.</summary>
    public const float Width = 560;
    public const float Height = 420;

    /// <summary>
    /// Board reuses the key height for its right-hand column: the finishing key is 2 * 68 + 8 = 144
    /// high, as much as two sign keys and the gap between them.
    /// </summary>
    const float KeyWidth = 96;
    const float KeyHeight = 68;

    /// <summary>The keyboard for typing a formula; its start key hands the formula to the screen.</summary>
    public static Node Keyboard(out countBroadInput keyboard, IDemonstrationScreen screen)
    {
        // The input type can be set only here. It puts typed digits under the per-term limits and
        // makes OnStart show the sign column; StartPlatAb hands the keyboard to Screen.
        keyboard = new countBroadInput { InputType = BroadInputType.zhuteach, Screen = screen };
        var start = Kit.Primary("Start", keyboard.StartPlatAb, Icons.Play).OnKey(Key.Enter, Key.Equal);
        return Board(keyboard, "Type a question", keyboard.setDot, start);
    }

    /// <summary>The keyboard for typing one plain number.</summary>
    public static Node CountBoard(out countBroadInput keyboard, Action done)
    {
        // In this mode OnStart hides the sign column, which leaves its place to the picture. No
        // Screen is set, so the caller learns of the end through the action and reads the number
        // from the keyboard it was given.
        keyboard = new countBroadInput { InputType = BroadInputType.normal };
        return Board(keyboard, "Type a number", point: null, Kit.Primary("Done", done, Icons.Tick).OnKey(Key.Enter, Key.Escape))
            .With(Kit.Picture(Arts.Get("shell/art/abacus"), 140).At(160, 34));
    }

    /// <summary>The lists from which a pupil picks a stored formula for the screen to play.</summary>
    public static Node Picker(out AbPlayApp picker, IDemonstrationScreen screen)
    {
        picker = new AbPlayApp(screen);
        // The assignments inside the arguments run while the panel is being built, so the picker
        // has its title and both lists before RunBy receives it.
        return Kit.Panel(Width, Height,
            Kit.Picture(Arts.Get("shell/art/learn"), 120).At(-190, 126),
            picker.Title = Kit.Text("Addition & Subtraction", Theme.KeySize).Left().Sized(370, 44).At(65, 146),
            Kit.Body("Pick a question and watch the hand.").Inked(Theme.SoftInk).Left().Sized(370, 28).At(65, 104),
            Kit.Column(16,
                picker.QueTypeDrop = Kit.Dropdown(496, picker.changeQueType),
                picker.QuesDrop = Kit.Dropdown(496, picker.changequesindex).Set(list => list.Caption.FontSize = Theme.HeadingSize))
                .At(0, -18),
            Kit.Primary("Start", picker.StartZhuPlay, Icons.Play).Lettered(28).Sized(260, 72).At(0, -146).OnKey(Key.Enter)).RunBy(picker);
    }

    /// <summary>The practice list as a dialog, which shows one formula at a time.</summary>
    public static Node PracticeList()
    {
        var list = new teachPlayData();
        // Declared ahead of its value because the closing action captures the variable; it is read
        // only when the dialog is closed, by which time it is assigned.
        Node dialog = null!;
        dialog = Kit.Dialog("Practice list", 860, 440, () => dialog.Active = false,
            Kit.Body("Work each question on your own abacus.").Inked(Theme.SoftInk).Sized(700, 28).At(0, 116),
            Kit.Tile(Theme.Gold, 620, 150, list.playingText = Kit.Text("", 72).Sized(580, 110)).At(0, 0),
            Kit.IconButton(Icons.Back, "Previous", () => list.changeTeachsplaying(false)).Sized(72, 72).At(-362, 0).OnKey(Key.Left),
            Kit.IconButton(Icons.Forward, "Next", () => list.changeTeachsplaying(true), Theme.Jade).Sized(72, 72).At(362, 0)
                .OnKey(Key.Right),
            list.fiveDropPage = Kit.Dropdown(320, list.changDropIndex).At(0, -146));
        // This has to come last: when enabled, the list fills playingText and fiveDropPage, and
        // from the multiplication lesson on it switches this node off.
        return dialog.RunBy(list);
    }

    /// <summary>The list that chooses between two hands and one.</summary>
    public static Dropdown HandsList(float width = 180)
    {
        var list = Kit.Dropdown(width, abplayCount.sethandPlay, "Two hands", "One hand").Named("Hands");
        return list.RunBy(new abplayCount(list));
    }

    /// <summary>
    /// Lays out either keyboard and fills the keyboard's inputText, SignButtons and signButton,
    /// which must be set before it starts because OnStart uses them.
    /// </summary>
    static Node Board(countBroadInput keyboard, string prompt, Action? point, Button finish)
    {
        var placeholder = Kit.Heading(prompt).Regular().Inked(Theme.SoftInk).Right().Sized(480, 40);
        var line = Kit.Patch(Colors.White, 512, 68, 12).Set(box => (box.BorderColor, box.BorderWidth) = (Theme.Blue.Color, 4));
        keyboard.inputText = Kit.Title().Sized(480, 56).Set(text => text.Wraps = false);
        // The order matters twice: SetInputType pairs these keys by position with plus, plus,
        // multiply, divide, and the number given to addSign picks the sign's text. Type 0 thus
        // leaves the first two keys active.
        keyboard.SignButtons =
        [
            SignKey(Icons.Plus, "+", () => keyboard.addSign(0), Key.Plus),
            SignKey(Icons.Minus, "-", () => keyboard.addSign(1), Key.Minus),
            SignKey(Icons.Times, "X", () => keyboard.addSign(2), Key.Multiply, Key.X),
            SignKey(Icons.Divide, "÷", () => keyboard.addSign(3), Key.Divide),
        ];
        var keypad = Kit.Keypad(keyboard.countKeyBoradInput, keyboard.countKeyBoradBack, point, KeyWidth, KeyHeight);
        // Only sums take decimals.
        foreach (var pointKey in keypad.Children.OfType<Button>().Where(key => point is not null && key.Text == "."))
            pointKey.EachTick(key => key.Interactable = keyboard.teachtype == TeachTypes.plus);
        return Kit.Panel(Width, Height,
            line.With(placeholder, keyboard.inputText).At(0, 154).EachTick(_ => placeholder.Active = keyboard.inputText.Text == ""),
            keypad.At(-104, -42),
            keyboard.signButton = Kit.Column(8, keyboard.SignButtons).Top().At(160, 106),
            finish.Lettered(28).Sized(192, 2 * KeyHeight + 8).At(160, -118)).RunBy(keyboard);
    }

    static Button SignKey(Symbol sign, string name, Action pressed, params Key[] keys) =>
        Kit.IconButton(sign, name, pressed, Theme.Gold).Lettered(Theme.KeySize).Sized(192, KeyHeight).OnKey(keys);
}
