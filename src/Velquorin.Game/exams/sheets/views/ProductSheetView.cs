/*
 * Lays out the multiplication-and-division sheet and stores the nodes that the sheet writes to in
 * its fields. Build makes the sheet, composes the paper from the shared parts and a QuestionStrip,
 * then wraps it in PagedSheetParts.Frame.
 */
namespace Velquorin.Game;

/// <summary>The multiplication-and-division sheet: the question across the paper, the entries and the chooser below it.</summary>
static class ProductSheetView
{
    const float QuestionWidth = 912;
    /// <summary>
    /// Entries and strip are 440 wide, so centres at -236 and 236 put their outer edges at -456 and
    /// 456, flush with the question's 912.
    /// </summary>
    const float HalfX = 236;

    /// <summary>A whole-canvas sheet, hidden until its screen shows it.</summary>
    public static Node Build(out abtest_mul sheet, Action back, Action submit, abtest_mul.testType section = abtest_mul.testType.mul)
    {
        var products = sheet = new abtest_mul { selectType = section };
        // Building the paper also assigns the sheet's labels and signs. Appealque uses them
        // without null checks, so they must be set before a question is drawn.
        var paper = SheetFrame.Paper(
            PagedSheetParts.QuestionNumber(out products.indexText).At(0, 228),
            Kit.Patch(Theme.Page.Faded(0.7f), QuestionWidth, 148).At(0, 112).With(
                Kit.Patch(Theme.Ink, QuestionWidth, 2).At(0, 74),
                Kit.Patch(Theme.Ink, QuestionWidth, 2).At(0, -74),
                products.mulSign = SheetFrame.Dollar(52).At(42 - QuestionWidth / 2, 0),
                products.queText = Kit.Sum().Regular().Sized(QuestionWidth - 160, 100).Named("queText").Set(text => text.Wraps = false)),
            products.testHint = Kit.Caption().Regular().Inked(Theme.Amber).Sized(QuestionWidth, 26).At(0, 16).Named("testHint").Hidden(),
            PagedSheetParts.Entries(products).At(-HalfX, -150),
            products.choseButton = Kit.Group(
                PagedSheetParts.Arrows(products.changeque).At(0, 228),
                new QuestionStrip(products, 220).At(HalfX, -140)));
        return PagedSheetParts.Frame(products, back, submit, () => products.changeque(true), paper, "Time left").Named("productSheet");
    }
}
