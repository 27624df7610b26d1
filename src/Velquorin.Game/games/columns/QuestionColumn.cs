namespace Velquorin.Game;

/// <summary>A lane of slots under a saucer. Numbers fly up it one by one; once it is full, it is answered in time or taken.</summary>
/// <param name="game">The game that it belongs to.</param>
/// <param name="line">1 for the left column, 2 for the right one.</param>
sealed class QuestionColumn(comput_fall game, int line) : Component
{
    /// <summary>The slot index of a column that is not filling: full, cleared, taken or not yet started.</summary>
    const int NotFilling = 11;

    /// <summary>The slot at which numbers appear; slot 0 is at the saucer.</summary>
    const int EntrySlot = 7;

    /// <summary>The level of the first course bank whose questions fill the easy level's columns.</summary>
    const int EasyBankLevel = 6;

    const float WaitSeconds = 2;
    const float ArrivalDistance = 0.5f;
    const float BlinkSeconds = 0.1f;
    const float FlyAwaySeconds = 1;
    const float RestartDelay = 1;

    /// <summary>A full column gets these seconds, and one more for each character of its answer.</summary>
    const int BaseAnswerSeconds = 3;

    /// <summary>What a taken number covers of its remaining way, and loses of its size, in a fixed step.</summary>
    const float FlyAwayShare = 0.05f;

    static readonly Vector2 bataddPos = new(0, -78);

    /// <summary>The point inside the saucer that a taken column flies to.</summary>
    static readonly Vector2 endTar = new(0, 130);

    /// <summary>How far to the right the terms stand, by the length of their text.</summary>
    static readonly float[] XPosAdd = [0, 30, 56, 80, 110, 130, 150, 180, 220, 235, 260, 290, 310, 335];

    static readonly ParticleStyle boomef = Effects.Sparkles with { Count = 9, Size = 44, Speed = 420, Seconds = 0.6f };

    /// <summary>The parent of the numbers.</summary>
    public Node countPos = null!;

    public Puppet ufo = null!;
    public UfoBeam light = null!;

    /// <summary>Shows the answer of a cleared column.</summary>
    public Label ansText = null!;

    /// <summary>Shows how long the last flight took.</summary>
    public Label uptimeText = null!;

    /// <summary>Shows what is left of a full column's time.</summary>
    public Bar timeLeft = null!;

    /// <summary>The slot of the next number.</summary>
    int batteryindex = NotFilling;

    // The newest number, the seconds that it has waited, and whether, since when, how fast and where to it flies.
    ColumnNumber? batterTran;
    float batteryTime;
    bool batteryRun;
    double uptime;
    float batterSpeed;
    Vector2 tar;

    /// <summary>The text length that sets the terms' place for the whole game; 0 until the first is drawn.</summary>
    int queLenthIndex;

    /// <summary>The stored question that fills a column of the easy level.</summary>
    int[] ques_bat = [];

    /// <summary>The terms that have arrived, or the one question.</summary>
    public List<ColumnNumber> battery { get; } = [];

    /// <summary>The column is full and its time is running.</summary>
    public bool batflying { get; private set; }

    /// <summary>The column is being taken, and can no longer be answered.</summary>
    public bool batEnding { get; private set; }

    /// <summary>The answer that clears the column; −1 while there is none.</summary>
    public long Value => battery.Count >= (Adds ? 2 : 1) ? battery.Sum(number => number.Value) : -1;

    static bool Adds => comput_fall.gameType == Track.Plus;

    /// <summary>Starts the column afresh.</summary>
    public void LateReset()
    {
        if (game.gameover)
            return;
        SetUfoani(Ufos.Attack);
        batterSpeed = comput_fall.moveSpeed[comput_fall.gameType];
        batteryindex = Adds ? 0 : game.maxBat - 1;
        batteryTime = 0;
        batEnding = false;
        light.Active = true;
        setNextBattey();
    }

    /// <summary>Blows up a column that has been answered.</summary>
    public void batteyAlldestory()
    {
        batflying = false;
        SetUfoani(Ufos.Hit);
        foreach (var number in battery.Append(batterTran!).Distinct())
            Particles.Burst(countPos, number.Centre, boomef);
        EmptyAndRestart();
    }

    /// <summary>The seconds that a full column waits for its answer.</summary>
    public float getBatWaitTime() => $"{Value}".Length + BaseAnswerSeconds;

    protected override void OnUpdate()
    {
        if (!game.gamerun || batteryindex > game.maxBat)
            return;
        if (batteryRun)
        {
            Fly(batterTran!);
        }
        else if ((batteryTime += Time.Delta) > WaitSeconds)
        {
            batteryTime = 0;
            setNextBattey_run();
        }
    }

    void SetUfoani(string _name) => ufo.Play(_name);

    Vector2 Slot(int index) => bataddPos * index + new Vector2(Adds ? XPosAdd[queLenthIndex] : 0, 0);

    /// <summary>Brings on the next number, or starts a full column's time.</summary>
    void setNextBattey()
    {
        if (batteryindex >= game.maxBat)
        {
            batteryindex = NotFilling;
            StartRoutine(BatLastCountFlash());
            return;
        }
        if (game.easyMode && batteryindex == 0)
            ques_bat = Exercisedatabase_101.getPar(EasyBankLevel);
        var text = game.easyMode ? $"{ques_bat[batteryindex]}" : comput_fall.setBatque(line, batteryindex);
        if (queLenthIndex == 0)
        {
            queLenthIndex = Math.Max(text.Length, comput_fall.setBatque(line, batteryindex + 1).Length);
            countPos.X = Adds ? ColumnNumber.TileWidth(queLenthIndex) / 2 - XPosAdd[queLenthIndex] : 0;
        }
        batterTran = countPos.Add(new ColumnNumber(text) { Position = Slot(EntrySlot) });
        batterTran.Pop();
        if (!Adds)
            battery.Add(batterTran);
    }

    /// <summary>Sends the newest number up. Each term of a sum flies more slowly than the one before.</summary>
    void setNextBattey_run()
    {
        batteryRun = true;
        uptime = Time.Now;
        ColumnSounds.Fly.Play(pitch: line == 1 ? 1 : 1.25f);
        if (Adds)
            batterSpeed /= batteryindex / 10f + 1;
        tar = Slot(Adds ? batteryindex : 0);
        batteryindex++;
    }

    void Fly(ColumnNumber number)
    {
        number.Position = Motion.MoveTowards(number.Position, tar, batterSpeed * Time.Delta);
        if (Math.Abs(number.Y - tar.Y) > ArrivalDistance)
            return;
        uptimeText.Text = $"{Time.Now - uptime:F2}s";
        if (Adds)
        {
            number.TurnGreen();
            battery.Add(number);
        }
        number.Position = tar;
        batteryRun = false;
        setNextBattey();
    }

    /// <summary>Counts a full column's time, with its last term blinking or its question throbbing.</summary>
    Routine BatLastCountFlash()
    {
        var last = battery[^1];
        var allowed = getBatWaitTime();
        var sinceBlink = 0f;
        batflying = timeLeft.Active = true;
        last.Pulse?.Enabled = true;
        for (var passed = 0f; passed < allowed && batflying; passed += Time.Delta)
        {
            timeLeft.Fill = 1 - passed / allowed;
            if (Adds && (sinceBlink += Time.Delta) > BlinkSeconds)
            {
                sinceBlink = 0;
                last.Active = !last.Active;
            }
            yield return Wait.Frame;
        }
        timeLeft.Active = false;
        last.Active = true;
        last.Pulse?.Enabled = false;
        if (batflying)
            batFull_re();
    }

    void batFull_re()
    {
        game.getLastOut(false, []);
        StartRoutine(BatFullFly());
    }

    /// <summary>The saucer sucks the column in.</summary>
    Routine BatFullFly()
    {
        ColumnSounds.LostCount.Play();
        SetUfoani(Ufos.StrongAttack);
        batflying = false;
        batEnding = true;
        for (var passed = 0f; passed < FlyAwaySeconds; passed += Time.FixedDelta)
        {
            foreach (var number in battery)
            {
                number.Position = Vector2.Lerp(number.Position, endTar, FlyAwayShare);
                number.Scale = Motion.MoveTowards(number.Scale, Vector2.Zero, FlyAwayShare);
            }
            yield return Wait.FixedStep;
        }
        EmptyAndRestart();
    }

    void EmptyAndRestart()
    {
        battery.ForEach(number => number.Destroy());
        battery.Clear();
        batterTran?.Destroy();
        batteryRun = false;
        batteryindex = NotFilling;
        CallAfter(RestartDelay, LateReset);
    }
}
