namespace Velquorin.Game;

/// <summary>A pupil's row of the quick match's ranking, as received.</summary>
/// <param name="Uid">The pupil's account id.</param>
/// <param name="Name">The pupil's name.</param>
/// <param name="finshi">The number of questions finished.</param>
/// <param name="Score">The score so far.</param>
/// <param name="Rank">The server's rank.</param>
/// <param name="studetnQueType">The type that the pupil plays.</param>
sealed record RankMatchData(string Uid, string? Name, string? finshi, string? Score, string? Rank, RankMatchQueType studetnQueType);
