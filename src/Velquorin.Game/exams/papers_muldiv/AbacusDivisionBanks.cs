namespace Velquorin.Game;

/// <summary>Abacus division, 8th Grade.</summary>
sealed class authentication_110_08_03 : NamedBank<authentication_110_08_03>
{
    public static int[] getDivQue(int _wei1, int _wei2) =>
        ExactDivision.Draw(_wei1, _wei2, fixedDigits: _ => (_wei1, _wei2) is (2, 1) ? 2 : null);
}

/// <summary>Abacus division, 7th Grade.</summary>
sealed class authentication_110_07_03 : NamedBank<authentication_110_07_03>
{
    public static int[] getDivQue(int _wei1, int _wei2) =>
        ExactDivision.Draw(_wei1, _wei2, fixedDigits: _ => (_wei1, _wei2) is (3, 1) ? 3 : null);
}

/// <summary>Abacus division, 6th Grade.</summary>
sealed class authentication_110_06_03 : NamedBank<authentication_110_06_03>
{
    public static int[] getDivQue(int _wei1, int _wei2) => ExactDivision.Draw(_wei1, _wei2, narrows: false);
}

/// <summary>Abacus division, 5th Grade.</summary>
sealed class authentication_110_05_03 : NamedBank<authentication_110_05_03>
{
    public static int[] getDivQue(int _wei1, int _wei2) => ExactDivision.Draw(_wei1, _wei2);
}

/// <summary>Abacus division, 4th Grade.</summary>
sealed class authentication_110_04_03 : NamedBank<authentication_110_04_03>
{
    public static int[] getDivQue(int _wei1, int _wei2) => ExactDivision.Draw(_wei1, _wei2);
}

/// <summary>Abacus division, 3rd Grade.</summary>
sealed class authentication_110_03_03 : OperandBank<authentication_110_03_03>;

/// <summary>Abacus division, Pre-2nd Grade.</summary>
sealed class authentication_110_02z_03 : OperandBank<authentication_110_02z_03>;

/// <summary>Abacus division, 2nd Grade.</summary>
sealed class authentication_110_02_03 : OperandBank<authentication_110_02_03>;

/// <summary>Abacus division, Pre-1st Grade.</summary>
sealed class authentication_110_01z_03 : OperandBank<authentication_110_01z_03>;

/// <summary>Abacus division, 1st Grade.</summary>
sealed class authentication_110_01_03 : OperandBank<authentication_110_01_03>;

/// <summary>Abacus division, DAN.</summary>
sealed class authentication_110_d01_03 : OperandBank<authentication_110_d01_03>
{
    /// <summary>One new division for each pattern, as <see cref="DivisionPattern"/> reads them.</summary>
    public static List<decimal[]> GetTestData_div(string[] _quetype, int _maxLenth) =>
        [.. _quetype.Select(pattern => DivisionPattern.Parse(pattern).Draw(_maxLenth))];
}
