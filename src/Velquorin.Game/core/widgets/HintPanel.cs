namespace Velquorin.Game;

/// <summary>A screen's message pop-up: one text and at most one button, on a panel that grows in and shrinks away.</summary>
sealed class HintPanel : Component
{
    /// <summary>The share of the remaining way that the scale covers in one frame.</summary>
    const float Speed = 0.2f;

    /// <summary>This close to its target, the scale snaps to it.</summary>
    const float SnapDistance = 0.1f;

    static readonly Vector2 StartV3 = new(0.4f);
    static readonly Vector2 EndV3 = Vector2.One;

    public Label hintText = null!;
    public Node MainHint = null!;
    public Button? BackButton;

    bool run;
    bool Close;

    Vector2 tarScale => Close ? StartV3 : EndV3;

    /// <summary>Shows a message, with or without the button; an open pop-up takes the new message and opens again.</summary>
    public void OpenHintText(string _hint, bool _openButton)
    {
        Node.Active = true;
        hintText.Text = _hint;
        BackButton?.Active = _openButton;
        Animate(StartV3, closing: false);
    }

    /// <summary>Shows a message with the button under a new caption.</summary>
    public void OpenHintText(string _hint, string buttonCaption)
    {
        BackButton?.Text = buttonCaption;
        OpenHintText(_hint, true);
    }

    public void ClosePanel() => Animate(EndV3, closing: true);

    protected override void OnEnabled() => Close = false;

    protected override void OnUpdate()
    {
        if (!run)
            return;
        MainHint.Scale = Vector2.Lerp(MainHint.Scale, tarScale, Speed);
        if (Vector2.Distance(MainHint.Scale, tarScale) >= SnapDistance)
            return;
        MainHint.Scale = tarScale;
        run = false;
        if (Close)
            Node.Active = false;
    }

    void Animate(Vector2 from, bool closing)
    {
        MainHint.Scale = from;
        Close = closing;
        run = true;
    }
}
