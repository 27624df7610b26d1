namespace Velquorin.Game;

/// <summary>Image-computing multiplication, 5th Grade.</summary>
sealed class authentication_111_05_02 : OperandBank<authentication_111_05_02>;

/// <summary>Image-computing multiplication, 4th Grade.</summary>
sealed class authentication_111_04_02 : OperandBank<authentication_111_04_02>;

/// <summary>Image-computing multiplication, 3rd Grade.</summary>
sealed class authentication_111_03_02 : OperandBank<authentication_111_03_02>;

/// <summary>Image-computing multiplication, Pre-2nd Grade.</summary>
sealed class authentication_111_02z_02 : OperandBank<authentication_111_02z_02>;

/// <summary>Image-computing multiplication, 2nd Grade.</summary>
sealed class authentication_111_02_02 : OperandBank<authentication_111_02_02>;

/// <summary>Image-computing multiplication, Pre-1st Grade.</summary>
sealed class authentication_111_01z_02 : OperandBank<authentication_111_01z_02>;

/// <summary>Image-computing multiplication, 1st Grade.</summary>
sealed class authentication_111_01_02 : OperandBank<authentication_111_01_02>;

/// <summary>Image-computing multiplication, DAN.</summary>
sealed class authentication_111_d01_02 : OperandBank<authentication_111_d01_02>;
