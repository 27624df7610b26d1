/*
 * Builds the frame, question number, arrows, entry fields and verdict panel that the paged sheets
 * share. The methods keep no state of their own: they store some of the nodes they make in the
 * sheet, and their Redrawn handlers read its current question, entries and check result. Frame
 * joins a finished paper to the keypad and the verdict panel, while the view calls the other
 * public methods to compose that paper.
 */
namespace Velquorin.Game;

/// <summary>The parts that the row sheet and the multiplication-and-division sheet both lay out.</summary>
static class PagedSheetParts
{
    /// <summary>
    /// Also sets the width of QuestionStrip. ProductSheetView centres the entries and the strip 472
    /// units apart, so a larger value would make them overlap.
    /// </summary>
    public const float Width = 440;

    /// <summary>
    /// EntryField divides the figure's box by this scale and then draws it scaled, so the box still
    /// fits: (440 - 40.32 + 4) / 0.62 is about 651 units wide inside and 403.68 on the canvas.
    /// </summary>
    const float EntryScale = 0.62f;

    /// <summary>The frame around a paper, with a keypad whose Enter turns to the next question.</summary>
    public static Node Frame(
        PagedSheet sheet, Action back, Action submit, Action next, Node paper, string clockCaption, Node? cornerKey = null)
    {
        // The keypad and the verdict panel each get a Next button of their own, both running the
        // same action. Heading is passed as a function, so that it reads the question number when
        // called.
        var keypad = SheetFrame.Keypad(sheet, Next(next), Heading, cornerKey);
        return SheetFrame.Build(sheet, back, submit, paper, keypad, Verdict(sheet, next), clockCaption);

        string Heading() => $"Question {sheet.queIndex + 1}";
    }

    public static Node QuestionNumber(out Label number) => Kit.Row(10,
        Kit.Heading("Question").Inked(Theme.SoftInk),
        Kit.Patch(Theme.Blue.Color, 64, 44, 22).With(number = Kit.Heading().Inked(Colors.White).Sized(56, 36).Named("questionNumber")));

    /// <summary>The previous and next buttons, which stand on both sides of the question number.</summary>
    public static Node Arrows(Action<bool> turn)
    {
        // The arrows' centres lie 28 units inside the two edges of Width, at -192 and 192, which
        // leaves the middle free for the question number.
        return Kit.Group(
            Arrow(Icons.Back, "Previous question", Key.Left, forward: false).At(28 - Width / 2, 0),
            Arrow(Icons.Forward, "Next question", Key.Right, forward: true).At(Width / 2 - 28, 0));

        Button Arrow(Symbol icon, string name, Key key, bool forward) =>
            Kit.IconButton(icon, name, () => turn(forward)).OnKey(key).Set(arrow => (arrow.Sound, arrow.TabStop) = (null, false));
    }

    /// <summary>The answer entry over the review entry, with a word on whether they agree.</summary>
    public static Node Entries(PagedSheet sheet, bool withReview = true)
    {
        // Field also registers both entries with the sheet. Without a review the second one is
        // still made and registered, and only its group is switched off.
        var answer = Field(sheet, AnswerSheet.AnswerEntry, "ansText", Key.Up);
        var review = Field(sheet, AnswerSheet.ReviewEntry, "ansText_re", Key.Down);
        var caption = Kit.Strong().Inked(Theme.SoftInk).Left().Sized(280, 28).At(140 - Width / 2, -8);
        var agreement = Kit.Chip(Theme.Jade, "").Hidden();
        sheet.Redrawn += () =>
        {
            caption.Text = sheet.afterCheck ? "Right answer" : "Review (optional)";
            // Null means that there is nothing to compare, and hides the chip. It is forced after
            // the check, when the lower field is captioned as the right answer. Null also takes
            // the else branch below, but on a chip already hidden.
            var agree = sheet.afterCheck ? null : sheet.cheakTwoAns(sheet.queIndex);
            agreement.Active = agree is not null;
            if (agree == true)
                agreement.Show(Theme.Jade, "Same", Icons.Tick);
            else
                agreement.Show(Theme.Vermilion, "Different", Icons.Warning);
        };
        return Kit.Group(
            Kit.Strong("Your answer").Inked(Theme.SoftInk).Left().Sized(Width, 28).At(0, 110),
            answer.At(0, 56),
            Kit.Group(caption, Kit.Row(0, agreement).Right().At(Width / 2, -6), review.At(0, -62)).Set(part => part.Active = withReview));
    }

    /// <summary>Silent, since turning the question has a sound of its own.</summary>
    static Button Next(Action next) => SheetFrame.Next(next).Set(button => button.Sound = null);

    static EntryField Field(PagedSheet sheet, int entry, string name, Key key)
    {
        var field = new EntryField(Width, 72, abtest_horCon.UsualFontSize, EntryScale, () => sheet.changeAnsInput(entry));
        field.Shortcuts = [key];
        field.Figure.Name = name;
        // The sheet reaches its fields through this array, so the slot must match the entry number
        // that a tap passes to changeAnsInput.
        return sheet.buttonImage[entry] = field;
    }

    static Node Verdict(PagedSheet sheet, Action next)
    {
        var icon = new Icon(Icons.Tick, Colors.White, 56);
        var badge = Kit.Patch(Theme.Jade.Color, 96, 96, 48).With(icon);
        var word = Kit.Text("", Theme.KeySize).Sized(224, 44).Named("verdict");
        var remark = Kit.Caption().Regular().Sized(224, 48);
        sheet.Redrawn += () =>
        {
            // Before the check there is no verdict to read, so the panel keeps its last content.
            if (!sheet.afterCheck)
                return;
            var right = sheet.IsRight(sheet.queIndex);
            badge.Color = word.Color = (right ? Theme.Jade : Theme.Vermilion).Color;
            (icon.Symbol, word.Text) = right ? (Icons.Tick, "Right") : (Icons.Cross, "Wrong");
            remark.Text = right ? "" : Reason(sheet);
        };
        return Kit.Group(
            SheetFrame.Tally(sheet).At(0, 206),
            badge.At(0, 74),
            word.At(0, -4),
            sheet.checkMoreText = Kit.Heading().Sized(232, 40).At(0, -56).Named("checkMoreText").Set(text => text.Wraps = false),
            remark.At(0, -112),
            Next(next).Lettered(Theme.HeadingSize).Sized(232, 68).At(0, -228).OnKey(Key.Enter));
    }

    /// <summary>Why an answer was not counted, where the difference does not tell.</summary>
    static string Reason(PagedSheet sheet)
    {
        // Called for wrong answers only, and the order of the tests matters: an empty answer is
        // ruled out before any values are compared.
        var (answer, key) = (sheet.playerAns[sheet.queIndex], sheet.afterAns[sheet.queIndex]);
        if (answer == "")
            return "No answer was given.";
        // The answer matches the key and was still not counted, which leaves the review entry as
        // the cause.
        if (answer == key)
            return "Your review entry was different.";
        // Equal values in different writing, such as "12.5" against a key of "12.50", come down to
        // the decimals. Otherwise the remark stays empty.
        return SheetText.ValueOf(answer) == SheetText.ValueOf(key) ? "The decimals must be written exactly." : "";
    }
}
