/*
 * Builds the teacher's side of the quiz around one UIManager, with a ServerLogic that counts
 * pupils and answers and a NetworkEventManager set up as the server. Each builder method stores
 * its controls in the screen's fields, and its EachTick handler then keeps them in step with the
 * server and the transport. The settings and the progress view share one panel: setPanel1 being
 * active or not decides which of them is seen. Builders run in the order of Build's arguments, so
 * a control that is made later may be read only in a tick handler.
 */
using static Velquorin.Game.ConstForUI;

namespace Velquorin.Game;

/// <summary>The teacher's quiz screen: the board for the class to watch, the pupils beside it and the settings below.</summary>
[Scene(SceneIndex.QuizHost, "25quizHost")]
sealed partial class QuizHostScene : Scene
{
    const float BoardWidth = 856;
    const float BoardX = -188;
    const float ListWidth = 360;
    const float ListX = 436;

    readonly UIManager screen = new(LanSetup.Teacher) { server = new ServerLogic() };
    readonly NetworkEventManager transport = new() { isServer = true };

    /// <summary>
    /// The mascot stands where the pupil list goes, and turns transparent while the list is active.
    /// TopPanel is assigned just after the mascot is made, which works because the handler reads it
    /// later.
    /// </summary>
    protected override Node Build() => Kit.Group(
        new Node("GameManager").RunBy(transport, screen.server),
        SpeechView.Build(out screen.voice),
        Kit.Page(Backdrops.Of("classroom_lan/art/classroom"), screen,
            Kit.HeaderBar(Theme.Jade, backMain.backMainSence, "Classroom Quiz", out _,
                Countdown(),
                screen.showIPButton = Kit.Secondary("Hide IP", Press(SHOW_IP), Icons.Globe).Sized(180, Theme.ControlHeight),
                screen.showStudentButton = Kit.Secondary("Hide Student", Press(SHOW_STUDENT_LIST), Icons.People)
                    .Sized(230, Theme.ControlHeight)),
            Board().At(BoardX, 68),
            Puppets.Mascot(280, MascotAct.Wave).At(ListX, -190).EachTick(mascot => mascot.Opacity = screen.TopPanel.Active ? 0 : 1),
            screen.TopPanel = PupilList().At(ListX, -38),
            Kit.Panel(BoardWidth, 192, screen.SettingPanel = SettingsPanel(), Progress()).At(BoardX, -242),
            HintView.Build(out transport.HintCon, backMain.backMainSence)));

    Action Press(int id) => () => screen.OnButtonClicked(id);

    /// <summary>Shows only for the questions that have a time limit.</summary>
    Node Countdown()
    {
        var clock = Kit.Stat(Theme.Blue, new Icon(Icons.Clock, Theme.Blue.Color), "Time left", out screen.timerTextMulDiv, 150).Hidden();
        // The outer group keeps the clock's size even while the clock is hidden, so its neighbours
        // in the header have no reason to move.
        return Kit.Group(clock).Sized(clock.Width, clock.Height)
            .EachTick(_ => clock.Active = screen.modeId != QuestionData.Addition && !screen.OnVoice);
    }

    /// <summary>
    /// At a zoom of 0.5 the size of 260 comes out as 130, or 78 for a sentence. The list of sums
    /// spans -290 to 10 and its answer 50 to 390, so the two can be shown side by side.
    /// </summary>
    Node Board() => new QuestionBoard(screen, new Vector2(BoardWidth, 396), fontSize: 260, zoom: 0.5f).With(
        screen.HintText = Kit.Text("", 64, Chalk.White).Sized(720, 180).Set(hint => hint.Wraps = false),
        screen.allquetext = Kit.Text("", Theme.SumSize, Chalk.Green).Right().Sized(300, 344).At(-140, 0)
            .Set(list => (list.LineSpacing, list.Wraps) = (1.1f, false)),
        screen.allanstext = Kit.Text("", Theme.SumSize, Chalk.White).Sized(340, 200).At(220, -10).Set(answer => answer.Wraps = false),
        AddressNote());

    /// <summary>A note pinned to the board's top right corner, as tall as its lines need.</summary>
    Node AddressNote()
    {
        const float LineHeight = 30;
        var label = screen.IP_infoText = Kit.Heading().Set(text => text.Wraps = false);
        return Kit.Tile(Theme.Gold, 330, 46, label).EachTick(note =>
        {
            // One line gives a height of 40 and two give 70; an empty text still counts as one
            // line.
            note.Height = 10 + LineHeight * (label.Text.Count('\n') + 1);
            label.Sized(note.Width - 24, note.Height - 4);
            // Moving the centre down by half the height keeps the top edge at 198, the board's
            // upper edge, so the note grows downwards. Its right edge stays 24 inside the board.
            note.At(BoardWidth / 2 - 189, 198 - note.Height / 2);
        });
    }

    Node PupilList() => Blackboard.Plain(ListWidth, 608,
        new Icon(Icons.People, Chalk.White).At(-140, 264),
        Kit.Heading().Inked(Chalk.White).Left().Sized(190, 32).At(-22, 264).Named("pupilCount")
            .EachTick(label => label.Text = $"Pupils {screen.server.PupilCount} / {NetworkEventManager.maxPlayers}"),
        new Icon(Icons.Trophy, Chalk.Yellow).At(122, 264),
        Kit.List(ListWidth - 36, 522, 3, [.. Enumerable.Range(0, NetworkEventManager.maxPlayers).Select(_ => PupilRow())]).At(0, -24));

    Box PupilRow()
    {
        const float EmptySeatOpacity = 0.6f;
        // Taken before the label is added, so the first row gets seat 1, the second seat 2. Rows
        // must therefore be built once each and in order, with nothing else adding to the list.
        var seat = screen.playerStatusText.Count + 1;
        var status = Kit.Text("", 18, Chalk.White).Left().Sized(252, 28).At(-18, 0).Set(label => label.Wraps = false);
        var place = Kit.Heading().Sized(36, 28).At(128, 0);
        screen.playerStatusText.Add(status);
        screen.playerRankingText.Add(place);
        // A seat that is missing from the dictionary reads as 0 and is dimmed like an empty one.
        return Kit.Patch(Chalk.White.Faded(0.09f), ListWidth - 36 - ScrollView.BarRoom, 32, 8).With(status, place)
            .EachTick(row => row.Opacity = transport.connectionDict.GetValueOrDefault(seat) > 0 ? 1 : EmptySeatOpacity);
    }

    /// <summary>Takes the place of the settings while a question is under way.</summary>
    Node Progress()
    {
        var count = Kit.Text("", Theme.KeySize).Left().Sized(400, 40);
        var bar = Kit.Bar(Theme.Jade, 400, 20);
        var progress = Kit.Group(
            Puppets.Mascot(170).At(-330, 2),
            Kit.Column(14, count, bar).At(-30, 0),
            screen.showAnswerButton = Kit.Button(Theme.Gold, "Show answer", Press(SHOW_ANSWER), Icons.Eye)
                .Sized(212, 64).At(302, RevealY));
        // The handler sits on the outer group, since the inner one is what it hides and shows.
        return Kit.Group(progress.Hidden()).EachTick(_ =>
        {
            var (answered, pupils) = (screen.server.AnswerCount, screen.server.PupilCount);
            progress.Active = !screen.setPanel1.Active;
            count.Text = $"{answered} of {pupils} answered";
            // With no pupils the divisor is 1, so the bar stays empty instead of dividing by zero;
            // 3 answers from 12 pupils fill a quarter.
            bar.Fill = (float)answered / Math.Max(1, pupils);
        });
    }
}
