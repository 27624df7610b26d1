namespace Velquorin.Game;

/// <summary>The rabbit who leaps to each arrow's launch point and looses it.</summary>
sealed class Archer : Puppet
{
    const string Ready = "ready";
    const string Shoot = "shoot";
    const float LeapSeconds = 0.12f;

    /// <summary>The bow's grip in the picture.</summary>
    static readonly Vector2 Grip = new(280, 170);

    static readonly Animation[] Moves =
    [
        new Animation(Ready, 1.6f) { Rate = Gestures.CalmRate }
            .Turn("head", 3, 6, 3).Lift("ear", 0, -7, 0).Turn("bow", -5, 5, -5).Turn("paw-left", 0, -8, 0),
        new Animation(Shoot, 0.45f, loops: false) { Then = Ready }
            .Stretch(0.88f, 1.08f, 1, 1).Hop(0, 26, 8, 0).ScaleY("bow", 1.5f, 0.7f, 1.1f, 1)
            .Turn("head", 10, 12, 8, 3).Lift("ear", -24, 8, -6, 0).Turn("paw-left", -20, -70, -40, 0),
    ];

    public Archer() : base(ShootingArt.Get("archer"), Moves)
    {
        Ambient = Gestures.SignsOfLife;
        Play(Ready);
    }

    /// <summary>Brings the bow to an arrow that has just been placed, aimed the way it points.</summary>
    public void Loose(Node shot)
    {
        var (from, to) = (X, shot.CanvasPosition.X - (Grip.X / Art.Size.X - 0.5f) * Width);
        this.Animate(LeapSeconds, share => X = float.Lerp(from, to, Motion.EaseOut(share)));
        SetPose("bow", new Pose { Turn = shot.Rotation - 90 });
        Play(Shoot, fade: 0);
    }
}
