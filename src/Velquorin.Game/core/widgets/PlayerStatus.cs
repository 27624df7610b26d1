namespace Velquorin.Game;

/// <summary>A game's status bar: it scores every answer and shows the score, the combo, the lives and the right answers.</summary>
sealed class PlayerStatus : Component
{
    public const int Hearts = 3;

    const int LifePoints = 100;

    /// <summary>The progress bar after 0 to 10 right answers.</summary>
    static readonly float[] rightAnsSliderCount = [0, 0.06f, 0.12f, 0.18f, 0.24f, 0.30f, 0.36f, 0.44f, 0.58f, 0.80f, 1];

    public Label life_t = null!;
    public Label score_t = null!;
    public Label combo_t = null!;

    /// <summary>The question counter, which the games write.</summary>
    public Label quesetion_t = null!;

    public Bar score_im = null!;
    public Node[] lifeIm = [];

    // The parts of the bar that come and go.
    public Node comboChip = null!;
    public Node heartsChip = null!;
    public Node lifeChip = null!;

    int life;
    int combo;
    int righans;

    /// <summary>The answer-time total. Answers do not add to it, so games that pass it on earn no time reward.</summary>
    float answerTime;

    public long score { get; private set; }

    /// <summary>The points of the last right answer.</summary>
    public long getScore { get; private set; }

    /// <summary>The level being played, which the games keep here.</summary>
    public int OverLevel { get; set; }

    /// <summary>Starts a game with three hearts, or for 0 with a hundred life points.</summary>
    public void setStartDate(int _life)
    {
        var withHearts = _life != 0;
        life = withHearts ? Hearts : LifePoints;
        score = 0;
        combo = 0;
        answerTime = 0;
        heartsChip.Active = withHearts;
        lifeChip.Active = !withHearts;
        ShowHearts(Hearts);
        life_t.Text = keyPadInput.SetDotInValue(life);
        ShowScore();
        ShowCombo();
    }

    /// <summary>Takes the answer to a whole-number question; a right one earns at least a point.</summary>
    /// <remarks>A wrong answer costs <paramref name="_life"/> hearts, or life points for 0. A positive rate scales the points.</remarks>
    public void setAnswerR(
        bool _right, float _time, int _life, long[] _que, int _tpye, bool _ex, int _level, int _workType, float _getScoreRate)
    {
        if (!_right)
        {
            Miss(_life);
            return;
        }
        var gain = gamedate.getScore(++combo, _que, _tpye, _time, _ex, _level, _workType);
        Gain(Math.Max(1, _getScoreRate > 0 ? (long)(gain * _getScoreRate) : gain));
    }

    /// <summary>Takes the answer to a question of exact decimals. A rightly answered sum with decimals is scaled by 100 in place.</summary>
    public void setAnswerR_de(bool _right, float _time, int _life, decimal[] _que, int _tpye)
    {
        if (!_right)
        {
            Miss(_life);
            return;
        }
        if (_tpye == Track.Plus && _que[0].Scale > 0)
        {
            for (var term = 0; term < _que.Length; term++)
                _que[term] = InHundredths(_que[term]);
        }
        Gain(gamedate.getScore_de(++combo, _que, _tpye, _time));
    }

    /// <summary>Adds a bonus to the score.</summary>
    public void longrunWin(long _score)
    {
        score += _score;
        ShowScore();
    }

    public void setQuestion(int _t) => quesetion_t.Text = keyPadInput.SetDotInValue(_t);

    public int relife() => life;

    public long reScore() => score;

    /// <inheritdoc cref="answerTime"/>
    public float reAlltime() => answerTime;

    /// <summary>The points go by the length of a term's text, so 1.25 must become 125 and not 125.00.</summary>
    static decimal InHundredths(decimal term) => decimal.Round(term * 100, Math.Max(0, term.Scale - 2));

    void Gain(long points)
    {
        score += points;
        getScore = points;
        righans++;
        ShowScore();
        ShowCombo();
        score_t.Pulse();
    }

    void Miss(int hearts)
    {
        combo = 0;
        life -= hearts != 0 ? hearts : gamedate.reducelife();
        if (hearts != 0 && life >= 0)
            ShowHearts(life);
        life_t.Text = keyPadInput.SetDotInValue(life);
        ShowCombo();
    }

    void ShowHearts(int count)
    {
        foreach (var (index, heart) in lifeIm.Index())
            heart.Active = index < count;
    }

    void ShowScore()
    {
        score_t.Text = keyPadInput.SetDotInValue(score);
        score_im.Fill = rightAnsSliderCount[Math.Min(righans, rightAnsSliderCount.Length - 1)];
    }

    void ShowCombo()
    {
        comboChip.Active = combo > 0;
        combo_t.Text = keyPadInput.SetDotInValue(combo);
    }
}
