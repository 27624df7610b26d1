namespace Velquorin.Game;

enum TouchDir
{
    None,
    Left,
    Right,
    Top,
    Bottom,
}

/// <summary>The pet: it runs, changes lanes at a swipe, and keeps the saucer ahead of itself.</summary>
sealed partial class PlayerMove : Component
{
    /// <summary>The shortest swipe.</summary>
    const float minTouchLength = 50;

    /// <summary>A lane change ends from this near.</summary>
    const float LaneSnap = 1;

    /// <summary>The speed can be lowered only while it is above this.</summary>
    const float LowestByStepping = 25;

    /// <summary>Shorter than the pause between two questions.</summary>
    const float CheerSeconds = 1.2f;

    /// <summary>The lanes' places across the road.</summary>
    public static readonly float[] roadH = [-4, 0, 4];

    /// <summary>How far the saucer keeps ahead.</summary>
    public static readonly Vector3 ufoAdd = new(0, 0, 30);

    /// <summary>The enemies' speed settings, in the order of their list.</summary>
    static readonly float[] EnemySpeeds = [25, 16, 8];

    /// <summary>The world's units a second, forwards and sideways.</summary>
    public static float speed = 13;

    // Whether multiplications and divisions show only for a moment.
    public static bool Mulquick;
    public static bool Divquick;

    public runtext runCon = null!;
    public EnvGenerator env = null!;
    public WorldObject ufoMove = null!;
    public Puppet aniCon = null!;
    public Label runSpeedText = null!;

    // The lists of the enemies' speed and of the two flash speeds.
    public Dropdown dropUI = null!;
    public Dropdown dropUIMul = null!;
    public Dropdown dropUIDiv = null!;

    int roadIndex = 1;
    bool changeRoad;
    int changeDir = 1;
    Vector2? pressedAt;

    /// <summary>Keeps to its lane whatever the player does.</summary>
    public bool auto { get; set; }

    public WorldObject Body => (WorldObject)Node;

    float tarH => roadH[roadIndex];

    public static void setSpeed_drop(int _level)
    {
        if (_level >= 0 && _level < EnemySpeeds.Length)
            enemyRun.runSpeed = EnemySpeeds[_level];
    }

    public static void setSpeed_drop_mul(int _level) => Mulquick = _level is 0 or 1 ? _level == 0 : Mulquick;

    public static void setSpeed_drop_div(int _level) => Divquick = _level is 0 or 1 ? _level == 0 : Divquick;

    public void setSpeed(bool _add)
    {
        if (_add || speed > LowestByStepping)
            speed += _add ? 1 : -1;
        runSpeedText.Text = $"{speed}";
    }

    /// <summary>Sets off; the pet runs the same whatever the arguments.</summary>
    public void setGameStart(int _auto, bool _quick) => aniCon.Play(Act.Run, fade: 0);

    public void setGameEnd() => aniCon.Play(Act.Idle, fade: 0);

    /// <summary>Turns round to cheer, without slowing down.</summary>
    public void Cheer()
    {
        aniCon.Play(Act.Happy);
        CallAfter(CheerSeconds, () => aniCon.Play(Act.Run));
    }

    protected override void OnCreated()
    {
        runSpeedText.Text = $"{speed}";
        dropUI.SetValueSilently(Array.IndexOf(EnemySpeeds, enemyRun.runSpeed));
        dropUIMul.SetValueSilently(Mulquick ? 0 : 1);
        dropUIDiv.SetValueSilently(Divquick ? 0 : 1);
    }

    protected override void OnUpdate()
    {
        if (GameController.gameState != GameState.Playing)
            return;
        var step = speed * Time.Delta;
        Body.Place += new Vector3(0, 0, step);
        env.forest1.GetNextWayPoint();
        if (changeRoad)
        {
            var across = Motion.MoveTowards(Body.Place.X, tarH, step);
            changeRoad = (tarH - across) * changeDir > LaneSnap;
            Body.Place = Body.Place with { X = changeRoad ? across : tarH };
        }
        ufoMove.Place = ufoMove.Place with { Z = Body.Place.Z + ufoAdd.Z };
        if (!auto)
            MoveControll();
    }

    void MoveControll()
    {
        var direction = GetTouchDir() switch
        {
            TouchDir.Left => -1,
            TouchDir.Right => 1,
            _ => 0,
        };
        if (direction == 0 || roadIndex + direction < 0 || roadIndex + direction >= roadH.Length)
            return;
        roadIndex += direction;
        changeDir = direction;
        changeRoad = true;
    }

    /// <summary>The swipe that ended in this tick.</summary>
    TouchDir GetTouchDir()
    {
        if (Input.PointerPressed)
            pressedAt = Input.Pointer;
        if (!Input.PointerReleased || pressedAt is not { } start)
            return TouchDir.None;
        var moved = Input.Pointer - start;
        var (across, up) = (Math.Abs(moved.X), Math.Abs(moved.Y));
        if (across == up || Math.Max(across, up) <= minTouchLength)
            return TouchDir.None;
        if (up > across)
            return moved.Y > 0 ? TouchDir.Top : TouchDir.Bottom;
        return moved.X > 0 ? TouchDir.Right : TouchDir.Left;
    }
}
