namespace Velquorin.Game;

/// <summary>The pieces that the room screens share.</summary>
static class RoomKit
{
    /// <summary>The width at the right of every bar that is left to the link's button.</summary>
    public const float LinkButtonWidth = 168;

    public static Art Trophy => Arts.Get("look/art/entry-competitions");

    public static Node Hall => Backdrops.Of("online_match/art/hall");

    public static Picture Bunting(float width) => Kit.Picture(Arts.Get("online_match/art/bunting"), width, width * 0.15f);

    /// <summary>The picture of a match type.</summary>
    public static Picture Emblem(int mode, float size) =>
        Kit.Picture(Arts.Get(mode == WSMgr.Knockout ? "shell/art/knockout" : "shell/art/together"), size);

    public static Node LinkButtonGap() => new Node().Sized(LinkButtonWidth, Theme.ControlHeight);

    public static Label Chalk(float size) => Kit.Text("", size, BoardInk.White);

    /// <summary>Gives a label a box from one x to another, whatever its scale.</summary>
    public static void Span(this Label label, float left, float right, float y, float height, float fontSize)
    {
        label.FontSize = fontSize / label.Scale.X;
        label.Position = new Vector2((left + right) / 2, y);
        label.Size = new Vector2(right - left, height) / label.Scale;
    }
}
