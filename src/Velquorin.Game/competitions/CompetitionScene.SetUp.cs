/*
 * Builds the start pages of the two competitions from one shared layout. SchoolSetUp and
 * InternationalSetUp each supply a look, a group list, ranking buttons and extra buttons, and
 * store the controls in their own competition's fields of screen on the way. SetUp arranges them
 * on a page that starts hidden. GroupLabel and ShowsOwnGroup serve the label that stands in for
 * the group choice outside free mode.
 */
namespace Velquorin.Game;

// The page before the start: the papers to come, the group, and the ways to the rankings.
sealed partial class CompetitionScene
{
    const float AsideInnerWidth = RankingKit.AsideWidth - 32;
    /// <summary>
    /// Shared by the rules and the extra buttons under them: each button takes one ButtonRoom from
    /// the text, so the school page's two leave 280 - 2 * ButtonRoom for the rules.
    /// </summary>
    const float RulesAndButtonsHeight = 280;
    const float ButtonRoom = Theme.ControlHeight + 10;
    const float RankButtonWidth = 288;
    /// <summary>
    /// The distance between button centres: 302 less the width of 288 leaves a gap of 14, and the
    /// three buttons span 892.
    /// </summary>
    const float RankButtonX = 302;

    Node SchoolSetUp(RankDataSchool ranks) => SetUp(CompetitionLook.School,
        screen.LevelDrop = Kit.Dropdown(AsideInnerWidth, screen.DropSelectLevel, schoolMatch.matchlevelName),
        screen.RankButtons = RankButtons(ranks.OpenRankPanel, ranks.OpenRankPanel_player),
        Kit.Secondary("School practice", SchoolPracticeView.Open, Icons.Pencil),
        Kit.Secondary("Yearly results", ranks.OpenRankPanel_year, Icons.Flag));

    Node InternationalSetUp(RankDataSchool ranks) => SetUp(CompetitionLook.International,
        screen.LevelDropDRUV = Kit.Dropdown(AsideInnerWidth, screen.DropSelectLevelDRUV, schoolMatch.matchlevelNameDRUV),
        screen.RankButtonsDRUV = RankButtons(ranks.OpenRankPanelDRUV, ranks.OpenRankPanel_playerDRUV),
        Kit.Secondary("Past results", ranks.OpenRankPanel_yearDRUV, Icons.Flag));

    Node SetUp(CompetitionLook look, Dropdown groups, Button[] rankButtons, params Button[] others)
    {
        var groupChoice = Kit.Row(12, Kit.Strong("Group").Inked(Theme.SoftInk).Sized(72, 30), groups);
        // Free mode is read once here, while the page is built; ShowsOwnGroup asks again at each
        // call.
        groupChoice.Active = gamedate.getFreeMode();
        return Kit.Page(Backdrops.PaleGarden,
            Kit.TopBar(screen.BackMainSence, look.Title, look.Subtitle, groupChoice),
            RankingKit.Aside(look.Tone, Kit.Picture(look.Emblem, 196),
            [
                Kit.Heading("How it is scored").Sized(AsideInnerWidth, 32),
                Kit.Body(look.Rules).Top().Sized(AsideInnerWidth - 16, RulesAndButtonsHeight - others.Length * ButtonRoom),
                .. others.Select(button => button.Sized(AsideInnerWidth, Theme.ControlHeight)),
            ]),
            RankingKit.Sheet(
                PaperCards.Programme(look, RankingKit.TableWidth, 372),
                Kit.Group(Kit.Primary("Start", screen.startMatch, Icons.Play).Lettered(Theme.KeySize).Sized(400, 76).OnKey(Key.Enter))
                    .Sized(RankingKit.TableWidth, 92),
                Kit.Rule(RankingKit.TableWidth),
                Kit.Group(rankButtons).Sized(RankingKit.TableWidth, Theme.ControlHeight))).Hidden();
    }

    /// <summary>
    /// The order is also the index in screen's button arrays: pupils 0, own results 1, teachers 2.
    /// The middle button needs no offset.
    /// </summary>
    static Button[] RankButtons(Action<int> openRanking, Action openOwnResults) =>
    [
        RankButton("Pupils' ranking", () => openRanking(netCon.PupilsRanking), Icons.Trophy).At(-RankButtonX, 0),
        RankButton("My results", openOwnResults, Icons.Person),
        RankButton("Teachers' ranking", () => openRanking(netCon.TeachersRanking), Icons.People).At(RankButtonX, 0),
    ];

    static Button RankButton(string text, Action clicked, Symbol icon) =>
        Kit.Secondary(text, clicked, icon).Sized(RankButtonWidth, Theme.ControlHeight);

    /// <summary>
    /// Both competitions' labels take the same spot, and each starts hidden inside a group governed
    /// by ShowsOwnGroup. A label is seen only when it is active itself and that group is shown.
    /// </summary>
    static Box GroupLabel() => Kit.Tile(Theme.Gold, 208, 56,
        Kit.Strong().Left().Sized(156, 28).At(22, -10),
        Kit.Caption("Your group").Inked(Theme.Amber).Left().Sized(156, 20).At(22, 14),
        new Icon(Icons.People, Theme.Amber, 30).At(-80, 0)).At(504, 308).Hidden();

    /// <summary>The label stands over the set-up and the end panel. The server holds no group for a teacher.</summary>
    bool ShowsOwnGroup() =>
        !gamedate.getFreeMode() && (!screen.GetQueing || screen.testEndPanel.Node.Active || screen.testEndPanelDRUV.Node.Active);
}
