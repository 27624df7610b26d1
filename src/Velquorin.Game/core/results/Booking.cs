namespace Velquorin.Game;

/// <summary>How far a finished game's coins and experience have come on their way into the record.</summary>
enum Booking
{
    Done,
    UnderWay,

    /// <summary>The teacher's caps could not be fetched, and nothing is written until they are.</summary>
    Stalled,
}
