namespace Velquorin.Game;

/// <summary>One stroke of the hand: its animation, where the hand's inner part is put, where it then moves and how it is turned.</summary>
sealed record FingerMove(string Animation, Vector3 PlaceAt, Vector3? MoveTo = null, Vector3? Rotation = null);

/// <summary>The rule that turns a rod's change of digit into a stroke of the hand. Positions are in bead heights.</summary>
static class Fingering
{
    public const string thumb_aniname = "thumb";
    public const string forefinger_aniname = "forefinger";
    public const string forefinger_aniname_re = "forefinger_re";
    public const string zero_aniname = "zero";
    public const string RestingPose = "handstop";

    public static readonly Vector3 localScale = new(0.846f);
    public static readonly Vector3 localHandEuler_fivemove = new(-248.3f, -121.3f, -257.25f);
    public static readonly Vector3 localHandEuler_fivemove_re = new(-257.2f, -121.3f, -257.25f);

    /// <summary>The local x below which the clearing sweep passes each rod, leftmost rod first.</summary>
    public static readonly float[] handZeorPos = [2.8f, 1.8f, 1.0f, 0.2f, -0.7f, -1.6f, -2.5f, -3.4f, -4.3f];

    static readonly string[] fiveup_plus_aniname = ["6_plus", "7_plus", "8_plus", "9_plus"];
    static readonly string[] fiveup_re_aniname = ["0_all_re", "1_all_re", "2_all_re", "3_all_re"];
    static readonly string[] fiveup_move_aniname = ["5_move_1", "5_move_2", "5_move_3", "5_move_4"];

    static readonly Vector3[] fiveup_plus = [At(4.25f, -0.8f), At(4.25f, -1.2f), At(4.2f, -1.4f), At(4.2f, -1.7f)];
    static readonly Vector3[] fiveup_re = [At(3.8f, -1.4f), At(4.05f, -1.1f), At(4.05f, -1.5f), At(4.05f, -1.8f)];
    static readonly Vector3[] fiveup_move = [At(4, -0.9f), At(4.1f, -1.2f), At(4.11f, -1.4f), At(4, -1.5f)];
    static readonly Vector3[] fiveup_move_re = [At(3.7f, -2.15f), At(3.7f, -2.83f), At(3.7f, -3.1f), At(3.7f, -3.25f)];
    static readonly Vector3[] thumbfiveDownMove = [At(3.9f, -1.4f), At(3.9f, -1.4f), At(3.9f, -1.9f), At(3.9f, -2.45f), At(3.9f, -2.76f)];
    static readonly Vector3[] forefingerfiveDownMove =
        [At(3.8f, -3), At(3.8f, -3.52f), At(3.8f, -4.1f), At(3.8f, -4.55f), At(3.8f, -5.15f), At(3.95f, -5.3f)];
    static readonly Vector3[] forefingerfiveMove = [At(3.6f, -1.8f), At(3.6f, -1.8f)];
    static readonly Vector3[] forefingerfiveMove_re = [At(3.7f, -2.3f), At(3.7f, -2.3f)];

    static readonly Vector3 ComplementStroke = new(0, 0.5f, 0);

    /// <summary>Where the inner part stands while the hand rests on a rod.</summary>
    public static Vector3 RestingPlace => thumbfiveDownMove[4];

    /// <summary>The stroke from one digit to another; none when they are the same.</summary>
    public static FingerMove? Between(int old, int digit) => (digit - old) switch
    {
        >= 1 and <= 4 when old <= 4 && digit >= 5 => new(
            fiveup_move_aniname[digit - 5], fiveup_move[digit - 5], fiveup_move[digit - 5] - ComplementStroke, localHandEuler_fivemove),
        >= 1 and <= 4 => new(thumb_aniname, thumbfiveDownMove[digit % 5], thumbfiveDownMove[digit % 5]),
        5 => new(forefinger_aniname, forefingerfiveMove[0], forefingerfiveMove[1]),
        >= 6 and <= 9 => new(fiveup_plus_aniname[digit - 6], fiveup_plus[digit - 6]),
        >= -4 and <= -1 when old >= 5 && digit <= 4 => new(
            fiveup_move_aniname[digit - 1], fiveup_move_re[digit - 1], fiveup_move_re[digit - 1] + ComplementStroke,
            localHandEuler_fivemove_re),
        >= -4 and <= -1 => new(forefinger_aniname, forefingerfiveDownMove[digit % 5], forefingerfiveDownMove[digit % 5]),
        -5 => new(forefinger_aniname_re, forefingerfiveMove_re[1], forefingerfiveMove_re[0]),
        >= -9 and <= -6 => new(fiveup_re_aniname[digit], fiveup_re[digit]),
        _ => null,
    };

    static Vector3 At(float x, float y) => new(x, y, -1);
}
