namespace Velquorin.Engine;

/// <summary>What a track of an animation changes: offsets in art units (y up), degrees anticlockwise, scale factors, opacity.</summary>
public enum Trait
{
    X,
    Y,
    Turn,
    ScaleX,
    ScaleY,
    Opacity,
}

public enum Easing
{
    Smooth,
    Linear,

    /// <summary>Holds each key until the next.</summary>
    Step,
}

/// <summary>
/// Keyframes for the named groups of a puppet: <c>new Animation("idle", 2).Turn("tail", 0, 8, 0)</c>. Values given in a row are
/// spread evenly over the duration. Groups that a figure lacks are ignored.
/// </summary>
public sealed class Animation(string name, float seconds, bool loops = true)
{
    readonly Dictionary<string, List<Track>> tracks = [];

    public string Name => name;

    public float Seconds => seconds;

    public bool Loops => loops;

    /// <summary>The animation that follows when this one has played once; without one it holds its last pose.</summary>
    public string? Then { get; init; }

    /// <summary>Poses a second. Slow motion looks the same at a third of the tick rate, for a third of the drawing.</summary>
    public int Rate { get; init; } = Time.TicksPerSecond;

    public Animation MoveX(string group, params float[] values) => Spread(group, Trait.X, values);

    public Animation MoveY(string group, params float[] values) => Spread(group, Trait.Y, values);

    public Animation Turn(string group, params float[] degrees) => Spread(group, Trait.Turn, degrees);

    public Animation Scale(string group, params float[] factors) => ScaleX(group, factors).ScaleY(group, factors);

    public Animation ScaleX(string group, params float[] factors) => Spread(group, Trait.ScaleX, factors);

    public Animation ScaleY(string group, params float[] factors) => Spread(group, Trait.ScaleY, factors);

    public Animation Fade(string group, params float[] opacities) => Spread(group, Trait.Opacity, opacities);

    /// <summary>Keys at chosen shares (0 to 1) of the duration.</summary>
    public Animation Keys(string group, Trait trait, Easing easing, params (float At, float Value)[] keys)
    {
        if (!tracks.TryGetValue(group, out var list))
            tracks[group] = list = [];
        list.Add(new Track(trait, easing, keys));
        return this;
    }

    internal Pose Apply(Pose pose, string group, float elapsed)
    {
        if (!tracks.TryGetValue(group, out var list))
            return pose;
        var share = loops ? elapsed / seconds % 1 : Math.Min(elapsed / seconds, 1);
        foreach (var track in list)
        {
            var value = track.At(share);
            pose = track.Trait switch
            {
                Trait.X => pose with { Offset = pose.Offset + new Vector2(value, 0) },
                Trait.Y => pose with { Offset = pose.Offset + new Vector2(0, value) },
                Trait.Turn => pose with { Turn = pose.Turn + value },
                Trait.ScaleX => pose with { Scale = pose.Scale * new Vector2(value, 1) },
                Trait.ScaleY => pose with { Scale = pose.Scale * new Vector2(1, value) },
                _ => pose with { Opacity = value },
            };
        }
        return pose;
    }

    Animation Spread(string group, Trait trait, float[] values) =>
        Keys(group, trait, Easing.Smooth, [.. values.Select((value, i) => ((float)i / Math.Max(1, values.Length - 1), value))]);

    sealed record Track(Trait Trait, Easing Easing, (float At, float Value)[] Keys)
    {
        public float At(float share)
        {
            var next = 0;
            while (next < Keys.Length && Keys[next].At <= share)
                next++;
            if (next == 0 || next == Keys.Length || Easing == Easing.Step)
                return Keys[Math.Max(next - 1, 0)].Value;
            var (from, to) = (Keys[next - 1], Keys[next]);
            var way = (share - from.At) / (to.At - from.At);
            return float.Lerp(from.Value, to.Value, Easing == Easing.Smooth ? Motion.EaseInOut(way) : way);
        }
    }
}

/// <summary>How a group stands, compared with the way it is drawn.</summary>
public readonly record struct Pose()
{
    /// <summary>Art units, y up.</summary>
    public Vector2 Offset { get; init; }

    /// <summary>Degrees anticlockwise, about the group's pivot.</summary>
    public float Turn { get; init; }

    public Vector2 Scale { get; init; } = Vector2.One;

    /// <summary>Null keeps the group's own.</summary>
    public float? Opacity { get; init; }

    internal static Pose Between(Pose a, Pose b, float share) => new()
    {
        Offset = Vector2.Lerp(a.Offset, b.Offset, share),
        Turn = float.Lerp(a.Turn, b.Turn, share),
        Scale = Vector2.Lerp(a.Scale, b.Scale, share),
        Opacity = float.Lerp(a.Opacity ?? 1, b.Opacity ?? 1, share),
    };
}
