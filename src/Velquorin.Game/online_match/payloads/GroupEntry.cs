namespace Velquorin.Game;

/// <summary>One player's pairing and seat, as a "group" carries it.</summary>
sealed record GroupEntry(string Rid, string BattleName, string BattleId, string StuName, int Pair, int Seat)
{
    /// <summary>Null for any other text.</summary>
    public static GroupEntry? Parse(string text) =>
        text.Split('_') is [var rid, var opponent, var opponentId, var name, var pairText, var seat and ("0" or "1")]
        && int.TryParse(pairText, out var pair) && pair >= 0
            ? new GroupEntry(rid, opponent, opponentId, name, pair, int.Parse(seat))
            : null;

    public override string ToString() => Payload.Parts(Rid, BattleName, BattleId, StuName, Pair, Seat);
}
