namespace Velquorin.Game;

/// <summary>The logged-in player's record: 61 text slots that the login fills and the upload watcher sends back to the server.</summary>
static partial class studentData
{
    /// <summary>The coins that a course level-up grants.</summary>
    public const int levelupRewordCount = 500;

    /// <summary>The level that marks a free-mode account's addition course; a new record keeps it.</summary>
    const string OpenCourseLevel = "100";

    public static readonly string[] playerData_start = [.. RecordSlot.All.Select(slot => slot.Start)];

    static readonly string[] playerData = [.. playerData_start];

    /// <summary>The top and current scores and ranks of the flash and listening games; never uploaded.</summary>
    static readonly Dictionary<string, int> RankSortData =
        (from game in new[] { "Flash", "Lis" }
         from operation in new[] { "Am", "Mul", "Div" }
         from figure in new[] { "TopScore", "TopRank", "NowScore", "NowRank" }
         select game + operation + figure).ToDictionary(key => key, _ => 0);

    // The teacher's level caps of the four tracks; 0 is no cap.
    public static int MaxWorksLevel { get; set; }
    public static int MaxMultiLevel { get; set; }
    public static int MaxDivisLevel { get; set; }
    public static int MaxHeartLevel { get; set; }

    public static string getStudentData(int _index) => playerData[_index];

    public static void SetStudentData(int _index, string _count) => playerData[_index] = _count;

    public static string getStuedentName() => playerData[RecordSlot.Name];

    /// <summary>Asks the upload watcher to send the record; nothing is written on the device.</summary>
    public static void saveDataInLocal() => netCheck.saveData();

    /// <summary>Whether the server holds the record, which it always does.</summary>
    public static bool ReTrunNetMode() => true;

    /// <summary>Has nothing to load: the record comes with the login reply.</summary>
    public static void loadDataInLocal()
    {
    }

    /// <summary>Erases the device's settings.</summary>
    public static void clearData() => Settings.DeleteAll();

    /// <summary>Forgets the histories and the profile of the last login.</summary>
    public static void ClearAllDate()
    {
        ClearHistories();
        netCon.ClearAlldata();
    }

    /// <summary>Whether the player has no record yet and must first choose a pet.</summary>
    public static bool checkStartGame() =>
        new[] { RecordSlot.PlayerLevel, RecordSlot.WorksLevel, RecordSlot.MultiLevel, RecordSlot.DivisLevel }.Any(slot => Read(slot) == 0);

    /// <summary>Starts and saves a new record with the chosen pet.</summary>
    public static void setGamestartData(int _petindex)
    {
        var courseOpen = playerData[RecordSlot.WorksLevel] == OpenCourseLevel;
        playerData_start.CopyTo(playerData, 0);
        playerData[RecordSlot.Name] = netCon.name;
        if (courseOpen)
            playerData[RecordSlot.WorksLevel] = OpenCourseLevel;
        Write(PetLevelSlot(_petindex), 1);
        setPetType(_petindex);
    }

    /// <summary>Marks the first-use guide as completed.</summary>
    public static void AllGuideRun() => Write(RecordSlot.GuideDone, 1);

    public static int Coins => Read(RecordSlot.Coins);

    /// <summary>Adds a signed amount of coins.</summary>
    public static void PlayerGetCoin(int _getCoin) => AddCoins(_getCoin);

    /// <inheritdoc cref="PlayerGetCoin"/>
    public static void SetCoin(int _coin) => AddCoins(_coin);

    /// <summary>The level of a track; 0 for a number that is no track.</summary>
    public static int getNowWorkLv(int _type) => Track.Exists(_type) ? Read(RecordSlot.LevelOf(_type)) : 0;

    /// <inheritdoc cref="getNowWorkLv"/>
    public static int worklevel(int _type) => getNowWorkLv(_type);

    /// <summary>The right answers gathered at a track's current level.</summary>
    public static int getNowWorkExp(int _type) => Track.Exists(_type) ? Read(RecordSlot.LevelOf(_type) + 1) : 0;

    /// <summary>The right answers that clear a track's current level.</summary>
    public static int worklevelUpCount(int _type) => GameFlowCon.getClearCount(_type);

    /// <summary>Books and saves a game's right answers and coins. True when it cleared the level, which drops the surplus.</summary>
    public static bool setRightAnsInFile(int _right, int _coin, int _type)
    {
        var levelUp = BookRightAnswers(_right, _coin, _type);
        saveDataInLocal();
        return levelUp;
    }

    /// <summary>Books a game's right answers and coins into the record, without saving.</summary>
    public static bool BookRightAnswers(int _right, int _coin, int _type)
    {
        var levelUp = false;
        if (Track.Exists(_type))
        {
            var levelSlot = RecordSlot.LevelOf(_type);
            var experience = getNowWorkExp(_type) + _right;
            var clearCount = worklevelUpCount(_type);
            levelUp = clearCount >= 1 && experience >= clearCount;
            Write(levelSlot + 1, levelUp ? 0 : experience);
            if (levelUp)
            {
                Add(levelSlot, 1);
                AddCoins(levelupRewordCount);
            }
        }
        AddCoins(_coin);
        return levelUp;
    }

    public static int getPlayerMaxExp() => 500 + 500 * Read(RecordSlot.PlayerLevel);

    /// <summary>One past the last level of the addition and subtraction course.</summary>
    public static int getPlusFullLevel() => GameFlowCon.plusdateLenth;

    /// <summary>Takes the teacher's caps; a text that is no number caps its track at level 1.</summary>
    public static void setMaxLevel(string _wo, string _mul, string _div, string _heart)
    {
        MaxWorksLevel = ParseCap(_wo);
        MaxMultiLevel = ParseCap(_mul);
        MaxDivisLevel = ParseCap(_div);
        MaxHeartLevel = ParseCap(_heart);

        static int ParseCap(string text) => int.TryParse(text, out var cap) ? cap : 1;
    }

    /// <summary>Whether the pupil stands at or above the teacher's cap of a track.</summary>
    public static bool ReachedCap(int track)
    {
        var cap = track switch
        {
            Track.Plus => MaxWorksLevel,
            Track.Mul => MaxMultiLevel,
            Track.Div => MaxDivisLevel,
            Track.Heart => MaxHeartLevel,
            _ => 0,
        };
        return cap > 0 && getNowWorkLv(track) >= cap;
    }

    /// <summary>Keeps a best score: types 0 to 2 are the flash game's operations, 3 to 5 the listening game's.</summary>
    public static void setStudentData_Rank(long _score, int _type)
    {
        var slot = RecordSlot.FirstBestScore + _type;
        if (Read(slot) < _score)
            Write(slot, int.CreateSaturating(_score));
    }

    /// <summary>Reads a ranking figure, such as "FlashAmTopScore".</summary>
    public static int getPlayerData_dis(string _Key) => RankSortData[_Key];

    public static void setPlayerData_dis(string _Key, int _value) => RankSortData[_Key] = _value;

    /// <summary>A numeric slot; a text that is no whole number reads as 0.</summary>
    static int Read(int slot) => long.TryParse(playerData[slot], out var value) ? int.CreateSaturating(value) : 0;

    static void Write(int slot, int value) => playerData[slot] = value.ToString();

    static void Add(int slot, long amount) => Write(slot, int.CreateSaturating(Read(slot) + amount));

    static void AddCoins(long amount) => Write(RecordSlot.Coins, (int)Math.Clamp(Coins + amount, 0, int.MaxValue));
}
