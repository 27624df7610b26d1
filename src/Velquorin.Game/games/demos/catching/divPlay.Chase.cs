/*
 * Plays one digit of the division as a chain of routines. mouseRun_one asks the abacus for the
 * next trial and sends a mouse to its target, then opens the cat for a tap. CatButtonInput closes
 * it again and starts flying_One, which throws the wool, sets the quotient digit, shows the
 * product and has it subtracted. After that the game either ends or goes back to MouseWaits for
 * the next digit. tarindex, chosen at the start of the run, picks the mouse and the target for the
 * whole chain.
 */
namespace Velquorin.Game;

// One digit of the quotient: the mouse's run, the cat's throw and the abacus's steps. Speeds are units a fixed step.
sealed partial class divPlay
{
    const float MouseSpeed = 10;
    const float ThrowSpeed = 15;
    const float RiseSpeed = 8;
    /// <summary>
    /// 50 steps of 8 units lift the product 400 units above its target.
    /// </summary>
    const int RiseSteps = 50;
    const float ProductScale = 2;
    const float PulseScale = 1.8f;
    /// <summary>
    /// Added on each OnUpdate call, not on each fixed step; going from 1 to 1.8 takes about eight
    /// calls.
    /// </summary>
    const float PulseStep = 0.1f;

    /// <summary>The coach's arrow keeps below the digit that stands under a rod.</summary>
    const float RodDigitHeight = 66;

    static readonly Wait Reaction = Wait.Seconds(0.2f);
    static readonly Wait WindUp = Wait.Seconds(0.8f);
    static readonly Wait Breather = Wait.Seconds(1);

    static readonly Clip Squeak = Synth.Clip("squeak", 0.3f, s => s
        .Slide(0, 0.09f, 1500, 2300, 0.12f).Slide(0.13f, 0.12f, 1700, 2600, 0.12f));

    static readonly Clip Tiptoe = Tunes.Compose("tiptoe", 100, 67, "66226633",
        "6.6.3.6. a.6.3... 2.2.5.6. 5.3.2... 6.6.3.6. a.b.a.6. 5.3.5.a. 6...3...");

    /// <summary>The running mice and their targets: for a trial of two digits, and of one.</summary>
    public mouseAni[] mousetype = [];

    public Node[] tars = [];

    /// <summary>The divisor on the cat who throws.</summary>
    public Label catText = null!;

    /// <summary>The ball of wool, and the quotient digit on it.</summary>
    public Node item = null!;

    public Label itemText = null!;

    /// <summary>The product that rises from the target.</summary>
    public Label outText = null!;

    /// <summary>
    /// Where each throw begins; flying_One puts the wool back here.
    /// </summary>
    Vector2 startPos;
    int tarindex;
    /// <summary>
    /// True while the mouse waits at its target for the cat. It lets the tap through and also keeps
    /// the sign pulsing.
    /// </summary>
    bool catButtonInput;
    /// <summary>
    /// The size that the pulse is heading for, either 1 or PulseScale.
    /// </summary>
    float onetarScale;

    mouseAni runMouse => mousetype[tarindex];

    /// <summary>The tap on the cat.</summary>
    public void CatButtonInput()
    {
        if (!catButtonInput)
            return;
        Sounds.Tap.Play();
        // OnUpdate stops touching the sign once the flag is down, so its size and colour are
        // restored here or it would freeze in mid-pulse.
        catText.Inked(Colors.White).Scaled(1);
        // Lowered before the routine starts, so a second tap cannot launch another throw for the
        // same digit.
        catButtonInput = false;
        StartRoutine(flying_One());
    }

    protected override void OnUpdate()
    {
        if (!catButtonInput)
            return;
        catText.Scaled(Motion.MoveTowards(catText.Scale.X, onetarScale, PulseStep));
        // Exact equality works because MoveTowards ends on its goal instead of passing it; the
        // goal then flips.
        if (catText.Scale.X == onetarScale)
            onetarScale = onetarScale == 1 ? PulseScale : 1;
    }

    Routine mouseRun_one()
    {
        yield return Reaction;
        // Either the marker that only a remainder is left, or an index into mousetype and tars, so
        // 0 or 1.
        var trial = divabCon.checkBigCount();
        if (trial == divAbacus.OnlyRemainderLeft)
        {
            playerEnd(divabCon.getOther());
            yield break;
        }
        tarindex = trial;
        orMouse.Node.Active = !divabCon.checkZero();
        coach.Say($"The mouse runs off with {divabCon.divCount}.");
        // The runner starts where the waiting mouse sits, so it seems to be the same animal
        // setting off.
        runMouse.Node.Position = orMouse.Node.Position;
        runMouse.Node.Active = true;
        runMouse.number.Text = $"{divabCon.divCount}";
        runMouse.Run();
        yield return Wait.For(MoveToTarget(runMouse.Node, MouseSpeed));

        runMouse.Rest();
        catButtonInput = true;
        catText.Color = DemoView.Yellow;
        onetarScale = PulseScale;
        coach.Say($"How many times does {count[1]} go into {divabCon.divCount}? Tap the cat.", cats[1]);
    }

    Routine flying_One()
    {
        // Worked out once and passed on, so the coach, the rising number and the subtraction
        // agree: digit 3 and divisor 24 give 72.
        var product = divabCon.ans * count[1];
        // The last throw left the wool on a target; without this reset, a throw at the same target
        // would end at once.
        item.Position = startPos;
        coach.Say($"{count[1]} goes {(divabCon.ans == 1 ? "once" : $"{divabCon.ans} times")} into {divabCon.divCount}.");
        yield return Reaction;
        family.setAni_mouse(CatFamily.Father);
        yield return WindUp;
        yield return Wait.For(Throw());

        coach.Say($"The abacus sets {divabCon.ans} in the quotient.");
        yield return Wait.For(divabCon.setUpZhuPlay(true));
        coach.Say($"{divabCon.ans} × {count[1]} = {product}");
        yield return Wait.For(RaiseProduct(product));
        yield return Wait.For(Subtract(product));

        Particles.Burst(Scenes.Canvas, runMouse.Node.CanvasPosition, Effects.Puff);
        runMouse.Node.Active = false;
        yield return Breather;
        // With nothing left the game ends with remainder 0. A remainder too small to divide is
        // found by mouseRun_one on its next run instead.
        if (divabCon.CheckFirshiZero())
            playerEnd(0);
        else
            StatStepGo(MouseWaits);
    }

    Routine Throw()
    {
        Sounds.Whoosh.Play();
        itemText.Text = $"{divabCon.ans}";
        item.Active = true;
        yield return Wait.For(MoveToTarget(item, ThrowSpeed));
        item.Active = false;
        Sounds.Pop.Play();
        runMouse.anicons.Shake();
        Particles.Burst(Scenes.Canvas, item.CanvasPosition, Effects.Sparkles);
    }

    Routine RaiseProduct(int product)
    {
        outText.Text = $"{product}";
        outText.Position = tars[tarindex].Position;
        outText.Scaled(ProductScale).Active = true;
        Sounds.Jump.Play();
        for (var step = 0; step < RiseSteps; step++)
        {
            yield return Wait.FixedStep;
            outText.Y += RiseSpeed;
        }
        Sounds.Sparkle.Play();
        outText.Active = false;
    }

    /// <summary>The abacus takes the product off, once its first rod has been tapped.</summary>
    Routine Subtract(int product)
    {
        // Started without waiting for its end, so that the coach can speak while the abacus waits
        // for the tap. ZhuFlashing must already be set when the first wait checks it, or the
        // second advice would replace the first immediately.
        var subtraction = StartRoutine(divabCon.setDivStepPlayOn(0));
        coach.Say($"Tap the blinking rod to take away {product}.", divabCon.DivInputTran, RodDigitHeight);
        yield return Wait.Until(() => !divabCon.ZhuFlashing);
        coach.Say($"The abacus takes away {product}.");
        yield return Wait.Until(() => subtraction.Ended);
    }

    Routine MoveToTarget(Node mover, float speed)
    {
        // Ends only on an exact match, which the clamped last step provides. The big mouse covers
        // about 742 units, so at speed 10 it needs 75 steps. tarindex must not change during the
        // move.
        while (mover.Position != tars[tarindex].Position)
        {
            yield return Wait.FixedStep;
            mover.Position = Motion.MoveTowards(mover.Position, tars[tarindex].Position, speed);
        }
    }
}
