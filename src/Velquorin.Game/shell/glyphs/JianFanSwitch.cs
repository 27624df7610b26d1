namespace Velquorin.Game;

/// <summary>Gives its label the simplified or the traditional forms of Chinese characters, as the user has chosen.</summary>
sealed class JianFanSwitch : Component
{
    public const string LanguageEvent = "SetLanguage";

    /// <summary>The entries of a dropdown that offers the choice.</summary>
    public static readonly string[] Choices = ["Simplified  简体", "Traditional  繁體"];

    /// <summary>Simplified characters; shared by every switch.</summary>
    public static bool useJianTi { get; set; } = true;

    /// <summary>The entry of <see cref="Choices"/> that is in force.</summary>
    public static int Choice => useJianTi ? 0 : 1;

    Label text => (Label)Node;

    Font jianTiFont => text.Font with { Traditional = false };

    Font fanTiFont => text.Font with { Traditional = true };

    /// <summary>Tells every switch of an entry of <see cref="Choices"/>; any other index does nothing.</summary>
    public static void Choose(int index)
    {
        if (index is 0 or 1)
            EventManager.ExecuteEvent(LanguageEvent, index == 0);
    }

    public void SetLan(bool isJianTi)
    {
        useJianTi = isJianTi;
        if (!Gone)
            text.Font = isJianTi ? jianTiFont : fanTiFont;
    }

    protected override void OnCreated()
    {
        // One listener outlives all switches and keeps the flag, so that the bus need not hold on to dead screens.
        EventManager.UnregisterEvent<bool>(LanguageEvent, SetFlag);
        EventManager.RegisterEvent<bool>(LanguageEvent, SetFlag);
        EventManager.RegisterEvent<bool>(LanguageEvent, SetLan);
    }

    protected override void OnStart() => SetLan(useJianTi);

    protected override void OnDestroyed() => EventManager.UnregisterEvent<bool>(LanguageEvent, SetLan);

    static void SetFlag(bool isJianTi) => useJianTi = isJianTi;
}
