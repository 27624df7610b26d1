namespace Velquorin.Game;

/// <summary>The level picker: a button that fans out a grid of levels or grades, and folds it back when one is chosen.</summary>
sealed class lvChange : Component
{
    // The values of GameType.
    public const int Levels = 0;
    public const int Grades = 1;

    const float xAdd = 200;
    const float SettleSeconds = 0.5f;
    const int GridLayer = 600;

    static readonly string[] zhuName = testQueDate.zhuNameLv;

    public int GameType;
    public float yAdd = -75;
    public float Hmax = 4;

    /// <summary>The share of the remaining way covered in a frame.</summary>
    public float MoveSpeed = 0.25f;

    public string lvName = "Level";

    Button picker = null!;
    Button[] buttons = [];
    Node backPanel = null!;
    int maxButton;
    int seleceLv = 1;
    bool run;
    bool open;

    /// <summary>Builds the picker's widgets. The grid opens downwards and to the right of the picker.</summary>
    /// <param name="count">The most entries that it will be opened with.</param>
    /// <param name="clicked">What the picker's own button does: call <see cref="OpenSelectButton"/> from it.</param>
    /// <param name="chosen">Takes the chosen number, counted from 1.</param>
    public Node Build(int count, Action clicked, Action<int> chosen)
    {
        const float Width = 184;
        picker = Kit.Secondary("", clicked, Icons.Down).Sized(Width, Theme.ControlHeight);
        backPanel = Kit.Scrim(Kit.Hotspot(Stage.Width, Stage.Height, () => CloseButton(seleceLv)).OnKey(Key.Escape))
            .Set(scrim => scrim.Layer = GridLayer).Hidden();
        buttons = [.. Enumerable.Range(1, count).Select(number => Kit.Secondary("", () =>
        {
            // While the grid folds, other buttons pass under the pointer of a double tap.
            if (!open)
                return;
            CloseButton(number);
            chosen(number);
        }).Sized(Width, 64).Set(button => button.Layer = GridLayer + 1).Hidden())];
        return Kit.Group([picker, backPanel, .. buttons]).Sized(Width, Theme.ControlHeight).RunBy(this);
    }

    /// <summary>The chosen level or grade, counted from 1.</summary>
    public int getLv() => seleceLv;

    public void SetStart()
    {
        seleceLv = 1;
        picker.Text = NameOf(seleceLv);
    }

    public void OpenSelectButton(int _t)
    {
        maxButton = Math.Min(_t, buttons.Length);
        picker.Interactable = false;
        backPanel.CanvasPosition = Vector2.Zero;
        backPanel.Active = true;
        foreach (var button in buttons.Take(maxButton))
            button.Active = true;
        Move(outwards: true);
    }

    public void CloseButton(int _t)
    {
        seleceLv = _t;
        Move(outwards: false);
    }

    protected override void OnCreated()
    {
        foreach (var (index, button) in buttons.Index())
            button.Text = NameOf(index + 1);
        SetStart();
        Enabled = false;
    }

    protected override void OnUpdate()
    {
        for (var i = 0; run && i < maxButton; i++)
            buttons[i].Position = Vector2.Lerp(buttons[i].Position, open ? tarPos(i) : Vector2.Zero, MoveSpeed);
    }

    Vector2 tarPos(int index) => new(index % (int)Hmax * xAdd, (index / (int)Hmax + 1) * yAdd);

    string NameOf(int number) => GameType == Grades ? zhuName.ElementAtOrDefault(number - 1) ?? "" : lvName + number;

    void Move(bool outwards)
    {
        Enabled = run = true;
        open = outwards;
        CancelCall(Settle);
        CallAfter(SettleSeconds, Settle);
    }

    void Settle()
    {
        run = false;
        for (var i = 0; i < maxButton; i++)
        {
            buttons[i].Position = open ? tarPos(i) : Vector2.Zero;
            buttons[i].Active = open;
        }
        if (open)
            return;
        picker.Text = NameOf(seleceLv);
        picker.Interactable = true;
        backPanel.Active = false;
        Enabled = false;
    }
}
