/*
 * Runs the joining side of the screen: a form with the host's address and the player's name, and a
 * keypad that edits the answer as text. StartAsGuest fills the form, Join raises JoinGame and
 * locks it, and UnlockForm opens it again after a leave or a lost connection. Whether Join can be
 * pressed is settled in OnHostIPChanged, so a change of name and an unlocking both end there.
 */
namespace Velquorin.Game;

// A device that joins another: the address and name, and the pupil's answer keys.
sealed partial class UIManager
{
    public const int BackspaceKey = 10;
    public const int ClearKey = 11;
    public const int MinusKey = 12;

    public TextField hostipText = null!;
    public TextField? nameInputField;
    public TextField answerInputField = null!;
    public List<Button> answerKeys = [];
    public Label? answerTimerText;
    public Label? clientQuestionTypeText;

    /// <summary>An address to fill the field with at the start, when <see cref="useDebugIP"/> is on.</summary>
    public string debugIP = "";
    public bool useDebugIP;

    /// <summary>
    /// A layout without a name field counts as named, because null is not equal to "".
    /// </summary>
    bool HasName => nameInputField?.Text != "";

    public void OnHostIPChanged(string text)
    {
        // A text that is no valid address turns Join off but leaves the last valid HOST_IP in
        // place.
        var valid = NetworkEventManager.isValidIP(text);
        if (valid && setup == LanSetup.Tanks)
            tankGame.HOST_IP = text;
        else if (valid)
            NetworkEventManager.instance.HOST_IP = text;
        joinButtonForClient?.Interactable = valid && HasName;
    }

    public void OnUserNameChange(string name)
    {
        // The event carries the argument, but HasName reads the field, so the field must hold the
        // new name before the check below.
        EventManager.ExecuteEvent(LanEvent.ClientUserNameChange, name);
        OnHostIPChanged(hostipText.Text);
    }

    /// <summary>A digit, or one of the three keys named above.</summary>
    public void OnAnswerNumberButtonClicked(int id)
    {
        if (!answerInputField.Interactable)
            return;
        var text = answerInputField.Text;
        // Backspace makes "12" into "1" and "7" into "0". Minus flips the sign, "12" to "-12" and
        // back, and on a lone 0 it starts a negative number with "-". A digit replaces a lone 0,
        // so 7 gives "7", and otherwise it is appended.
        answerInputField.Text = id switch
        {
            ClearKey => "0",
            BackspaceKey => text.Length switch { 0 => "", 1 => "0", _ => text[..^1] },
            MinusKey => text switch { "0" => "-", "-" => "0", ['-', .. var digits] => digits, _ => "-" + text },
            _ => text == "0" ? $"{id}" : text + id,
        };
    }

    /// <summary>Lets what is typed into the field replace the 0 that it starts with, as the keys do.</summary>
    public void OnAnswerTyped(string text)
    {
        // One leading 0 goes when something follows it: "05" becomes "5", while "0" stays.
        if (text is ['0', _, ..])
            answerInputField.Text = text[1..];
    }

    public void AllowAnswer(bool allowed)
    {
        answerInputField.Interactable = allowed;
        answerKeys.ForEach(key => key.Interactable = allowed);
    }

    public void CleanAnswerNumberDisplay() => answerInputField.Text = "0";

    public void ClientChangeMode(int mode)
    {
        modeId = Math.Clamp(mode, QuestionData.Addition, QuestionData.Division);
        clientQuestionTypeText?.Text = GetQuestionTypeString(modeId);
    }

    public void ClientDisconnectedFromServer()
    {
        DisconnectedFromServer();
        UnlockForm();
    }

    public void DisconnectedFromServer()
    {
        UpdateQuestionDisplay("Not connected to the teacher server......", Chalk.White);
        leaveButton?.Interactable = false;
        answerTimerText?.Text = NoTime;
    }

    void StartAsGuest()
    {
        startButtonForServer?.Active = false;
        SetPlayerStatusTexts(NotConnected, playerStatusText.Count + 1, Chalk.White, prefix: false);
        UpdateQuestionDisplay(setup == LanSetup.Pupil ? "未连接教师机" : LobbyPrompt, Chalk.White);
        if (useDebugIP)
            hostipText.Text = debugIP;
        nameInputField?.Text = studentData.getStuedentName();
        // Comes after the address and name are filled in, since it also checks the address and
        // sets the Join button.
        OnUserNameChange(nameInputField?.Text ?? "");
    }

    void Join()
    {
        Lan.LastHost = hostipText.Text;
        EventManager.ExecuteEvent(LanEvent.JoinGame);
        UpdateQuestionDisplay("Connecting......", Chalk.White);
        LockForm();
        answerTimerText?.Text = NoTime;
    }

    void Leave()
    {
        EventManager.ExecuteEvent(LanEvent.LeaveGame);
        // The tank lobby gets its prompt from ReturnToLobby, which OnLeaveGame calls for the same
        // event.
        if (setup == LanSetup.Pupil)
            UpdateQuestionDisplay("Not connected to the teacher server", Chalk.White);
        answerTimerText?.Text = NoTime;
    }

    void LockForm()
    {
        hostipText.Interactable = false;
        nameInputField?.Interactable = false;
        // UnlockForm does not bring this button back; ReturnToLobby does.
        createServerButton?.Active = false;
        joinButtonForClient?.Interactable = false;
        Offer(leaveButton);
    }

    void UnlockForm()
    {
        hostipText.Interactable = true;
        nameInputField?.Interactable = true;
        // Join is not simply turned on: the address and name are checked again.
        OnHostIPChanged(hostipText.Text);
    }
}
