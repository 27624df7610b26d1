namespace Velquorin.Game;

/// <summary>Scales an object by the shape of the screen: 16:9 and taller, or wider.</summary>
sealed class setScreenScale : Component
{
    const float WideRatio = 0.56f;

    public Vector2 ScreenLoacls169 = Vector2.One;
    public Vector2 ScreenLoacls189 = Vector2.One;

    protected override void OnStart() => Node.Scale = Stage.Height / Stage.Width > WideRatio ? ScreenLoacls169 : ScreenLoacls189;
}
