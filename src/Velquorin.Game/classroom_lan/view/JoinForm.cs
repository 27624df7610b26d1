namespace Velquorin.Game;

/// <summary>The controls with which a device joins another, in the quiz and in the tank game.</summary>
static class JoinForm
{
    /// <summary>The host's address, filled in with the one that was last joined.</summary>
    public static TextField Address(UIManager screen, float width)
    {
        (screen.useDebugIP, screen.debugIP) = (Lan.LastHost != "", Lan.LastHost);
        return screen.hostipText = Kit.Field("such as 192.168.1.20", width).Set(field => field.Changed = screen.OnHostIPChanged);
    }

    public static Button Join(UIManager screen, float width) => screen.joinButtonForClient =
        Kit.Primary("Join", () => screen.OnButtonClicked(ConstForUI.JOIN_BUTTON), Icons.Next)
            .Named("JoinButton").Sized(width, Theme.ControlHeight).OnKey(Key.Enter);

    public static Button Leave(UIManager screen, float width) => screen.leaveButton =
        Kit.Secondary("Leave", () => screen.OnButtonClicked(ConstForUI.LEAVE_BUTTON), Icons.Leave)
            .Named("LeaveButton").Sized(width, Theme.ControlHeight);
}
