namespace Velquorin.Game;

/// <summary>The multiplication arcade game: stones fall in waves, and typing the product of two of them blows that pair up.</summary>
sealed class StoneFallGameCon() : ArcadeGame("Vidavade Rivuve", Tunes.Adventure)
{
    /// <summary>Canvas units to one unit of the fall speeds.</summary>
    const float SceneUnit = 21;

    const int WaveSizes = 2;
    const int Pair = 2;
    const float WavePause = 1;
    const float ProductSeconds = 1;

    static readonly float[] FallSpeedS = [2.4f, 3.2f, 4.8f];
    static readonly string[] FallLevelNames = ["Slow", "Mid", "Fast"];

    /// <summary>The seconds by which a wave's second pair follows its first, at each speed.</summary>
    static readonly float[] FallMidSpeed = [4, 3, 2];

    static readonly Clip stoneBoomair = Synth.Clip("stone burst", 0.8f, s => s
        .Slide(0, 0.12f, 1400, 500, 0.16f).Noise(0.05f, 0.4f, 3000, 300, 0.35f).Run(s.Marimba, 0.1f, 0.1f, 0.3f, 79, 84));

    public FallPosData[] FallPos = [];

    /// <summary>The parent of the stones.</summary>
    public Node sky = null!;

    public Puppet warrior = null!;

    /// <summary>Shows the product that has just been cleared.</summary>
    public countImageText EndValueIamges = null!;

    public Label fallspeedText = null!;
    public Label fallLevelText = null!;
    public Label fallSpeedLevelText = null!;

    FallingStone[] fallingStone = [];

    /// <summary>The stones of the wave that have ended, either way.</summary>
    int stoneCount;

    /// <summary>The stones of the wave that were blown up.</summary>
    int rightCount;

    /// <summary>0 for waves of two stones, 1 for waves of four.</summary>
    public static int gameLevel { get; set; }

    public static int FallSpeedLevel { get; set; }

    static float FallSpeed => FallSpeedS[FallSpeedLevel];

    static int maxStoneCount => Pair * (gameLevel + 1);

    public static void backSence() => backMain.LeaveLessonGame();

    /// <summary>Draws a wave's digits, so that every two neighbours make a product of two digits.</summary>
    public static int[] setqueCount(int stones)
    {
        var digits = new int[stones];
        var lowest = 2;
        for (var slot = 0; slot < stones; slot++)
        {
            digits[slot] = Rng.Range(lowest, 10);
            lowest = digits[slot] switch
            {
                2 => 5,
                3 => 4,
                4 => 3,
                _ => lowest,
            };
        }
        return digits;
    }

    public void SetGamelevel(bool _add)
    {
        gameLevel = Cycle.Step(gameLevel, _add, WaveSizes);
        setText();
    }

    public void SetSpeedLevel(bool _add)
    {
        FallSpeedLevel = Cycle.Step(FallSpeedLevel, _add, FallSpeedS.Length);
        setText();
    }

    /// <summary>The fall rate always follows the speed level, so a nudge only shows it again.</summary>
    public void SetSpeed(bool _add) => setText();

    public void StartGame()
    {
        fallingStone = [.. Enumerable.Range(0, maxStoneCount).Select(_ => sky.Add(new FallingStone()))];
        Begin();
        StartFallStone();
    }

    /// <summary>Blows up the first pair of stones in the air whose product is the typed number's whole part.</summary>
    public void InputAns(decimal _count)
    {
        if (!gameRunning || stoneCount >= fallingStone.Length)
            return;
        var shown = Array.FindAll(fallingStone, stone => stone.Shown);
        var pairs = shown.SelectMany((first, slot) => shown.Skip(slot + 1).Select(second => new[] { first, second }));
        if (pairs.FirstOrDefault(pair => pair[0].Digit * pair[1].Digit == decimal.Truncate(_count)) is not [var one, var other])
        {
            Miss.Show(keypad.KeyInputValue);
            return;
        }

        stoneBoomair.Play();
        ShowProduct(one.Digit * other.Digit);
        warrior.React(Act.Attack);
        foreach (var stone in (FallingStone[])[one, other])
        {
            StarBeam.Fire(sky, warrior.CanvasPosition, stone.Place);
            stone.BlowUp();
        }
        Score(one.Digit, other.Digit);
        rightCount += Pair;
        StoneFallEnd(Pair);
    }

    protected override void OnStart() => setText();

    protected override void Answer(decimal typed) => InputAns(typed);

    protected override void Halt() => StopRoutines();

    void setText()
    {
        fallSpeedLevelText.Text = FallLevelNames[FallSpeedLevel];
        fallspeedText.Text = $"{FallSpeed * 10:f0}";
        fallLevelText.Text = $"{gameLevel + 1}";
    }

    void StartFallStone()
    {
        if (!gameRunning)
            return;
        CountQuestion();
        stoneCount = rightCount = 0;
        var fallRandDown = FallPos.ToList();
        foreach (var (slot, digit) in setqueCount(fallingStone.Length).Index())
            StartRoutine(StoneFalling(fallingStone[slot], Rng.Take(fallRandDown), slot < Pair ? 0 : FallMidSpeed[FallSpeedLevel], digit));
    }

    Routine StoneFalling(FallingStone stone, FallPosData lane, float wait, int digit)
    {
        yield return Wait.Seconds(wait);
        stone.Appear(digit, lane);
        while (stone.Place != lane.EndPos)
        {
            yield return Wait.Frame;
            if (!stone.Shown)
                yield break;
            stone.Place = Motion.MoveTowards(stone.Place, lane.EndPos, FallSpeed * SceneUnit * Time.Delta);
        }
        stone.Land();
        Sounds.Thud.Play(volume: 0.6f);
        warrior.React(Act.Down);
        StoneFallEnd(1);
    }

    /// <summary>Counts stones that have ended. A wave costs one life, however many of its stones have landed.</summary>
    void StoneFallEnd(int stones)
    {
        stoneCount += stones;
        if (stoneCount < fallingStone.Length)
            return;
        if (rightCount < fallingStone.Length)
            LoseLife();
        StopRoutines();
        CallAfter(WavePause, StartFallStone);
    }

    void ShowProduct(int product)
    {
        EndValueIamges.Node.Active = true;
        EndValueIamges.appealcout(product);
        EndValueIamges.Node.Pop();
        CancelCall(setRightOff);
        CallAfter(ProductSeconds, setRightOff);
    }

    void setRightOff() => EndValueIamges.Node.Active = false;
}
