namespace Velquorin.Game.Tests;

/// <summary>Puts the process-wide state where a test needs it.</summary>
static class Players
{
    /// <summary>A pupil with a new record, empty histories, no caps and nothing to upload.</summary>
    public static void Pupil(params (int Slot, object Value)[] slots)
    {
        studentData.ClearAllDate();
        foreach (var (slot, value) in studentData.playerData_start.Index())
            studentData.SetStudentData(slot, value);
        foreach (var (slot, value) in slots)
            studentData.SetStudentData(slot, $"{value}");
        studentData.setMaxLevel("0", "0", "0", "0");
        gamedate.setFreeMode(false);
        netCheck.nowCheck = false;
        UnsentRecord.Resume();
    }

    public static void PupilAt(int track, int level, int experience = 0) =>
        Pupil((RecordSlot.LevelOf(track), level), (RecordSlot.LevelOf(track) + 1, experience));

    public static void Teacher()
    {
        PupilAt(Track.Plus, 100);
        gamedate.setFreeMode(true);
    }
}
