namespace Velquorin.Game;

/// <summary>Image-computing addition and subtraction, 12th Grade.</summary>
sealed class authentication_111_12 : ImageDigitBank<authentication_111_12>;

/// <summary>Image-computing addition and subtraction, 11th Grade.</summary>
sealed class authentication_111_11 : ImageDigitBank<authentication_111_11>;

/// <summary>Image-computing addition and subtraction, 10th Grade.</summary>
sealed class authentication_111_10 : NamedBank<authentication_111_10>
{
    const int maxkou = 4;

    static readonly Lazy<string[]> Records = BankFiles.Table(Bank.Code, nameof(par_2));

    public static string[] par_2 => Records.Value;

    /// <summary>A school practice question: at level 2 a stored one that subtracts, otherwise random addends.</summary>
    public static decimal[] getPar(int _level) => _level == 2 ? RowRecords.Next(par_2) : Par_1();

    public static decimal[] Par_1() => RowRecords.RandomDigits(maxkou);
}

/// <summary>Image-computing addition and subtraction, 9th Grade.</summary>
sealed class authentication_111_09 : NamedBank<authentication_111_09>
{
    const string Sum = "1 1 1 1 1";

    static readonly ColumnGenerator Columns = new(
        new() { ["1"] = RowKind.Added(1, 9), ["-1"] = RowKind.Subtracted(-10, -1) },
        [Sum, Sum, Sum, Sum, Sum, Sum, "1 -1 1 -1 1", Sum, "1 1 -1 1 -1", Sum]);

    /// <summary>A new school practice question for a question position.</summary>
    public static decimal[] getPar(int _queIndex) => Columns.Draw(_queIndex);

    /// <summary>Whether no running total of the question is below zero.</summary>
    public static bool CheckQue(decimal[] _que)
    {
        var total = 0m;
        return _que.All(row => (total += row) >= 0);
    }
}

/// <summary>Image-computing addition and subtraction, 8th Grade.</summary>
sealed class authentication_111_08 : HalfPaperBank<authentication_111_08>;

/// <summary>Image-computing addition and subtraction, 7th Grade.</summary>
sealed class authentication_111_07 : HalfPaperBank<authentication_111_07>;

/// <summary>Image-computing addition and subtraction, 6th Grade.</summary>
sealed class authentication_111_06 : HalfPaperBank<authentication_111_06>;

/// <summary>Image-computing addition and subtraction, 5th Grade.</summary>
sealed class authentication_111_05 : HalfPaperBank<authentication_111_05>;

/// <summary>Image-computing addition and subtraction, 4th Grade.</summary>
sealed class authentication_111_04 : HalfPaperBank<authentication_111_04>;

/// <summary>Image-computing addition and subtraction, 3rd Grade.</summary>
sealed class authentication_111_03 : HalfPaperBank<authentication_111_03>;

/// <summary>Image-computing addition and subtraction, Pre-2nd Grade.</summary>
sealed class authentication_111_02z : NamedBank<authentication_111_02z>;

/// <summary>Image-computing addition and subtraction, 2nd Grade.</summary>
sealed class authentication_111_02 : NamedBank<authentication_111_02>;

/// <summary>Image-computing addition and subtraction, Pre-1st Grade.</summary>
sealed class authentication_111_01z : NamedBank<authentication_111_01z>;

/// <summary>Image-computing addition and subtraction, 1st Grade.</summary>
sealed class authentication_111_01 : NamedBank<authentication_111_01>;

/// <summary>Image-computing addition and subtraction, DAN.</summary>
sealed class authentication_111_d01 : NamedBank<authentication_111_d01>;
