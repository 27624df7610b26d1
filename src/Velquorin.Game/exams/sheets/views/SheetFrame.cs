namespace Velquorin.Game;

/// <summary>What surrounds the paper of every answer sheet: the title band, the keypad and the review panel.</summary>
static class SheetFrame
{
    public const float PaperWidth = 956;
    public const float PaperHeight = 552;

    const float SideWidth = 256;
    const float SideX = 488;
    const float PaperY = -60;

    /// <summary>A whole-canvas sheet, hidden until its screen shows it. The row between the band and the paper is left for tabs.</summary>
    public static Node Build(AnswerSheet sheet, Action back, Action submit, Node paper, Node keypad, Node review, string clockCaption)
    {
        var submitButton = Kit.Primary("Submit", submit, Icons.Tick).Lettered(Theme.HeadingSize).Sized(SideWidth, 72).OnKey(Key.S);
        return Kit.Group(
            Band(sheet, back, clockCaption),
            paper,
            sheet.keyBroad = Kit.Group(
                Kit.Caption("Enter: next   S: submit\nUp, Down: answer, review").Regular().Sized(SideWidth, 48).At(SideX, 248),
                keypad,
                submitButton.At(SideX, -300)),
            sheet.checkHint = Kit.Panel(SideWidth, PaperHeight, review).At(SideX, PaperY).Hidden())
            .Hidden().StartedEarly().RunBy(sheet);
    }

    /// <summary>The pale band across the top, with the way back and a title.</summary>
    public static Box Band(Action back, out Label title, params IEnumerable<Node?> extras) =>
        new Box(Theme.Paper).Sized(Stage.Width, 80).At(0, 320).With(
            Kit.Rule(Stage.Width).At(0, -39),
            Kit.Back(back).At(-588, 0),
            title = Kit.Heading().Left().Sized(660, 32).At(-214, 12),
            Kit.Caption(studentData.getStuedentName()).Regular().Left().Sized(660, 22).At(-214, -16),
            Kit.Row(20, extras).Right().At(616, 0));

    public static Box Paper(params IEnumerable<Node?> content) => Kit.Panel(PaperWidth, PaperHeight, content).At(-138, PaperY);

    /// <summary>The number keys over the button that Enter presses, with room for one more key in the corner.</summary>
    public static Box Keypad(AnswerSheet sheet, Button enter, Func<string> heading, Node? cornerKey = null)
    {
        var caption = Kit.Strong().Inked(Theme.SoftInk).Left().Sized(148, 28).At(-38, 198);
        sheet.Redrawn += () => caption.Text = heading();
        return Kit.Panel(SideWidth, 462,
            caption,
            cornerKey?.Sized(72, 48).At(80, 196),
            Kit.Keypad(sheet.inputAns, sheet.backAns, sheet.Opdot, keyHeight: 70).At(0, 12),
            enter.Lettered(Theme.HeadingSize).Sized(232, 68).At(0, -184).OnKey(Key.Enter)).At(SideX, -15);
    }

    public static Button Next(Action next) => Kit.Button(Theme.Blue, "Next", next, Icons.Next).Set(button => button.TabStop = false);

    /// <summary>The count of right answers, for the review panel.</summary>
    public static Node Tally(AnswerSheet sheet)
    {
        var count = Kit.Title().Sized(208, 52).At(0, -14).Named("tally");
        sheet.Redrawn += () =>
            count.Text = sheet.afterCheck ? $"{Enumerable.Range(0, sheet.maxque).Count(sheet.IsRight)} / {sheet.maxque}" : "";
        return Kit.Tile(Theme.Blue, 224, 108, Kit.Strong("Right answers").Inked(Theme.Blue.Color).Sized(208, 28).At(0, 30), count);
    }

    /// <summary>A round dollar sign.</summary>
    public static Box Dollar(float size) =>
        Kit.Patch(Theme.Gold.Tint, size, size, size).With(Kit.Text("$", size * 0.66f, Theme.Amber)).Named("dollar").Hidden();

    static Box Band(AnswerSheet sheet, Action back, string clockCaption)
    {
        var answered = Kit.Caption().Regular().Left().Sized(180, 22).Named("answered");
        var bar = Kit.Bar(Theme.Jade, 180, 14);
        sheet.Redrawn += () =>
        {
            var done = sheet.maxque - sheet.getNoAnsCount();
            answered.Text = $"{done} of {sheet.maxque} answered";
            bar.Fill = (float)done / sheet.maxque;
        };
        sheet.timeSet = Kit.Tile(Theme.Blue, SideWidth, 56,
            new Icon(Icons.Clock, Theme.Blue.Color, 34).At(-96, 0),
            Kit.Caption(clockCaption).Inked(Theme.Blue.Color).Left().Sized(76, 22).At(-32, 0),
            sheet.timecountText = Kit.Text("--:--", Theme.KeySize).Right().Sized(104, 44).At(60, 0).Named("timecountText"));
        var band = Band(back, out sheet.TestText, Kit.Column(4, answered, bar), sheet.timeSet);
        sheet.TestText.Name = "TestText";
        return band;
    }
}
