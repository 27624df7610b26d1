namespace Velquorin.Game;

/// <summary>Spins an object about its vertical axis, a degree a frame, as seen from the front.</summary>
sealed class CombineMeshTest : Component
{
    int degrees;

    protected override void OnUpdate()
    {
        degrees = (degrees + 1) % 360;
        Node.Scale = Node.Scale with { X = Node.Scale.Y * MathF.Cos(float.DegreesToRadians(degrees)) };
    }
}
