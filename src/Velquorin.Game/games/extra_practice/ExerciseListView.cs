/*
 * Builds the page for one ExerciseList: Build stacks a Line for each entry, and Line sets the task
 * beside a Total for each of the entry's numbers.
 */
namespace Velquorin.Game;

/// <summary>An exercise list as a ruled page: on each line what to add, and the totals that the abacus must show.</summary>
static class ExerciseListView
{
    const float Width = 1184;
    const float Height = 504;
    const float TaskWidth = 184;

    public static Node Build(ExerciseList list)
    {
        var lineHeight = Height / list.Lines.Length;
        return Kit.Panel(1232, 592,
            Kit.Row(12, Kit.Picture(Arts.Bead, 56, 32), Kit.Heading(list.Instruction)).At(0, 256),
            Kit.Column(0, list.Lines.Select((line, index) => Line(line, lineHeight, shaded: index % 2 == 0))).At(0, -28)).EasingIn();
    }

    static Box Line(ExerciseLine line, float height, bool shaded)
    {
        // The lines share the page's 504 units, so the text shrinks with them: 12 lines are 42
        // high each, and their font is at most 29.4.
        var fontSize = Math.Min(Theme.HeadingSize, height * 0.7f);
        var cellWidth = (Width - TaskWidth - Theme.Margin) / line.Totals.Length;
        // A lone total gets 296 units rather than the whole rest of the line; being right-aligned,
        // it would otherwise stand far from its task.
        var isAlone = line.Totals.Length == 1;
        return Kit.Patch(shaded ? Theme.Page : Colors.Clear, Width, height, 8).With(Kit.Row(0,
        [
            Kit.Text(line.Task, fontSize, Theme.Blue.Color).Sized(TaskWidth, height).Set(task => task.Wraps = false),
            .. line.Totals.Select(total => Total(total, fontSize).Sized(isAlone ? Width / 4 : cellWidth, height))
                .Select((total, index) => index == line.Totals.Length - 1 ? total.Inked(Theme.Jade.Color) : total.Regular()),
        ]));
    }

    static Label Total(long total, float fontSize) => Kit.Text(keyPadInput.SetDotInValue(total), fontSize).Right();
}
