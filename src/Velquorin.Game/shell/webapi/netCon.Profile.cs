namespace Velquorin.Game;

// The profile that comes with the login reply, and the few entries of it that the profile panel shows.
static partial class netCon
{
    const int ProfileLength = 40;

    public static readonly string[] data_stu = [.. Enumerable.Repeat("", ProfileLength)];
    public static readonly string[] data_tea = [.. Enumerable.Repeat("", ProfileLength)];

    /// <summary>The pupil's or the teacher's display name.</summary>
    public static string name { get; set; } = "";

    /// <summary>Empties both profiles; the login state stays.</summary>
    public static void ClearAlldata()
    {
        Array.Fill(data_stu, "");
        Array.Fill(data_tea, "");
    }
}
