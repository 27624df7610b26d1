namespace Velquorin.Game.Tests;

/// <summary>Puts an abacus on an empty stage, and reads it the way a pupil would: from where the beads are.</summary>
static class AbacusBench
{
    public static abacus_con Demonstration(int hands = abacus_con.OneHand)
    {
        var abacus = new abacus_con();
        Show(Abacuses.Demonstration(abacus));
        abacus_con.setHandPlayerType(hands);
        return abacus;
    }

    public static divAbacus Division(divAbacus abacus)
    {
        Show(Abacuses.Division(abacus));
        return abacus;
    }

    public static T Show<T>(T tree) where T : Node
    {
        Loop.Reset();
        Settings.Open(null);
        return Scenes.Show(tree);
    }

    /// <summary>The digits of all rods; a bead that hangs between two places fails the test.</summary>
    public static string Read(this Node abacus) => string.Concat(abacus.Tree().OfType<Bead>().Chunk(5).Select(rod => rod.Index().Sum(bead =>
    {
        var counted = bead.Item.Place == Bead.CountedPlaces[bead.Index];
        Assert.True(counted || bead.Item.Place == Bead.RestPlaces[bead.Index], "A bead hangs between its places.");
        return !counted ? 0 : bead.Index == Bead.Upper ? 5 : 1;
    })));

    public static long Value(this abacus_con abacus) => long.Parse(abacus.Node.Read());

    public static double Clear(this abacus_con abacus)
    {
        abacus.setZhuPlay([], true);
        return Ticks.While(abacus.getzhuStatus);
    }

    public static double Play(this abacus_con abacus, int[] terms, Action? eachTick = null)
    {
        abacus.setZhuPlay(terms, false);
        return Ticks.While(abacus.getzhuStatus, eachTick);
    }

    public static double Run(this Component owner, Routine routine, Action? eachTick = null)
    {
        var running = owner.StartRoutine(routine);
        return Ticks.While(() => !running.Ended, eachTick);
    }
}
