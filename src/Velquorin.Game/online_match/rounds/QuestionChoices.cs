/*
 * Describes a question by positions in the option arrays of ParDorpSet and turns them into text:
 * timing and numbers for the players, positions for a preset. Loading reads the preset form back
 * over an existing value. The other members index the arrays unchecked, so positions must be in
 * range, which Loading ensures through IsOffered before it returns a value. A kind that is neither
 * multiplication nor division is handled as an addition.
 */
using static Velquorin.Game.ParDorpSet;

namespace Velquorin.Game;

/// <summary>One question's settings, each a position in its option list. Those of the other kinds are kept too.</summary>
readonly record struct QuestionChoices(
    int quetypeIndex,
    int queAppTimeIndex,
    int PlusSpaceIndex,
    int queAnsTimeIndex,
    int PlusWeiIndex,
    int PlusKouIndex,
    int MulWeiIndex,
    int DivWeiIndex)
{
    /// <summary>Display time, interval, points and answer time, as the players get them.</summary>
    public string TimingItem => Payload.Parts(appTimeCount[queAppTimeIndex], Interval, Points, AnsTime[queAnsTimeIndex]);

    /// <summary>The times, as a preset stores them.</summary>
    public string ChoiceItem => Payload.Parts(queAppTimeIndex, PlusSpaceIndex, NotedPoints, queAnsTimeIndex);

    /// <summary>The kind and size, as a preset stores them.</summary>
    public string KindItem => quetypeIndex switch
    {
        matchquedata.Multiplication => $"{MulWeiIndex}x{MulWei[MulWeiIndex].Second}",
        matchquedata.Division => $"{DivWeiIndex}/{DivWei[DivWeiIndex].Second}",
        _ => Payload.Parts(PlusWeiIndex, PlusKouIndex),
    };

    /// <summary>
    /// Only additions use the chosen interval; the other kinds send 1 whatever PlusSpaceIndex
    /// holds.
    /// </summary>
    string Interval => quetypeIndex == matchquedata.Addition ? appTimeSpace[PlusSpaceIndex] : "1";

    int Points => quetypeIndex switch
    {
        matchquedata.Multiplication => MulWeiScore[MulWeiIndex],
        matchquedata.Division => DivScore[DivWeiIndex],
        _ => AnsGetScorePlus(PlusWei[PlusWeiIndex], PlusKou[PlusKouIndex]),
    };

    /// <summary>
    /// Fills the third field of ChoiceItem. Loading skips that field, so the points of a loaded
    /// question come from Points and its positions.
    /// </summary>
    int NotedPoints => quetypeIndex switch
    {
        matchquedata.Multiplication => AnsGetScoreMul(setMulExLevel(MulWei[MulWeiIndex].First, MulWei[MulWeiIndex].Second)),
        matchquedata.Division => AnsGetScoreDiv(DivWeiIndex),
        _ => Points,
    };

    /// <summary>
    /// Sizes of the other kinds are tested too, since they are kept and may be shown later. The
    /// kind needs no test, as Loading sets it itself.
    /// </summary>
    bool IsOffered => Within(queAppTimeIndex, appTimeCount) && Within(PlusSpaceIndex, appTimeSpace) && Within(queAnsTimeIndex, AnsTime)
        && Within(PlusWeiIndex, PlusWei) && Within(PlusKouIndex, PlusKou) && Within(MulWeiIndex, MulWei) && Within(DivWeiIndex, DivWei);

    /// <summary>
    /// An addition passes rows before digits here, the reverse of the order in Points.
    /// </summary>
    public string DrawQuestion() => quetypeIndex switch
    {
        matchquedata.Multiplication => getquesetion_mul(MulWei[MulWeiIndex].First, MulWei[MulWeiIndex].Second),
        matchquedata.Division => getquesetion_div(DivWei[DivWeiIndex].First, DivWei[DivWeiIndex].Second),
        _ => setquestion_long(PlusKou[PlusKouIndex], PlusWei[PlusWeiIndex]),
    };

    /// <summary>These choices, with those replaced that a stored question names; null when it is damaged.</summary>
    public QuestionChoices? Loading(string choiceItem, string kindItem)
    {
        // The choice item needs four fields: "2_0_30_1" gives display 2, interval 0 and answer 1,
        // and drops the 30.
        if (choiceItem.Split('_') is not [var display, var interval, _, var answer]
            || kindItem.Split('x', '/', '_') is not [var size, var rows])
            return null;
        var timed = this with { queAppTimeIndex = Index(display), PlusSpaceIndex = Index(interval), queAnsTimeIndex = Index(answer) };
        // The character just after the first part tells the kind. "3x2" is a multiplication with
        // size position 3, its 2 being unused; "1_4" is an addition with digits at position 1 and
        // rows at position 4.
        var loaded = kindItem[size.Length] switch
        {
            'x' => timed with { quetypeIndex = matchquedata.Multiplication, MulWeiIndex = Index(size) },
            '/' => timed with { quetypeIndex = matchquedata.Division, DivWeiIndex = Index(size) },
            _ => timed with { quetypeIndex = matchquedata.Addition, PlusWeiIndex = Index(size), PlusKouIndex = Index(rows) },
        };
        return loaded.IsOffered ? loaded : null;
    }

    /// <summary>
    /// Text that is no number becomes -1, which IsOffered then rejects.
    /// </summary>
    static int Index(string text) => int.TryParse(text, out var index) ? index : -1;

    static bool Within(int index, Array options) => index >= 0 && index < options.Length;
}
