namespace Velquorin.Game;

// What the main menu tells the flash and listening screen.
sealed partial class flashcon
{
    public const int FlashMode = 0;
    public const int ListeningMode = 1;

    public const int NoContest = 0;
    public const int PupilContest = 1;
    public const int TeacherContest = 2;

    /// <summary><see cref="FlashMode"/> or <see cref="ListeningMode"/>.</summary>
    public static int GameMode { get; set; } = ListeningMode;

    /// <summary>An ordinary game, a quick match on a pupil's device, or its set-up on the teacher's.</summary>
    public static int QuickMode { get; set; }
}
