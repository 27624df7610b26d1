namespace Velquorin.Game;

/// <summary>A lane: where its stones appear and where they land.</summary>
sealed record FallPosData(Vector2 StartPos, Vector2 EndPos)
{
    /// <summary>The lane's slant from straight down, in degrees.</summary>
    public float TarRoaBody => float.RadiansToDegrees(MathF.Atan2(EndPos.X - StartPos.X, StartPos.Y - EndPos.Y));
}
