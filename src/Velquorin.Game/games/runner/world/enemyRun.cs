namespace Velquorin.Game;

/// <summary>An enemy, named after the number that it carries. It runs to its ball, waits to be struck and flies into the saucer.</summary>
sealed class enemyRun : Component
{
    /// <summary>Turns a speed setting into the world's units a second.</summary>
    const float flyPei = 4;

    /// <summary>The saucer keeps the pet's pace, so a flight is at least this many times as fast as the pet.</summary>
    const float LeastGain = 1.5f;

    const float StrikeDelay = 0.2f;
    const float VanishDelay = 0.2f;
    const float CheerPeriod = 2;

    /// <summary>Degrees a second of a flying enemy's tumble.</summary>
    const float Tumble = 720;

    /// <summary>The speed setting of the enemies of sums.</summary>
    public static float runSpeed = 8;

    /// <summary>This enemy's speed setting.</summary>
    public float runSpeeding;

    public Puppet ani = null!;

    /// <summary>The ball in the enemy's hands.</summary>
    public Node textball = null!;

    /// <summary>That ball's face for a sum, and for a multiplication or a division.</summary>
    public Node[] countbackImage = [];

    public Particles par_boom = null!;

    PlayerMove player = null!;
    runtext runCon = null!;
    WorldObject ball = null!;

    // Running to its ball, waiting there for the strike, and flying to the saucer.
    bool chaseBall;
    bool run;
    bool fly;

    /// <summary>The saucer's light follows this enemy.</summary>
    bool ballout;

    public WorldObject Body => (WorldObject)Node;

    /// <summary>Sends the enemy after its ball.</summary>
    public void SetRun(bool _On, runtext _run, int _countype, WorldObject _ball)
    {
        ani.Play(Act.Run, fade: 0);
        ball = _ball;
        runCon = _run;
        player = _run.Playertran.Get<PlayerMove>()!;
        countbackImage[0].Active = _countype == Track.Plus;
        countbackImage[1].Active = _countype != Track.Plus;
        run = false;
        chaseBall = true;
    }

    /// <summary>Sends an enemy that waits for the strike flying, whatever the argument.</summary>
    public void setTextBallOut(bool _outball)
    {
        if (!run)
            return;
        run = false;
        setfly();
        ani.Play(Act.Down);
        ani.Show("shadow", false);
    }

    public void lateSetBallout() => ballout = true;

    public void setfly()
    {
        ballout = false;
        fly = true;
    }

    /// <summary>Flies off without a strike.</summary>
    public void lateSerFly()
    {
        Sounds.Whoosh.Play();
        run = false;
        fly = true;
    }

    public void resetTar() => runCon.destroyEnemy(this);

    public void sethappy()
    {
        ani.Play(Act.WinPose);
        CallAfter(CheerPeriod, sethappy);
    }

    public void setdown() => ani.Play(Act.Down);

    protected override void OnCreated()
    {
        textball.Active = false;
        ballout = true;
    }

    protected override void OnUpdate()
    {
        var pace = runSpeeding * flyPei;
        if (chaseBall && Reach(ball.Place, pace))
            TakeBall();
        if (fly)
        {
            ani.Rotation += Tumble * Time.Delta;
            if (Reach(player.movetar, Math.Max(pace, PlayerMove.speed * LeastGain)))
                setEnd();
        }
        if (ballout)
            player.huan.Rotation = float.RadiansToDegrees(MathF.Atan2(Body.X - player.ufoMove.X, player.ufoMove.Y - Body.Y));
    }

    /// <summary>Moves towards a place; true on arriving.</summary>
    bool Reach(Vector3 place, float pace)
    {
        Body.Place = Motion.MoveTowards(Body.Place, place, pace * Time.Delta);
        return Body.Place == place;
    }

    void TakeBall()
    {
        chaseBall = false;
        run = true;
        ball.Destroy();
        textball.Active = true;
        Sounds.Pop.Play(volume: 0.5f);
        CallAfter(StrikeDelay, readyAttack);
    }

    void readyAttack() => player.setAttackEnemy(this);

    void setEnd()
    {
        RunnerSounds.Burst.Play();
        par_boom.Emit();
        fly = false;
        textball.Active = false;
        player.huan.Rotation = 0;
        player.startFlash(Node.Name);
        ani.Animate(VanishDelay, share => ani.Scaled(1 - share));
        CallAfter(VanishDelay, lateSetOff);
    }

    void lateSetOff() => ani.Active = false;
}
