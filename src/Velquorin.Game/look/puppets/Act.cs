namespace Velquorin.Game;

/// <summary>The states that every warrior and enemy can play. All loop but the last two.</summary>
static class Act
{
    public const string Run = "run";
    public const string Idle = "idle";
    public const string AttackIdle = "attack_idle";
    public const string Happy = "happy";
    public const string Happy2 = "happy2";
    public const string Jump = "jump";
    public const string Skill = "skill";
    public const string WinPose = "winpose";
    public const string Attack = "attack";

    /// <summary>Slumps and stays down.</summary>
    public const string Down = "down";

    /// <summary>One low dash, after which the figure runs on.</summary>
    public const string Slide = "slide";
}

/// <summary>The states that the mascot can play. All loop.</summary>
static class MascotAct
{
    public const string Idle = "idle";
    public const string Wave = "wave";
    public const string Talk = "talk";

    /// <summary>Points to the right.</summary>
    public const string Point = "point";

    public const string Cheer = "cheer";
}
