/*
 * Sets up the teacher's screen and plays each question as a timed routine. StartAsTeacher fills
 * the lists and rows once. OnShowque replaces the routine held in showing with a new ShowQuestion,
 * which counts in and then hands over to ShowLine, SetQueAppeal or FlashNumbers by type and voice.
 * The answer button is off from the start of that routine until its last step.
 */
namespace Velquorin.Game;

// The teacher's screen: the addresses, and the showing of a question.
sealed partial class UIManager
{
    const float BlankSeconds = 2;

    public ServerLogic server = null!;
    public Label IP_infoText = null!;
    public Button showIPButton = null!;
    public Node TopPanel = null!;
    public Button showStudentButton = null!;
    public Button showAnswerButton = null!;
    public TextField? numberInputField { get; init; }

    /// <summary>The time left for a multiplication or division.</summary>
    public Label timerTextMulDiv = null!;

    RunningRoutine? showing;

    public void OnShowque(QuestionData question)
    {
        // Without this, an earlier question's routine would go on writing to the same display.
        StopShowing();
        showing = StartRoutine(ShowQuestion(question));
    }

    /// <summary>
    /// Nothing has been started before the first question, so showing can be null.
    /// </summary>
    public void StopShowing() => showing?.Stop();

    public void UpdateMulDivTimerDisplay(double seconds) => timerTextMulDiv.Text = $"{seconds:F2}";

    public void ToggleIP()
    {
        // The label's parent is switched, so what surrounds the addresses goes with them.
        var note = IP_infoText.Parent!;
        note.Active = !note.Active;
        showIPButton.Text = note.Active ? "Hide IP" : "Display IP";
    }

    public void ToggleStudentList()
    {
        TopPanel.Active = !TopPanel.Active;
        showStudentButton.Text = TopPanel.Active ? "Hide Student" : "check Student";
    }

    /// <summary>Hands on an item of the typed line, on a layout that has a field for one.</summary>
    public void OnInputEnd(string _)
    {
        if (numberInputField is null)
            return;
        // The text is sent before the field is cleared, and the focus returns so that the next
        // item can be typed at once.
        EventManager.ExecuteEvent(LanEvent.InputOK, numberInputField.Text);
        numberInputField.Text = "";
        Input.Focus = numberInputField;
    }

    void StartAsTeacher()
    {
        IP_infoText.Text = Network.OwnAddresses() is { Count: > 0 } addresses
            ? string.Join('\n', addresses.Select(address => $"IP地址: {address}"))
            : "空ip";
        SetPlayerStatusTexts(Waiting, playerStatusText.Count + 1, Chalk.White, prefix: true);
        ClearPlayerRankingText();
        InitDisplayTimeDropdown();
        UpdateMulDivTimerDisplay(ServerLogic.UsualAnswerSeconds);
        ListDigits();
        // The start state is plain addition with flash, which fits the zero defaults of CountIndex
        // and LanIndex that the hint reads.
        ServerChangeMode(QuestionData.Addition, minus: false);
        SetStartHintText();
    }

    Routine ShowQuestion(QuestionData question)
    {
        showAnswerButton.Interactable = false;
        UpdateQuestionDisplay("Please Get Ready", Chalk.White);
        yield return Lan.RealSeconds(CountIn.ReadySeconds);
        CleanQuestionDisplay();
        yield return Wait.For(CountIn.Play(countInLamps));

        // The type is tested before the voice, so a spoken multiplication or division still goes
        // to ShowLine.
        if (question.type != QuestionData.Addition)
            yield return Wait.For(ShowLine(question));
        else if (question.withVoice)
            SetQueAppeal([.. question.numbers]);
        else
            yield return Wait.For(FlashNumbers(question));
        showAnswerButton.Interactable = true;
    }

    Routine FlashNumbers(QuestionData question)
    {
        // Waiting for each number in turn keeps them in order; an empty list goes straight to the
        // prompt.
        foreach (var number in question.numbers)
            yield return Wait.For(FlashNumber(number, question));
        UpdateQuestionDisplay("Please answer", Chalk.White);
    }

    Routine ShowLine(QuestionData question)
    {
        UpdateQuestionDisplay(GenerateQuestionStringWithComma(question), Chalk.Green);
        // The line then stays on display with no countdown, and ShowQuestion turns the answer
        // button on at once.
        if (question.withVoice || question.hiddenTime <= 0)
            yield break;
        server.StartCountdown();
        // The countdown is already running here; only the hiding of the line is skipped.
        if (question.displayTime == QuestionData.StaysShown)
            yield break;
        yield return Lan.RealSeconds(question.displayTime);
        CleanQuestionDisplay();
        // Leaves the display blank for 2 seconds before the prompt.
        yield return Wait.Seconds(BlankSeconds);
        UpdateQuestionDisplay("Please answer", Chalk.White);
    }
}
