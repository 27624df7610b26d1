namespace Velquorin.Game;

// Which guide a screen has, and which guides this device's user has seen.
sealed partial class UIGuide
{
    const string FileDatakey = "guideData";

    /// <summary>With this many guides seen, the next one to open is the last that opens by itself.</summary>
    const int EnoughGuides = 7;

    /// <summary>The names of the guides seen so far, each after a "#".</summary>
    public static string FileData => Settings.GetString(FileDatakey);

    /// <summary>The name of the running scene's guide; null when it has none.</summary>
    public static string? GuideOfScene => Scenes.Index switch
    {
        SceneIndex.Login => "guide0_0_1",
        SceneIndex.Menu => "guide0_1_1",
        SceneIndex.PetRoom => "guide0_2_1",
        SceneIndex.Runner => "guide3_1",
        SceneIndex.FallingColumns => "guide4_1",
        SceneIndex.Flash when flashcon.GameMode == flashcon.FlashMode => "guide5_1",
        SceneIndex.Flash when flashcon.GameMode == flashcon.ListeningMode => "guide5_2",
        SceneIndex.Teaching when gamedate.getTeachIndex() <= Lesson.NoFormula => "guide9_1",
        _ => null,
    };

    /// <summary>Forgets which guides have been seen.</summary>
    public static void ClearALLData()
    {
        Settings.Delete(FileDatakey);
        Log.Debug("clear");
    }

    /// <summary>The guide to tell now, which from then on counts as seen.</summary>
    GuideProcess? Lookup()
    {
        if (ScreenGuide is not { } guide || Scenes.Index == SceneIndex.Menu && mainUI_con.panelIndex != mainUI_con.HomePanel)
            return null;
        var seen = FileData.Split('#', StringSplitOptions.RemoveEmptyEntries);
        if (seen.Length >= EnoughGuides)
            studentData.AllGuideRun();
        if (seen.Contains(guide.name))
            return Auto ? null : guide;
        Settings.SetString(FileDatakey, $"{FileData}#{guide.name}");
        return guide;
    }
}
