namespace Velquorin.Game;

/// <summary>What the digit on a rod stands for, which decides how it is written under the rod.</summary>
enum RodReading
{
    /// <summary>The rod lies outside every number.</summary>
    None,

    /// <summary>A digit of the total or of the quotient.</summary>
    Result,

    /// <summary>A digit of what is still to be divided.</summary>
    Dividend,
}
