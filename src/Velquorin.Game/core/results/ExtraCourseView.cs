namespace Velquorin.Game;

/// <summary>The extra-course panel: the level line over the twelve targets.</summary>
static class ExtraCourseView
{
    /// <summary>Like the results panel that it stands on, the template is drawn at twice the canvas's size.</summary>
    const float DrawnScale = 2;

    /// <summary>Where the card stands beside the results, and how large, in canvas units.</summary>
    static readonly Vector2 BesideAt = new(256, -24);

    const float BesideScale = 0.66f;

    /// <summary>Puts a new panel in front of a parent's other children, at the template's scale that suits that parent.</summary>
    public static exPluscon Place(Node parent, float scale) => parent.Add(Build().Scaled(scale)).Get<exPluscon>()!;

    /// <summary>
    /// Puts a new panel on the right of the results that it follows, without a scrim, so that the results and their buttons can still be
    /// read and pressed. The parent is the results panel, which is drawn at half scale.
    /// </summary>
    public static exPluscon PlaceBeside(Node parent) => parent.Add(Panel(modal: false)).Get<exPluscon>()!;

    [Template("ExPlusExp")]
    static Node Build() => Panel(modal: true);

    static Node Panel(bool modal)
    {
        var panel = new exPluscon();
        var ribbon = Kit.Ribbon(Theme.Plum, 420, out var heading).At(0, 280);
        heading.Text = "Extra course";
        var card = Kit.Card(1090, 580,
            ribbon,
            panel.NowLeveltext = Kit.Heading().Sized(900, 36).At(0, 200),
            panel.list = Kit.Grid(3, ExPlusUI.Extent.X, ExPlusUI.Extent.Y, 12)
                .Set(grid => grid.SizesChildren = false).Named("list").At(0, -12),
            panel.BackButton = Kit.Primary("Back", () => panel.Node.Active = false, Icons.Back)
                .Sized(220, 60).At(0, -240).OnKey(Key.Enter, Key.Escape)).At(0, -20);
        var hint = HintView.Build(out panel.hintsCon);
        var body = modal
            ? Kit.Scrim(card, hint)
            : Kit.Group(Kit.Group(card).At(BesideAt.X, BesideAt.Y).Scaled(BesideScale), hint);
        return Kit.Group(body.Scaled(DrawnScale)).Named("ExPlusExp").RunBy(panel);
    }
}
