/*
 * Assembles the runner's page and hands its components to one another. Build creates the flow,
 * which draws the questions and judges the answers, and links it both ways with the screen
 * component that runs the set-up and the answer clock. World then adds the road with its cast, and
 * AnswerPanel the keypad and verdict. The components reach one another through the fields filled
 * here, so these must be set before a game starts.
 */
namespace Velquorin.Game;

/// <summary>The runner: the road with its cast, and over it the set-up cards or the answer panel.</summary>
[Scene(SceneIndex.Runner, "3run")]
sealed partial class RunnerScene : Scene
{
    readonly compute_con screen = new();
    readonly PlayerMove pet = new();

    protected override Node Build()
    {
        // Screen and pet get the same runtext, so both act on the same run of questions.
        var flow = screen.runCon = pet.runCon = new runtext { comCon = screen };
        var howToPlay = Kit.Chip(Theme.Gold, "Watch the saucer's numbers, then type the answer", Icons.Bulb);
        var bar = Kit.TopBar(screen.GoBack, out var title, out screen.subtitle,
            howToPlay,
            StatusView.Build(out screen.playerUI),
            ClockView.Build(out screen.GameTimeCon, TimeCountTypes.Normol));
        (title.Text, screen.subtitle.Text) = (compute_con.modename1, "Choose your sums and run!");

        // The run panel stays hidden until setGameStart shows it. The how-to-play chip goes when
        // the set-up closes, which happens for a chosen game and for a retake alike.
        return Kit.Page(World(flow), screen,
            screen.runPanel = Kit.Group(AnswerPanel()).Hidden(),
            bar,
            screen.gameSetPanel = SetUp().WhenHidden(_ => howToPlay.Active = false),
            GuideView.Build(new Vector2(-126, -286), 116),
            screen.GameHint = LockView.Build()).RunBy(flow);
    }

    Node World(runtext flow)
    {
        var field = RunField.Chosen;
        // The flow reads this object's Z whenever it places a ball 60 ahead and its enemy 30
        // ahead.
        var runner = flow.Playertran = new WorldObject { Name = Tags.Player }.RunBy(pet);
        var camera = new CameraFollow(runner);
        var road = screen.env = pet.env = new EnvGenerator(runner);
        screen.player = pet;
        return Kit.Shield(
            Kit.Picture(field.Sky, Stage.Width, field.Sky.Size.Y).At(0, (Stage.Height - field.Sky.Size.Y) / 2),
            new RoadView(camera, road).RunBy(road, camera).With(
                runner,
                RunnerCast.Saucer(pet),
                flow.stage = Kit.Group(),
                RunnerCast.PatrolCar(runner),
                RunnerCast.Pet(pet)),
            new Particles(field.Weather) { Rate = RunField.WeatherRate }.Sized(Stage.Width, 200).At(0, 130))
            .Set(world => world.Modal = false);
    }

    Node AnswerPanel()
    {
        // The screen keeps the slider, not the panel's node: setTarMove brings the panel in and
        // out, and run tells whether it is still moving.
        var slide = screen.answerPanel = new automove { endTarget = new Vector2(0, -Stage.Height) };
        screen.verdict = Kit.Chip(Theme.Jade, "").Scaled(1.4f).At(-128, 16);
        return Kit.Group(
            Kit.Bubble(480, 124, new Vector2(0, 86),
                screen.promptText = Kit.Text("", Theme.KeySize).Sized(440, 100),
                screen.verdict,
                screen.expectedText = Kit.Sum().Sized(236, 64).At(106, 16),
                screen.ansTimeText = Kit.Caption().Regular().Sized(440, 22).At(0, -38)).At(0, 36),
            KeypadView.Build(screen.inputAnswer, screen.answerBack, screen.answerEnter, out screen.answerText, out screen.timeBar)
                .At(488, -40),
            screen.confetti = new Particles(Effects.Confetti with { Count = 24, Seconds = 0.9f }).Sized(300, 0).At(0, 90))
            .RunBy(slide).Hidden();
    }
}
