namespace Velquorin.Game;

/// <summary>The falling balls: for the lowest ball, the pupil types the number that makes ten with it.</summary>
sealed class savenumber_con : Component
{
    /// <summary>The height below which a ball is lost.</summary>
    public const float Bottom = -700;

    const int Ten = 10;
    const int Unanswered = 0;
    const float SlowestSpeed = 1;
    const float SpeedStep = 0.5f;
    const float LeastRise = 20;
    const float MostRise = 50;

    static readonly Vector2[] starfall = [new(-250, 0), new(-125, 0), new(0, 0), new(125, 0), new(250, 0)];

    /// <summary>Makes a ball that shows a number.</summary>
    public Func<int, Node> textball2 = null!;

    public Node fallPar = null!, gamesetpanel = null!, runpanel = null!, endpanel = null!;
    public Label ballcount_text = null!, ballSpeed_text = null!, answers_text = null!;
    public DrillHint end_text = null!;

    int[] quesetion = [];
    int answersIndex;
    int correct_count;

    /// <summary>A ball is about to be removed: answered rightly (true), wrongly (false), or lost at the bottom (null).</summary>
    public event Action<Node, bool?>? BallRemoved;

    public int maxflied { get; private set; } = 1;

    /// <summary>The units that a ball falls in a tick.</summary>
    public float ballSpeed { get; private set; } = SlowestSpeed;

    /// <summary>The round's balls, the lowest first.</summary>
    public List<Node> textball { get; private set; } = [];

    public bool ballfall { get; private set; }

    /// <summary>The ball that the next answer belongs to.</summary>
    public Node? CurrentBall => textball.ElementAtOrDefault(answersIndex);

    /// <summary>Answers for the lowest ball; 0 passes it by.</summary>
    public void setCount(int _t)
    {
        if (!ballfall)
            return;
        if (_t != Unanswered)
        {
            var right = _t + quesetion[answersIndex] == Ten;
            if (right)
                correct_count++;
            RemoveBall(textball[answersIndex], right);
        }
        if (++answersIndex >= textball.Count)
            questionEnd();
    }

    public void setfieldball_count(bool _add)
    {
        maxflied = Math.Clamp(maxflied + (_add ? 1 : -1), 1, starfall.Length);
        ShowSettings();
    }

    public void setball_speed(bool _add)
    {
        ballSpeed = Math.Max(SlowestSpeed, ballSpeed + (_add ? SpeedStep : -SpeedStep));
        ShowSettings();
    }

    /// <summary>Starts a round with the settings as they stand.</summary>
    public void startRun()
    {
        gamesetpanel.Active = endpanel.Active = false;
        runpanel.Active = true;
        startBall_fall();
    }

    /// <summary>Goes from the result to the settings.</summary>
    public void restart()
    {
        endpanel.Active = false;
        gamesetpanel.Active = true;
    }

    protected override void OnStart()
    {
        ShowSettings();
        startRun();
        Music.Play(LessonGameTunes.Seaside);
    }

    protected override void OnUpdate()
    {
        if (!ballfall)
            return;
        foreach (var ball in textball.Where(ball => ball is { Active: true, Gone: false }))
        {
            ball.Y -= ballSpeed;
            if (ball.Y >= Bottom)
                continue;
            RemoveBall(ball, right: null);
            setCount(Unanswered);
        }
    }

    void ShowSettings()
    {
        ballcount_text.Text = $"{maxflied}";
        ballSpeed_text.Text = $"{ballSpeed:f1}";
    }

    void startBall_fall()
    {
        fallPar.Clear();
        end_text.Clear();
        (textball, quesetion) = ([], new int[maxflied]);
        answersIndex = correct_count = 0;
        var statfall2 = starfall.ToList();
        var height = 0f;
        for (var i = 0; i < maxflied; i++)
        {
            var column = Rng.Take(statfall2);
            height = Rng.Range(height + LeastRise, height + MostRise);
            quesetion[i] = Rng.Range(1, Ten);
            textball.Add(fallPar.Add(textball2(quesetion[i]).At(column.X, column.Y + height)));
        }
        ballfall = true;
    }

    void RemoveBall(Node ball, bool? right)
    {
        BallRemoved?.Invoke(ball, right);
        ball.Active = false;
        ball.Destroy();
    }

    void questionEnd()
    {
        ballfall = runpanel.Active = false;
        endpanel.Active = true;
        end_text.Judge(correct_count == quesetion.Length);
        answers_text.Text = string.Join("  ", quesetion.Select((number, i) => $"{i + 1}:{Ten - number}"));
    }
}
