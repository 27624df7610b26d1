namespace Velquorin.Game;

/// <summary>Gives the room screens the Chinese glyph forms, and the word for rows, of the chosen region.</summary>
sealed class lanchange : Component
{
    /// <summary>Simplified forms in region 0, traditional ones in region 1.</summary>
    public static readonly Font[] textFonts = [new(Bold: true), new(Bold: true, Traditional: true)];

    static readonly string[] kouName = ["笔数", "口数"];

    public Label?[] FonrtText { get; init; } = [];

    public Label?[] kouText { get; init; } = [];

    public void ChangeLan() => ChangeLan_type(WSMgr.UrlIndex);

    public void ChangeLan_type(int region)
    {
        foreach (var text in FonrtText)
            text?.Font = textFonts[region];
        foreach (var text in kouText)
            text?.Text = kouName[region];
    }

    protected override void OnCreated() => ChangeLan();
}
