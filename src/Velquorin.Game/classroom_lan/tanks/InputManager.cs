namespace Velquorin.Game;

/// <summary>The keys, buttons and axes of the tank game.</summary>
static class InputList
{
    public static readonly Key[] Keys = [Key.A, Key.S, Key.W, Key.D, Key.J, Key.K];

    /// <summary>The keys that stand for a game pad's buttons.</summary>
    public static readonly Dictionary<string, Key> Buttons = new()
    {
        ["Fire1"] = Key.J, ["Fire2"] = Key.K, ["Fire3"] = Key.U, ["Fire4"] = Key.I,
        ["ButtonL1"] = Key.Q, ["ButtonL2"] = Key.Z, ["ButtonR1"] = Key.E, ["ButtonR2"] = Key.R,
    };

    public static readonly Dictionary<string, (Key Less, Key More)> Axes = new()
    {
        ["Horizontal"] = (Key.A, Key.D),
        ["Vertical"] = (Key.S, Key.W),
    };
}

/// <summary>Turns the presses of the tank game's keys into bus events. Axes and buttons are read only when asked for.</summary>
sealed class InputManager : Component
{
    public Vector2 inputAxis { get; private set; }

    public static void CheckAllButtonDown(IEnumerable<string> buttons) =>
        Raise(LanEvent.OnButtonDown, buttons.Where(button => Input.Pressed(InputList.Buttons[button])));

    public static void CheckAllButtonUp(IEnumerable<string> buttons) =>
        Raise(LanEvent.OnButtonUp, buttons.Where(button => Input.Released(InputList.Buttons[button])));

    public void CheckInputAxis(string xAxis, string yAxis)
    {
        inputAxis = new Vector2(Tilt(InputList.Axes[xAxis]), Tilt(InputList.Axes[yAxis]));
        EventManager.ExecuteEvent(LanEvent.UpdateInputAxis, inputAxis);

        static int Tilt((Key Less, Key More) axis) => (Input.Held(axis.More) ? 1 : 0) - (Input.Held(axis.Less) ? 1 : 0);
    }

    protected override void OnUpdate()
    {
        Raise(NetCommandType.KeyDown, InputList.Keys.Where(Input.Pressed).Select(key => key.ToString()));
        Raise(NetCommandType.KeyUp, InputList.Keys.Where(Input.Released).Select(key => key.ToString()));
    }

    static void Raise(string eventName, IEnumerable<string> names)
    {
        foreach (var name in names)
            EventManager.ExecuteEvent(eventName, name);
    }
}
