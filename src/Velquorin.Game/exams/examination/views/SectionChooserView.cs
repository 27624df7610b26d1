namespace Velquorin.Game;

/// <summary>The papers of an examination, laid out on the desk to be sat or reviewed.</summary>
static class SectionChooserView
{
    public static Node Build(idenCon screen)
    {
        screen.choseButton =
        [
            Section(screen, ExamSection.Rows, Theme.Jade, Icons.PlusMinus, Key.Plus, Key.D1),
            Section(screen, ExamSection.Multiplication, Theme.Blue, Icons.Times, Key.Multiply, Key.D2),
            Section(screen, ExamSection.Division, Theme.Plum, Icons.Divide, Key.Divide, Key.D3),
        ];
        return Kit.Page(Backdrops.Desk,
            SheetFrame.Band(screen.GoBack, out var title),
            screen.choseText = Kit.Title("Choose your next section").Sized(1000, 56).At(0, 196),
            Kit.Row(32, screen.choseButton).At(0, -40),
            screen.chosebackButton = Kit.Secondary("Results", screen.backMain, Icons.Back).Sized(220, 60).At(0, -288).Hidden())
            .Hidden().WhenShown(_ => title.Text = idenCon.ExamName);
    }

    static Button Section(idenCon screen, int section, Tone tone, Symbol icon, params Key[] keys) =>
        Kit.Button(Theme.White.Solid with { Radius = Theme.PanelRadius }, 320, 340, () => screen.setqueOn(section),
            Kit.Tile(tone, 280, 212,
                Kit.Patch(tone.Color, 132, 132, 66).With(new Icon(icon, Colors.White, 80))).At(0, 42),
            Kit.Heading(testQueDate.zhuTestype[section]).Sized(280, 72).At(0, -114)).OnKey(keys);
}
