namespace Velquorin.Game;

/// <summary>The extra-course panel: the level line over the twelve targets.</summary>
static class ExtraCourseView
{
    /// <summary>Like the results panel that it stands on, the template is drawn at twice the canvas's size.</summary>
    const float DrawnScale = 2;

    /// <summary>Puts a new panel in front of a parent's other children, at the template's scale that suits that parent.</summary>
    public static exPluscon Place(Node parent, float scale) => parent.Add(Build().Scaled(scale)).Get<exPluscon>()!;

    [Template("ExPlusExp")]
    static Node Build()
    {
        var panel = new exPluscon();
        var ribbon = Kit.Ribbon(Theme.Plum, 420, out var heading).At(0, 280);
        heading.Text = "Extra course";
        return Kit.Group(
            Kit.Scrim(
                Kit.Card(1090, 580,
                    ribbon,
                    panel.NowLeveltext = Kit.Heading().Sized(900, 36).At(0, 200),
                    panel.list = Kit.Grid(3, ExPlusUI.Extent.X, ExPlusUI.Extent.Y, 12)
                        .Set(grid => grid.SizesChildren = false).Named("list").At(0, -12),
                    panel.BackButton = Kit.Primary("Back", () => panel.Node.Active = false, Icons.Back)
                        .Sized(220, 60).At(0, -240).OnKey(Key.Enter, Key.Escape)).At(0, -20),
                HintView.Build(out panel.hintsCon)).Scaled(DrawnScale))
            .Named("ExPlusExp").RunBy(panel);
    }
}
