/*
 * Routes key events and keeps their state: focus and held keys last across ticks, while BeginTick
 * empties pressed and released keys before the tick's events arrive. Down tries the focused
 * control, then shortcuts, then Tab's focus move, and records in Pressed only what none of them
 * took. Paste fills a focused text field or replays number characters as shortcuts.
 */
namespace Velquorin.Engine;

/// <summary>
/// Offers a key to the focused control, then to the frontmost button that has it as a shortcut, then to whoever polls it.
/// </summary>
static class KeyRouter
{
    const int LongestKeypadPaste = 32;

    /// <summary>The keys that went down in this tick and no control took, each with the modal that it came to, if any.</summary>
    public static Dictionary<Key, Node?> Pressed { get; } = [];

    public static HashSet<Key> Released { get; } = [];

    public static HashSet<Key> Held { get; } = [];

    public static Control? Focus { get; private set; }

    public static void BeginTick()
    {
        Pressed.Clear();
        Released.Clear();
        if (Focus is { Live: false } or { Interactable: false })
            MoveFocus(null, byKeyboard: false);
    }

    public static void MoveFocus(Control? control, bool byKeyboard)
    {
        if (control == Focus)
            return;
        var old = Focus;
        // Set before either control is told, so both see the new focus in FocusChanged.
        Focus = control;
        old?.FocusChanged(byKeyboard);
        control?.FocusChanged(byKeyboard);
    }

    public static void Down(InputEvent.KeyDown press)
    {
        var stage = Stage.Place();
        if (Focus is not null && !Focus.HoldsKeyboard(stage))
            MoveFocus(null, byKeyboard: false);
        if (Focus?.OnKey(press) == true || press.Command)
            return;
        // The stage runs back to front, so the last match is the frontmost modal; under one, a
        // press does not enter Held.
        var modal = stage.LastOrDefault(place => place.Node is { Modal: true, BlocksPointer: true }).Node;
        if (modal is null)
            Held.Add(press.Key);
        if (press.Repeat && press.Key != Key.Backspace)
            return;
        if (!PressShortcut(press.Key, stage) && !(press.Key == Key.Tab && FocusNext(stage, press.Shift ? -1 : 1)))
            Pressed[press.Key] = modal;
    }

    public static void Up(Key key)
    {
        // A key not in Held, such as one whose press a control took, reports no release.
        if (Held.Remove(key))
            Released.Add(key);
    }

    public static void Paste(string text)
    {
        if (Focus is TextField field)
        {
            field.Insert(text);
            return;
        }
        // The limit counts only kept characters: "1,234.5" presses six keys. Each gets a fresh
        // stage, since the press before may have changed it.
        foreach (var character in text.Where(character => character is >= '0' and <= '9' or '.' or '-').Take(LongestKeypadPaste))
            PressShortcut(Keys.Of(character), Stage.Place());
    }

    static bool PressShortcut(Key key, List<Placed> stage)
    {
        var button = stage.Select(place => place.Node).OfType<Button>()
            .LastOrDefault(button => button.Interactable && button.Shortcuts.Contains(key) && Input.Reaches(button, stage));
        button?.PressByKey();
        return button is not null;
    }

    static bool FocusNext(List<Placed> stage, int direction)
    {
        var stops = stage.Select(place => place.Node).OfType<Control>()
            .Where(control => control is { Interactable: true, TabStop: true } && control.HoldsKeyboard(stage))
            .ToList();
        if (stops.Count == 0)
            return false;
        var from = Focus is null ? -1 : stops.IndexOf(Focus);
        // Wraps at both ends: with three stops, back from 0 gives (0 - 1 + 3) % 3 = 2. Where focus
        // is on no stop, the direction is ignored.
        var next = from >= 0 ? stops[(from + direction + stops.Count) % stops.Count] : stops.Find(stop => stop is TextField) ?? stops[0];
        next.GetAbove<ScrollView>()?.Reveal(next);
        MoveFocus(next, byKeyboard: true);
        return true;
    }
}
