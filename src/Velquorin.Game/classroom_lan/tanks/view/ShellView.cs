/*
 * Builds the picture of a shell as a shadow and a ball, and lets Follow keep both in step with the
 * shell's position.
 */
namespace Velquorin.Game;

/// <summary>A ball in its shooter's colour, which rises from its shadow and grows as it does.</summary>
static class ShellView
{
    const float GrowthPerUnit = 0.15f;

    public static Node Build(NetBullet shell)
    {
        var shadow = new Drawing(painter => painter.Oval(Rect.Around(0, 0, 22, 14), Theme.Ink.Faded(0.3f))).Sized(24, 16);
        var ball = new Drawing(painter =>
        {
            painter.Circle(Vector2.Zero, 11, Colors.White);
            painter.Circle(Vector2.Zero, 9, shell.material.Color);
            painter.Circle(new Vector2(-3, 3), 2.5f, Colors.White.Faded(0.8f));
        }).Sized(24, 24);
        return Kit.Group(shadow, ball).Named(NetworkTest.bulletPrefabName).RunBy(shell).Set(Follow).EachTick(Follow);

        void Follow(Node node)
        {
            node.Position = Arena.Project(Arena.OnGround(shell.position));
            // The ball is placed relative to its group, so the group's position must be set first.
            // What remains is the shell's height.
            ball.Position = Arena.Project(shell.position) - node.Position;
            // At height 2 the ball is drawn at 1.3 times its size.
            ball.Scaled(1 + GrowthPerUnit * shell.position.Y);
        }
    }
}
