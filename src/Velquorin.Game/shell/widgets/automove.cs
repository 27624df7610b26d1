namespace Velquorin.Game;

/// <summary>Slides a panel between two places, slowing as it arrives.</summary>
sealed class automove : Component
{
    const float SlideSeconds = 0.6f;

    /// <summary>Where a forward slide ends: the panel's place on the screen.</summary>
    public Vector2 startTarget;

    /// <summary>Where a forward slide begins.</summary>
    public Vector2 endTarget;

    /// <summary>The share of the remaining way covered in a frame.</summary>
    public float MoveSpeed = 0.3f;

    Vector2 tarPos;

    public bool run { get; private set; }

    /// <summary>Slides in (<paramref name="_Positive"/>) or out, and hides the panel at the end if asked. Ignored during a slide.</summary>
    public void setTarMove(bool _Positive, bool _Off)
    {
        if (run)
            return;
        (Node.Position, tarPos) = _Positive ? (endTarget, startTarget) : (startTarget, endTarget);
        Node.Active = true;
        run = true;
        CallAfter(SlideSeconds, () => Stop(hide: _Off));
    }

    protected override void OnUpdate()
    {
        if (run)
            Node.Position = Vector2.Lerp(Node.Position, tarPos, MoveSpeed);
    }

    void Stop(bool hide)
    {
        run = false;
        // A panel that was hidden for a part of its slide has not come all the way.
        Node.Position = tarPos;
        if (hide)
            Node.Active = false;
    }
}
