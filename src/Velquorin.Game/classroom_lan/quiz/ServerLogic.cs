namespace Velquorin.Game;

/// <summary>The teacher's side of the quiz: it keeps the class, sends each question, collects the answers and ranks them.</summary>
sealed partial class ServerLogic : BusListener
{
    public const double UsualAnswerSeconds = 30;

    /// <summary>Stands for an answering time of 0 in the pupils' copy, where 0 would mean no limit.</summary>
    const double ShortestLimit = 0.01;

    /// <summary>The size of the rule under a line, against that of the line.</summary>
    const float RuleScale = 0.77f;

    readonly Dictionary<int, string> userNameDict = [];
    readonly Dictionary<int, int> userConnectionDict = [];
    readonly List<AnswerData> answerData = [];
    readonly List<AnswerData> winnerAnswerData = [];

    /// <summary>Who has answered the current question, and whether rightly.</summary>
    readonly Dictionary<int, bool> answeredUserList = [];

    /// <summary>The answers of pupils who left during the current question, kept for their return under the same number and name.</summary>
    readonly Dictionary<int, (string Name, AnswerData Answer)> departedAnswers = [];

    NetworkEventManager networkEventManager = null!;
    QuestionData? question;
    object[] questionValues = [];
    RunningRoutine? countdown;
    double mulDivTimer = UsualAnswerSeconds;

    /// <summary>When the question went out, by this device's clock: a pupil's own count of its time is not to be trusted.</summary>
    double questionSentAt;

    /// <summary>The answer is shown or the time has run out, so answers are refused.</summary>
    bool isShowingAnswer;

    public int PupilCount => userNameDict.Count;

    public int AnswerCount => answerData.Count;

    static UIManager Screen => UIManager.instance;

    /// <summary>Starts the time that the class has for a multiplication or division.</summary>
    public void StartCountdown() => countdown = StartRoutine(CountDown());

    protected override void OnCreated() => networkEventManager = Node.Get<NetworkEventManager>()!;

    protected override void OnStart()
    {
        networkEventManager.CreateServer();
        Listen<int>(NetCommandType.PlayerLeaveGame, OnPlayerDisconnected);
        Listen<QuestionData>(LanEvent.OnSendQuestion, OnSendQuestion);
        Listen<int, string, int>(LanEvent.ReceiveUserName, OnReceiveUserName);
        Listen<int, double, double>(LanEvent.ReceiveAnswer, OnReceiveAnswer);
        Listen(LanEvent.ShowAnswer, OnShowAnswer);
        Listen<double>(LanEvent.ChangeMulDivTimer, SetMulDivTimer);
        Listen<string>(LanEvent.InputOK, OnInputOK);
    }

    void SetMulDivTimer(double seconds) => mulDivTimer = seconds;

    void OnSendQuestion(QuestionData sent)
    {
        countdown?.Stop();
        isShowingAnswer = false;
        answerData.Clear();
        winnerAnswerData.Clear();
        answeredUserList.Clear();
        departedAnswers.Clear();
        Screen.allanstext.Text = Screen.allquetext.Text = "";
        Screen.setPanel1.Active = Screen.setPanel2.Active = false;
        Screen.UpdateMulDivTimerDisplay(mulDivTimer);
        question = sent;
        questionSentAt = Time.Unscaled;

        var hiddenTime = sent.type == QuestionData.Addition ? sent.hiddenTime : Math.Max(mulDivTimer, ShortestLimit);
        questionValues = QuestionMessage.Values(sent, hiddenTime);
        networkEventManager.SendNetworkEventToClients(NetCommandType.NetworkEventSendQuestion, questionValues);
        Screen.OnShowque(sent);
    }

    Routine CountDown()
    {
        for (var left = mulDivTimer; !isShowingAnswer;)
        {
            left = Math.Max(0, left - Time.Delta);
            Screen.UpdateMulDivTimerDisplay(left);
            if (left == 0)
            {
                CloseAnswers();
                Screen.UpdateQuestionDisplay("Time's up", Chalk.White);
                Screen.showAnswerButton.Interactable = true;
                Sounds.TimeUp.Play();
            }
            yield return Wait.Frame;
        }
    }

    void OnReceiveUserName(int userId, string userName, int connectionId)
    {
        // The id of a lost connection is given out again while its pupil's row is still held.
        if (GetUserIdByConnectionId(connectionId) is { } formerOwner)
            userConnectionDict[formerOwner] = NetworkEventManager.HeldSlot;
        userNameDict[userId] = userName;
        userConnectionDict[userId] = connectionId;
        if (departedAnswers.Remove(userId, out var departed) && departed.Name == userName)
            Record(departed.Answer);

        // A pupil that comes back, or comes late, gets the open question; its device ignores a copy of one that it is still on.
        if (question is not null && !isShowingAnswer && !answeredUserList.ContainsKey(userId))
            networkEventManager.SendNetworkEventToClient(connectionId, NetCommandType.NetworkEventSendQuestion, questionValues);
        UpdateUserListDisplay();
    }

    /// <summary>
    /// Ranks by the time from sending the question to hearing the answer, which the pupil's device cannot change. The time shown is
    /// counted from the moment that the pupil could answer, and may be the one that the device reports where it agrees.
    /// </summary>
    void OnReceiveAnswer(int connectionId, double answer, double reported)
    {
        if (question is null || GetUserIdByConnectionId(connectionId) is not { } userId)
            return;
        if (isShowingAnswer)
        {
            // Its device has judged the answer already; it is to say that the answer was not taken.
            networkEventManager.SendNetworkEventToClient(connectionId, NetCommandType.NetworkEventAnswersClosed, AnswersClosed.TooLate);
            return;
        }
        if (answeredUserList.ContainsKey(userId))
            return;
        var heardAfter = Time.Unscaled - questionSentAt;
        var shown = AnswerTiming.Shown(heardAfter, question, reported, networkEventManager.RoundTrip(connectionId));
        Record(new AnswerData(userId, answer == question.answer, heardAfter, shown));
        UpdateUserListDisplay();
    }

    void Record(AnswerData record)
    {
        answeredUserList[record.userId] = record.isCorrect;
        answerData.Add(record);
        if (record.isCorrect)
            winnerAnswerData.Add(record);
    }

    /// <summary>Refuses further answers, and tells the pupils so that they stop answering.</summary>
    void CloseAnswers()
    {
        isShowingAnswer = true;
        networkEventManager.SendNetworkEventToClients(NetCommandType.NetworkEventAnswersClosed, AnswersClosed.ForAll);
    }

    void OnPlayerDisconnected(int userId)
    {
        if (!userConnectionDict.Remove(userId))
            return;
        if (!isShowingAnswer && answerData.Find(record => record.userId == userId) is { } answered)
            departedAnswers[userId] = (userNameDict[userId], answered);
        answerData.RemoveAll(record => record.userId == userId);
        winnerAnswerData.RemoveAll(record => record.userId == userId);
        userNameDict.Remove(userId);
        answeredUserList.Remove(userId);
        UpdateUserListDisplay();
    }

    void OnShowAnswer()
    {
        if (question is null)
            return;
        Screen.StopShowing();
        Screen.setPanel1.Active = Screen.setPanel2.Active = true;
        Screen.TimesetPanel.Active = !Screen.OnVoice;
        CloseAnswers();
        answeredUserList.Clear();

        // The ranking is made without the answers of pupils who left, and they take no place in it when they return.
        departedAnswers.Clear();

        // Answers heard in the same frame have the same time, and keep the order in which they came.
        var ranked = winnerAnswerData.Order().ToList();
        winnerAnswerData.Clear();
        winnerAnswerData.AddRange(ranked);
        foreach (var (index, record) in winnerAnswerData.Index())
            record.ranking = index + 1;

        Reveal(question);
        Sounds.Sparkle.Play();
        Screen.showAnswerButton.Interactable = false;
        UpdateUserListDisplay();
    }

    static void Reveal(QuestionData shown)
    {
        if (shown.type != QuestionData.Addition)
        {
            Screen.UpdateQuestionDisplay(
                new TextSpan(UIManager.GenerateQuestionStringWithComma(shown) + "\n", Chalk.Green),
                new TextSpan("—————\n", Colors.Black, RuleScale),
                new TextSpan(UIManager.AddCommaToNumberString(shown.answer), Chalk.White));
        }
        else if (Screen.OnVoice)
        {
            Screen.SetQueAns(shown.answer);
        }
        else
        {
            Screen.UpdateQuestionDisplay(shown.answer, Chalk.White);
        }
    }

    int? GetUserIdByConnectionId(int connectionId) =>
        EventManager.GetKeyByValue(userConnectionDict, connectionId, out var userId) ? userId : null;

    void UpdateUserListDisplay() => EventManager.ExecuteEvent(
        LanEvent.UpdateUserListDisplay, userNameDict, (isShowingAnswer ? winnerAnswerData : answerData).ToArray(), isShowingAnswer);
}
