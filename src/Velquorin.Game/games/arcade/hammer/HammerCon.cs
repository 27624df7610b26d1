namespace Velquorin.Game;

/// <summary>One phase of the hammer's swing, in degrees: its rest position, its end, and its step a frame.</summary>
record struct HammerRoaData(float StartPoint, float EndPoint, float RoaSpeed);

/// <summary>
/// A hammer that a gear winds up slowly, and that then falls faster and faster. Its angles are the gear's; the arm follows at a
/// fraction of them, so that even the fastest swing leaves time to think.
/// </summary>
sealed class HammerCon : Component
{
    public const float RopeWidth = 0.3f * RigUnit;

    /// <summary>Canvas units to one unit of the shake and the ropes.</summary>
    const float RigUnit = 18;

    const float GearRatio = 5;
    const float StrikeTolerance = 0.1f;
    const float FallGrowth = 18;
    const float FallPitch = 1.5f;
    const float RestSeconds = 0.5f;
    const int ShakeFrames = 20;
    const float ShakeFade = 0.1f;
    const float StunSeconds = 0.2f;
    const float ReturnStep = 5;

    static readonly Clip gear = Synth.Clip("gear", 0.36f, s => s.Knock(0, 520, 0.12f).Knock(0.18f, 440, 0.09f), loops: true);

    static readonly Clip hit = Synth.Clip("lightning", 0.8f, s => s
        .Noise(0, 0.3f, 6000, 900, 0.3f).Knock(0.02f, 1320, 0.25f, 0.09f).Run(s.Marimba, 0.12f, 0.1f, 0.3f, 79, 84));

    static readonly Clip hittar = Synth.Clip("smash", 0.7f, s => s
        .Slide(0, 0.25f, 160, 50, 0.5f).Noise(0, 0.5f, 2400, 200).Knock(0.2f, 420, 0.14f).Knock(0.32f, 560, 0.1f).Knock(0.41f, 380, 0.08f));

    /// <summary>The rise and the fall.</summary>
    public HammerRoaData[] HammerStatusData = [];

    /// <summary>The pivot of the arm.</summary>
    public Node RoaPoint = null!;

    public Node gearMid = null!;

    /// <summary>The ends of the ropes: the eye on the hammer's head, the pin on the gear, and the pulley from which both hang.</summary>
    public Node stones = null!;

    public Node GearPoint = null!;
    public Node topPoint = null!;
    public Strand line1 = null!;
    public Strand line2 = null!;

    Voice? winding;
    bool HammerRun;
    float FallAc = 1;

    public delegate void HammerEvent(bool _hit);

    /// <summary>True when the hammer has fallen on the stone, false when it was struck back.</summary>
    public event HammerEvent? HammerHit;

    public enum Phase
    {
        Returning = -2,
        Landed,
        Rising,
        Falling,
    }

    public Phase HammmerStatus { get; private set; }

    public float Angle
    {
        get;
        private set
        {
            field = value;
            RoaPoint.Rotation = value / GearRatio;
            gearMid.Rotation = value;
        }
    }

    HammerRoaData Rise => HammerStatusData[0];

    HammerRoaData Fall => HammerStatusData[1];

    public void StartRun()
    {
        HammerRun = true;
        SetHammerMove();
    }

    public void StopHammer()
    {
        HammerRun = false;
        StopRoutines();
        CancelCalls();
        winding?.Stop();
    }

    /// <summary>Strikes the hammer back, unless it is returning already.</summary>
    public void HammerHurt()
    {
        if (HammmerStatus == Phase.Returning)
            return;
        CancelCall(SetHammerMove);
        winding?.Stop();
        hit.Play();
        HammmerStatus = Phase.Returning;
        HammerHit?.Invoke(false);
        StartRoutine(Return());
    }

    protected override void OnStart()
    {
        Angle = Rise.StartPoint;
        DrawRopes();
    }

    protected override void OnUpdate()
    {
        if (!HammerRun)
            return;
        if (HammmerStatus == Phase.Rising)
            WindUp();
        else if (HammmerStatus == Phase.Falling)
            Drop();
        DrawRopes();
    }

    void WindUp()
    {
        if (Angle != Rise.EndPoint)
        {
            Angle = Motion.MoveTowards(Angle, Rise.EndPoint, Rise.RoaSpeed);
            return;
        }
        HammmerStatus = Phase.Falling;
        FallAc = 1;
        winding?.Pitch = FallPitch;
    }

    void Drop()
    {
        if (Math.Abs(Angle - Fall.EndPoint) >= StrikeTolerance)
        {
            FallAc += Time.Delta * FallGrowth;
            Angle = Motion.MoveTowards(Angle, Fall.EndPoint, Fall.RoaSpeed * FallAc);
            return;
        }
        HammmerStatus = Phase.Landed;
        hittar.Play();
        winding?.Stop();
        CallAfter(RestSeconds, SetHammerMove);
        HammerHit?.Invoke(true);
    }

    void SetHammerMove()
    {
        winding = gear.Loop();
        HammmerStatus = Phase.Rising;
    }

    Routine Return()
    {
        var home = Node.Position;
        for (var frame = ShakeFrames; frame > 0; frame--)
        {
            Node.Position = home + Rng.InsideUnitSphere().AsVector2() * frame * ShakeFade * RigUnit;
            DrawRopes();
            yield return Wait.Frame;
        }
        Node.Position = home;
        yield return Wait.Seconds(StunSeconds);
        winding = gear.Loop();
        while (Angle != Rise.StartPoint)
        {
            Angle = Motion.MoveTowards(Angle, Rise.StartPoint, ReturnStep);
            yield return Wait.Frame;
        }
        HammmerStatus = Phase.Rising;
    }

    void DrawRopes()
    {
        line1.Stretch(stones.CanvasPosition, topPoint.CanvasPosition);
        line2.Stretch(GearPoint.CanvasPosition, topPoint.CanvasPosition);
    }
}
