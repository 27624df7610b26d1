namespace Velquorin.Game;

/// <summary>One work as it is stored: "main/sub_module_item_set date_finish date". A list joins them with "#".</summary>
sealed record WorkEntry(int Main, int Sub, string Module, string Item, string SetDate, string FinishDate = WorkEntry.Unfinished)
{
    /// <summary>The finish date of a work that has none.</summary>
    public const string Unfinished = "0";

    /// <summary>Null for a text that is not a whole entry. Fields after the fifth are ignored.</summary>
    public static WorkEntry? Parse(string text) =>
        NumbersOf(text) is var (main, sub) && StoredLine.Fields(text) is [_, var module, var item, var set, var finish, ..]
            ? new WorkEntry(main, sub, module, item, set, finish)
            : null;

    public static (int Main, int Sub)? NumbersOf(string text) =>
        text.Split('_')[0].Split('/') is [var first, var second, ..]
        && int.TryParse(first, out var main) && int.TryParse(second, out var sub)
            ? (main, sub)
            : null;

    /// <summary>The stored text with a finish date; one that is not a whole entry stays as it is.</summary>
    public static string Finish(string text, string date) => Parse(text) is { } entry ? $"{entry with { FinishDate = date }}" : text;

    public override string ToString() => $"{Main}/{Sub}_{Module}_{Item}_{SetDate}_{FinishDate}";
}
