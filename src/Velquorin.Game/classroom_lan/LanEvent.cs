/*
 * Holds the names under which bus events are registered and raised, so that both sides share one
 * constant and a misspelling fails to compile. The values must differ within a table, since the
 * text alone identifies an event there. A name says nothing of its event's arguments, so a change
 * to those has to be made wherever the event is raised or handled.
 */
namespace Velquorin.Game;

/// <summary>The bus events of the quiz and the tank game that stay on the device; see also <see cref="NetCommandType"/>.</summary>
static class LanEvent
{
    public const string CreateHost = "CreateHost";
    public const string StartGame = "StartGame";
    public const string JoinGame = "JoinGame";
    /// <summary>
    /// Takes its text from backMain, so handlers registered under either constant answer to the
    /// same event.
    /// </summary>
    public const string LeaveGame = backMain.LeaveEvent;

    public const string OnSendQuestion = "OnSendQuestion";
    public const string ShowAnswer = "ShowAnswer";
    public const string ChangeMulDivTimer = "ChangeMulDivTimer";
    public const string InputOK = "InputOK";
    public const string ReceiveUserName = "ReceiveUserName";
    public const string ReceiveAnswer = "ReceiveAnswer";
    public const string UpdateUserListDisplay = "UpdateUserListDisplay";
    public const string UpdateUserAnswerDisplay = "UpdateUserAnswerDisplay";
    public const string SendAnswer = "SendAnswer";
    public const string ClientUserNameChange = "ClientUserNameChange";

    public const string SpawnBullet = "SpawnBullet";
    public const string SpawnNewObject = "SpawnNewObject";
    public const string PlayerKilledOnServer = "PlayerKilledOnServer";
    public const string ChangeUIPlayerKilled = "ChangeUIPlayerKilled";
    public const string UpdateInputAxis = "UpdateInputAxis";
    public const string OnButtonDown = "OnButtonDown";
    public const string OnButtonUp = "OnButtonUp";

    // Raised on one tank's own table.
    public const string Move = "Move";
    public const string Charge = "Charge";
    public const string Shoot = "Shoot";
    public const string SetHpAndPlayHitEffect = "SetHpAndPlayHitEffect";
}
