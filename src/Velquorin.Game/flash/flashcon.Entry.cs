namespace Velquorin.Game;

// What the main menu tells the flash and listening screen.
sealed partial class flashcon
{
    public const int FlashMode = 0;
    public const int ListeningMode = 1;

    /// <summary><see cref="FlashMode"/> or <see cref="ListeningMode"/>.</summary>
    public static int GameMode { get; set; } = ListeningMode;

    /// <summary>0 an ordinary game, 1 a quick match on a pupil's device, 2 its set-up on the teacher's.</summary>
    public static int QuickMode { get; set; }
}
