namespace Velquorin.Game;

/// <summary>The notice that something opens only after the addition and subtraction course. It starts hidden.</summary>
static class LockView
{
    public static Node Build() => Build(out _);

    public static Node Build(out Label text)
    {
        var dismiss = Kit.Primary("Return", null).Sized(220, 60).At(0, -120).OnKey(Key.Enter, Key.Escape);
        var notice = Kit.Modal(680, 380,
            Kit.Patch(Theme.Gold.Tint, 96, 96, 48).With(new Icon(Icons.Lock, Theme.Amber, 52)).At(0, 112),
            text = Kit.Heading("Finish the addition and subtraction course first. Then this practice opens for you.").Sized(580, 100),
            dismiss);
        dismiss.Clicked = () => notice.Active = false;
        return notice;
    }
}
