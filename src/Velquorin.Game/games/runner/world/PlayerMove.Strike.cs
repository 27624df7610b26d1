namespace Velquorin.Game;

// The pet knocks an enemy into the saucer, and the saucer flashes the enemy's number.
sealed partial class PlayerMove
{
    const float DashDelay = 0.1f;
    const float StrikeSeconds = 0.5f;
    const float TrailRate = 60;

    /// <summary>The pause before a flash, and between a flash and the next row.</summary>
    const float FlashPause = 0.1f;

    // How long a multiplication or a division shows: a moment, or a second for each character within these bounds.
    const float QuickFlash = 0.2f;
    const int ShortestFlash = 3;
    const int LongestFlash = 20;

    /// <summary>The pet strikes from this far behind its enemy.</summary>
    static readonly Vector3 attackpos = new(0, 0, 5);

    /// <summary>How long a row shows, by the length of its text; longer ones take the last.</summary>
    static readonly float[] plusFlashTime = [0, 0.05f, 0.1f, 0.2f, 0.4f, 0.5f, 1];

    public Puppet ufoAni = null!;

    /// <summary>The saucer's light.</summary>
    public Node huan = null!;

    /// <summary>The sign under the saucer, with a text for rows and one for multiplications and divisions.</summary>
    public Node ufoball = null!;

    public Label plusText = null!;
    public Label mulText = null!;
    public Particles hit_par = null!;
    public Particles light_trail = null!;

    /// <summary>The name of the enemy last struck.</summary>
    string count_str = "";

    Vector3 enemypos;

    /// <summary>How far the pet's figure has dashed from where the pet runs.</summary>
    public Vector3 Dash { get; private set; }

    /// <summary>The point of the saucer that enemies fly to.</summary>
    public Vector3 movetar => ufoMove.Place - RunnerCast.HatchDrop;

    public void setAttackEnemy(enemyRun enemy)
    {
        RunnerSounds.Strike.Play();
        count_str = enemy.Node.Name;
        enemy.setTextBallOut(true);
        aniCon.Play(Act.Slide, fade: 0);
        light_trail.Rate = TrailRate;
        enemypos = enemy.Body.Place - attackpos;
        CallAfter(0, lateSetPar);
        CallAfter(DashDelay, lateSetFlash);
        CallAfter(StrikeSeconds, lateSetreturn);
    }

    /// <summary>Flashes the number of the enemy last struck, which has reached the saucer.</summary>
    public void startFlash(string _enemy)
    {
        ufoAni.Play(Ufos.Hit);
        StartRoutine(count_str.Contains(runtext.Times) ? ufoFlash_mul(_enemy)
            : count_str.Contains(runtext.DividedBy) ? ufoFlash_div(_enemy)
            : ufoFlash_plus(_enemy));
    }

    void lateSetPar() => hit_par.Emit();

    void lateSetFlash() => Dash = enemypos - Body.Place;

    void lateSetreturn()
    {
        light_trail.Rate = 0;
        Dash = Vector3.Zero;
    }

    Routine ufoFlash_plus(string name)
    {
        var text = long.TryParse(name, out var number) ? keyPadInput.SetDotInValue(number) : name;
        yield return Wait.For(Flash(name, plusText, text, plusFlashTime[Math.Min(name.Length, plusFlashTime.Length - 1)]));
        yield return Wait.Seconds(FlashPause);
        runCon.playerCreatEnemy();
    }

    Routine ufoFlash_mul(string name) => FlashOperands(name, name.Split(runtext.Times), 'x', Mulquick);

    Routine ufoFlash_div(string name) => FlashOperands(name, name.Split(runtext.DividedBy), runtext.DividedBy, Divquick);

    Routine FlashOperands(string name, string[] operands, char sign, bool quick)
    {
        var text = long.TryParse(operands[0], out var first) && long.TryParse(operands[1], out var second)
            ? keyPadInput.SetDotInValue(first) + sign + keyPadInput.SetDotInValue(second)
            : string.Join($" {sign} ", operands);
        return Flash(name, mulText, text, quick ? QuickFlash : Math.Clamp(name.Length, ShortestFlash, LongestFlash));
    }

    Routine Flash(string name, Label label, string text, float seconds)
    {
        yield return Wait.Seconds(FlashPause);
        plusText.Text = mulText.Text = "";
        label.Text = text;
        ufoball.Active = true;
        Sounds.Tick.Play();
        yield return Wait.Seconds(seconds);
        ufoball.Active = false;
        runCon.playerGetCount(name);
    }
}
