namespace Velquorin.Game;

/// <summary>
/// The practice games of the competition on their way to the server, kept on the device from the end of the last round until the server
/// has them, so that a close, a kill or a server out of reach loses none. The menu sends them at the next login on this device, oldest
/// first. A game whose reply was lost is sent again, and the server stores it once, since it meets it as the account's last game.
/// </summary>
static class UnsentPracticeGames
{
    public readonly record struct Game(int Level, string Scorelist, string[] Fields);

    static readonly UnsentList<Game> Games = new("unsent-practice", "Practice games kept for the server", "games",
        (writer, game) =>
        {
            writer.WriteNumber("level", game.Level);
            writer.WriteString("scorelist", game.Scorelist);
            writer.WriteStartArray("fields");
            foreach (var field in game.Fields)
                writer.WriteStringValue(field);
            writer.WriteEndArray();
        },
        game =>
        {
            var level = game.GetProperty("level").GetInt32();
            var fields = game.GetProperty("fields").EnumerateArray().Select(field => field.GetString() ?? "").ToArray();
            if (level is < 0 or > heartGameCon.GroupF || fields.Length != netCon.FmResultFields.Length)
                throw new FormatException("The file does not hold a practice game.");
            return new Game(level, game.GetProperty("scorelist").GetString() ?? "", fields);
        });

    /// <summary>Adds a game of the account logged in to those kept; false when the device cannot keep it.</summary>
    public static bool Keep(int level, string scorelist, string[] fields) => Games.Keep(new Game(level, scorelist, fields));

    /// <summary>Whether the game of the group with this record waits for the server.</summary>
    public static bool Holds(int level, string scorelist) => Games.Holds(game => game.Level == level && game.Scorelist == scorelist);

    /// <summary>The game is given up, also on the device.</summary>
    public static void Forget(int level, string scorelist) => Games.Forget(game => game.Level == level && game.Scorelist == scorelist);

    /// <summary>Sends the kept games, oldest first, and forgets each once the server has taken or refused it.</summary>
    public static Routine Send() => Games.Send(
        game => netCon.FMSaveKeptExerciseData(game.Level, game.Scorelist, game.Fields),
        game => $"The server refused the practice game of {netCon.loginName} in group {game.Level} that this device kept: {game.Scorelist}");
}
