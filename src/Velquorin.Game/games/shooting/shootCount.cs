/*
 * Runs one round of the shooting game, from gameStart to gameEnd. A self-renewing timer drops
 * balls, OnUpdate moves them and counts down, and inputCount sends an arrow after the oldest ball.
 * On arrival the arrow calls checkans, which scores or rejects the hit and tells the arrow whether
 * to vanish. The flag gamerun gates the drops, the hits and the removal of balls, so clearing it
 * ends the round. The scene must have set the public nodes and labels before play.
 */
namespace Velquorin.Game;

/// <summary>The shooting game: for thirty seconds, hit the oldest falling ball with the number that makes ten with it.</summary>
sealed class shootCount : Component
{
    /// <summary>The height of the launch points, and the floor at which a ball is lost.</summary>
    public const float buttonPox_y = -330;

    const int Ten = 10;
    const float DropSeconds = 2;
    const float ReloadSeconds = 0.5f;
    const float FruitSeconds = 2;
    const float FruitScale = 0.5f;
    const float BallScale = 1.1f;
    const int DropHeight = 500;
    const int DropReach = 500;

    /// <summary>Units a frame.</summary>
    const float ballFallSpeed = 1;

    /// <summary>The launch point of each digit.</summary>
    public static readonly float[] buttonPos_x = [0, -441, -331, -221, -111, -1, 109, 219, 329, 439];

    /// <summary>The play area, to which all positions are local.</summary>
    public Node parPos = null!;

    public Node gameSetPanel = null!;
    public Node gamerunPanel = null!;
    public Node gameEndPanel = null!;
    public Label timeText = null!;
    public Label scoreText = null!;
    public Label endScoreText = null!;
    public Archer archer = null!;
    public FruitBasket basket = null!;

    /// <summary>
    /// Oldest first. All balls start at one height and fall equally fast, so the first is also the
    /// lowest; only it is ever removed.
    /// </summary>
    readonly List<Node> fallBalls = [];
    bool gamerun;
    bool allowshoot = true;
    int score;
    float gametime = 30;

    /// <summary>The ball that the next arrow goes for.</summary>
    public Node? Oldest => fallBalls.FirstOrDefault();

    public static void retunMenu() => backMain.LeaveLessonGame();

    public static void reStartMenu() => Scenes.Reload();

    public void gameStart()
    {
        gameSetPanel.Active = false;
        gamerunPanel.Active = true;
        timeText.Text = $"{(int)gametime}";
        gamerun = true;
        setFallBall();
    }

    /// <summary>Fires an arrow that carries a digit.</summary>
    public void inputCount(int _index)
    {
        // Without a ball there is nothing to aim at, and within half a second of the last shot the
        // press is dropped, not queued.
        if (Oldest is not { } target || !allowshoot)
            return;
        var shot = parPos.Add(ShootingArt.anArrow(_index).At(buttonPos_x[_index], buttonPox_y));
        shot.Get<arrow>()!.setArrowRun(target);
        archer.Loose(shot);
        allowshoot = false;
        Sounds.Whoosh.Play(pitch: 1.4f);
        CallAfter(ReloadSeconds, lateSetShoot);
    }

    /// <summary>Bursts the oldest ball into a fruit if it makes ten with an arrow's number.</summary>
    public bool checkans(string _count)
    {
        // An arrow is aimed at the oldest ball, and balls leave only from the front, so a target
        // that still exists when it is reached is still the oldest here.
        if (!gamerun || Oldest is not { } ball)
            return false;
        // Both names must be plain numbers, as queBall and anArrow give them: "3" against "7"
        // makes ten.
        if (int.Parse(_count) + int.Parse(ball.Name) != Ten)
        {
            ball.Shake();
            Sounds.Wrong.Play();
            return false;
        }
        Sounds.Pop.Play();
        Sounds.Right.Play();
        score++;
        scoreText.Text = $"{score}";
        scoreText.Pulse();

        var kind = Rng.Pick(ShootingArt.fruit);
        var fruit = parPos.Add(ShootingArt.outText(kind).At(ball.X, ball.Y));
        fruit.Pop(FruitScale);
        fruit.Destroy(FruitSeconds);
        basket.Put(kind);
        Particles.Burst(parPos, ball.Position, ShootingArt.Burst);
        RisingText.Show(parPos, ball.Position - new Vector2(0, 140), $"{ball.Name} + {_count} = {Ten}");
        // Comes last, since the effects above still read the ball's position and name.
        destroyball(0);
        return true;
    }

    protected override void OnStart()
    {
        scoreText.Text = $"{score}";
        Music.Play(Tunes.Playful);
    }

    protected override void OnUpdate()
    {
        if (!gamerun)
            return;
        gametime -= Time.Delta;
        // The cast cuts off the fraction, so 29.98 shows as 29s and the whole last second as 0s.
        timeText.Text = $"{(int)gametime}s";
        if (gametime < 0)
            gameEnd();
        foreach (var ball in fallBalls)
            ball.Y -= ballFallSpeed;
        // Removal waits until the loop is over, because changing the list inside it would throw. A
        // ball is lost on its 831st step, when 500 - 831 = -331 passes the floor.
        if (Oldest is { Y: < buttonPox_y } lost)
        {
            Particles.Burst(parPos, lost.Position, Effects.Puff);
            destroyball(0);
        }
    }

    void setFallBall()
    {
        if (!gamerun)
            return;
        var ball = ShootingArt.queBall(Rng.Range(1, Ten));
        fallBalls.Add(parPos.Insert(0, ball.At(Rng.Range(-DropReach, DropReach), DropHeight).Scaled(BallScale)));
        // Each drop books the next; the chain ends at the first call after gamerun is cleared.
        CallAfter(DropSeconds, setFallBall);
    }

    void gameEnd()
    {
        Sounds.TimeUp.Play();
        gamerun = false;
        timeText.Text = "0";
        gamerunPanel.Active = false;
        gameEndPanel.Active = true;
        endScoreText.Text = $"{score}";
    }

    void destroyball(int _t)
    {
        if (!gamerun)
            return;
        fallBalls[_t].Destroy();
        fallBalls.RemoveAt(_t);
    }

    void lateSetShoot() => allowshoot = true;
}
