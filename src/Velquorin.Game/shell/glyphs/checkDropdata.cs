namespace Velquorin.Game;

/// <summary>Rewords its dropdown with the word for rows of language index 0, when that is the language.</summary>
sealed class checkDropdata : Component
{
    public int Language { get; init; } = gamedate.FontLan;

    protected override void OnCreated()
    {
        if (Node is not Dropdown dropdown || Language != 0)
            return;
        var caption = dropdown.Caption.Text;
        dropdown.SetOptions([.. dropdown.Options.Select(option => option with { Text = Reworded(option.Text) })]);
        dropdown.Caption.Text = Reworded(caption);
        Log.Debug($"{dropdown.Options.Count}");
        foreach (var option in dropdown.Options)
            Log.Debug(option.Text);
    }

    static string Reworded(string text) => text.Replace('口', '笔');
}
