namespace Velquorin.Game;

/// <summary>One member of a room. The master keeps one for each guest, and a player one for itself.</summary>
sealed class matchStumes
{
    public const string Waiting = "0";
    public const string Confirmed = "1";

    /// <summary>The room-member id, which the room service gives.</summary>
    public string Rid = "";

    /// <summary>The account id.</summary>
    public string longid = "";

    public string StuName = "";

    /// <summary>"0" for a finalist who has no score, and so no place.</summary>
    public string StuRank = "";

    /// <summary>One <see cref="QuestionResult"/> text for each question of the round.</summary>
    public string[] NowScoreData = [];

    /// <summary>The total of the current round.</summary>
    public long StuScore;

    /// <summary>The pair box on the board.</summary>
    public int stuallGroupIndex;

    /// <summary>The seat in that box, 0 or 1.</summary>
    public int GroupIndex;

    // The opponent.
    public string BattleId = "";
    public string BattleName = "";

    /// <summary>A <see cref="Verdict"/>; empty before the first pairing.</summary>
    public string victory = "";

    /// <summary>Whether the master's last send has been confirmed or answered.</summary>
    public string Ready = Waiting;

    /// <summary>The game time of that send.</summary>
    public double Retime;

    /// <summary>The member's link is alive.</summary>
    public bool OnConnect;

    // The texts of the member's seat on the master's board.
    public Label scoreText = null!;
    public Label NameText = null!;
    public Label reTimeText = null!;
}
