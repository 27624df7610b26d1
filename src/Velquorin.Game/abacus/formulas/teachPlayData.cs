namespace Velquorin.Game;

/// <summary>The practice list: the lesson's four-term formulas, one at a time. Kind and position are kept from visit to visit.</summary>
sealed class teachPlayData : Component
{
    static readonly string[] dorpNames1 = ["5plus", "5minus"];
    static readonly string[] dorpNames2 = ["10plus", "10plus & 5minus"];
    static readonly string[] dorpNames3 = ["10minus", "10minus & 5plus"];

    public static int DorpType;
    public static int playingIndex;

    public Label playingText = null!;

    /// <summary>Chooses between the lesson's two kinds of formula.</summary>
    public Dropdown fiveDropPage = null!;

    List<int[]> teachPlayingData = [];

    public void setTeachData()
    {
        var lesson = gamedate.getTeachIndex();
        if (lesson <= Lesson.NoFormula)
        {
            teachPlayingData = teachPlay_datebase.allPlayingdata(teachPlay_datebase.BasicFingering);
            Log.Debug($"count: {teachPlayingData.Count}");
        }
        else if (lesson <= Lesson.TenMinus && DorpType is 0 or 1)
        {
            teachPlayingData = teachPlay_datebase.allPlayingdata(2 * (lesson - Lesson.ComplementsOfFive) + DorpType);
        }
        if (playingIndex >= teachPlayingData.Count)
            playingIndex = 0;
        setPlayingKu();
    }

    /// <summary>Steps to the next or the previous formula, wrapping around.</summary>
    public void changeTeachsplaying(bool _add)
    {
        var count = Math.Max(teachPlayingData.Count, 1);
        playingIndex = Cycle.Step(playingIndex, _add, count);
        setPlayingKu();
    }

    public void changDropIndex(int _t)
    {
        DorpType = _t;
        playingIndex = 0;
        setTeachData();
    }

    public void setPlayingKu() =>
        playingText.Text = teachPlayingData.Count == 0 ? "" : $"{playingIndex + 1}) {Formula.Signed(teachPlayingData[playingIndex])}";

    protected override void OnEnabled()
    {
        var lesson = gamedate.getTeachIndex();
        if (lesson >= Lesson.Multiplication)
        {
            Node.Active = false;
            return;
        }
        fiveDropPage.Active = lesson is > Lesson.NoFormula and <= Lesson.TenMinus;
        if (fiveDropPage.Active)
        {
            fiveDropPage.SetOptions(lesson == Lesson.ComplementsOfFive ? dorpNames1 : lesson == Lesson.TenPlus ? dorpNames2 : dorpNames3);

            // The list's handler would lose the position that the pupil left.
            fiveDropPage.SetValueSilently(DorpType);
        }
        setTeachData();
    }
}
