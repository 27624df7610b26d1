namespace Velquorin.Game;

/// <summary>Trails the pet at the distance at which it started, and brakes with a squeal when the run ends.</summary>
sealed class PoliceCar(WorldObject pet) : Component
{
    /// <summary>The share of the remaining way covered in a second.</summary>
    const float followSpeed = 1;

    Vector3 offset;
    bool driving;

    WorldObject Body => (WorldObject)Node;

    protected override void OnCreated() => offset = Body.Place - pet.Place;

    protected override void OnUpdate()
    {
        // It keeps to its own lane, where a pet that changes lanes would otherwise drag it off the road.
        Body.Place = Vector3.Lerp(Body.Place, (pet.Place + offset) with { X = Body.Place.X }, followSpeed * Time.Delta);
        if (driving && GameController.gameState == GameState.End)
            RunnerSounds.Squeal.Play();
        driving = GameController.gameState == GameState.Playing;
    }
}

/// <summary>Turns a lamp about its upright axis, as seen from behind.</summary>
sealed class Siren : Component
{
    /// <summary>Degrees a second.</summary>
    const float rotateSpeed = 60;

    /// <summary>The share of its width that the lamp has from the side.</summary>
    const float Thickness = 0.5f;

    float degrees;

    protected override void OnUpdate()
    {
        degrees = (degrees + rotateSpeed * Time.Delta) % 360;
        Node.Scaled(float.Lerp(Thickness, 1, Math.Abs(MathF.Cos(float.DegreesToRadians(degrees)))), 1);
    }
}
