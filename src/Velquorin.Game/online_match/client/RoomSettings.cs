namespace Velquorin.Game;

/// <summary>The device's settings for online rooms. None has a shipped value; where one is unset, the server's offer holds.</summary>
static class RoomSettings
{
    public const string BigScreenKey = "bigPanelId";
    public const string FirstGuestKey = "roomGuestFirstId";
    public const string GuestPasswordKey = "roomGuestPassword";

    public static string BigScreenId(string offered) => Settings.GetString(BigScreenKey, offered);

    public static GuestAccounts? Guests() => GuestAccounts.From(Settings.GetString(FirstGuestKey), Settings.GetString(GuestPasswordKey));
}

/// <summary>Accounts with consecutive numbers and one password, which visitors pick from a list.</summary>
sealed class GuestAccounts(long firstId, string password)
{
    const int Count = 50;

    public string Password => password;

    public IEnumerable<string> Ids => Enumerable.Range(0, Count).Select(offset => $"{firstId + offset}");

    public static GuestAccounts? From(string firstId, string password) =>
        long.TryParse(firstId, out var first) && password != "" ? new GuestAccounts(first, password) : null;
}
