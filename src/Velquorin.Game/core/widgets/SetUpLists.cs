namespace Velquorin.Game;

/// <summary>The lists of levels and row counts on a game's set-up panel.</summary>
static class SetUpLists
{
    /// <summary>Up to this many rows share the first pair of colours.</summary>
    const int MostPlainRows = 6;

    static readonly (uint Background, Color Label)[] DropItemsColor =
    [
        (0xE8E8E8, Colors.Black), (0xFF0000, Colors.White), (0xFF9800, Colors.White), (0xFFFF00, Colors.Black), (0x01FF02, Colors.Black),
        (0x00FEFF, Colors.Black), (0x0000FE, Colors.White), (0xCD01FF, Colors.White), (0xA55403, Colors.White), (0x000000, Colors.White),
    ];

    /// <summary>The entry for a count of rows; each count from seven up has a colour of its own.</summary>
    public static Option RowCount(int rows, string text)
    {
        var (background, label) = DropItemsColor[Math.Max(0, rows - MostPlainRows)];
        return new Option(text, label, Colors.Rgb(background));
    }

    /// <summary>Silently shows a value in a list that counts from <paramref name="first"/>, and returns it clamped.</summary>
    public static int ShowValue(this Dropdown list, int value, int first)
    {
        list.SetValueSilently(value - first);
        return list.Value + first;
    }

    /// <summary>Fills a list with the levels of a course, silently shows one, and returns it clamped.</summary>
    public static int ShowCourse(this Dropdown list, List<string> levels, int level)
    {
        list.SetOptions(levels);
        return list.ShowValue(level, first: 1);
    }
}
