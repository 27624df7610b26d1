/*
 * Gives the mascot its states, built from the same gestures as the creatures' but on its own
 * groups, and played by MascotAct name through Puppets.Mascot. Each track returns to its first
 * value, so all of them loop smoothly.
 */
namespace Velquorin.Game;

/// <summary>The mascot's animations. Each arm is drawn in several ways, and at rest the right one is raised.</summary>
static class MascotMoves
{
    /// <summary>
    /// Wave, Talk and Cheer turn this arm as it stands; Idle and Point must first swap it for
    /// another drawing, or two right arms would show.
    /// </summary>
    const string RaisedArm = "arm-right-raised";
    const int GestureRate = 30;

    /// <summary>
    /// Cheer swaps the left arm too, and turns both raised arms by opposite degrees, 16 against
    /// -16, to mirror them.
    /// </summary>
    public static readonly Animation[] All =
    [
        new Animation(MascotAct.Idle, 3.2f) { Rate = Gestures.CalmRate }
            .Swap(RaisedArm, "arm-right").Lift("arm", 0, 6, 0).Turn("crest", -3, 4, -3),

        new Animation(MascotAct.Wave, 1.2f) { Rate = GestureRate }
            .Turn(RaisedArm, 10, -16, 10, -16, 10).Turn("torso", 2, -1, 2).Turn("crest", -4, 5, -4),

        new Animation(MascotAct.Talk, 1.4f) { Rate = GestureRate }
            .ScaleY("mouth", 1, 0.3f, 1, 0.4f, 0.85f, 0.25f, 1.1f, 0.35f, 1).Turn("torso", 2, -2, 2).MoveY("torso", 0, 3, 0, 3, 0)
            .Turn(RaisedArm, -6, -24, -6).Turn("arm-left", 0, -16, 0).Turn("crest", -4, 5, -4),

        new Animation(MascotAct.Point, 0.9f) { Rate = GestureRate }
            .Swap(RaisedArm, "arm-right-pointing").MoveX("arm-right-pointing", 0, 9, 0).Turn("arm-right-pointing", 8)
            .Turn("torso", -2, -4, -2).MoveX("eyes", 5).Turn("crest", 0, -5, 0),

        new Animation(MascotAct.Cheer, 0.7f).Beaming()
            .Swap("arm-left", "arm-left-raised").Turn("arm-left-raised", 16, -8, 16).Turn(RaisedArm, -16, 8, -16)
            .Hop(0, 32, 0).Stretch(0.93f, 1.04f, 0.93f).Lift("foot", 0, 14, 0).Turn("crest", 8, -8, 8).Scale("mouth", 1.15f),
    ];
}
