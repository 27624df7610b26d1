/*
 * Holds the part of the screen that its layouts share: the button dispatch, the bus subscriptions
 * and the start and leave steps. OnButtonClicked handles the connection and answer buttons and
 * passes other ids to OnSettingButtonClicked. OnCreated subscribes to the events, then OnStart
 * prepares the teacher's screen or the guest's, which pupils and tank players share. LanSetup also
 * decides which network flag IsServer reads and what happens after a leave.
 */
using static Velquorin.Game.ConstForUI;

namespace Velquorin.Game;

/// <summary>The three layouts that a <see cref="UIManager"/> runs. Each hands it only the widgets that it needs.</summary>
enum LanSetup
{
    Teacher,
    Pupil,
    Tanks,
}

/// <summary>The screen of the classroom quiz and of the tank game's lobby. Its buttons speak to the rules through the bus.</summary>
sealed partial class UIManager(LanSetup setup) : BusListener
{
    const string NoTime = "00:00";

    /// <summary>
    /// These four can be null because a layout may lack them; each use goes through ?. and is
    /// skipped then.
    /// </summary>
    public Button? createServerButton;
    public Button? startButtonForServer;
    public Button? joinButtonForClient;
    public Button? leaveButton;

    /// <summary>
    /// Set in OnCreated, so it is null before that, and a later screen replaces an earlier one.
    /// </summary>
    public static UIManager instance { get; private set; } = null!;

    /// <summary>
    /// The quiz and the tank game keep separate flags, so the layout has to choose between them.
    /// </summary>
    bool IsServer => setup == LanSetup.Tanks ? NetworkTest.isServer : NetworkEventManager.instance.isServer;

    public void OnButtonClicked(int id)
    {
        switch (id)
        {
            case HOST_BUTTON:
                Host();
                break;
            case START_BUTTON:
                EventManager.ExecuteEvent(LanEvent.StartGame);
                break;
            case JOIN_BUTTON:
                Join();
                break;
            case LEAVE_BUTTON:
                Leave();
                break;
            case SEND_ANSWER:
                EventManager.ExecuteEvent(LanEvent.SendAnswer, answerInputField.Text);
                break;
            default:
                OnSettingButtonClicked(id);
                break;
        }
    }

    protected override void OnCreated()
    {
        instance = this;
        // The type arguments describe what the event carries, and must change together with the
        // call that raises it.
        Listen<int>(NetCommandType.PlayerJoined, OnPlayerJoined);
        Listen<int>(NetCommandType.PlayerLeaveGame, OnPlayerDisconnected);
        Listen<int>(NetCommandType.StartNewRound, OnStartNewRound);
        Listen(NetCommandType.EndRound, OnEndRound);
        // Leave raises this same event, so the button's reset of rows and form happens in
        // OnLeaveGame.
        Listen(LanEvent.LeaveGame, OnLeaveGame);
        Listen<int>(LanEvent.ChangeUIPlayerKilled, OnPlayerKilled);
        Listen<Dictionary<int, string>, AnswerData[], bool>(LanEvent.UpdateUserListDisplay, OnUserListUpdate);
        Listen<int, string, double, double>(LanEvent.UpdateUserAnswerDisplay, OnUpdateUserAnswerDisplay);
    }

    protected override void OnStart()
    {
        // There is nothing to leave yet; LockForm turns the button on.
        leaveButton?.Interactable = false;
        if (setup == LanSetup.Teacher)
            StartAsTeacher();
        else
            StartAsGuest();
    }

    static void Offer(Button? button, bool usable = true)
    {
        button?.Active = true;
        button?.Interactable = usable;
    }

    void OnLeaveGame()
    {
        // The bound is exclusive, so rows 1 to PLAYER_COUNT - 1 are written.
        SetPlayerStatusTexts(IsServer ? "The server is currently offline." : NotConnected, PLAYER_COUNT, Chalk.White, prefix: false);
        if (setup == LanSetup.Tanks)
            ReturnToLobby();
        // Must come before UnlockForm, which turns Join off again when the address or name does
        // not pass. In the other order, Join would stay usable with an invalid address.
        Offer(joinButtonForClient);
        Offer(leaveButton, usable: false);
        if (setup != LanSetup.Teacher)
            UnlockForm();
    }
}
