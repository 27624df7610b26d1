namespace Velquorin.Game;

/// <summary>Gives a screen's listed texts the font and the word for rows of the language index.</summary>
sealed class lanForntChang : Component
{
    static readonly string[] kouName = ["笔数", "口数"];

    /// <summary>The texts whose font follows the language: simplified characters at index 0, traditional at 1.</summary>
    public Label?[] FonrtText = [];

    /// <summary>The texts that show the word for rows.</summary>
    public Label?[] kouText = [];

    public void ChangeLan() => ChangeLan_type(gamedate.FontLan);

    public void ChangeLan_type(int index)
    {
        foreach (var text in FonrtText.OfType<Label>())
            text.Font = text.Font with { Traditional = index == 1 };
        foreach (var text in kouText.OfType<Label>())
            text.Text = kouName[index];
    }

    protected override void OnCreated() => ChangeLan();
}
