namespace Velquorin.Game;

/// <summary>The places that the menu keeps for controls whose action or panel belongs to another feature.</summary>
enum MenuPlace
{
    /// <summary>A tile on the first panel.</summary>
    Homework,

    /// <summary>A tile among the practice modes. Its panel fills <see cref="mainUI_con.abPanel"/>, which replaces the menu.</summary>
    TapAbacus,

    /// <summary>A tile among the games.</summary>
    FallingBalls,

    /// <summary>A tile among the competitions.</summary>
    ClassroomQuiz,

    /// <summary>A tab of the profile panel. Its panel is the tab's page, of <see cref="ProfileView.PageSize"/>.</summary>
    PlayHistory,

    /// <inheritdoc cref="PlayHistory"/>
    ExamHistory,
}

/// <summary>
/// A feature's claim to a place in the menu. Declaring a subclass is enough: the menu makes one each time it is built, and shows the
/// place's control only when it is claimed.
/// </summary>
/// <param name="place">Where the control stands.</param>
/// <param name="open">What the control does; without it, it shows the panel.</param>
/// <param name="panel">Builds a panel that lies over the menu. It starts hidden, and its components start with the scene.</param>
abstract class MenuEntry(MenuPlace place, Action<mainUI_con>? open = null, Func<mainUI_con, Node>? panel = null)
{
    static readonly Type[] Claims = [.. typeof(MenuEntry).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(MenuEntry)))];

    public MenuPlace Place => place;

    public Node? Panel { get; private set; }

    public static Dictionary<MenuPlace, MenuEntry> BuildAll(mainUI_con menu) =>
        Claims.Select(claim => ((MenuEntry)Activator.CreateInstance(claim, nonPublic: true)!).Build(menu))
            .ToDictionary(entry => entry.Place);

    public void Open(mainUI_con menu)
    {
        if (open is not null)
            open(menu);
        else
            Panel?.Active = true;
    }

    MenuEntry Build(mainUI_con menu)
    {
        Panel = panel?.Invoke(menu);
        return this;
    }
}
