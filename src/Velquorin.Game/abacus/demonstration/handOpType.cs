namespace Velquorin.Game;

/// <summary>Whether additions and subtractions are demonstrated with one hand or two.</summary>
enum handOpType
{
    singleHand,
    doubleHand,
}
