/*
 * Builds the controls with which the teacher chooses a question, and stores them in the screen's
 * fields for the UIManager to read and switch. SettingsPanel puts the pieces together: alternative
 * panels share one spot, with sizes to the left and times or voice speed in the middle. Several
 * lists are tied to arrays by position, so their order must match that of the arrays in UIManager
 * and QuestionData.
 */
using static Velquorin.Game.ConstForUI;

namespace Velquorin.Game;

// The settings: the kind of question in the upper row, and its size and times in the lower.
sealed partial class QuizHostScene
{
    const int MostRows = 15;
    const int OrdinarySpeed = 2;
    const float UpperY = 50;
    const float LowerY = -38;

    /// <summary>Clear of "Send", so that a double tap neither ends a new question nor wipes an answer off the board.</summary>
    const float RevealY = 22;

    /// <summary>
    /// A tab's index picks the button id here, so the order must be that of UIManager.CountTexts.
    /// </summary>
    static readonly int[] ModeButtons = [CHANGE_TO_ADD, CHANGE_TO_ADDMINUS, CHANGE_TO_MUL, CHANGE_TO_DIV];

    Node SettingsPanel()
    {
        // Shares its spot and its button id with "Show answer"; the tick handler below shows one
        // or the other.
        var end = Kit.Secondary("End now", Press(SHOW_ANSWER), Icons.Stop).Named(UIManager.EndButtonName).Sized(212, 64).At(302, RevealY);
        var modes = Kit.Tabs(Theme.Jade, 592, index => screen.OnButtonClicked(ModeButtons[index]), UIManager.CountTexts);
        screen.voiceDropdown = Kit.Dropdown(212, screen.OnVoiceDropdownChanged, "Flash", "Listening 1", "Listening 2");
        screen.typePanel = [SumSize(), Levels(QuestionData.Multiplication, "×"), Levels(QuestionData.Division, "÷")];
        screen.timerPanels = [SumTimes(), LineTimes()];
        return Kit.Group(
            screen.setPanel1 = Kit.Group(modes.At(-112, 0), screen.voiceDropdown.At(302, 0)).At(0, UpperY),
            screen.setPanel2 = Kit.Group(
                Kit.Group(screen.typePanel).At(-254, LowerY),
                VoiceSpeed().At(48, LowerY),
                Kit.Primary("Send", Press(SEND_QUESTION), Icons.Send).Lettered(26).Sized(212, 64).At(302, -46)),
            screen.TimesetPanel = Kit.Group(screen.timerPanels).At(48, LowerY),
            end.Hidden()).EachTick(_ =>
        {
            // "End now" stands in while the screen is locked and the answer cannot be shown yet.
            // Progress creates showAnswerButton after this panel, so it must not be touched before
            // the first tick.
            end.Active = screen.Locked && end.Interactable && !screen.showAnswerButton.Interactable;
            screen.showAnswerButton.Active = !end.Active;
        });
    }

    /// <summary>Stands where the times do in flash mode. A change of voice puts the list away, and the button brings it out.</summary>
    Node VoiceSpeed()
    {
        const float Width = 272;
        var list = screen.voiceSpeedDropdown = Kit.Dropdown(Width, null, "Fastest", "Fast", "Normal", "Slow").Hidden();
        // Index 2 is "Normal", counted from "Fastest" at 0.
        list.Value = OrdinarySpeed;
        var change = Kit.Secondary("Change speed", () => list.Active = true, Icons.Speaker).Sized(Width, Theme.ControlHeight);
        var choice = Kit.Labelled("Voice", Kit.Group(change, list).Sized(Width, Theme.ControlHeight)).Hidden();
        return Kit.Group(choice).EachTick(_ => (choice.Active, change.Active) = (screen.OnVoice, !list.Active));
    }

    Stack SumSize()
    {
        // Both ends are included, hence the + 1: were the fewest 3, the list would hold 13
        // entries, from 3 to 15. Entry i stands for FewestRows + i rows.
        var rows = Enumerable.Range(UIManager.FewestRows, MostRows - UIManager.FewestRows + 1).Select(count => $"{count} rows");
        return Kit.Column(6,
            screen.abtitle = Kit.Caption().Left().Sized(308, 20),
            Kit.Row(8, screen.weishuDropdown = Kit.Dropdown(158, null), screen.koushuDropdown = Kit.Dropdown(142, null, rows)));
    }

    Stack Levels(int type, string sign)
    {
        var (digits, lists) = (UIManager.LevelDigits(type), screen.LevelLists(type));
        // The offsets say where each group starts, and the column count closes the last one. With
        // offsets 0, 4, 9 and 12 columns, the second group would take levels 4 to 8.
        int[] bounds = [.. UIManager.LevelOffsets(type), digits.GetLength(1)];
        for (var group = 0; group < lists.Length; group++)
        {
            var levels = Enumerable.Range(bounds[group], bounds[group + 1] - bounds[group]);
            lists[group] = Kit.Dropdown(142, null, levels.Select(level => $"{digits[0, level]} {sign} {digits[1, level]}"));
            // Matches "Easy", the first option of the group list; the three lists lie on top of
            // each other.
            lists[group].Active = group == 0;
        }
        // Types are counted from 1 here, so a type's list sits at type - 1.
        var groups = screen.selectLevelDropdown[type - 1] = Kit.Dropdown(158, screen.ServerSelectLevel, "Easy", "Medium", "Hard");
        return Kit.Row(8, Kit.Labelled("Level", groups), Kit.Labelled("Digits", Kit.Group(lists).Sized(142, Theme.ControlHeight)));
    }

    Stack SumTimes() => Kit.Row(8,
        Kit.Labelled("Shown (s)", screen.displayTimeAddDropdown = Kit.Dropdown(132, null)),
        Kit.Labelled("Blank (s)", screen.hiddenTimeAddDropdown = Kit.Dropdown(132, null)));

    Stack LineTimes()
    {
        var shown = UIManager.LineSeconds.Select(seconds => seconds == QuestionData.StaysShown ? "Stays" : $"{seconds:F2}");
        // Starts on the last entry of LineSeconds. The options keep that array's order, so an
        // index means the same in both.
        screen.displayTimeMulDivDropdown = Kit.Dropdown(132, null, shown).Set(list => list.Value = list.Options.Count - 1);
        var allowed = Kit.Dropdown(132, screen.ChangeMulDivTimer, UIManager.AnswerSeconds.Select(seconds => $"{seconds}"));
        return Kit.Row(8,
            Kit.Labelled("Shown (s)", screen.displayTimeMulDivDropdown),
            Kit.Labelled("To answer (s)", allowed.Named("answerTime")));
    }
}
