/*
 * Builds the end screen and hands its changing parts to the heartGameCon that runs it. Build makes
 * a hidden row for each round, one for the totals and the hidden final board, and stores them in
 * fields of the screen. Row and FinalBoard tie the labels to FmScoresBroad objects, so where a
 * label stands here decides what its field means to the player. SavePopUp is built apart from
 * Build and shares only the screen.
 */
namespace Velquorin.Game;

/// <summary>The competition's end screen: a row for each round and their summary, and below them how the final score comes about.</summary>
static class FlashMatchEndView
{
    const float TableWidth = 1200;
    const float RowHeight = 50;
    const float FinalY = -236;
    const float FinalWidth = 960;
    const float FinalHeight = 200;

    /// <summary>
    /// Widths go by position, so this list and the labels in Row must keep the same order and
    /// count: rightText comes third and so stands under Correct.
    /// </summary>
    static readonly (string Title, float Width)[] Columns =
    [
        ("Round", 216), ("Questions", 132), ("Correct", 124), ("Accuracy", 132), ("Answer time", 148), ("Score", 148), ("All rows", 132),
        ("Reward", 140),
    ];

    public static Node Build(heartGameCon screen)
    {
        // The boards must exist before the panel below is put together, as it reads the Node of
        // each one.
        screen.EndBroads =
            [.. Enumerable.Range(0, FlashRoundRecord.RoundsOfAGame).Select(round => Row(round % 2 == 0 ? Theme.Paper : Theme.White.Tint))];
        screen.AllEndbroad = Row(Theme.Jade.Tint);
        var confetti = new Particles(Effects.Confetti).At(230, FinalY);
        // FinalBoard sets AllEndbroad2 only later in this method, but the handler looks it up when
        // the event fires. Its rightText is the final score.
        screen.ScoreEarned += () =>
        {
            screen.AllEndbroad2.rightText.Pop();
            confetti.Emit();
        };
        // Positions are measured from the centre: the table panel ends at 68 - 188 = -120 and the
        // final board starts at -236 + 100 = -136, a gap of 16. Both have their left edge at -616.
        // The warrior stands where the board, hidden at first, will appear.
        return Kit.Group(
            Kit.TopPanel(
                Kit.Picture(Arts.Get("look/art/entry-competitions"), 60).At(-572, 0),
                screen.EndMes = Kit.Text("", 28).Left().Sized(1120, 48).At(32, 0)),
            Kit.Panel(1232, 376, Kit.Column(0,
            [
                Kit.Patch(Theme.Page, TableWidth, 44, 12)
                    .With(Cells(Columns.Select(column => Kit.Strong(column.Title).Inked(Theme.SoftInk)))),
                .. screen.EndBroads.Select(board => board.Node),
                screen.AllEndbroad.Node,
            ]).Top().At(0, 172)).At(0, 68),
            Puppets.Warrior(studentData.loadPetName()).Sized(210, 210).At(-128, FinalY).Set(warrior => warrior.Play(Act.Happy)),
            FinalBoard(screen).At(FinalWidth / 2 - 616, FinalY),
            Kit.Column(12,
                screen.changeBattleButton = Kit.Secondary("", screen.ChangeEndMes, Icons.People).Sized(ImageLook.SideWidth, 76),
                screen.matchEndButton = Kit.Primary("Return", heartGameCon.ReStartGame, Icons.Back).Lettered(28)
                    .Sized(ImageLook.SideWidth, 76).OnKey(Key.Escape)).At(ImageLook.SideX, FinalY),
            confetti);
    }

    /// <summary>The upload's pop-up. After a failure it offers to try again, or to give the result up.</summary>
    public static Node SavePopUp(heartGameCon screen)
    {
        // The first button belongs to UpDataScoreData and the second to GiveUpResult; the labels
        // set next rely on that order.
        var popUp = SubmitView.Build(out screen.FmSaveHint, out var buttons, screen.UpDataScoreData, screen.GiveUpResult);
        (buttons[0].Text, buttons[1].OnKey().Text) = ("Save again", "Don't save");
        return popUp;
    }

    static FmScoresBroad Row(Color color)
    {
        var board = new FmScoresBroad();
        Kit.Patch(color, TableWidth, RowHeight, 12).Hidden().RunBy(board).With(Cells(
            board.NameText = Kit.Heading(),
            board.AnsesText = Figure(),
            board.rightText = Figure(),
            board.RightRateText = Figure(),
            board.InputTimeText = Figure(),
            board.ScoreText = Kit.Heading(),
            board.MaxKouText = Figure(),
            board.maxRewardText = Kit.Heading().Inked(Theme.Amber)));
        return board;

        static Label Figure() => Kit.Heading().Regular();
    }

    /// <summary>
    /// Each cell is 4 narrower than its column, so Round's 216 gives 212. A ninth cell would run
    /// past the end of Columns.
    /// </summary>
    static Stack Cells(params IEnumerable<Label> cells) => Kit.Row(0,
        cells.Select((cell, column) => (column == 0 ? cell.Left() : cell.Right()).Sized(Columns[column].Width - 4, 40)));

    static Box FinalBoard(heartGameCon screen)
    {
        // The same class as a table row, but its fields mean other things here: NameText holds the
        // score, ScoreText the reward, AnsesText the bonus and rightText the final score.
        var board = screen.AllEndbroad2 = new FmScoresBroad();
        screen.EndRockets = ImageLook.Rockets(76, out screen.RocketsEnd).At(0, 42);
        return Kit.Panel(FinalWidth, FinalHeight, Kit.Row(6,
            Part(Theme.Jade, 172, Kit.Picture(Arts.Star, 64).At(0, 42), "Score", out board.NameText),
            Sign(Icons.Plus),
            Part(Theme.Plum, 172, new Icon(Icons.Flag, Theme.Plum.Color, 56).At(0, 42), "Reward", out board.ScoreText),
            Sign(Icons.Plus),
            Part(Theme.Blue, 204, screen.EndRockets, "Bonus", out board.AnsesText),
            Sign(Icons.Next),
            Kit.Tile(Theme.Gold, 252, 172,
                Kit.Heading("Final score").Inked(Theme.Amber).Sized(220, 36).At(0, 48),
                board.rightText = Kit.Sum().Sized(228, 80).At(0, -20).Named("Final score")))).Hidden().RunBy(board).EasingIn();

        static Icon Sign(Symbol sign) => new(sign, Theme.SoftInk, 32);

        static Box Part(Tone tone, float width, Node picture, string caption, out Label value) => Kit.Tile(tone, width, 172,
            picture,
            Kit.Strong(caption).Inked(tone.TintInk).Sized(width - 16, 28).At(0, -16),
            value = Kit.Text("", Theme.KeySize).Sized(width - 16, 44).At(0, -54));
    }
}
