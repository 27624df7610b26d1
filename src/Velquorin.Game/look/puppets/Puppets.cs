namespace Velquorin.Game;

/// <summary>
/// The characters: breathing, blinking and idle until told otherwise. Each is drawn 320 units square with its feet 142 below
/// the centre, and looks ahead or to the left; a negative x scale turns it round.
/// </summary>
static class Puppets
{
    public const float Side = 320;

    /// <summary>A warrior by its id and stage, such as "baihu1". It plays the states of <see cref="Act"/>.</summary>
    [Template("pet/")]
    public static Puppet Warrior(string name) => Alive(name, WarriorArt(name), CreatureMoves.All, Act.Idle);

    /// <summary>One of "enemy01" to "enemy04". It plays the states of <see cref="Act"/>.</summary>
    [Template("enemy/")]
    public static Puppet Enemy(string name) => Alive(name, Arts.Get("look/art/enemy/" + name), CreatureMoves.All, Act.Idle);

    /// <summary>A game's own character, whose groups are named like a warrior's. It plays the states of <see cref="Act"/>.</summary>
    public static Puppet Creature(string art) => Alive(Path.GetFileName(art), Arts.Get(art), CreatureMoves.All, Act.Idle);

    /// <summary>The bead that guides the pupil. It plays the states of <see cref="MascotAct"/>.</summary>
    public static Puppet Mascot(float size = Side, string state = MascotAct.Idle) =>
        Alive("mascot", Arts.Get("look/art/mascot"), MascotMoves.All, state).Sized(size, size);

    /// <summary>A warrior's face in a round frame.</summary>
    public static Portrait Portrait(string name, float diameter) => new Portrait { Warrior = name }.Sized(diameter, diameter);

    /// <summary>A warrior as a still picture.</summary>
    public static Art WarriorArt(string name) => Arts.Get("look/art/pet/" + name);

    static Puppet Alive(string name, Art art, Animation[] moves, string state) =>
        new Puppet(art, moves) { Name = name, Ambient = Gestures.SignsOfLife }.Set(puppet => puppet.Play(state));
}
