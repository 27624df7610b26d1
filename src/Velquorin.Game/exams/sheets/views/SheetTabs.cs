/*
 * Builds the tabs that switch an answer sheet between its sections. The caller keeps the current
 * section: a click passes the wanted section to choose, and each tick the tab compares its own
 * section with current to set its highlight.
 */
namespace Velquorin.Game;

/// <summary>The tabs on the top edge of an answer sheet's paper.</summary>
static class SheetTabs
{
    const float TabHeight = 52;

    /// <summary>
    /// Tab indexes this array by section number, so the order must match the values of ExamSection.
    /// </summary>
    static readonly (string Caption, Symbol Icon, Key Key, float Width)[] Sections =
    [
        ("Add & subtract (+)", Icons.PlusMinus, Key.Plus, 264),
        ("Account table (T)", Icons.List, Key.T, 250),
        ("Multiply (*)", Icons.Times, Key.Multiply, 196),
        ("Divide (/)", Icons.Divide, Key.Divide, 176),
    ];

    /// <summary>Tabs for addition and subtraction, multiplication and division; sections are those of <see cref="ExamSection"/>.</summary>
    public static Node Build(Action<int> choose, Func<int> current) =>
        Row(((int[])[ExamSection.Rows, ExamSection.Multiplication, ExamSection.Division]).Select(section => Tab(section, choose, current)));

    /// <summary>
    /// The paper's top edge is at -60 + 552 / 2 = 216, and a tab 52 high centred on 242 spans 216
    /// to 268, so it stands right on the paper.
    /// </summary>
    public static Node Row(params IEnumerable<Node> tabs) => Kit.Row(6, tabs).Left().At(-592, 242);

    public static Button Tab(int section, Action<int> choose, Func<int> current)
    {
        var (caption, icon, key, width) = Sections[section];
        var tab = new SheetTab(caption) { Symbol = icon, Shortcuts = [key] };
        tab.Clicked = () =>
        {
            // Clicking the tab of the current section does nothing, so choose runs only for a
            // change.
            if (section != current())
                choose(section);
        };
        return tab.Sized(width, TabHeight).EachTick(_ => tab.Selected = section == current());
    }

    sealed class SheetTab : Button
    {
        const float Radius = 16;

        public SheetTab(string caption) : base(Theme.Skin, new ButtonStyle(Theme.Paper, Theme.SoftInk), caption, Theme.BodySize) =>
            SelectedStyle = new ButtonStyle(Theme.Jade.Color, Theme.Jade.Ink);

        protected override void Draw(Painter painter)
        {
            DrawFocusRing(painter, Radius);
            // Reaches 16 below the bounds, so that the clip cuts off the rounded lower corners and
            // the bottom border.
            var withoutFoot = Bounds with { Bottom = Bounds.Bottom - Radius };
            painter.Within(Bounds, () =>
            {
                painter.Box(withoutFoot, Selected ? Theme.Jade.Color : Hovered ? Theme.White.Tint : Theme.Paper, Radius);
                painter.Border(withoutFoot, Selected ? Theme.Jade.Color : Theme.Line, 2, Radius);
            });
        }
    }
}
