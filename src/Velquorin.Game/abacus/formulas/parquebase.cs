namespace Velquorin.Game;

/// <summary>The pairs of the no-formula lesson: additions that need only lower beads.</summary>
static class parquebase
{
    public static readonly string[] noKoujueM = ["1_1", "1_2", "1_3", "2_1", "2_2", "3_1"];

    public static string getTeachKou(int _t) => noKoujueM[_t];
}
