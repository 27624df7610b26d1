namespace Velquorin.Engine;

/// <summary>Steps towards a target, and the easing curves of the look.</summary>
public static class Motion
{
    /// <summary>Moves by at most a step and lands exactly.</summary>
    public static float MoveTowards(float from, float to, float step) =>
        Math.Abs(to - from) <= step ? to : from + Math.Sign(to - from) * step;

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float step) =>
        MoveTowards(new Vector3(from, 0), new Vector3(to, 0), step).AsVector2();

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var distance = Vector3.Distance(from, to);
        return distance <= step || distance == 0 ? to : from + (to - from) / distance * step;
    }

    /// <summary>Follows a target like a critically damped spring that takes about <paramref name="seconds"/> to arrive.</summary>
    public static float SmoothDamp(float from, float to, ref float velocity, float seconds)
    {
        var stiffness = 2 / Math.Max(seconds, 1e-4f);
        var decay = MathF.Exp(-stiffness * Time.Delta);
        var pull = (velocity + stiffness * (from - to)) * Time.Delta;
        velocity = (velocity - stiffness * pull) * decay;
        return to + (from - to + pull) * decay;
    }

    public static float EaseOut(float share) => 1 - MathF.Pow(1 - share, 3);

    public static float EaseInOut(float share) => share * share * (3 - 2 * share);

    /// <summary>Passes 1 a little and settles back.</summary>
    public static float Overshoot(float share) => 1 + 2.7f * MathF.Pow(share - 1, 3) + 1.7f * MathF.Pow(share - 1, 2);
}
