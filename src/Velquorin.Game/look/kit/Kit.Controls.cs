namespace Velquorin.Game;

static partial class Kit
{
    /// <summary>A button as wide as its first caption needs; size it when the caption will change.</summary>
    public static Button Button(Tone tone, string text, Action? clicked, Symbol? icon = null) => Button(tone.Solid, text, clicked, icon);

    public static Button Button(ButtonStyle style, string text, Action? clicked, Symbol? icon = null)
    {
        var button = new Button(Theme.Skin, style, text) { Clicked = clicked, Symbol = icon };
        return button.Sized(Math.Max(120, MathF.Ceiling(button.Caption.NaturalWidth()) + (icon is null ? 52 : 84)), Theme.ControlHeight);
    }

    public static Button Primary(string text, Action? clicked, Symbol? icon = null) => Button(Theme.Jade, text, clicked, icon);

    public static Button Secondary(string text, Action? clicked, Symbol? icon = null) => Button(Theme.White, text, clicked, icon);

    /// <summary>A square button that shows only an icon; its name stands for its caption.</summary>
    public static Button IconButton(Symbol icon, string name, Action? clicked, Tone? tone = null) =>
        Button(tone ?? Theme.White, "", clicked, icon).Named(name).Sized(Theme.ControlHeight, Theme.ControlHeight);

    /// <summary>The way back, which Escape presses.</summary>
    public static Button Back(Action clicked) => IconButton(Icons.Back, "Back", clicked).OnKey(Key.Escape);

    /// <summary>Closes a panel; Escape presses it.</summary>
    public static Button Close(Action clicked) => IconButton(Icons.Cross, "Close", clicked).OnKey(Key.Escape);

    /// <summary>A button that shows the given content in place of a caption, such as an illustrated tile.</summary>
    public static Button Button(ButtonStyle style, float width, float height, Action? clicked, params IEnumerable<Node?> content) =>
        new Button(Theme.Skin, style) { Clicked = clicked }.Sized(width, height).Set(button => button.Face.With(content));

    /// <summary>Makes a part of a picture tappable without drawing anything itself.</summary>
    public static Button Hotspot(float width, float height, Action? clicked, params IEnumerable<Node?> content) =>
        Button(new ButtonStyle(Colors.Clear, Theme.Ink), width, height, clicked, content).Set(button => button.Sound = null);

    /// <summary>Lets keys press the button while nothing covers it.</summary>
    public static Button OnKey(this Button button, params Key[] keys) => button.Set(b => b.Shortcuts = keys);

    /// <summary>Sets the size of the caption and the icon.</summary>
    public static Button Lettered(this Button button, float fontSize) =>
        button.Set(b => (b.Caption.FontSize, b.Icon.Size) = (fontSize, new Vector2(fontSize * 1.15f)));

    public static TextField Field(string placeholder, float width = 320) =>
        new TextField(Theme.Skin, placeholder).Sized(width, Theme.ControlHeight);

    public static TextField Password(string placeholder, float width = 320) =>
        new TextField(Theme.Skin, placeholder) { Masked = true, MaxLength = 256 }.Sized(width, Theme.ControlHeight);

    public static Dropdown Dropdown(float width, Action<int>? changed, params IEnumerable<string> options) =>
        new Dropdown(Theme.Skin) { Changed = changed }.Sized(width, Theme.ControlHeight).Set(dropdown => dropdown.SetOptions(options));

    public static Toggle Toggle(string text, Action<bool>? changed, bool on = false) =>
        new Toggle(Theme.Skin, text) { IsOn = on, Changed = changed };

    public static Slider Slider(float width, float minimum, float maximum, Action<float>? changed) =>
        new Slider(Theme.Skin, minimum, maximum) { Changed = changed }.Sized(width, 48);

    /// <summary>A value between buttons named "NAME less" and "NAME more", which hands over true. The screen keeps the value.</summary>
    public static Node Stepper(string name, float width, Action<bool> step, out Label value) =>
        Tile(Theme.White, width, Theme.ControlHeight,
            IconButton(Icons.Minus, $"{name} less", () => step(false)).At((Theme.ControlHeight - width) / 2, 0),
            value = Heading().Sized(width - 2 * Theme.ControlHeight - 12, 44),
            IconButton(Icons.Plus, $"{name} more", () => step(true)).At((width - Theme.ControlHeight) / 2, 0));

    /// <summary>One choice out of a few that are all in view.</summary>
    public static Tabs Tabs(Tone tone, float width, Action<int>? changed, params string[] options) =>
        new(tone, width, options) { Changed = changed };

    public static Bar Bar(Tone tone, float width, float height = 16) => new Bar(tone.Color, Theme.Track).Sized(width, height);

    /// <summary>A scrolling column. Rows of <c>width - ScrollView.BarRoom</c> leave room for its bar.</summary>
    public static ScrollView List(float width, float height, float gap = 4, params IEnumerable<Node?> rows) =>
        new ScrollView(Theme.Skin, gap).Sized(width, height).Set(list => list.Content.With(rows));

    /// <summary>A list row that can be chosen; while selected it has an outline and a chevron.</summary>
    public static Button ListRow(float width, string text, Action? clicked)
    {
        var row = new Button(Theme.Skin, Theme.Quiet, text, Theme.BodySize)
        {
            Clicked = clicked,
            SelectedStyle = Theme.Jade.Soft,
            ContentAlign = Align.Start,
        };
        var chevron = row.Face.Add(new Icon(Icons.Forward, Theme.Jade.Color, 20).At(width / 2 - 22, 0).Hidden());
        return row.Sized(width, Theme.RowHeight).EachTick(_ => chevron.Active = row.Selected);
    }

    public static Table Table(float width, float height, string whenEmpty, params TableColumn[] columns) =>
        new(width, height, whenEmpty, columns);

    /// <summary>A key of a keypad, which the keyboard's key presses too.</summary>
    public static Button KeypadKey(string text, Action pressed, params Key[] keys) =>
        Secondary(text, pressed).Lettered(Theme.KeySize).OnKey(keys).Sized(72, 72)
            .Set(key => (key.TabStop, key.Sound) = (false, Sounds.Key));

    /// <summary>
    /// The number keys, three by four, with the point key (or a gap) and Backspace in the last row. The caller adds the key
    /// that hands the answer in.
    /// </summary>
    public static Grid Keypad(Action<int> digit, Action backspace, Action? point = null, float keyWidth = 72, float keyHeight = 76)
    {
        return Grid(3, keyWidth, keyHeight, 8,
        [
            .. ((int[])[7, 8, 9, 4, 5, 6, 1, 2, 3]).Select(DigitKey),
            point is null ? new Node() : KeypadKey(".", point, Key.Point),
            DigitKey(0),
            KeypadKey("", backspace, Key.Backspace, Key.Delete).Named("Backspace").Set(key => key.Symbol = Icons.Backspace),
        ]);

        Button DigitKey(int value) => KeypadKey(value.ToString(), () => digit(value), Key.D0 + value);
    }
}
