namespace Velquorin.Game;

/// <summary>An image-computing bank whose papers are also practised by halves.</summary>
abstract class HalfPaperBank<TSelf> : NamedBank<TSelf> where TSelf : HalfPaperBank<TSelf>
{
    /// <inheritdoc cref="PaperBank.DrawHalves"/>
    public static List<decimal[]> getAllque_half(int _type) => Bank.DrawHalves(_type, maxque);
}
