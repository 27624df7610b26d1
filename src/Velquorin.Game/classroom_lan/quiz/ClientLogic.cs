namespace Velquorin.Game;

/// <summary>The pupil's side of the quiz: it joins, presents each question, times the answer and sends it.</summary>
sealed class ClientLogic : BusListener
{
    public const string Correct = "Correct！";
    public const string Incorrect = "Incorrect！";
    public const string TooLate = "Too late: answers were closed.";
    public const string Closed = "Answers are closed.";

    const int Unnumbered = -1;
    const float BlankSeconds = 2;

    /// <summary>The teacher's address, the player number and the key of the slot that this device last held, in one text.</summary>
    const string SeatSetting = "classroomSeat";

    public soundCountCon2 voice = null!;

    NetworkEventManager networkEventManager = null!;
    string userName = "Pupil";
    QuestionData data = null!;
    RunningRoutine? presenting;
    float answerTimeLimit;
    float answerTimer;

    /// <summary>Ticks since answering began. The timer is worked out from them rather than added up, so that no rounding builds up.</summary>
    int answerTicks;

    /// <summary>The first number that the teacher gave; the pupil asks for it again after every reconnection.</summary>
    public int myLocalPlayerId { get; private set; } = Unnumbered;

    /// <summary>The key that came with that number, which proves the claim.</summary>
    int seatKey;

    /// <summary>The connection on which the number was last claimed: a second number on it means that the claim was refused.</summary>
    int claimedOn = -1;

    public bool isAnswerBegan
    {
        get;
        private set => Screen.AllowAnswer(field = value);
    }

    /// <summary>The question is being read aloud.</summary>
    public bool IsSpeaking { get; private set; }

    static UIManager Screen => UIManager.instance;

    bool HasLimit => data.type != QuestionData.Addition && data.hiddenTime > 0;

    bool IsOnQuestion => isAnswerBegan || presenting is { Ended: false };

    protected override void OnCreated() => networkEventManager = Node.Get<NetworkEventManager>()!;

    protected override void OnStart()
    {
        Listen(LanEvent.JoinGame, OnJoinGame);
        Listen(LanEvent.LeaveGame, OnLeaveGame);
        Listen<int, int>(NetCommandType.AssignPlayerId, OnAssignPlayerId);
        Listen<QuestionData>(NetCommandType.NetworkEventReceiveQuestion, OnReceiveQuestion);
        Listen<string>(LanEvent.SendAnswer, OnSendAnswer);
        Listen<string>(LanEvent.ClientUserNameChange, OnUserNameChange);
        Listen<int>(NetCommandType.PlayerLeaveGame, OnDisconnected);
        Listen<int>(NetCommandType.NetworkEventAnswersClosed, OnAnswersClosed);
    }

    protected override void OnUpdate()
    {
        if (!isAnswerBegan)
            return;
        answerTimer = (float)(++answerTicks * Time.TickSeconds);
        if (HasLimit)
            answerTimer = Math.Min(answerTimer, answerTimeLimit);
        ShowTimer();
    }

    void OnUserNameChange(string name) => userName = name;

    void OnJoinGame()
    {
        Reset();
        networkEventManager.ConnectToServer();
    }

    void OnLeaveGame()
    {
        Reset();
        networkEventManager.DisconnectFromServer();
    }

    void OnDisconnected(int _)
    {
        EndQuestion();
        Screen.ClientDisconnectedFromServer();
    }

    /// <summary>
    /// The pupil keeps the first number that it was given, and claims it again on every connection, even after its program was started
    /// again. It takes the number offered when it has none, when that is its own (with a new key), or when its claim was refused.
    /// </summary>
    void OnAssignPlayerId(int localPlayerId, int key)
    {
        if (myLocalPlayerId == Unnumbered)
            (myLocalPlayerId, seatKey) = StoredSeat() ?? (Unnumbered, 0);
        var attempt = networkEventManager.Attempt;
        if (localPlayerId != Unnumbered && (myLocalPlayerId == Unnumbered || localPlayerId == myLocalPlayerId || claimedOn == attempt))
        {
            (myLocalPlayerId, seatKey) = (localPlayerId, key);
            Settings.SetString(SeatSetting, $"{networkEventManager.HOST_IP} {myLocalPlayerId} {seatKey}");
        }
        claimedOn = attempt;
        networkEventManager.SendNetworkEventToServer(NetCommandType.NetworkEventSendName, userName, myLocalPlayerId, seatKey);
        if (!isAnswerBegan)
            Screen.UpdateQuestionDisplay("Waiting for teacher to send questions", Chalk.White);
    }

    (int Player, int Key)? StoredSeat() =>
        Settings.GetString(SeatSetting).Split(' ') is [var address, var player, var key] && address == networkEventManager.HOST_IP
            && int.TryParse(player, out var number) && int.TryParse(key, out var secret)
            ? (number, secret)
            : null;

    void OnReceiveQuestion(QuestionData question)
    {
        // The teacher sends the open question again to a pupil that comes back, which may still be on it.
        if (IsOnQuestion && IsSame(question, data))
            return;
        Reset();
        data = question;
        answerTimeLimit = (float)question.hiddenTime;
        voice.OnSoundSpeedChanged((int)question.timeScale);
        voice.SetLan(Math.Max(0, question.voiceLanguage));
        Screen.ClientChangeMode(question.type);
        presenting = StartRoutine(ShowQuestion());
    }

    void OnSendAnswer(string text)
    {
        if (!isAnswerBegan)
            return;
        if (!double.TryParse(text, out var value) || !double.IsFinite(value))
        {
            Screen.answerInputField.Shake();
            return;
        }
        EndQuestion();
        networkEventManager.SendNetworkEventToServer(NetCommandType.NetworkEventSendAnswer, value, (double)answerTimer);
        var right = value == data.answer;
        Screen.UpdateQuestionDisplay(right ? Correct : Incorrect, right ? Chalk.Green : Chalk.Red);
        (right ? Sounds.Right : Sounds.Wrong).Play();
    }

    void OnAnswersClosed(int why)
    {
        if (why == AnswersClosed.TooLate && !IsOnQuestion)
        {
            Screen.UpdateQuestionDisplay(TooLate, Chalk.Red);
        }
        else if (why == AnswersClosed.ForAll && IsOnQuestion)
        {
            EndQuestion();
            Screen.UpdateQuestionDisplay(Closed, Chalk.White);
        }
    }

    static bool IsSame(QuestionData one, QuestionData other) =>
        (one.type, one.displayTime, one.hiddenTime, one.withVoice) == (other.type, other.displayTime, other.hiddenTime, other.withVoice)
        && one.numbers.SequenceEqual(other.numbers);

    void Reset()
    {
        EndQuestion();
        (answerTimer, answerTicks) = (0, 0);
        ShowTimer();
    }

    void EndQuestion()
    {
        presenting?.Stop();
        isAnswerBegan = IsSpeaking = false;
        Screen.CleanQuestionDisplay();
    }

    void ShowTimer() => Screen.answerTimerText?.Text = $"{answerTimer:F2}s";

    Routine ShowQuestion()
    {
        Screen.CleanAnswerNumberDisplay();
        Screen.UpdateQuestionDisplay(UIManager.GetQuestionTypeString(data.type) + "，Please Get Ready", Chalk.White);
        yield return Lan.RealSeconds(CountIn.ReadySeconds);
        Screen.CleanQuestionDisplay();
        if (!data.withVoice)
            yield return Wait.For(CountIn.Play(Screen.countInLamps));

        var isSum = data.type == QuestionData.Addition;
        yield return Wait.For(data.withVoice ? Speak() : isSum ? FlashNumbers() : ShowLine());
        isAnswerBegan = true;
        if (isSum)
            Screen.UpdateQuestionDisplay("Please Answer", Chalk.White);
        if (!HasLimit)
            yield break;

        // The pupil may still send afterwards, with the time held at the limit.
        yield return Wait.Until(() => answerTimer >= answerTimeLimit);
        Screen.UpdateQuestionDisplay("Time's up", Chalk.White);
        Sounds.TimeUp.Play();
    }

    Routine Speak()
    {
        voice.count = QuestionData.GenerateNumberArrayForVoice(data.numbers);
        IsSpeaking = true;
        yield return Wait.For(data.type switch
        {
            QuestionData.Addition => voice.plusFormal(voice.count),
            QuestionData.Multiplication => voice.MulFormal(voice.count),
            _ => voice.DivFormal(voice.count),
        });
        IsSpeaking = false;
    }

    Routine FlashNumbers()
    {
        foreach (var (row, number) in data.numbers.Index())
        {
            isAnswerBegan = row == data.numbers.Count - 1;
            yield return Wait.For(Screen.FlashNumber(number, data));
        }
    }

    Routine ShowLine()
    {
        Screen.UpdateQuestionDisplay(UIManager.GenerateQuestionStringWithComma(data), Chalk.Green);
        isAnswerBegan = true;
        if (!HasLimit || data.displayTime == QuestionData.StaysShown)
            yield break;
        yield return Lan.RealSeconds(data.displayTime);
        Screen.CleanQuestionDisplay();
        yield return Wait.Seconds(BlankSeconds);
    }
}
