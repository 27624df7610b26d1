namespace Velquorin.Game;

/// <summary>The division arcade game: type two digits whose product is the number on the stone, before the hammer falls on it.</summary>
sealed class DivGame() : ArcadeGame("Ridi vaz Irizuzido", Forge)
{
    /// <summary>Where the stone under the hammer stands, in the belt's units.</summary>
    public static readonly Vector2 TarMovePoint = new(-2, -8.15f);

    const int MaxStoneCount = 3;
    const float StepPause = 0.5f;
    const int LowestFactor = 2;
    const int HighestFactor = 9;

    static readonly Vector2 StonesDis = new(3, 0);
    static readonly string[] SpeedName = ["SLOW", "MID", "FAST"];

    /// <summary>The hammer's rise, in degrees a frame.</summary>
    static readonly float[] SpeedLevels = [0.3f, 0.6f, 0.9f];

    static readonly Clip Forge = Tunes.Compose("forge", 122, 62, "66115566" + "22115366",
        "6.6.6.35 6.a.6.3. 1.1.1.23 5.3.1... 5.5.5.35 6.5.3.2. 3.356.5. 6.......",
        "b.b.a.6. b.c.b... a.a.6.5. a.b.a... 5.56a.65 3.235.3. 6.3.6.a. 6.......");

    /// <summary>Units a second.</summary>
    public float MovingSpeed = 2;

    /// <summary>The parent of the stones.</summary>
    public Node belt = null!;

    public HammerCon hammer = null!;
    public effct2Dplay ThunderEffect = null!;
    public Label speedText = null!;
    public Puppet warrior = null!;
    public Puppet enemy = null!;

    readonly List<Node> MoveStones = [];
    readonly Vector2[] stonestar = new Vector2[MaxStoneCount];
    int StoneIndex;
    int lastCount;
    bool ansInput;

    public static int HameraRoaUpSpeedLevel { get; set; }

    /// <summary>The row is moving one step.</summary>
    public bool moving { get; private set; }

    /// <summary>The stone under the hammer; its name is its number.</summary>
    public Node Current => MoveStones[StoneIndex];

    static float HameraRoaUpSpeed => SpeedLevels[HameraRoaUpSpeedLevel];

    public static void BackToAbtest() => backMain.LeaveLessonGame();

    public void setHammorSpeed(bool _add)
    {
        HameraRoaUpSpeedLevel = Cycle.Step(HameraRoaUpSpeedLevel, _add, SpeedLevels.Length);
        ShowSpeed();
    }

    public void startGame()
    {
        Begin();
        hammer.HammerStatusData[0].RoaSpeed = HameraRoaUpSpeed;
        hammer.StartRun();
        for (var i = 0; i < MaxStoneCount; i++)
        {
            MoveStones.Add(belt.Add(HammerScene.StonePrefabs()));
            Renumber(MoveStones[i], placesBehind: i);
        }
        Ask();
    }

    /// <summary>Takes the first two characters of a typed number as the factors; a wrong pair costs nothing.</summary>
    public void ButtonCount(decimal _count)
    {
        if (!gameRunning || !ansInput || $"{_count}" is not [>= '0' and <= '9' and var first, >= '0' and <= '9' and var second, ..])
            return;
        var (a, b) = (first - '0', second - '0');
        if ($"{a * b}" != Current.Name)
        {
            Miss.Show(keypad.KeyInputValue);
            return;
        }

        Score(a, b);

        // A hammer that is still on its way back takes no second blow and says nothing, but the row must move on.
        if (hammer.HammmerStatus == HammerCon.Phase.Returning)
            NextCount(false);
        else
            hammer.HammerHurt();
        ThunderEffect.Play();
        Current.Active = false;
        warrior.React(Act.Attack);
        enemy.React(Act.Down);
        Particles.Burst(Node, Current.CanvasPosition, Effects.Sparkles with { Size = 40, Speed = 340 });
        RisingText.Show(Node, Current.CanvasPosition, $"{a} × {b} = {Current.Name}");
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        hammer.HammerHit += NextCount;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        hammer.HammerHit -= NextCount;
    }

    protected override void OnStart() => ShowSpeed();

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!moving)
            return;
        foreach (var (stone, target) in MoveStones.Zip(stonestar))
            stone.Position = Motion.MoveTowards(stone.Position, target, MovingSpeed * Time.Delta);
        if (MoveStones.Zip(stonestar).Any(step => step.First.Position != step.Second))
            return;
        moving = false;
        StoneIndex = (StoneIndex + 1) % MaxStoneCount;
        Ask();
    }

    protected override void Answer(decimal typed) => ButtonCount(typed);

    protected override void Halt()
    {
        moving = false;
        CancelCall(setMoveOn);
        hammer.StopHammer();
    }

    static int DrawFactor() => Rng.Range(LowestFactor, HighestFactor + 1);

    void ShowSpeed() => speedText.Text = SpeedName[HameraRoaUpSpeedLevel];

    void Ask()
    {
        ansInput = true;
        CountQuestion();
    }

    /// <summary>The hammer has fallen on the stone, or has been struck back.</summary>
    void NextCount(bool _hit)
    {
        ansInput = false;
        CallAfter(StepPause, setMoveOn);
        if (!_hit)
            return;

        // The keypad enters by itself after two digits, so a lone one would put every later pair out of step.
        keypad.Clear();
        Current.GetBelow<BrokenEffoect>()!.SetBrokenOn();
        warrior.React(Act.Down);
        enemy.React(Act.Happy);
        Particles.Burst(Node, Current.CanvasPosition, Effects.Puff with { Size = 50, Speed = 260 });
        LoseLife();
    }

    /// <summary>Starts a step of the row; a stone that has passed the hammer joins it again at the rear.</summary>
    void setMoveOn()
    {
        foreach (var (index, stone) in MoveStones.Index())
        {
            if (stone.X > TarMovePoint.X)
                Renumber(stone, placesBehind: MaxStoneCount - 1);
            stonestar[index] = stone.Position + StonesDis;
        }
        moving = true;
    }

    /// <summary>Puts a stone in the row with a new product. One that repeats the last is drawn once more.</summary>
    void Renumber(Node stone, int placesBehind)
    {
        var factor = DrawFactor();
        var product = factor * DrawFactor();
        if (product == lastCount)
            product = (factor == HighestFactor ? LowestFactor : factor + 1) * DrawFactor();
        lastCount = product;
        stone.Name = $"{product}";
        stone.Position = TarMovePoint - StonesDis * placesBehind;
        stone.Active = true;
        stone.GetBelow<BrokenEffoect>()!.SetOpStatus();
        stone.GetBelow<countImageText>()!.appealcout(product);
    }
}
