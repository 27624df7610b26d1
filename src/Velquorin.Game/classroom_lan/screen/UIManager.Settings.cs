/*
 * Turns the teacher's clicks and list choices into settings, and the settings into questions on
 * the bus. OnSettingButtonClicked sorts the button ids; ChooseMode and OnVoiceDropdownChanged
 * store the choice in modeId, withMinus, CountIndex and LanIndex, and the panels and hint follow
 * from these. SendQuestion locks the panel and raises OnSendQuestion with a question built from
 * that state. SHOW_ANSWER unlocks the panel again.
 */
using static Velquorin.Game.ConstForUI;

namespace Velquorin.Game;

// The teacher's settings panel: what its buttons and lists do.
sealed partial class UIManager
{
    public const string EndButtonName = "EndButton";

    const int FlashDigits = 6;
    const int SpokenDigits = 12;
    /// <summary>
    /// With TimeStep this gives 0.05 to 9.95 seconds.
    /// </summary>
    const int TimeChoices = 199;
    const double TimeStep = 0.05;
    /// <summary>
    /// An index from 0, so it picks step 15, which is 0.75 seconds.
    /// </summary>
    const int UsualHiddenTimeChoice = 14;

    /// <summary>
    /// Indexed by CountIndex. Addition takes two places, without and with subtraction, which is why
    /// ChooseMode adds 1 to the mode.
    /// </summary>
    public static readonly string[] CountTexts = ["Addition", "Addition & Subtraction", "Multiplication", "Division"];
    /// <summary>
    /// Indexed by the choice in the timer list, so the two must keep the same order. The first
    /// entry is the time that StartAsTeacher displays.
    /// </summary>
    public static readonly double[] AnswerSeconds = [ServerLogic.UsualAnswerSeconds, 45, 60, 75, 90, 0];

    static readonly string[] LanTexts = ["Flash", "Listening ", "Listening"];

    public Node SettingPanel = null!;
    public Node setPanel1 = null!;
    public Node setPanel2 = null!;
    public Node TimesetPanel = null!;
    public Node[] typePanel = new Node[3];

    /// <summary>The times of an addition, and those of a multiplication or division.</summary>
    public Node[] timerPanels = new Node[2];
    public Label HintText = null!;
    public Label abtitle = null!;
    public soundCountCon2 voice = null!;

    bool withMinus;
    int CountIndex;
    int LanIndex;

    /// <summary>The type of question that is chosen.</summary>
    public int modeId { get; private set; }

    public bool OnVoice => LanIndex != 0;

    /// <summary>A question is under way, and the panel waits for its answer to be shown.</summary>
    public bool Locked { get; private set; }

    /// <summary>
    /// Sets the mode and its panels but not CountIndex or the hint; ChooseMode does those as well.
    /// </summary>
    public void ServerChangeMode(int mode, bool minus)
    {
        withMinus = minus;
        abtitle.Text = CountTexts[minus ? 1 : 0];
        modeId = Math.Clamp(mode, QuestionData.Addition, QuestionData.Division);
        ShowOnly(typePanel, modeId);
        // Multiplication and division share the second timer panel.
        ShowOnly(timerPanels, modeId == QuestionData.Addition ? 0 : 1);
    }

    public void SetStartHintText()
    {
        CleanQuestionDisplay();
        allanstext.Text = allquetext.Text = "";
        HintText.Text = $"{CountTexts[CountIndex]} {LanTexts[LanIndex]}";
    }

    /// <summary>0 is flash, and 1 and 2 are the voices.</summary>
    public void OnVoiceDropdownChanged(int choice)
    {
        voiceSpeedDropdown.Active = false;
        LanIndex = choice;
        // Voices are numbered from 0 for SetLan, so choices 1 and 2 become 0 and 1; flash has no
        // voice to set.
        if (OnVoice)
            voice.SetLan(choice - 1);
        TimesetPanel.Active = !OnVoice;
        // Must follow the change of LanIndex, because the list offers 12 digits with a voice and 6
        // without.
        ListDigits();
        SetStartHintText();
    }

    public void ServerSelectLevel(int group)
    {
        // Addition has no level lists to switch here, so the call is ignored.
        if (modeId != QuestionData.Addition)
            ShowOnly(LevelLists(modeId), group);
    }

    public void ChangeMulDivTimer(int choice)
    {
        // The choice must be an index of AnswerSeconds, or the lookup throws. Choice 2 shows
        // "60.00" and sends 60.
        UpdateMulDivTimerDisplay(AnswerSeconds[choice]);
        EventManager.ExecuteEvent(LanEvent.ChangeMulDivTimer, AnswerSeconds[choice]);
    }

    public void ToggleSettingPanelInteractable(bool on)
    {
        Locked = !on;
        // The && binds before the ||: while locked, the control named EndButton stays usable in
        // multiplication and division, and the rest are off. Renaming that control would lock it
        // too.
        foreach (var control in SettingPanel.Tree().OfType<Control>())
            control.Interactable = on || control.Name == EndButtonName && modeId != QuestionData.Addition;
    }

    static void ShowOnly(IEnumerable<Node> nodes, int shown)
    {
        // An index that matches no node hides them all.
        foreach (var (index, node) in nodes.Index())
            node.Active = index == shown;
    }

    void OnSettingButtonClicked(int id)
    {
        switch (id)
        {
            case SEND_QUESTION_ADD or SEND_QUESTION_MUL or SEND_QUESTION_DIV:
                // The offset from SEND_QUESTION_ADD is used as the mode, so these three ids must
                // be consecutive and in the order of the modes. This route uses neither the minus
                // nor the voice setting, and does not lock the panel.
                EventManager.ExecuteEvent(LanEvent.OnSendQuestion, CreateQuestion(id - SEND_QUESTION_ADD, false, false, 0));
                break;
            case >= ADD_WEISHU_INCREASE and <= DIV_KOUSHU_DECREASE:
                // The whole id range is passed as an offset from its first id, so the ids between
                // must keep the order that StepCounter expects.
                StepCounter(id - ADD_WEISHU_INCREASE);
                break;
            case DISPLAY_TIME_INCREASE or DISPLAY_TIME_DECREASE:
                displayTimeAddDropdown.Value += id == DISPLAY_TIME_INCREASE ? 1 : -1;
                break;
            case HIDDEN_TIME_INCREASE or HIDDEN_TIME_DECREASE:
                hiddenTimeAddDropdown.Value += id == HIDDEN_TIME_INCREASE ? 1 : -1;
                break;
            case CHANGE_TO_ADD or CHANGE_TO_ADDMINUS:
                ChooseMode(QuestionData.Addition, minus: id == CHANGE_TO_ADDMINUS);
                break;
            case CHANGE_TO_MUL or CHANGE_TO_DIV:
                ChooseMode(id == CHANGE_TO_MUL ? QuestionData.Multiplication : QuestionData.Division, minus: false);
                break;
            case SEND_QUESTION:
                SendQuestion();
                break;
            case SHOW_ANSWER:
                ToggleSettingPanelInteractable(true);
                EventManager.ExecuteEvent(LanEvent.ShowAnswer);
                break;
            case SHOW_IP:
                ToggleIP();
                break;
            case SHOW_STUDENT_LIST:
                ToggleStudentList();
                break;
        }
    }

    void ChooseMode(int mode, bool minus)
    {
        ServerChangeMode(mode, minus);
        // Plain addition gives 0; any other choice gives the mode plus 1, matching CountTexts.
        CountIndex = mode == QuestionData.Addition && !minus ? 0 : mode + 1;
        SetStartHintText();
    }

    void SendQuestion()
    {
        ToggleSettingPanelInteractable(false);
        // With flash chosen, LanIndex is 0 and the last argument is -1.
        EventManager.ExecuteEvent(LanEvent.OnSendQuestion, CreateQuestion(modeId, withMinus, OnVoice, LanIndex - 1));
        HintText.Text = "";
        TimesetPanel.Active = false;
    }

    void ListDigits() =>
        weishuDropdown.SetOptions(Enumerable.Range(1, OnVoice ? SpokenDigits : FlashDigits).Select(digits => $"digit：{digits}"));

    void InitDisplayTimeDropdown()
    {
        var times = Enumerable.Range(1, TimeChoices).Select(step => $"{step * TimeStep:F2}").ToList();
        displayTimeAddDropdown.SetOptions(times);
        hiddenTimeAddDropdown.SetOptions(times);
        // Set after the options, so that the index refers to the new list.
        hiddenTimeAddDropdown.Value = UsualHiddenTimeChoice;
    }
}
