/*
 * Keeps one question's choices in step with the dropdowns that show them. The choices are a single
 * immutable record: a pick by the user reaches a handler that replaces it, while Load and
 * SetDropStarDrop go the other way and push the record into the dropdowns. SetDropStarDrop has to
 * run before the row is used, since it fills the lists that the positions refer to. The round
 * panel then reads the record through GetDropIndexs.
 */
using static Velquorin.Game.ParDorpSet;

namespace Velquorin.Game;

/// <summary>One question's row of dropdowns in the editor.</summary>
sealed class ParDropcon : Component
{
    public Label RoundText = null!;
    public Dropdown Dropquetype = null!;
    public Dropdown DropqueAppTime = null!;
    public Dropdown DropPlusSpace = null!;
    public Dropdown DropqueAnsTimes = null!;
    public Dropdown DropPlusWei = null!;
    public Dropdown DropPlusKou = null!;
    public Dropdown DropMulWei = null!;
    public Dropdown DropDivWei = null!;
    public Node PlusPanel = null!;
    public Node MulPanel = null!;
    public Node DivPanel = null!;

    /// <summary>
    /// Starts as the default struct, which is position 0 in every list.
    /// </summary>
    QuestionChoices choices;

    public QuestionChoices GetDropIndexs() => choices;

    public void Load(QuestionChoices stored)
    {
        choices = stored;
        SetAllStartData();
    }

    /// <summary>Fills the option lists.</summary>
    public void SetDropStarDrop()
    {
        Dropquetype.SetOptions(AnsType);
        DropqueAnsTimes.SetOptions(AnsTime.Select(seconds => $"Time to answer: {seconds}s"));
        DropPlusSpace.SetOptions(appTimeSpace.Select(seconds => $"Interval: {seconds}s"));
        DropPlusWei.SetOptions(PlusWei.Select(digits => $"{digits} digits"));
        DropPlusKou.SetOptions(PlusKou.Select(rows => $"{rows} Rows"));
        DropMulWei.SetOptions(MulWei.Select(size => $"{size.First} X {size.Second}"));
        DropDivWei.SetOptions(DivWei.Select(size => $"{size.First} ÷ {size.Second}"));
        // The display times are not filled above because their list depends on the kind;
        // ChangeType fills it on the way through here.
        SetAllStartData();
    }

    /// <summary>
    /// A new kind changes the visible panels and the display times, so this goes through Load; the
    /// other handlers only need to note the position.
    /// </summary>
    public void SetDropType(int _index) => Load(choices with { quetypeIndex = _index });

    public void SetDropqueApp(int _index) => choices = choices with { queAppTimeIndex = _index };

    public void SetDropPlusSpace(int _index) => choices = choices with { PlusSpaceIndex = _index };

    public void SetDropqueAnsTime(int _index) => choices = choices with { queAnsTimeIndex = _index };

    public void SetDropPlusWei(int _index) => choices = choices with { PlusWeiIndex = _index };

    public void SetDropPlusKou(int _index) => choices = choices with { PlusKouIndex = _index };

    public void SetDropMulWei(int _index) => choices = choices with { MulWeiIndex = _index };

    public void SetDropTypeDivWei(int _index) => choices = choices with { DivWeiIndex = _index };

    /// <summary>
    /// A set that notified would run this row's own handlers, and the one for the kind would call
    /// Load and come back here.
    /// </summary>
    static void SerDropNowData(Dropdown _drop, int _index) => _drop.SetValueSilently(_index);

    /// <summary>Shows the stored choices. The kind comes first, because it decides which display times there are.</summary>
    void SetAllStartData()
    {
        ChangeType();
        SerDropNowData(Dropquetype, choices.quetypeIndex);
        // Has to be read after ChangeType, which may just have lowered this position.
        SerDropNowData(DropqueAppTime, choices.queAppTimeIndex);
        SerDropNowData(DropPlusSpace, choices.PlusSpaceIndex);
        SerDropNowData(DropqueAnsTimes, choices.queAnsTimeIndex);
        SerDropNowData(DropPlusWei, choices.PlusWeiIndex);
        SerDropNowData(DropPlusKou, choices.PlusKouIndex);
        SerDropNowData(DropMulWei, choices.MulWeiIndex);
        SerDropNowData(DropDivWei, choices.DivWeiIndex);
    }

    /// <summary>An addition has no "Preset Time": where that was chosen, it takes the longest time there is.</summary>
    void ChangeType()
    {
        PlusPanel.Active = choices.quetypeIndex == matchquedata.Addition;
        MulPanel.Active = choices.quetypeIndex == matchquedata.Multiplication;
        DivPanel.Active = choices.quetypeIndex == matchquedata.Division;
        var offered = PlusPanel.Active ? appTimeCount[..^1] : appTimeCount;
        DropqueAppTime.SetOptions(offered.Select(seconds => seconds == PresetTime ? "Preset Time" : $"Display: {seconds}s"));
        // With six display times an addition is offered five, so a stored position 5 becomes 4,
        // and stays 4 if the kind is changed back. This also catches loaded additions, which
        // QuestionChoices checks against the full list.
        SetDropqueApp(Math.Min(choices.queAppTimeIndex, offered.Length - 1));
    }
}
