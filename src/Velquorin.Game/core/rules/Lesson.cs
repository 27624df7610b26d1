/*
 * Gives each lesson a distinct compile-time number, from 0 to 7 without gaps, so that switch
 * patterns can name them.
 */
namespace Velquorin.Game;

/// <summary>The lessons of the teaching screen.</summary>
static class Lesson
{
    public const int BasicFingering = 0;
    public const int NoFormula = 1;
    public const int ComplementsOfFive = 2;
    public const int TenPlus = 3;
    public const int TenMinus = 4;
    public const int Additional = 5;
    public const int Multiplication = 6;
    public const int Division = 7;
}
