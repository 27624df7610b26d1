/*
 * Builds the hidden page from which a section is opened: a click or key on a card calls setqueOn
 * with that card's section. The screen receives the buttons, the prompt and the Results button, to
 * change them later. The title is set at each showing, because the examination is chosen after the
 * page is built.
 */
namespace Velquorin.Game;

/// <summary>The papers of an examination, laid out on the desk to be sat or reviewed.</summary>
static class SectionChooserView
{
    public static Node Build(idenCon screen)
    {
        // ExamSection.Table has no card here, so a button's place in this array must not be taken
        // for its section number.
        screen.choseButton =
        [
            Section(screen, ExamSection.Rows, Theme.Jade, Icons.PlusMinus, "flash/art/add-subtract", Key.Plus, Key.D1),
            Section(screen, ExamSection.Multiplication, Theme.Blue, Icons.Times, "shell/art/multiply", Key.Multiply, Key.D2),
            Section(screen, ExamSection.Division, Theme.Plum, Icons.Divide, "shell/art/divide", Key.Divide, Key.D3),
        ];
        return Kit.Page(Backdrops.PaleGarden,
            SheetFrame.Band(screen.GoBack, out var title),
            Kit.Bubble(720, 84, new Vector2(-386, -6), screen.choseText = Kit.Title("Choose your next section").Sized(672, 56)).At(80, 196),
            Puppets.Mascot(160, MascotAct.Point).At(-400, 198),
            Kit.Row(32, screen.choseButton).At(0, -64),
            screen.chosebackButton = Kit.Secondary("Results", screen.backMain, Icons.Back).Sized(220, 60).At(0, -294).Hidden())
            .Hidden().WhenShown(_ => title.Text = idenCon.ExamName);
    }

    static Button Section(idenCon screen, int section, Tone tone, Symbol icon, string art, params Key[] keys) =>
        Kit.Button(Theme.White.Solid with { Radius = Theme.PanelRadius }, 320, 340, () => screen.setqueOn(section),
            Kit.Tile(tone, 280, 212,
                Kit.Picture(Arts.Get(art), 184),
                Kit.Patch(tone.Color, 52, 52, 26).With(new Icon(icon, Colors.White, 32)).At(-106, 72)).At(0, 42),
            Kit.Heading(testQueDate.zhuTestype[section]).Sized(280, 72).At(0, -114)).OnKey(keys);
}
