/*
 * Numbers the scenes from 0 to 27 without gaps or repeats. They are compile-time constants, so
 * they can serve as switch patterns, as in UIGuide.GuideOfScene, which compares Scenes.Index with
 * them to find a screen's guide. Another assembly that uses them gets the values compiled in and
 * must be rebuilt when a number changes.
 */
namespace Velquorin.Game;

/// <summary>The index of every scene.</summary>
public static class SceneIndex
{
    public const int Login = 0;
    public const int Menu = 1;
    public const int PetRoom = 2;
    public const int Teaching = 3;
    public const int FivesGame = 4;
    public const int TensGame = 5;
    public const int Shooting = 6;
    public const int TableGame = 7;
    public const int Runner = 8;
    public const int FallingColumns = 9;
    public const int Flash = 10;
    public const int Examination = 11;
    public const int Fish = 12;
    public const int Catching = 13;
    public const int ExtraPractice = 14;
    public const int QuickMatch = 15;
    public const int Loading = 16;
    public const int Competitions = 17;
    public const int Selector = 18;
    public const int MultiplicationArcade = 19;
    public const int DivisionArcade = 20;
    public const int Update = 21;
    public const int ImageComputing = 22;
    public const int RoomMatch = 23;
    public const int FallingBalls = 24;
    public const int QuizHost = 25;
    public const int QuizClient = 26;
    public const int Tanks = 27;
}
