/*
 * Assembles one page around a single flashcon, which the views share as their only link: each view
 * stores its nodes in the controller, and the buttons call back into it. The start panel wraps
 * both the ordinary set-up and the quick-match entry, so switching it affects both, while the
 * running game and the sending notice begin hidden. The title bar's message is active only while
 * it has text.
 */
namespace Velquorin.Game;

/// <summary>Flash computing and listening calculation, and a pupil's side of the quick match.</summary>
[Scene(SceneIndex.Flash, "flash")]
class FlashScene : Scene
{
    /// <summary>The upload's pop-up lies over the results panel, which is placed later.</summary>
    const int PopUpLayer = RankingKit.Layer + 1;

    protected override Node Build()
    {
        var screen = new flashcon();
        return Kit.Page(Backdrops.PaleGarden, screen,
            screen.runPanel = FlashPlayView.Build(screen).Hidden(),
            QuickMatchBoardView.Build(screen),
            screen.startPanel = Kit.Group(
                screen.choicesPanel = FlashSetUpView.Build(screen),
                screen.QucikPanel = QuickMatchEntryView.Build(screen)),
            screen.sendingPanel = QuickMatchEntryView.Sending().Hidden(),
            Kit.TopBar(screen.gotomenu, out screen.title, out screen.queMessage,
                    screen.RankBUtton = RankButtons(screen),
                    StatusView.Build(out screen.playerUI).Hidden(),
                    ClockView.Build(out screen.GameTimeCon, TimeCountTypes.Normol).Hidden())
                .EachTick(_ => screen.queMessage.Active = screen.queMessage.Text != ""),
            GuideView.Build(new Vector2(512, -268), 170),
            PracticeRankingView.Build(screen),
            screen.GameHint = LockView.Build(),
            HintView.Build(out screen.lisHint, caption: "Continue"),
            HintView.Build(out screen.netHint).Set(popUp => popUp.Layer = PopUpLayer));
    }

    /// <summary>
    /// Both rankings open through OpenRankData and differ only in the list they pass. The teachers'
    /// button alone is kept in a field, so the controller can reach it apart from the others.
    /// </summary>
    static Stack RankButtons(flashcon screen) => Kit.Row(8,
        Kit.Button(Theme.Gold, "Ranking", () => screen.OpenRankData(netCon.PupilsRanking), Icons.Trophy),
        screen.tearankButton = Kit.Secondary("Teachers", () => screen.OpenRankData(netCon.TeachersRanking), Icons.People),
        Kit.Secondary("Scoreboard", screen.OpenPlayerData, Icons.List),
        Kit.Secondary("My ranks", screen.OpenPlayerRanks, Icons.Person));
}
