namespace Velquorin.Game;

/// <summary>A pond that holds one place of the multiplicand: its fish swim until they are caught and fly to the abacus.</summary>
sealed class pondCon : Component
{
    public const int MostFish = 9;

    const float FishScale = 0.8f;
    const float CatchScale = 1.8f;
    const float PullSeconds = 0.8f;
    const float FlightSeconds = 0.7f;
    const float AddingSeconds = 2;
    const float CatchShare = 0.1f;
    const float LabelShare = 0.2f;
    const float FlightHeight = 600;
    const float TopRowY = 120;

    static readonly (float Left, float Right) StartXrang = (-180, 0);
    static readonly (float Slowest, float Fastest) speedRange = (15, 50);
    static readonly Vector2 RowStep = new(18, -20);
    static readonly Vector2 flyTextTar = new(0, 350);

    /// <summary>Where a catch flies to by the number of its digits: the abacus's rod of its highest place.</summary>
    static readonly int[] fishPointAdd = [0, -190, -280, -360, -440, -530, -600, -700];

    public Label cardText = null!;
    public Label flyText = null!;

    /// <summary>The parent of the swimming fish.</summary>
    public Node fishPoint = null!;

    /// <summary>The start of a flight.</summary>
    public Node flyPoint = null!;

    /// <summary>The anchor under which a catch flies.</summary>
    public Node fishflyPoint = null!;

    readonly List<Swimmer> fish = [];
    Node flyfish = null!;
    Vector2 fishFlyTar;
    bool fishFlying;

    /// <summary>The digit of the multiplier that is fishing here; 0 when no catch waits.</summary>
    int buttonCount;

    /// <summary>The place of that digit: 1, 10 or 100.</summary>
    int Xbig;

    int allcount;

    /// <summary>What the pond is worth.</summary>
    public int count2 { get; private set; }

    mulfish Game => Node.GetAbove<mulfish>()!;

    public void setFishCount(int _count)
    {
        count2 = _count;
        cardText.Text = $"${_count}";
    }

    /// <summary>Releases the fish for one place value of the multiplier.</summary>
    public void outFish(int _count)
    {
        Xbig = _count < 10 ? 1 : _count < 100 ? 10 : 100;
        buttonCount = _count / Xbig;
        for (var row = 0; row < Math.Min(_count, MostFish); row++)
        {
            var (left, right) = (RowEnd(StartXrang.Left, row), RowEnd(StartXrang.Right, row));
            var body = fishPoint.Add(FishArt.Fish(row).At(Rng.Range(left.X, right.X), left.Y));
            fish.Add(new Swimmer(body, left, right, Rng.Range(speedRange.Slowest, speedRange.Fastest)));
            Head(fish[^1], leftwards: Rng.Range(0, 100) < 50);
        }
    }

    /// <summary>The tap on the pond.</summary>
    public void InputPond()
    {
        if (buttonCount == 0 || fishFlying || !Game.getInputStep())
            return;
        Game.setFishEnd();
        CallAfter(PullSeconds, lateset);
    }

    /// <summary>Sends the first fish up on its own, worth the pond's value once.</summary>
    public void setfishFly()
    {
        if (fish.Count == 0 || fishFlying)
            return;
        Game.SetCount(count2);
        flyfish = flyPoint.Add(fish[0].Body.At(0, 0).Turned(90));
        fish.RemoveAt(0);
        TakeOff(count2, new Vector2(0, FlightHeight));
        CallAfter(FlightSeconds, lateDestroy);
    }

    protected override void OnUpdate()
    {
        foreach (var swimmer in fish)
        {
            swimmer.Body.Position = Motion.MoveTowards(swimmer.Body.Position, swimmer.Target, swimmer.Speed * Time.Delta);
            if (swimmer.Body.Position == swimmer.Target)
                ChangDir(swimmer);
        }
        if (!fishFlying)
            return;
        flyfish.Position = Vector2.Lerp(flyfish.Position, fishFlyTar, CatchShare);
        flyText.Position = Vector2.Lerp(flyText.Position, flyTextTar, LabelShare);
    }

    static Vector2 RowEnd(float topRowX, int row) => new Vector2(topRowX, TopRowY) + RowStep * row;

    static void ChangDir(Swimmer swimmer) => Head(swimmer, leftwards: swimmer.Target == swimmer.Right);

    static void Head(Swimmer swimmer, bool leftwards)
    {
        swimmer.Target = leftwards ? swimmer.Left : swimmer.Right;
        swimmer.Body.Scaled(leftwards ? FishScale : -FishScale);
    }

    void lateset()
    {
        setFish_tenFly();
        destoryAllFish();
    }

    void setFish_tenFly()
    {
        allcount = count2 * Xbig * buttonCount;
        flyfish = fishflyPoint.Add(FishArt.Catch(count2 < 10 ? buttonCount : MostFish).Scaled(CatchScale));
        flyfish.CanvasPosition = flyPoint.CanvasPosition;
        buttonCount = 0;
        Particles.Burst(flyPoint, Vector2.Zero, FishArt.Splash);
        TakeOff(allcount, new Vector2(fishPointAdd[Math.Min($"{allcount}".Length, fishPointAdd.Length - 1)], FlightHeight));
        CallAfter(FlightSeconds, lateFishTenOff);
    }

    void destoryAllFish()
    {
        fishPoint.Clear();
        fish.Clear();
    }

    void lateFishTenOff()
    {
        Game.SetCount(allcount);
        Sounds.Coin.Play();
        Particles.Burst(Scenes.Canvas, flyfish.CanvasPosition, Effects.Sparkles);
        Land();
        CallAfter(AddingSeconds, lateSet2);
    }

    void lateSet2()
    {
        if (buttonCount == 0)
            Game.pondFinshi();
    }

    void lateDestroy()
    {
        Land();
        lateSet2();
    }

    void TakeOff(int worth, Vector2 target)
    {
        flyText.Text = $"${worth}";
        flyText.Position = Vector2.Zero;
        fishFlyTar = target;
        fishFlying = true;
    }

    void Land()
    {
        fishFlying = false;
        flyText.Text = "";
        flyfish.Destroy();
    }

    /// <summary>A fish that swims to and fro between the ends of its row.</summary>
    sealed record Swimmer(Node Body, Vector2 Left, Vector2 Right, float Speed)
    {
        public Vector2 Target { get; set; }
    }
}
