namespace Velquorin.Game;

// What the main menu tells the room client.
sealed partial class WSMgr
{
    public const int Knockout = 0;
    public const int Together = 1;

    /// <summary><see cref="Knockout"/> in pairs or everybody <see cref="Together"/>.</summary>
    public static int MatchMode { get; set; }

    /// <summary>The account id of this device in rooms; empty without a login.</summary>
    public static string longid { get; set; } = "";

    public static string StuName { get; set; } = "";

    /// <summary>The server region, 0 or 1.</summary>
    public static int UrlIndex { get; set; } = 1;

    /// <summary>The account may host rooms.</summary>
    public static bool accouMemtea { get; set; }
}
