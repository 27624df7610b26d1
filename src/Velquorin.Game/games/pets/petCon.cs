namespace Velquorin.Game;

/// <summary>Creates the current warrior or the enemy and keeps it busy: wandering, playing on the spot or greeting a game's end.</summary>
sealed class petCon : Component
{
    public const string Won = "happy";
    public const string Lost = "lost";

    const float GameEndDelay = 0.2f;
    const float CheerSeconds = 2;
    const float IdleSeconds = 2;
    const float TrickSeconds = 4;
    const float RestSeconds = 3;
    const float ArrivalDistance = 2;
    const float HurriedSpeed = 8;

    // The evolution's flashing, in whole milliseconds so that the steps add up exactly.
    const int EvolutionMs = 10_000;
    const int SlowestFlashMs = 500;
    const int FastestFlashMs = 100;
    const int FlashStepMs = 50;

    public static readonly string[] aniNames =
    [
        Act.Run, Act.Idle, Act.AttackIdle, Act.Happy, Act.Happy2, Act.Jump, Act.Skill, Act.WinPose, Act.Attack, Act.Down,
    ];

    /// <summary>True shows the player's warrior, false the enemy.</summary>
    public bool petchose = true;

    /// <summary>True wanders between the walk points, false plays on the spot.</summary>
    public bool autoMove;

    public Node pet = null!;
    public Puppet aniamtorcon = null!;

    string gameEndAni = "";
    FloorAgent? navcon;
    Node[] movetars = [];
    Vector3 movetar;
    bool moving;

    /// <summary>Told to stand breathing before it started; the wandering then waits for <see cref="setActionMode"/>.</summary>
    bool idleFromStart;

    /// <summary>The current warrior, 320 units square, as the results panel shows it.</summary>
    [Template("pet")]
    public static Node Warrior() => new Node("pet").RunBy(new petCon());

    /// <summary>The current enemy, 320 units square, as the results panel shows it.</summary>
    [Template("pet_enemy")]
    public static Node Enemy() => new Node("pet_enemy").RunBy(new petCon { petchose = false });

    /// <summary>Chooses <see cref="Won"/> or <see cref="Lost"/>; it counts only before the component starts.</summary>
    public void setGameEndAni(string _ani) => gameEndAni = _ani;

    public void creatPetandEnemy()
    {
        pet = Templates.Instantiate(petchose ? "pet/" + studentData.loadPetName() : "enemy/" + gamedate.getEnemyObjName(), Node);
        aniamtorcon = pet.GetBelow<Puppet>()!;
    }

    /// <summary>Builds the model anew, which picks up a new growth stage.</summary>
    public void destroyPet()
    {
        pet.Destroy();
        creatPetandEnemy();
    }

    /// <summary>Chooses the next action of the wandering; every second one is a walk.</summary>
    public void setActionMode()
    {
        var action = Rng.Range(0, 100) < 50 ? Act.Run : DrawActionOnTheSpot();
        CrossFade(action);
        if (action == Act.Run)
        {
            movetar = FloorAgent.PlaceOf(Rng.Pick(movetars));
            navcon!.SetDestination(movetar);
            moving = true;
        }
        else
        {
            CallAfter(action is Act.Idle or Act.AttackIdle ? IdleSeconds : TrickSeconds, setActionMode);
        }
    }

    /// <summary>Chooses the next action on the spot.</summary>
    public void setActionMode2()
    {
        CrossFade(DrawActionOnTheSpot());
        CallAfter(TrickSeconds, setActionMode2);
    }

    /// <summary>Ends the wandering until <see cref="setActionMode"/> takes it up again.</summary>
    public void StandStill()
    {
        CancelCall(setActionMode);
        navcon?.Stop();
        moving = false;
    }

    /// <summary>Ends the wandering as <see cref="StandStill"/> does, and only breathes until it is taken up again.</summary>
    public void StandIdle()
    {
        StandStill();
        CrossFade(Act.Idle);
        idleFromStart = navcon is null;
    }

    public void happy_ani()
    {
        CrossFade(Rng.Range(0, 100) > 49 ? Act.Happy : Act.Attack);
        CallAfter(CheerSeconds, happy_ani);
    }

    public void lost_ani() => CrossFade(Act.Down);

    public void setHappy() => aniamtorcon.Play(Act.Happy, fade: 0);

    public void buttonPlayerani(int _t) => CrossFade(aniNames[_t]);

    /// <summary>Makes the warrior walk faster from now on.</summary>
    public void setLookCameraoff() => navcon?.Speed = HurriedSpeed;

    /// <summary>Flashes the model faster and faster, then replaces it by the stage that the warrior has reached.</summary>
    public Routine PetEvelo()
    {
        var interval = SlowestFlashMs;
        for (var elapsed = 0; elapsed < EvolutionMs; interval = Math.Max(interval - FlashStepMs, FastestFlashMs))
        {
            pet.Active = true;
            yield return Wait.Seconds(interval / 1000f);
            pet.Active = false;
            yield return Wait.Seconds(interval / 1000f);
            elapsed += 2 * interval;
        }
        destroyPet();
    }

    protected override void OnCreated() => creatPetandEnemy();

    protected override void OnStart()
    {
        switch (gameEndAni)
        {
            case Won:
                CallAfter(GameEndDelay, happy_ani);
                break;
            case Lost:
                CallAfter(GameEndDelay, lost_ani);
                break;
            case "" when autoMove:
                movetars = [.. Scenes.Find("movepoint")!.Tree().Where(point => point.Live)];
                navcon = Node.Get<FloorAgent>();
                if (!idleFromStart)
                    setActionMode();
                break;
            case "":
                setActionMode2();
                break;
        }
    }

    protected override void OnUpdate()
    {
        if (!moving || Vector3.Distance(movetar, navcon!.Position) >= ArrivalDistance)
            return;
        StandStill();
        CrossFade(Act.Idle);
        CallAfter(RestSeconds, setActionMode);
    }

    /// <summary>Any state but the first and the last: running and lying down.</summary>
    static string DrawActionOnTheSpot() => aniNames[Rng.Range(1, aniNames.Length - 1)];

    void CrossFade(string state) => aniamtorcon.Play(state, fade: 0.1f);
}
