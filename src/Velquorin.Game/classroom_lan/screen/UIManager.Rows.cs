/*
 * Writes the players' status and ranking rows for the quiz and the tank game. The setters build a
 * text and pass it to WriteRow, which turns a player number into a list index and skips numbers
 * that have no row. Bus events reach the rows through OnUserListUpdate, OnUpdateUserAnswerDisplay
 * and OnPlayerDisconnected.
 */
namespace Velquorin.Game;

// The list of players: number p stands in row p − 1, and a number without a row is not shown.
sealed partial class UIManager
{
    const string Waiting = "Waiting to connect";
    const string NotConnected = "Not connected to the server";

    public readonly List<Label> playerStatusText = [];
    public readonly List<Label> playerRankingText = [];

    /// <summary>
    /// The prefix counts from 0 while rows count from 1, so player 1 is shown as "Student0".
    /// </summary>
    public void SetPlayerStatusText(string text, int player, Color color, bool prefix) =>
        WriteRow(playerStatusText, player, prefix ? $"Student{player - 1}：{text}" : text, color);

    /// <summary>Writes the rows of the player numbers below a bound.</summary>
    public void SetPlayerStatusTexts(string text, int bound, Color color, bool prefix)
    {
        // The bound itself is left out, so callers that want the whole list pass Count + 1.
        for (var player = 1; player < bound; player++)
            SetPlayerStatusText(text, player, color, prefix);
    }

    public void SetPlayerRankingText(int place, int player, Color color, bool prefix) =>
        WriteRow(playerRankingText, player, prefix ? $"No.{place}" : $"{place}", color);

    public void ClearPlayerRankingText(int player) => WriteRow(playerRankingText, player, "-", Chalk.White);

    public void ClearPlayerRankingText()
    {
        for (var player = 1; player <= playerRankingText.Count; player++)
            ClearPlayerRankingText(player);
    }

    /// <summary>
    /// Takes over the first status row, replacing what it said about player 1.
    /// </summary>
    public void ShowNoCorrectUserMessage() => playerStatusText.FirstOrDefault()?.Text = "No student answered correctly.";

    /// <summary>
    /// ElementAtOrDefault gives null for an index outside the list, so player 0 (index -1) or one
    /// past the last row is ignored.
    /// </summary>
    static void WriteRow(List<Label> rows, int player, string text, Color color) =>
        rows.ElementAtOrDefault(player - 1)?.Show(text, color);

    void OnUserListUpdate(Dictionary<int, string> names, AnswerData[] answers, bool showRanking)
    {
        if (!showRanking)
            ClearPlayerRankingText();
        foreach (var (player, name) in names)
        {
            var (text, color) = (name, Chalk.White);
            // A player without a record keeps a plain white name. Before the ranking is shown, a
            // record only adds "Answered" in green, whether right or wrong; with the ranking it
            // adds the time, such as 3.5 as "3.5000s", and green is left to correct answers.
            foreach (var record in answers.Where(record => record.userId == player))
            {
                text += showRanking ? $"，{record.seconds:F4}s" : " ： Answered";
                color = showRanking && !record.isCorrect ? Chalk.White : Chalk.Green;
                if (showRanking && record.isCorrect)
                    SetPlayerRankingText(record.ranking, player, Chalk.Yellow, prefix: false);
            }
            SetPlayerStatusText(text, player, color, prefix: false);
        }
    }

    void OnUpdateUserAnswerDisplay(int player, string name, double answer, double seconds) =>
        SetPlayerStatusText($"No.{player}{name}，Time：{seconds:F2}s", player, Chalk.Green, prefix: false);

    void OnPlayerDisconnected(int player)
    {
        // Tank ids start at 0 and SetTankStatus shifts them by one; quiz numbers are used as they
        // are. A pupil's screen changes nothing here.
        if (setup == LanSetup.Tanks)
        {
            SetTankStatus(player, Waiting, Chalk.White);
        }
        else if (IsServer)
        {
            SetPlayerStatusText(Waiting, player, Chalk.White, prefix: true);
            ClearPlayerRankingText(player);
        }
    }
}
