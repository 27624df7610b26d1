/*
 * Holds the poses that Puppets hands to each warrior, enemy and creature, to be played by their
 * Act name. Every animation is a chain of tracks, each naming a drawn group and the values it
 * passes through. Turn and Move calls name one group, while Lift and Sway take a pair's name and
 * add "-left" and "-right", so "paw" reaches "paw-left" and "paw-right". Hop and Stretch work on
 * "figure", and Hop also scales "shadow". Group names are plain strings, so a misspelt one is
 * ignored like a part the figure lacks, and nothing moves.
 */
namespace Velquorin.Game;

/// <summary>
/// One set of animations for all warriors and enemies. Those on two legs have paws and feet, those on four have legs; a part that
/// a figure lacks is ignored.
/// </summary>
static class CreatureMoves
{
    /// <summary>
    /// In the looping states each track ends on the value it began with, so the loop closes without
    /// a jerk; keep this when changing keys. Down has no Then and ends slumped, while Slide hands
    /// over to Run. A Hop of 84 shrinks the shadow to 1 - 84 / 200 = 0.58, and a Stretch of 0.8
    /// widens the figure to 1 + 0.2 * 0.7 = 1.14. Attack moves "shadow" sideways with the same keys
    /// as "figure", because Hop only scales it and it would stay behind. Run swings diagonal legs
    /// together, "leg-front" with "leg-back-far", against the other two.
    /// </summary>
    public static readonly Animation[] All =
    [
        new Animation(Act.Idle, 3.2f) { Rate = Gestures.CalmRate }
            .Turn("head", 0, 2.5f, 0).Turn("tail", 0, 7, 0).Turn("crest", 0, -4, 0)
            .Lift("ear", 0, -4, 0).Lift("wing", 0, 6, 0).Lift("paw", 0, 4, 0).Lift("whisker", 0, 8, 0)
            .MoveX("cloud", 0, 5, 0),

        new Animation(Act.Run, 0.5f)
            .Hop(0, 16, 0, 16, 0).Turn("figure", 6, 2, 6).Turn("head", -3, 1, -3).Turn("tail", -8, 8, -8).Turn("crest", -8, 2, -8, 2, -8)
            .Sway("paw", -20, 20, -20).Sway("foot", -10, 10, -10).MoveY("foot-left", 12, 0, 12).MoveY("foot-right", 0, 12, 0)
            .Turn("leg-front", -20, 20, -20).Turn("leg-back-far", -20, 20, -20)
            .Turn("leg-back", 20, -20, 20).Turn("leg-front-far", 20, -20, 20)
            .Lift("wing", 12, -14, 12, -14, 12).Lift("ear", 4, -8, 4, -8, 4).Turn("cape", 3, 8, 3),

        new Animation(Act.AttackIdle, 0.8f)
            .Stretch(0.93f, 1, 0.93f).Turn("figure", 3).Turn("head", 3, 0, 3).Turn("tail", 10, -4, 10)
            .Lift("paw", 38, 50, 38).Lift("foot", 6).Lift("wing", 12, 4, 12).Lift("ear", -8).Turn("leg-front", -16, -4, -16),

        new Animation(Act.Happy, 1).Beaming()
            .Hop(0, 30, 0, 30, 0).Stretch(0.93f, 1.04f, 0.93f, 1.04f, 0.93f).Turn("head", 0, 6, 0, -6, 0)
            .Lift("paw", 20, 70, 20, 70, 20).Lift("wing", -8, 18, -8, 18, -8).Lift("ear", -6, 8, -6, 8, -6)
            .Turn("tail", -10, 12, -10, 12, -10).Turn("leg-front", 0, -18, 0, -18, 0).Turn("leg-back", 0, 18, 0, 18, 0)
            .Scale("mouth", 1.12f),

        new Animation(Act.Happy2, 1.2f).Beaming()
            .Turn("figure", 7, -7, 7).Hop(0, 8, 0, 8, 0).Turn("head", 6, -6, 6).Turn("tail", 12, -10, 12).Turn("crest", 8, -8, 8)
            .Lift("paw", 35).Sway("paw", 30, -30, 30).Sway("wing", 12, -12, 12).Sway("ear", 8, -8, 8)
            .MoveY("foot-left", 0, 10, 0).MoveY("foot-right", 10, 0, 10),

        new Animation(Act.Jump, 1.3f)
            .Hop(0, 0, 70, 84, 0, 0, 0).Stretch(1, 0.84f, 1.1f, 1, 0.88f, 1.02f, 1)
            .Lift("paw", 0, -8, 70, 80, 20, 0, 0).Lift("wing", 0, 14, -18, 20, -8, 0, 0).Lift("foot", 0, 0, 14, 22, 0, 0, 0)
            .Turn("leg-front", 0, 0, -26, -30, 0, 0, 0).Turn("leg-back", 0, 0, 26, 30, 0, 0, 0)
            .Turn("tail", 0, 8, -14, 4, 12, 0, 0).Lift("ear", 0, 4, -14, 0, 10, 0, 0),

        new Animation(Act.Skill, 2)
            .Hop(14, 34, 14).Lift("paw", 55, 75, 55).Lift("wing", 16, -6, 16, -6, 16).Lift("foot", 10).Turn("tail", 10, -6, 10)
            .Turn("leg-front", -22).Turn("leg-back", 16).Turn("head", -4, 4, -4).Scale("fan", 1, 1.08f, 1)
            .Fade("sparkles", 1, 0.4f, 1, 0.4f, 1).Scale("sparkles", 0.95f, 1.1f, 0.95f).Turn("sparkles", -10, 10, -10),

        new Animation(Act.WinPose, 1.6f)
            .Stretch(1.02f, 1.05f, 1.02f).Turn("figure", -3).Turn("head", -6, -3, -6).Turn("tail", 12, 2, 12).Scale("mouth", 1.15f)
            .Turn("paw-left", -72, -86, -72).Turn("paw-right", 16).Lift("wing", 12, 18, 12).Turn("leg-front", -38, -28, -38)
            .Scale("fan", 1.06f).ScaleX("cape", 1.05f, 1.15f, 1.05f).Fade("sparkles", 1, 0.5f, 1),

        new Animation(Act.Attack, 1)
            .MoveX("figure", 0, 18, -46, -34, 0, 0).MoveX("shadow", 0, 18, -46, -34, 0, 0).Hop(0, 0, 18, 0, 0, 0)
            .Turn("figure", 0, -9, 13, 7, 0, 0).Stretch(1, 0.92f, 1.04f, 0.96f, 1, 1).Turn("head", 0, -6, 8, 4, 0, 0)
            .Turn("paw-left", -20, 10, -78, -60, -20, -20).Turn("paw-right", 20, 50, 30, 20, 20, 20).Lift("wing", 0, 18, -16, -8, 0, 0)
            .Turn("leg-front", 0, 10, -42, -20, 0, 0).Turn("leg-back", 0, -8, 26, 10, 0, 0).Turn("tail", 0, -10, 14, 6, 0, 0),

        new Animation(Act.Down, 0.9f, loops: false)
            .Turn("figure", 0, 8, -11, -6).Hop(0, 16, 0, 0).Stretch(1, 1.03f, 0.8f, 0.87f).Turn("head", 0, 6, -14, -11)
            .Lift("paw", 0, 55, -6, -10).Lift("wing", 0, 14, -28, -26).Lift("ear", 0, 6, -22, -20).Lift("foot", 0, 10, 26, 24)
            .Turn("leg-front", 0, -8, -26, -24).Turn("leg-back", 0, 8, 26, 24).Turn("tail", 0, 8, -18, -16).Turn("crest", 0, 4, -16, -14)
            .ScaleY("mouth", 1, 0.5f).Swap("eyes", "eyes-dizzy").Fade("eyes-closed", 0)
            .Fade("stars", 0, 0, 1, 1).Turn("stars", 0, 0, 14, -10).MoveX("stars", 16),

        new Animation(Act.Slide, 0.5f, loops: false) { Then = Act.Run }
            .Turn("figure", -12, -24, -20).Stretch(0.94f, 0.86f, 0.9f).Hop(6, 16, 12).Turn("head", 12)
            .Lift("paw", 55).Lift("wing", 16).Sway("foot", -32).Sway("ear", -12).Turn("crest", -14).Turn("tail", 24)
            .Turn("leg-front", -42).Turn("leg-front-far", -42).Turn("leg-back", -20).Turn("leg-back-far", -20),
    ];
}
