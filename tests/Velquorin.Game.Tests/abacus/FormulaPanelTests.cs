/*
 * Checks the panels through which a formula is typed or picked before the abacus plays it. The
 * keyboard and the picker report to an IDemonstrationScreen, here a Listener that turns the call
 * into text, so a test compares that text with what it entered. FormulaCheck is tested on its own
 * with plain terms. The practice list keeps its page and question in static fields, which its test
 * sets before opening the dialog.
 */
namespace Velquorin.Game.Tests;

public class FormulaPanelTests
{
    readonly Listener screen = new();

    /// <summary>
    /// Keys past a limit are dropped and typing goes on. "+1.2.57+." loses the leading sign, the
    /// second point and the third decimal, and the lone point becomes "0.". A fourth sign in a sum
    /// is refused, so 4+5 turns into 45. The back key clears the whole line: "12+3&lt;4" leaves 4.
    /// Factors stop at three digits, a dividend at four and a divisor at one.
    /// </summary>
    [Theory]
    [InlineData(Track.Plus, "1200-5+3", "1,200-5+3", "1200 -5 3")]
    [InlineData(Track.Plus, "+1.2.57+.", "1.25+0.", "1.25 0")]
    [InlineData(Track.Plus, "1+2+3+4+5", "1+2+3+45", "1 2 3 45")]
    [InlineData(Track.Plus, "12+3<4", "4", "4")]
    [InlineData(Track.Mul, "1234.*45*67", "123 X 456", "123 456")]
    [InlineData(Track.Div, "10245/82", "1,024 ÷ 8", "1024 8")]
    public void TheKeyboardKeepsToItsLimits(int type, string keys, string line, string terms)
    {
        AbacusBench.Show(FormulaPanels.Keyboard(out var keyboard, screen));
        keyboard.SetInputType(type);
        foreach (var key in keys)
        {
            if (char.IsDigit(key))
                keyboard.countKeyBoradInput(key - '0');
            else if (key == '.')
                keyboard.setDot();
            else if (key == '<')
                keyboard.countKeyBoradBack();
            else
                keyboard.addSign("+-*/".IndexOf(key));
        }
        keyboard.StartPlatAb();
        Assert.Equal((line, $"{type}: {terms}"), (keyboard.inputText.Text, screen.Heard));
    }

    [Theory]
    [InlineData(Track.Plus, true, 0)]
    [InlineData(Track.Mul, false, 2)]
    [InlineData(Track.Div, false, 1)]
    public void OnlySumsOfferThePointAndADigitPastALimitIsRefusedAloud(int type, bool point, int refused)
    {
        var board = AbacusBench.Show(FormulaPanels.Keyboard(out var keyboard, screen));
        keyboard.SetInputType(type);
        Loop.Advance(0.1);
        Assert.Equal(point, board.Tree().OfType<Button>().Single(key => key.Text == ".").Interactable);

        var heard = new List<Clip>();
        Audio.Started += heard.Add;
        foreach (var digit in "12345")
            keyboard.countKeyBoradInput(digit - '0');
        // The event is static, so a handler left on it would go on collecting clips from later
        // tests.
        Audio.Started -= heard.Add;
        // Of the five digits a product takes three and refuses two, a division takes four and
        // refuses one, and a sum takes them all.
        Assert.Equal(refused, heard.Count(clip => clip == Sounds.Wrong));
    }

    /// <summary>
    /// Sums are judged by their running total: 3 - 5 + 9 ends at 7 but passes through -2, and
    /// 2147483647 + 1 - 1 leaves the int range on the way. Decimal rods reduce the room for whole
    /// digits, so 999.99 + 0.01 = 1000 does not fit 5 rods with 2 of them decimal. The 29-digit
    /// term is the largest decimal, so adding 1 must be refused and not throw.
    /// </summary>
    [Theory]
    [InlineData(Track.Plus, "3 -5 9", 11, 0, FormulaCheck.BelowZero)]
    [InlineData(Track.Plus, "2147483647 1 -1", 11, 0, FormulaCheck.TooLarge)]
    [InlineData(Track.Plus, "2147483646 1", 11, 0, null)]
    [InlineData(Track.Plus, "999.99 0.01", 5, 2, FormulaCheck.TooLarge)]
    [InlineData(Track.Plus, "79228162514264337593543950335 1", 11, 2, FormulaCheck.TooLarge)]
    [InlineData(Track.Mul, "999 999", 5, 0, FormulaCheck.TooLarge)]
    [InlineData(Track.Div, "8 0", 11, 0, FormulaCheck.ZeroDivisor)]
    [InlineData(Track.Div, "7 2", 11, 0, FormulaCheck.Remainder)]
    [InlineData(Track.Div, "0 2", 11, 0, null)]
    public void AFormulaThatCannotBePlayedIsRefusedWithItsReason(int type, string terms, int rods, int decimalRods, string? reason) =>
        Assert.Equal(reason, FormulaCheck.Refusal([.. terms.Split(' ').Select(decimal.Parse)], type, rods, decimalRods));

    [Fact]
    public void BasicFingeringListsOneBandedTableAndWrapsAround()
    {
        var picker = Picker(Lesson.NoFormula);
        Assert.False(picker.QueTypeDrop.Active);
        Assert.Equal(("1.   1+3", "3.   4-3"), (picker.QuesDrop.Options[0].Text, picker.QuesDrop.Options[2].Text));
        // Rows 4 to 17, counted from zero, are the banded ones.
        Assert.Equal(Enumerable.Range(4, 14), Enumerable.Range(0, 32).Where(row => picker.QuesDrop.Options[row].Fill != Colors.White));

        // 31 is the last of the 32 rows, so the next question has to wrap round to the first, 1+3.
        picker.QuesDrop.Value = 31;
        picker.StartZhuPlay();
        Assert.Equal(("0: 6 -1", false), (screen.Heard, picker.Node.Active));
        picker.NextAppealQue();
        Assert.Equal("0: 1 3", screen.Heard);
    }

    [Fact]
    public void TheFullListReachesEveryTableWhateverTheLesson()
    {
        var picker = Picker(Lesson.Division, abType.all);
        Assert.Equal((7, 32), (picker.QueTypeDrop.Options.Count, picker.QuesDrop.Options.Count));
        picker.QueTypeDrop.Value = 6;
        picker.StartZhuPlay();
        // The lesson index must read 0 after the start, although the picker was opened for
        // division.
        Assert.Equal(("10minus & 5plus", "0: 11 -6", 0), (picker.QueTypeDrop.Caption.Text, screen.Heard, gamedate.getTeachIndex()));
    }

    [Fact]
    public void ProductsComeFromTheCourseAndLongDivisorsAreRefused()
    {
        Assert.Equal("1.   67 x 2", Picker(Lesson.Multiplication).QuesDrop.Caption.Text);

        var picker = Picker(Lesson.Division);
        picker.QueTypeDrop.Value = 9;
        picker.StartZhuPlay();
        // A refused formula leaves the picker open for another choice, whereas a started one hides
        // it.
        Assert.Equal(("refused", true), (screen.Heard, picker.Node.Active));
    }

    [Fact]
    public void ThePracticeListWrapsAndKeepsItsPlaceBetweenVisits()
    {
        (teachPlayData.DorpType, teachPlayData.playingIndex) = (0, 40);
        // The stored index of 40 has to come up as question 1 here.
        var list = PracticeList(Lesson.ComplementsOfFive);
        Assert.Equal("1) 1+4+1+3", list.playingText.Text);
        list.fiveDropPage.Value = 1;
        Assert.Equal("1) 5-4+6+2", list.playingText.Text);
        // Stepping back from question 1 wraps to question 30. Page and question outlive the
        // dialog, so the one opened next for another lesson shows the same place.
        list.changeTeachsplaying(false);

        list = PracticeList(Lesson.TenMinus);
        Assert.Equal(("30) 9+2-9+8", "10minus & 5plus"), (list.playingText.Text, list.fiveDropPage.Caption.Text));
        Assert.False(PracticeList(Lesson.Division).Node.Active);
    }

    static teachPlayData PracticeList(int lesson)
    {
        gamedate.setTeachIndex(lesson);
        return AbacusBench.Show(FormulaPanels.PracticeList().Set(dialog => dialog.Active = true)).Get<teachPlayData>()!;
    }

    AbPlayApp Picker(int lesson, abType type = abType.single)
    {
        gamedate.setTeachIndex(lesson);
        var panel = FormulaPanels.Picker(out var picker, screen);
        // The list type is set between building and showing the panel, and the loop then runs for
        // a moment before a test reads the lists.
        picker.typeSelects = type;
        AbacusBench.Show(panel);
        Loop.Advance(0.2);
        return picker;
    }

    /// <summary>
    /// Keeps the latest call as "type: terms". Later calls overwrite earlier ones, so a test reads
    /// Heard right after the action it checks.
    /// </summary>
    sealed class Listener : IDemonstrationScreen
    {
        public string Heard { get; private set; } = "";

        public void PlayTyped(countBroadInput keyboard) =>
            Heard = $"{(int)keyboard.teachtype}: {string.Join(' ', keyboard.getInputCount_de())}";

        public void PlayPicked(int[] formula, int type) => Heard = $"{type}: {string.Join(' ', formula)}";

        public void RefuseLongDivisor() => Heard = "refused";
    }
}
