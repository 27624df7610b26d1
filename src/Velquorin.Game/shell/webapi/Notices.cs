namespace Velquorin.Game;

/// <summary>What every screen tells the user about a web call.</summary>
static class Notices
{
    public const string Connecting = "Connecting...";
    public const string NetworkError = "Network connection error. Please check again.";
    public const string LoggedInElsewhere = "This account is currently logged in from another device. Please login again.";
    public const string VersionExpired = "This current version has expired, please contact customer service for the latest update.";
    public const string WrongPassword = "Incorrect password";
    public const string NoSuchAccount = "Incorrect account";
    public const string Throttled = "Could not log in. Please wait a little and try again.";
    public const string OutsideAges = "Sorry , you are no longer eligible to apply. (Age Range : 4-22)";

    /// <summary>Why nothing can be saved, in the words of the store's own message at start.</summary>
    public static string DiskFull => $"The disk is full, so nothing can be saved in {Device.DataPath}. Make room on the disk, then try again.";

    /// <summary>A failed call's message: what keeps the server on this machine from serving, when that is known.</summary>
    public static string CallFailed => Network.ServerFault ?? NetworkError;
}
