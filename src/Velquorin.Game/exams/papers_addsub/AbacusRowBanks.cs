namespace Velquorin.Game;

/// <summary>Abacus addition and subtraction, 12th Grade.</summary>
sealed class authentication_110_12 : StoredAccountBank<authentication_110_12>
{
    static readonly Lazy<string[]> Level1 = BankFiles.Table(Bank.Code, nameof(par_1));
    static readonly Lazy<string[]> Level2 = BankFiles.Table(Bank.Code, nameof(par_2));

    public static string[] par_1 => Level1.Value;

    public static string[] par_2 => Level2.Value;

    /// <summary>A school practice question through the no-repeat picker: level 1 adds, level 2 subtracts as well.</summary>
    public static decimal[] getPar(int _level) => _level is 1 or 2 ? RowRecords.Next(_level == 1 ? par_1 : par_2) : RowRecords.Parse("");
}

/// <summary>Abacus addition and subtraction, 11th Grade.</summary>
sealed class authentication_110_11 : StoredAccountBank<authentication_110_11>
{
    static readonly Lazy<string[]> Level1 = BankFiles.Table(Bank.Code, nameof(par_1));
    static readonly Lazy<string[]> Level2 = BankFiles.Table(Bank.Code, nameof(par_2));

    public static string[] par_1 => Level1.Value;

    public static string[] par_2 => Level2.Value;

    /// <summary>A school practice question, which may come again at once: level 1 adds, level 2 subtracts as well.</summary>
    public static decimal[] getPar(int _level) => RowRecords.Parse(_level is 1 or 2 ? Rng.Pick(_level == 1 ? par_1 : par_2) : "");
}

/// <summary>Abacus addition and subtraction, 10th Grade.</summary>
sealed class authentication_110_10 : StoredAccountBank<authentication_110_10>
{
    const int maxkou = 10;

    static readonly Lazy<string[]> Level2 = BankFiles.Table(Bank.Code, nameof(par_2));

    public static string[] par_2 => Level2.Value;

    /// <summary>A school practice question: random addends at level 1, a stored one that subtracts at level 2.</summary>
    public static decimal[] getPar(int _level) => _level switch
    {
        1 => par_1(),
        2 => RowRecords.Next(par_2),
        _ => [0],
    };

    public static decimal[] par_1() => RowRecords.RandomDigits(maxkou);
}

/// <summary>Abacus addition and subtraction, 9th Grade.</summary>
sealed class authentication_110_09 : AccountBank<authentication_110_09>
{
    public static decimal[] getHor_V_que() => AccountTable.OfWholeNumbers(AccountTable.Checkerboard(1));

    public static decimal[] getPar(int _queIndex) => AbacusColumns.NinthGrade.Draw(_queIndex);
}

/// <summary>Abacus addition and subtraction, 8th Grade.</summary>
sealed class authentication_110_08 : AccountBank<authentication_110_08>
{
    public static decimal[] getHor_V_que() => AccountTable.OfWholeNumbers([.. Enumerable.Repeat(2, AccountTable.Cells)]);

    public static decimal[] getPar(int _queIndex) => AbacusColumns.EighthGrade.Draw(_queIndex);
}

/// <summary>Abacus addition and subtraction, 7th Grade.</summary>
sealed class authentication_110_07 : AccountBank<authentication_110_07>
{
    public static decimal[] getHor_V_que() => AccountTable.OfWholeNumbers(AccountTable.Checkerboard(2));

    public static decimal[] getPar(int _queIndex) => AbacusColumns.SeventhGrade.Draw(_queIndex);
}

/// <summary>Abacus addition and subtraction, 6th Grade.</summary>
sealed class authentication_110_06 : AccountBank<authentication_110_06>
{
    static readonly int[] indexCountLenth = [0, 2, 1, 2, 2, 0, 0, 1, 1, 2, 2, 1, 1, 1, 1, 0, 0, 1, 0, 2];

    public static decimal[] getHor_V_que() => AccountTable.OfAmounts(indexCountLenth);

    /// <summary>New rows in double precision, where an added row is the sum of its whole part and its fraction.</summary>
    public static double[] getPar(int _queIndex) => Array.ConvertAll(
        AbacusColumns.SixthGrade.Draw(_queIndex), row => row < 0 ? (double)row : (double)decimal.Truncate(row) + (double)(row % 1));
}

/// <summary>Abacus addition and subtraction, 5th Grade.</summary>
sealed class authentication_110_05 : AccountBank<authentication_110_05>
{
    static readonly int[] indexCountLenth = [1, 2, 1, 2, 2, 1, 2, 1, 1, 2, 2, 1, 2, 1, 2, 1, 1, 2, 1, 2];

    public static decimal[] getHor_V_que() => AccountTable.OfAmounts(indexCountLenth);

    public static decimal[] getPar(int _queIndex) => AbacusColumns.FifthGrade.Draw(_queIndex);
}

/// <summary>Abacus addition and subtraction, 4th Grade.</summary>
sealed class authentication_110_04 : AccountBank<authentication_110_04>
{
    public static decimal[] getHor_V_que() => AccountTable.OfAmounts(AccountTable.Checkerboard(2));

    public static decimal[] getPar(int _queIndex) => AbacusColumns.FourthGrade.Draw(_queIndex);
}

/// <summary>Abacus addition and subtraction, 3rd Grade.</summary>
sealed class authentication_110_03 : AccountBank<authentication_110_03>
{
    public static decimal[] getHor_V_que() => AccountTable.OfAmounts(AccountTable.Checkerboard(3));
}

/// <summary>Abacus addition and subtraction, Pre-2nd Grade.</summary>
sealed class authentication_110_02z : AccountBank<authentication_110_02z>
{
    public static decimal[] getHor_V_que() => AccountTable.OfAmounts(AccountTable.Checkerboard(4));
}

/// <summary>Abacus addition and subtraction, 2nd Grade.</summary>
sealed class authentication_110_02 : AccountBank<authentication_110_02>
{
    public static decimal[] getHor_V_que() => AccountTable.OfAmounts(AccountTable.Checkerboard(5));
}

/// <summary>Abacus addition and subtraction, Pre-1st Grade.</summary>
sealed class authentication_110_01z : AccountBank<authentication_110_01z>
{
    public static decimal[] getHor_V_que() => AccountTable.OfAmounts(AccountTable.Checkerboard(6));
}

/// <summary>Abacus addition and subtraction, 1st Grade.</summary>
sealed class authentication_110_01 : AccountBank<authentication_110_01>
{
    public static decimal[] getHor_V_que() => AccountTable.OfAmounts(AccountTable.Checkerboard(7));
}

/// <summary>Abacus addition and subtraction, DAN.</summary>
sealed class authentication_110_d01 : NamedBank<authentication_110_d01>;
