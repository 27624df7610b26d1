namespace Velquorin.Game;

/// <summary>Pulses an object between two scales while it is shown; its button answers only then.</summary>
sealed class itweenScale : Component
{
    const float CloseEnough = 0.05f;

    public Vector2 startScale = Vector2.One;
    public Vector2 EndScale = new(1.2f);

    /// <summary>The share of the remaining way covered in a frame.</summary>
    public float speed = 0.1f;

    Vector2 tarScale;
    Button? hintButton;

    protected override void OnCreated()
    {
        hintButton = Node.GetBelow<Button>();
        hintButton?.Interactable = false;
    }

    protected override void OnEnabled()
    {
        Node.Scale = startScale;
        tarScale = EndScale;
        hintButton?.Interactable = true;
    }

    protected override void OnDisabled()
    {
        Node.Scale = startScale;
        hintButton?.Interactable = false;
    }

    protected override void OnUpdate()
    {
        Node.Scale = Vector2.Lerp(Node.Scale, tarScale, speed);
        if (Vector2.Distance(Node.Scale, tarScale) < CloseEnough)
            tarScale = tarScale == startScale ? EndScale : startScale;
    }
}
