namespace Velquorin.Game;

/// <summary>Moves an object up and down with the value of a scroll control.</summary>
sealed class ScorMoving : Component
{
    public float StartPosY;
    public float EndPosY;

    float disY;

    /// <summary>Where the last value put the object.</summary>
    public float NowPosY { get; private set; }

    /// <summary>Places the object for a value from 0 to 1, counted from y = 0.</summary>
    public void Moiving(float value) => Node.Y = NowPosY = disY * value;

    protected override void OnEnabled()
    {
        Node.Y = StartPosY;
        NowPosY = 0;
        disY = EndPosY - StartPosY;
    }
}
