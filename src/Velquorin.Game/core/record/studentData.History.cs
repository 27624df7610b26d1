namespace Velquorin.Game;

// The play history and the exam history: sixteen lines each, newest first, mirrored into a slot with a "#" after every line.
static partial class studentData
{
    /// <summary>Stands for a history entry that holds no line yet.</summary>
    public const string NoHistory = "null";

    const int HistoryLength = 16;

    static readonly string[] gamePlayHistory_null = [.. Enumerable.Repeat(NoHistory, HistoryLength)];
    static readonly string[] TestHistory_null = [.. gamePlayHistory_null];
    static readonly string[] gamePlayHistory = [.. gamePlayHistory_null];
    static readonly string[] TestHistory = [.. TestHistory_null];

    /// <summary>Adds a game to the play history; the caller saves.</summary>
    public static void saveGamePlayerHis(
        string _mode1name, string _mode2name, int _rightans, int _maxans, long _score, float _gameTime, bool _redo)
    {
        var line = HistoryLine(_mode1name, _mode2name, $"{_rightans}/{_maxans}", _score, PlayTime(_gameTime)) + (_redo ? "_Redo" : "");
        Push(gamePlayHistory, line);
        Log.Debug(line);
        saveHistroyInLocal();
    }

    /// <summary>Adds an exam to the exam history; the caller saves.</summary>
    public static void SaveTestReport(
        string _mode1name, string _mode2name, long _PlusScore, long _mulScore, long _divSocre, long _score, float _gameTime, int _Clear,
        int _coin)
    {
        var line = HistoryLine(_mode1name, _mode2name, _PlusScore, _mulScore, _divSocre, _score, PlayTime(_gameTime), _Clear, _coin);
        Push(TestHistory, line);
        Log.Debug("testReport " + line);
        saveTestHistroyInLocal();
    }

    public static string[] loadAllHistroy() => gamePlayHistory;

    public static string[] loadTestHistroy() => TestHistory;

    /// <summary>Writes the play history into its slot.</summary>
    public static void saveHistroyInLocal() => Mirror(gamePlayHistory, RecordSlot.PlayHistory);

    /// <summary>Writes the exam history into its slot.</summary>
    public static void saveTestHistroyInLocal() => Mirror(TestHistory, RecordSlot.TestHistory);

    /// <summary>Restores the play history from its slot.</summary>
    public static void laodHistroyInLocal() => Restore(gamePlayHistory, RecordSlot.PlayHistory, "data");

    /// <summary>Restores the exam history from its slot.</summary>
    public static void laodTestHistroyInLocal() => Restore(TestHistory, RecordSlot.TestHistory, "dataTest");

    static void ClearHistories()
    {
        gamePlayHistory_null.CopyTo(gamePlayHistory, 0);
        TestHistory_null.CopyTo(TestHistory, 0);
        playerData[RecordSlot.PlayHistory] = "";
        playerData[RecordSlot.TestHistory] = "";
    }

    static string HistoryLine(params object[] fields) => $"{WallClock.Now:yyyy-MM-dd_HH:mm}_{string.Join('_', fields)}";

    static string PlayTime(float seconds) => seconds > 0 ? $"{(int)seconds / 60:00}:{(int)seconds % 60:00}" : "-";

    static void Push(string[] history, string line)
    {
        Array.Copy(history, 0, history, 1, HistoryLength - 1);
        history[0] = line;
    }

    static void Mirror(string[] history, int slot) => playerData[slot] = string.Join('#', history) + "#";

    static void Restore(string[] history, int slot, string logPrefix)
    {
        Log.Debug(logPrefix + playerData[slot]);
        var parts = playerData[slot].Split('#');
        Log.Debug($"{parts.Length}");
        var lines = parts.Length - 1;
        Array.Copy(parts, history, Math.Min(lines, HistoryLength));
        if (lines <= HistoryLength)
            return;
        Log.Debug("rr");
        playerData[slot] = "";
    }
}
