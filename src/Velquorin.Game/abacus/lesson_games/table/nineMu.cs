namespace Velquorin.Game;

/// <summary>
/// The table game. Taught, two headers reveal the rectangle of their product; in practice a product is given, and the pupil finds its
/// headers.
/// </summary>
sealed class nineMu : Component
{
    public const int Side = 9;
    public const int Teach = 0;
    public const int Practice = 1;
    public const int Leave = 2;

    const int ColumnFirst = 1;
    const int RowFirst = 2;
    const int FlipStep = 20;
    const int EdgeOn = 90;
    const float RevealSeconds = 0.1f;

    static readonly Clip change = Synth.Clip("change", 0.3f, s => s.Slide(0, 0.06f, 420, 880, 0.16f).Marimba(0.02f, 72, 0.24f));

    /// <summary>How many semitones each line of a reveal sounds above the first.</summary>
    static readonly int[] RevealNotes = [0, 2, 4, 7, 9, 12, 14, 16, 19];

    /// <summary>The cells, row by row; the first row and the first column are the headers.</summary>
    public TableCell[] midKuan = [];

    /// <summary>The markers of the chosen column header and the chosen row header.</summary>
    public Node[] mark = [];

    public DrillHint RightText = null!;
    public Button nextButton = null!;
    public Node gameSet = null!;
    public Node gameRunPanel = null!;

    int x_pos;
    int y_pos;
    int x_count_que;
    int Y_count_que;
    int kuanIndex;
    int rotateType;
    bool rotateend = true;

    public enum type
    {
        teach,
        par,
    }

    /// <summary>The mode in which the screen starts: <see cref="Teach"/>, <see cref="Practice"/> or <see cref="Leave"/>.</summary>
    public static int TeachType { get; set; }

    public type gametype { get; private set; }

    /// <summary>The number of the chosen column header; 0 for none.</summary>
    public int x_count { get; private set; }

    /// <summary>The number of the chosen row header; 0 for none.</summary>
    public int Y_count { get; private set; }

    /// <summary>The product that practice asks for.</summary>
    public int AskedProduct => x_count_que * Y_count_que;

    public static void gameBack() => backMain.LeaveLessonGame();

    public static void reset() => Scenes.Reload();

    public void gameStart(int _t)
    {
        gameSet.Active = false;
        switch (_t)
        {
            case Teach:
                Run(type.teach, "Clear");
                break;
            case Practice:
                setquestion();
                Run(type.par, "Next");
                break;
            case Leave:
                Scenes.Load(SceneIndex.Teaching);
                break;
        }
    }

    /// <summary>A header's number and position, joined by "_". Columns have positive positions and rows negative ones.</summary>
    public void inputCount(string _me)
    {
        if (!rotateend || QuestionRecord.Parse(_me) is not [var number, var position])
            return;
        if (position > 0)
        {
            (x_count, x_pos) = (number, position);
            Choose(mark[0], x_pos, ColumnFirst);
        }
        else if (position < 0)
        {
            (Y_count, y_pos) = (number, -position);
            Choose(mark[1], Side * y_pos, RowFirst);
        }
        if (x_count != 0 && Y_count != 0)
            setAnswer();
    }

    public void setquestion()
    {
        x_count_que = Rng.Range(2, Side + 1);
        Y_count_que = Rng.Range(2, Side + 1);
        (x_pos, y_pos) = (x_count_que - 1, Y_count_que - 1);
        kuanIndex = x_pos + Side * y_pos;
        StartRoutine(setTextRotate(midKuan[kuanIndex], AskedProduct));
    }

    public void setAnswer()
    {
        if (gametype == type.par)
        {
            Judge();
            return;
        }
        kuanIndex = x_pos + Side * y_pos;
        StartRoutine(setAllkuanRotate(rotateType == ColumnFirst));
        StartRoutine(setTextRotate(midKuan[kuanIndex], x_count * Y_count));
    }

    /// <summary>Forgets the chosen headers and the question.</summary>
    public void reset2()
    {
        mark[0].Active = mark[1].Active = false;
        rotateType = x_count_que = Y_count_que = x_pos = y_pos = x_count = Y_count = 0;
    }

    protected override void OnCreated()
    {
        mark[0].Active = mark[1].Active = gameRunPanel.Active = false;
        gameStart(TeachType);
    }

    protected override void OnStart() => Music.Play(Tunes.Garden);

    static Routine setTextRotate(TableCell cell, int product) => Flip(cell.TurnSideways, () => cell.ShowProduct(product));

    static Routine setTextRotate_1(TableCell cell) => Flip(cell.TurnOver, () => cell.Blooms = true);

    static Routine setTextRotate_2(TableCell cell) => Flip(cell.TurnSideways, () => cell.Blooms = true);

    /// <summary>Turns a cell until it stands edge on, changes it there, and turns it back.</summary>
    static Routine Flip(Action<float> turnTo, Action atTurnPoint)
    {
        var degrees = 0;
        while (degrees < EdgeOn)
        {
            turnTo(degrees += FlipStep);
            yield return Wait.FixedStep;
        }
        atTurnPoint();
        while (degrees > 0)
        {
            turnTo(degrees -= FlipStep);
            yield return Wait.FixedStep;
        }
    }

    void Run(type mode, string nextCaption)
    {
        gametype = mode;
        nextButton.Text = nextCaption;
        nextButton.Active = gameRunPanel.Active = true;
    }

    void Choose(Node marker, int cell, int direction)
    {
        midKuan[cell].Add(marker).At(0, 0).Active = true;
        marker.Pop();
        if (rotateType == 0)
            rotateType = direction;
    }

    void Judge()
    {
        var right = x_count == x_count_que && Y_count == Y_count_que;
        (right ? Sounds.Right : Sounds.Wrong).Play();
        RightText.Judge(right);
        if (!right)
            return;
        foreach (var cell in midKuan.Where(cell => cell.Column < x_count_que && cell.Row < Y_count_que))
        {
            cell.Blooms = true;
            if (cell.IsHeader)
                cell.Figure.Color = Colors.Clear;
        }
    }

    /// <summary>Reveals the chosen rectangle row by row when <paramref name="_x"/> is set, else column by column.</summary>
    Routine setAllkuanRotate(bool _x)
    {
        rotateend = false;
        foreach (var cell in midKuan)
            cell.Blooms = false;
        var lines = midKuan.Where(cell => cell.Column <= x_pos && cell.Row <= y_pos).ToLookup(cell => _x ? cell.Row : cell.Column);
        foreach (var line in lines)
        {
            foreach (var cell in line)
                StartRoutine(_x ? setTextRotate_1(cell) : setTextRotate_2(cell));
            change.Play(pitch: MathF.Pow(2, RevealNotes[line.Key] / 12f));
            yield return Wait.Seconds(RevealSeconds);
        }
        rotateend = true;
    }
}
