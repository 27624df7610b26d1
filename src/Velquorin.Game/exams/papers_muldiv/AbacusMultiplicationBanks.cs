namespace Velquorin.Game;

/// <summary>Abacus multiplication, 8th Grade.</summary>
sealed class authentication_110_08_02 : OperandBank<authentication_110_08_02>
{
    public static int[] getDivQue(int _wei1, int _wei2) => ExactDivision.Draw(_wei1, _wei2);

    /// <summary>A blank division question.</summary>
    public static decimal[] getPar_div(int _queIndex) => new decimal[queKou[_queIndex]];

    /// <summary>A paper of blank division questions.</summary>
    public static List<decimal[]> getAllque_div() => [.. Enumerable.Range(0, maxque).Select(getPar_div)];
}

/// <summary>Abacus multiplication, 7th Grade.</summary>
sealed class authentication_110_07_02 : OperandBank<authentication_110_07_02>;

/// <summary>Abacus multiplication, 6th Grade.</summary>
sealed class authentication_110_06_02 : OperandBank<authentication_110_06_02>;

/// <summary>Abacus multiplication, 5th Grade.</summary>
sealed class authentication_110_05_02 : OperandBank<authentication_110_05_02>;

/// <summary>Abacus multiplication, 4th Grade.</summary>
sealed class authentication_110_04_02 : OperandBank<authentication_110_04_02>;

/// <summary>Abacus multiplication, 3rd Grade.</summary>
sealed class authentication_110_03_02 : OperandBank<authentication_110_03_02>;

/// <summary>Abacus multiplication, Pre-2nd Grade.</summary>
sealed class authentication_110_02z_02 : OperandBank<authentication_110_02z_02>;

/// <summary>Abacus multiplication, 2nd Grade.</summary>
sealed class authentication_110_02_02 : OperandBank<authentication_110_02_02>;

/// <summary>Abacus multiplication, Pre-1st Grade.</summary>
sealed class authentication_110_01z_02 : OperandBank<authentication_110_01z_02>;

/// <summary>Abacus multiplication, 1st Grade.</summary>
sealed class authentication_110_01_02 : OperandBank<authentication_110_01_02>;

/// <summary>Abacus multiplication, DAN.</summary>
sealed class authentication_110_d01_02 : OperandBank<authentication_110_d01_02>;
