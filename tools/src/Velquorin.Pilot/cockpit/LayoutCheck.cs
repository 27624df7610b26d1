/*
 * Describes the layout faults of one View in sentences, which the pilot's check command returns.
 * Faults takes the texts first and then the controls, and asks LeavesCanvas and Overlap, which
 * allow for Slack.
 */
namespace Velquorin.Piloting;

/// <summary>Finds what is plainly wrong with a screen's layout.</summary>
static class LayoutCheck
{
    /// <summary>Controls may touch, and share this much.</summary>
    const float Slack = 2;

    public static IEnumerable<string> Faults(View view)
    {
        foreach (var text in view.Texts)
        {
            var label = (Label)text.Node;
            if (label.MissingGlyphs != "")
                yield return $"no glyph for \"{label.MissingGlyphs}\" in \"{label.Text}\"";
            if (label.Clipped || LeavesCanvas(label, label.TextBounds))
                yield return $"\"{label.Text}\" is clipped";
        }

        // A control as large as the canvas only catches the taps that miss the others.
        var controls = view.Sights(node => node is Control && node.Size != Stage.Size).ToList();
        foreach (var (index, control) in controls.Index())
        {
            if (LeavesCanvas(control.Node, control.Node.Bounds))
                yield return $"{Name(control)} leaves the canvas";
            // Looks only at later controls, so each pair is judged once, with the earlier one as
            // the back.
            foreach (var other in controls.Skip(index + 1).Where(other => Overlap(view, control, other)))
                yield return $"{Name(control)} overlaps {Name(other)}";
        }
    }

    /// <summary>
    /// Content of a scroll view or text field may reach outside, so it is exempt.
    /// </summary>
    static bool LeavesCanvas(Node node, Rect area) =>
        !Stage.Bounds.Grown(Slack).Contains(area.Transformed(node.ToCanvas)) && node.GetAbove<ScrollView>() is null
            && node.GetAbove<TextField>() is null;

    /// <summary>
    /// The back must lie directly beneath the front at the middle of the shared area, the front's
    /// own children disregarded. With a third node between them, the pair is not reported.
    /// </summary>
    static bool Overlap(View view, Sight back, Sight front) =>
        back.Area.Grown(-Slack).Intersect(front.Area) is { IsEmpty: false } shared
        && !front.Node.IsWithin(back.Node)
        && view.HitsAt(shared.Centre).Where(hit => hit == front.Node || !hit.IsWithin(front.Node)).Take(2)
            .SequenceEqual([front.Node, back.Node]);

    static string Name(Sight control) => control.Text == "" ? control.Node.ToString() : $"{control.Node} \"{control.Text}\"";
}
