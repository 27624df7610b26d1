/*
 * Copies the player record into the widgets that StatsView has built. OnStart hides the
 * extra-course buttons and fills everything once; mainUI_con calls loadStandData again when the
 * level caps have been fetched or a kept reward has been booked. Each course goes through
 * ShowCourse, and image computing is then adjusted for free mode and for a finished course.
 */
namespace Velquorin.Game;

/// <summary>The menu's figures: the player's name and coins, and the level and experience of each course.</summary>
sealed class mainUICon : Component
{
    // The three texts of a course.
    public const int Level = 0;
    public const int Needed = 1;
    public const int Gathered = 2;

    public static readonly Vector2 BesideNeeded = new(2.2f, 0);

    /// <summary>
    /// Where the gathered experience moves when the stroke and the needed amount beside it are
    /// hidden.
    /// </summary>
    static readonly Vector2 Alone = new(33, 0);

    /// <summary>
    /// Each of these four arrays is indexed by Level, Needed and Gathered.
    /// </summary>
    public readonly Label[] playerExp_Plus = new Label[3];
    public readonly Label[] playerExp_mul = new Label[3];
    public readonly Label[] playerExp_div = new Label[3];
    public readonly Label[] playerExp_heart = new Label[3];
    /// <summary>
    /// One longer than exButton, because image computing has a bar but no extra course.
    /// </summary>
    public readonly Bar[] courseBars = new Bar[Track.Heart + 1];

    /// <summary>The entries to the extra courses, by track.</summary>
    public readonly Node[] exButton = new Node[Track.Heart];

    public Label playerNameText = null!;
    public Label plyerGoldText = null!;

    /// <summary>The stroke between the image-computing experience and what the level needs.</summary>
    public Node HeartFen = null!;

    public Label[] TextsOf(int track) => track switch
    {
        Track.Plus => playerExp_Plus,
        Track.Mul => playerExp_mul,
        Track.Div => playerExp_div,
        _ => playerExp_heart,
    };

    /// <summary>Refills everything from the player record.</summary>
    public void loadStandData()
    {
        playerNameText.Text = studentData.getStuedentName();
        plyerGoldText.Text = keyPadInput.SetDotInValue(studentData.Coins);
        ShowCourse(Track.Plus, studentData.MaxWorksLevel, level => $"{level}");
        ShowCourse(Track.Mul, studentData.MaxMultiLevel, level => $"{level}");
        ShowCourse(Track.Div, studentData.MaxDivisLevel, level => $"{level}");
        ShowImageComputing();
        // A refill can only reveal a button, never hide it again.
        foreach (var (track, button) in exButton.Index())
            button.Active |= GameFlowCon.IsBeyondCourse(track);
    }

    protected override void OnStart()
    {
        // Must come before the fill, which only switches buttons on.
        foreach (var button in exButton)
            button.Active = false;
        loadStandData();
    }

    /// <summary>
    /// The clamp keeps the lookup inside the table: a level of 0 gets the name at 1, and one past
    /// the end gets the last name.
    /// </summary>
    static string HeartName(int level) => GameFlowCon.HeartLvName[Math.Clamp(level, 1, GameFlowCon.HeartLvName.Length - 1)];

    void ShowCourse(int track, int cap, Func<int, string> levelName)
    {
        var texts = TextsOf(track);
        var level = levelName(studentData.getNowWorkLv(track));
        var needed = studentData.worklevelUpCount(track);
        var gathered = studentData.getNowWorkExp(track);
        // At level 12 a cap of 30 gives "12/30"; a cap of 0 or less leaves "12".
        texts[Level].Text = cap > 0 ? $"{level}/{levelName(cap)}" : level;
        texts[Needed].Text = $"{needed}";
        texts[Gathered].Text = $"{gathered}";
        // With 30 gathered of 120 needed the bar is a quarter full. A finished course skips the
        // division and shows a full bar.
        courseBars[track].Fill = GameFlowCon.IsFinished(track) ? 1 : (float)gathered / needed;
    }

    void ShowImageComputing()
    {
        // The ordinary fill comes first, since the lines below overwrite the level text and the
        // bar when the course is not under way.
        ShowCourse(Track.Heart, studentData.MaxHeartLevel, HeartName);
        var underWay = !gamedate.getFreeMode() && !GameFlowCon.IsFinished(Track.Heart);
        HeartFen.Active = playerExp_heart[Needed].Active = underWay;
        // Both positions are set, so a later refill can move the label either way.
        playerExp_heart[Gathered].Position = underWay ? BesideNeeded : Alone;
        if (underWay)
            return;
        playerExp_heart[Level].Text = GameFlowCon.HeartLvName[^1];
        courseBars[Track.Heart].Fill = 1;
    }
}
