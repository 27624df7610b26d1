namespace Velquorin.Game;

// After a wrong answer: the offer, and the question played on the abacus while the clock stands still.
sealed partial class otherPar
{
    /// <summary>The abacus plays whole numbers, so its last two rods take hundredths.</summary>
    const int Hundredths = 100;

    const float PlayDelay = 1;

    static readonly Vector2 PlayedQuestionPlace = new(12, -0.4f);

    public Node playHint = null!, otherPlayPanel = null!;

    /// <summary>Holds the question during a demonstration.</summary>
    public Node Canvasplayer = null!;

    public Label PlayAns = null!;
    public abacus_con abcon = null!;

    Node OrqueTra = null!;
    Vector2 orquepos;

    /// <summary>A demonstration has been asked for and has not ended.</summary>
    public bool IsDemonstrating => abcon.getzhuStatus() || IsCallPending(lateSetzhurun);

    public void openPlay()
    {
        if (!IsRunning)
            return;
        GameTimeCon.TimeConSwich(false);
        playHint.Active = false;
        otherPlayPanel.Active = true;
        PlayAns.Text = RightAnsText.Text;
        Canvasplayer.Add(quepanel).Position = PlayedQuestionPlace;
        RePlay();
    }

    public void RePlay()
    {
        if (!IsRunning || IsDemonstrating)
            return;
        abcon.setZhuPlay([], true);
        CallAfter(PlayDelay, lateSetzhurun);
    }

    /// <summary>Leaves the offer or the finished demonstration for the next question.</summary>
    public void setNextQue()
    {
        if (!IsRunning || IsDemonstrating)
            return;
        playHint.Active = otherPlayPanel.Active = false;
        OrqueTra.Add(quepanel).Position = orquepos;
        setNextque();
    }

    void setGamehintOn() => playHint.Active = true;

    void lateSetzhurun() => abcon.setZhuPlay(Array.ConvertAll(Question, term => (int)(term * Hundredths)), false);
}
