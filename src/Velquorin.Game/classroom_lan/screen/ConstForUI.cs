namespace Velquorin.Game;

/// <summary>The ids that the quiz screen's buttons pass to <see cref="UIManager.OnButtonClicked"/>.</summary>
static class ConstForUI
{
    /// <summary>The bound of the player numbers that an operation on the whole list reaches.</summary>
    public const int PLAYER_COUNT = 18;

    public const int HOST_BUTTON = 0;
    public const int START_BUTTON = 1;
    public const int JOIN_BUTTON = 2;
    public const int LEAVE_BUTTON = 3;
    public const int SEND_QUESTION_ADD = 4;
    public const int SEND_QUESTION_MUL = 5;
    public const int SEND_QUESTION_DIV = 6;
    public const int SEND_ANSWER = 7;

    /// <summary>The first of four ids for each type of question: digits up, digits down, rows up and rows down.</summary>
    public const int ADD_WEISHU_INCREASE = 8;
    public const int DIV_KOUSHU_DECREASE = 19;

    public const int DISPLAY_TIME_INCREASE = 20;
    public const int DISPLAY_TIME_DECREASE = 21;
    public const int HIDDEN_TIME_INCREASE = 22;
    public const int HIDDEN_TIME_DECREASE = 23;
    public const int SHOW_ANSWER = 24;
    public const int CHANGE_TO_ADD = 25;
    public const int CHANGE_TO_MUL = 26;
    public const int CHANGE_TO_DIV = 27;
    public const int SEND_QUESTION = 32;
    public const int SHOW_IP = 33;
    public const int SHOW_STUDENT_LIST = 34;
    public const int CHANGE_TO_ADDMINUS = 35;
}
