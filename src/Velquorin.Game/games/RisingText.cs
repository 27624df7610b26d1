namespace Velquorin.Game;

/// <summary>The sum that a player has just got right, floating up from where it happened.</summary>
static class RisingText
{
    const float Seconds = 1.4f;
    const float Rise = 50;

    public static void Show(Node parent, Vector2 position, string text)
    {
        var tag = parent.Add(Kit.Chip(Theme.Jade, text, Icons.Tick).Scaled(1.5f / parent.Scale.X));
        (tag.BorderColor, tag.BorderWidth) = (Theme.Jade.Color, 2);
        tag.Animate(Seconds, share =>
        {
            tag.Position = position + new Vector2(0, Rise * Motion.EaseOut(share));
            tag.Opacity = Math.Min(1, 5 * (1 - share));
        });
        tag.Destroy(Seconds);
    }
}
