/*
 * Lays out the panel from which a set or an exercise list is opened. Choices makes the level
 * dropdowns and stacks a KindRow for each entry of Kinds; the buttons call startPar or
 * otherListOpen with their index, and both of these hide the panel. The dropdowns are made without
 * options here: otherPar fills them and reads them back by the same index.
 */
namespace Velquorin.Game;

// The set-up: a row for each kind of practice, and the exercise lists beside them.
sealed partial class ExtraPracticeScene
{
    const float KindWidth = 840;

    /// <summary>
    /// The position in this array is the kind that startPar receives, so the order must match that
    /// of otherPar.modelName and Banks.
    /// </summary>
    static readonly (Tone Tone, string Sample)[] Kinds =
        [(Theme.Jade, "4+3"), (Theme.Blue, "58"), (Theme.Plum, "632"), (Theme.Berry, "3.81"), (Theme.Vermilion, "7+7")];

    static readonly string[] ListNames = ["The same number", "From 1 to 100", "123456789"];

    Node Choices()
    {
        // Must be filled before the rows are built, since KindRow takes its dropdown from this
        // array.
        screen.OtherParsDrops = [.. otherPar.dropsIndex.Select(_ => Kit.Dropdown(520, null))];
        return Kit.Group(
            Kit.Panel(KindWidth, 592, Kit.Column(4, Enumerable.Range(0, Kinds.Length).Select(KindRow))).At(-196, -40),
            Kit.Panel(368, 330,
                Kit.Heading("Exercise lists").Sized(330, 32).At(0, 132),
                Kit.Body("To work on your own abacus").Inked(Theme.SoftInk).Sized(330, 26).At(0, 100),
                Kit.Column(10, ListNames.Select((name, index) =>
                    Kit.Secondary(name, () => screen.otherListOpen(index), Icons.List).Sized(328, 66))).At(0, -38)).At(432, 91),
            Puppets.Mascot(220, MascotAct.Wave).At(350, -232),
            Puppets.Warrior(studentData.loadPetName()).Sized(190, 190).At(536, -244));
    }

    Node KindRow(int kind)
    {
        var (tone, sample) = Kinds[kind];
        // Kinds 0 to 3 are banks with a dropdown for the level; kind 4 has none, and the array
        // ends before it.
        Node level = kind < otherPar.SameNumberDrill
            ? screen.OtherParsDrops[kind]
            : Kit.Body("Add each number ten times: 18 sums in 3 minutes.").Inked(Theme.SoftInk).Left().Sized(520, 30);
        return Kit.Group(
            kind == 0 ? null : Kit.Rule(KindWidth - 28).At(0, 56),
            Kit.Tile(tone, 104, 88, Kit.Text(sample, 36, tone.TintInk).Sized(92, 50)).At(-356, 0),
            Kit.Column(4, Kit.Heading(otherPar.modelName[kind]).Left().Sized(520, 30), level).At(-28, 2),
            Kit.Button(tone, "Start", () => screen.startPar(kind), Icons.Play).Lettered(26).Sized(156, 76).At(326, 0)
                .Named($"start{kind}")).Sized(KindWidth, 112);
    }
}
