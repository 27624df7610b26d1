namespace Velquorin.Game;

/// <summary>The upload watcher's panel: a slim note at the foot of the window that turns into a dialog when the user must act.</summary>
static class UploadWatcherView
{
    const int AboveEveryScreen = 1000;

    /// <summary>Builds the watcher, which then leaves its scene and stays for good; a second one removes itself.</summary>
    public static Node Build()
    {
        var watcher = new netCheck();
        return Kit.Group(watcher.waitPanel = WaitPanel(watcher), watcher.quitPanel = QuitPanel(watcher))
            .Named("netCheck").Set(node => node.Layer = AboveEveryScreen).RunBy(watcher);
    }

    static Node WaitPanel(netCheck watcher)
    {
        // Taps wait for the upload: logging out meanwhile would revoke the token that it needs.
        var shield = Kit.Shield();
        var scrim = Kit.Scrim();
        var busy = Kit.Spinner(26);
        var saved = new Icon(Icons.Tick, Theme.Jade.Color, 22);
        var warning = new Icon(Icons.Warning, Theme.Vermilion.Color, 56);
        watcher.waitHint = Kit.Strong();
        watcher.resetButton = Kit.Primary("Reconnect", watcher.IeRun).Sized(220, 60).OnKey(Key.Enter);
        var card = Kit.Card(0, 0, busy.At(-96, 0), saved.At(-96, 0), warning.At(0, 88), watcher.waitHint, watcher.resetButton.At(0, -88));
        watcher.PanelChanged += Refresh;
        return Kit.Group(shield, scrim, card).Hidden();

        void Refresh()
        {
            var failed = watcher.resetButton.Active;
            scrim.Active = warning.Active = failed;
            shield.Active = busy.Active = watcher.Busy;
            saved.Active = !failed && !watcher.Busy;
            (card.Size, card.Position) = failed ? (new Vector2(680, 300), Vector2.Zero) : (new Vector2(244, 36), new Vector2(0, -340));
            (card.BorderColor, card.BorderWidth, card.ShadowDrop) = failed ? (Colors.White, 4, 6) : (Theme.Jade.Color, 3, 0);
            card.BlocksPointer = failed;
            watcher.waitHint.FontSize = failed ? Theme.HeadingSize : 18;
            (watcher.waitHint.Size, watcher.waitHint.X) = failed ? (new Vector2(608, 96), 0) : (new Vector2(180, 28), 16);
        }
    }

    static Node QuitPanel(netCheck watcher) => Kit.Modal(680, 300,
        Kit.Text("Your progress is not saved yet", Theme.KeySize).Sized(608, 48).At(0, 88),
        watcher.quitBody = Kit.Body("").Sized(560, 64).At(0, 14),
        Kit.Row(16,
            Kit.Button(Theme.Vermilion, "Close anyway", Device.QuitNow, Icons.Leave),
            Kit.Primary("Stay", () => watcher.quitPanel.Active = false, Icons.Tick)
                .Sized(200, Theme.ControlHeight).OnKey(Key.Enter, Key.Escape))
            .At(0, -88));
}
