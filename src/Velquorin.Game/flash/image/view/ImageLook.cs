namespace Velquorin.Game;

/// <summary>The measures and small pieces that the views of the image-computing screen share.</summary>
static class ImageLook
{
    /// <summary>The columns on both sides of the slate.</summary>
    public const float SideWidth = 256;

    public const float SideX = 488;
    public const float SlateWidth = 696;

    /// <summary>The middle of the room below the slate.</summary>
    public const float FootY = -268;

    /// <summary>The room below a top bar, and its middle.</summary>
    public const float Height = 592;

    public const float Middle = Kit.ContentTop - Height / 2;

    public static Art Art(string name) => Arts.Get("flash/image/art/" + name);

    /// <summary>A row of pale rocket shapes, in which the controller lights the rockets.</summary>
    public static Stack Rockets(float size, out Node[] rockets)
    {
        rockets = [.. heartGameCon.RocketSpeeds.Skip(1).Select(_ => Kit.Picture(Art("rocket"), size))];
        return Kit.Row(0, rockets.Select(rocket => Kit.Group(
            Kit.Picture(Art("rocket"), size).Set(shape => (shape.Tint, shape.Opacity) = (Theme.SoftInk, 0.18f)),
            rocket).Sized(size * 0.8f, size)));
    }

    /// <summary>Plays a pose for a moment after each right answer.</summary>
    public static Puppet Cheering(this Puppet puppet, heartGameCon screen, string pose)
    {
        const float Seconds = 1.5f;
        screen.Judged += right =>
        {
            if (right)
                puppet.Animate(Cheer());
        };
        return puppet;

        Routine Cheer()
        {
            puppet.Play(pose);
            yield return Wait.Seconds(Seconds);
            puppet.Play(Act.Idle);
        }
    }
}
