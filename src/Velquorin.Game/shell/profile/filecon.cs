namespace Velquorin.Game;

/// <summary>The menu's profile panel: the pupil's or the teacher's page, and the histories.</summary>
sealed class filecon : Component
{
    /// <summary>The pages by <see cref="fileTpye"/>.</summary>
    public Node[] file = [];

    public Node gameHis = null!;
    public Node examHis = null!;

    public void setgameHis(bool _open) => Show(_open ? gameHis : null);

    /// <summary>Shows one of the histories, or for null the profile.</summary>
    public void Show(Node? history)
    {
        var shown = history ?? file[(int)(gamedate.getFreeMode() ? fileTpye.tea : fileTpye.stu)];
        foreach (var page in file.Append(gameHis).Append(examHis))
            page.Active = page == shown;
    }

    public void CloseFile()
    {
        UIGuide.ShowButton(mainUI_con.panelIndex == mainUI_con.HomePanel);
        foreach (var page in file)
            page.Active = false;
        Node.Active = false;
    }

    protected override void OnEnabled() => Show(history: null);
}
