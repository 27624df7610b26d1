namespace Velquorin.Server;

/// <summary>A game of the flash-computing competition.</summary>
/// <param name="Score">The final score, with the rockets' bonus.</param>
/// <param name="Scorelist">The record of its rounds, which only the client reads.</param>
sealed record FlashGame(int Group, int Score, string Scorelist, DateTime Played)
{
    /// <summary>What the client stores when an official game begins.</summary>
    const string Placeholder = "0_120_1&1&6#-2$0_120_1&1&6#-2$0_120_1&1&6#-2$1_120_1&2&4_2&1&4#-2$1_120_1&2&4_2&1&4#-2";

    public bool IsPlaceholder => Scorelist == Placeholder;

    public static FlashGame Read(Row row) => new(row.Int("group_no"), row.Int("score"), row.Text("scorelist"), row.Moment("played"));

    /// <summary>Reads a row that also holds the player's columns of <c>accounts</c>.</summary>
    public static (Account Player, FlashGame Game) ReadWithPlayer(Row row) => (Accounts.Read(row), Read(row));

    /// <summary>Whether this is the other game, sent once more.</summary>
    public bool Repeats(FlashGame? other) => other is not null && this == other with { Played = Played };
}
