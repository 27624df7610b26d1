/*
 * Puts the whole scene together around one heartGameCon, which the view builders fill with the
 * nodes it later switches. The controller is therefore made first and passed to each of them, and
 * the ranking views share one RankData. GameMode is read once, so practice and competition differ
 * from the start in their top bar and side desk.
 */
namespace Velquorin.Game;

/// <summary>Image computing and the flash-computing competition, which share one slate and one keypad.</summary>
[Scene(SceneIndex.ImageComputing, "Image Computing")]
sealed class ImageComputingScene : Scene
{
    protected override Node Build()
    {
        var screen = new heartGameCon { BackIms = [ImageLook.Art("backdrop-meadow"), ImageLook.Art("backdrop-festival")] };
        var rankings = new RankData();
        var isPractice = heartGameCon.GameMode == heartGameCon.PracticeMode;
        var desk = ImageSlateView.Build(screen, isPractice);
        var bar = Kit.TopBar(screen.GoBack, "Image Computing", "Picture the beads in your mind",
            StatusView.Build(out screen.playerUI).Hidden(),
            ClockView.Build(out screen.GameTimeCon, TimeCountTypes.Normol).Hidden());
        bar.Active = isPractice;

        // The desk and the demonstration take turns: showing GameTeachPanel turns the desk off,
        // and hiding it turns the desk on again.
        return Kit.Page(screen.BackIm = Backdrops.Of("look/art/backdrop-garden"), screen,
            screen.GameRunPanel = Kit.Group(desk.With(ImageDeskView.Build(screen).Set(side => side.Active = isPractice))).Hidden(),
            screen.GameTeachPanel = ImageDemonstrationView.Build(screen).Hidden()
                .WhenShown(_ => desk.Active = false).WhenHidden(_ => desk.Active = true),
            screen.GameSetPanel = ImageSetUpView.Build(screen),
            bar,
            screen.GameMesPanel = FlashMatchPlayView.Build(screen).Hidden(),
            screen.GameSetPanelMatch = FlashMatchStartView.Build(screen, rankings),
            screen.MatchEndPanel = FlashMatchEndView.Build(screen).Hidden(),
            FlashMatchRankingView.Build(rankings),
            HintView.Build(out screen.Hintcon),
            FlashMatchEndView.SavePopUp(screen));
    }
}
