/*
 * Gives each grade from 5th to DAN its own way to draw an image-computing division. Every
 * getDivQue hands its two sizes to ExactDivision.Draw, and most add a fixedDigits rule that
 * returns a number for certain sizes and null for the rest. The classes keep no state of their own
 * here.
 */
namespace Velquorin.Game;

/// <summary>Image-computing division, 5th Grade.</summary>
sealed class authentication_111_05_03 : NamedBank<authentication_111_05_03>
{
    /// <summary>
    /// The rule ignores the attempt number, so sizes 2 and 1 give 2 on every retry.
    /// </summary>
    public static int[] getDivQue(int _wei1, int _wei2) =>
        ExactDivision.Draw(_wei1, _wei2, fixedDigits: _ => (_wei1, _wei2) is (2, 1) ? 2 : null);
}

/// <summary>Image-computing division, 4th Grade.</summary>
sealed class authentication_111_04_03 : NamedBank<authentication_111_04_03>
{
    /// <summary>
    /// Compared with a number that starts at t, not with a count of tries: from t = 1 the eighth
    /// attempt matches, from t = 8 the first.
    /// </summary>
    const int LongQuotientAttempt = 8;

    /// <summary>A dividend and its divisor, with the attempts numbered from <paramref name="t"/>.</summary>
    public static int[] getDivQue(int _wei1, int _wei2, int t) => ExactDivision.Draw(
        _wei1, _wei2, fixedDigits: attempt => (_wei1, _wei2, attempt) is (3, 1, LongQuotientAttempt) ? 3 : null, firstAttempt: t);
}

/// <summary>Image-computing division, 3rd Grade.</summary>
sealed class authentication_111_03_03 : NamedBank<authentication_111_03_03>
{
    public static int[] getDivQue(int _wei1, int _wei2) =>
        ExactDivision.Draw(_wei1, _wei2, fixedDigits: _ => (_wei1, _wei2) is (3, 1) ? 3 : null);
}

/// <summary>Image-computing division, Pre-2nd Grade.</summary>
sealed class authentication_111_02z_03 : NamedBank<authentication_111_02z_03>
{
    /// <summary>
    /// Covers two sizes of dividend: 3 by 2 and 4 by 2 both give 2, but 4 by 3 gives null.
    /// </summary>
    public static int[] getDivQue(int _wei1, int _wei2) =>
        ExactDivision.Draw(_wei1, _wei2, fixedDigits: _ => (_wei1, _wei2) is (3 or 4, 2) ? 2 : null);
}

/// <summary>Image-computing division, 2nd Grade.</summary>
sealed class authentication_111_02_03 : NamedBank<authentication_111_02_03>
{
    public static int[] getDivQue(int _wei1, int _wei2) =>
        ExactDivision.Draw(_wei1, _wei2, fixedDigits: _ => (_wei1, _wei2) is (3, 2) ? 2 : null);
}

/// <summary>Image-computing division, Pre-1st Grade.</summary>
sealed class authentication_111_01z_03 : NamedBank<authentication_111_01z_03>
{
    /// <summary>
    /// Only 4 by 3 is fixed here; 4 by 2 gives null, unlike in the Pre-2nd Grade.
    /// </summary>
    public static int[] getDivQue(int _wei1, int _wei2) =>
        ExactDivision.Draw(_wei1, _wei2, fixedDigits: _ => (_wei1, _wei2) is (4, 3) ? 2 : null);
}

/// <summary>Image-computing division, 1st Grade.</summary>
sealed class authentication_111_01_03 : NamedBank<authentication_111_01_03>
{
    /// <summary>
    /// Passes no rule, so the defaults of ExactDivision.Draw apply to all sizes.
    /// </summary>
    public static int[] getDivQue(int _wei1, int _wei2) => ExactDivision.Draw(_wei1, _wei2);
}

/// <summary>Image-computing division, DAN.</summary>
sealed class authentication_111_d01_03 : NamedBank<authentication_111_d01_03>
{
    public static int[] getDivQue(int _wei1, int _wei2) => ExactDivision.Draw(_wei1, _wei2);
}
