/*
 * Lays out the teacher's live board for the quick match and connects it to RankDataMatch, which
 * polls the ranking and writes the rows. Build creates that component, then ten rows that register
 * themselves with it in order of place, and shares them between two columns. The buttons call the
 * component or the screen. The advice, the Start button's look and the vacant places are derived
 * on each tick from LoadingRank, Stalled and the row labels, so the component need not update
 * them.
 */
namespace Velquorin.Game;

/// <summary>The teacher's live board: the match and its pupils on top, the first four large on the left, six more on the right.</summary>
static class QuickMatchBoardView
{
    const float RowWidth = 520;
    const float RowHeight = 58;
    const int LeadingRows = 4;

    const string Gathering = "Pupils join from Flash Computing, with \"Speed Up Contest\". Tap Start to follow their scores.";
    const string Following = "The scores are live. A pupil appears here with their first right answer.";
    const string Stalled = "The connection was lost, and the scores stand still. Tap Refresh to go on.";

    /// <summary>
    /// One scale for each of the LeadingRows, so the two must change together. The first row is
    /// drawn 520 × 1.2 = 624 wide.
    /// </summary>
    static readonly float[] LeadingScales = [1.2f, 1.1f, 1, 0.9f];

    /// <summary>Builds the board's component, which a pupil's device needs too, with its panel hidden.</summary>
    public static Node Build(flashcon screen)
    {
        var board = screen.QucikMatchModeCon = new RankDataMatch(screen);
        // The list is built once and in order, since each Row adds itself to rankTextCon and the
        // component finds a row there by its place. Indices 0 to 3 go left, 4 to 9 right.
        var rows = Enumerable.Range(0, RankDataMatch.MaxRankCount).Select(place => Row(board, place)).ToList();
        return Kit.Group(
            board.RankPanel = Kit.Group(
                Heading(board),
                Kit.Panel(1232, 440,
                    Kit.Picture(RankingKit.Podium, 112).At(-520, -152),
                    Advice(board).At(-218, -156),
                    Kit.Column(6, [Captions(LeadingScales[0]), .. rows[..LeadingRows]]).Top().At(-284, 208),
                    Kit.Column(6, [Captions(1), .. rows[LeadingRows..]]).Top().At(332, 208)).At(0, -52),
                Buttons(screen, board)).Hidden())
            .RunBy(board);
    }

    /// <summary>
    /// The count can be set to "0" only at the end of the chain, after Kit.Stat has handed out its
    /// label.
    /// </summary>
    static Box Heading(RankDataMatch board) => Kit.Panel(1232, 76,
        Kit.Picture(Arts.Get("shell/art/quick"), 60).At(-572, 0),
        board.Tile = Kit.Heading().Left().Sized(700, 60).At(-178, 0),
        Kit.Row(12,
            board.LoadingMark = new Icon(Icons.Again, Theme.Blue.Color, 32).Hidden(),
            Kit.Stat(Theme.Jade, new Icon(Icons.People, Theme.Jade.Color), "Pupils", out board.stuNumText, 150),
            Kit.Secondary("Reset count", board.CleatStuNum)).Right().At(604, 0))
        .At(0, Kit.ContentTop - 38).Set(_ => board.stuNumText.Text = "0");

    /// <summary>
    /// One button both starts and stops: SetGetRankData flips LoadingRank and the wording, and the
    /// tick here follows with colour and symbol.
    /// </summary>
    static Node Buttons(flashcon screen, RankDataMatch board) => Kit.Group(
        Kit.Row(12,
            Kit.Secondary("New match", screen.restartmenu, Icons.Settings),
            board.reSetque = Kit.Button(Theme.Gold, "New questions", board.reSetqueGame, Icons.Bolt)).Left().At(-616, 0),
        Kit.Row(12,
            Kit.Secondary("Clear ranking", board.clearRank, Icons.Bin),
            Kit.Secondary("Refresh", board.ReLoadGetRank, Icons.Again),
            board.StartButton = Kit.Primary("Start", board.SetGetRankData).Sized(200, Theme.ControlHeight).EachTick(button =>
                (button.Style, button.Symbol) = board.LoadingRank ? (Theme.Vermilion.Solid, Icons.Stop) : (Theme.Jade.Solid, Icons.Play)))
            .Right().At(616, 0)).At(0, -316);

    /// <summary>
    /// Stalled is tested first because polling still counts as on while it is stalled, and the
    /// advice would otherwise claim that the scores are live.
    /// </summary>
    static Label Advice(RankDataMatch board) => Kit.Body().Left().Sized(460, 96).EachTick(advice => (advice.Text, advice.Color) =
        board.Stalled ? (Stalled, Theme.Vermilion.Color) : (board.LoadingRank ? Following : Gathering, Theme.SoftInk));

    /// <summary>
    /// The offsets repeat the row's columns: a name centred at -70 and 220 wide starts at -180, and
    /// a score centred at 176 and 136 wide ends at 244. They are multiplied by rowScale to fit a
    /// scaled row, so "Rank" moves from -220 to -264 at 1.2.
    /// </summary>
    static Node Captions(float rowScale) => Kit.Group(
        Kit.Caption("Rank").At(-220 * rowScale, 0),
        Kit.Caption("Pupil").Left().At(-180 * rowScale, 0),
        Kit.Caption("Done").At(76 * rowScale, 0),
        Kit.Caption("Score").Right().At(244 * rowScale, 0)).Sized(RowWidth * rowScale, 24);

    /// <summary>A row's frame keeps its room in the column while the row itself flips.</summary>
    static Node Row(RankDataMatch board, int index)
    {
        // A place without a metal falls back to jade among the leading rows and white below them.
        var tone = Medal.MetalOf($"{index + 1}") ?? (index < LeadingRows ? Theme.Jade : Theme.White);
        var medal = new Medal();
        var back = new Box(tone.Tint, radius: 16) { BorderColor = tone.Lip }.Sized(RowWidth, RowHeight);
        // The coloured box is the part that flips, and holds the medal and texts so that they turn
        // with it.
        var row = new MatchRankdataUI(back, medal.Place,
            Kit.Heading().Left().Sized(220, 48).At(-70, 0),
            Kit.Strong().Inked(Theme.SoftInk).Sized(56, 32).At(76, 0),
            Kit.Heading().Right().Sized(136, 36).At(176, 0));
        board.rankTextCon.Add(row);
        back.With(medal.At(-220, 0), row.NameText, row.FinshCountText, row.ScoreText).Named($"row{index + 1}");
        // The faint number of an empty place stands beside the flipping box, not in it, so it
        // keeps its shape. It shows only when the rank is blank and the box is back at full
        // height: a flip takes six steps of 15 degrees to 90 and six back to exactly 0, whose
        // cosine is 1.
        var vacancy = Kit.Strong($"{index + 1}").Inked(Theme.SoftInk.Faded(0.45f)).At(-220, 0);
        // The leading scale goes on the outer frame, because Turn sets the inner box's own scale
        // and would overwrite it there.
        return Kit.Group(back, vacancy).EachTick(_ => vacancy.Active = row.RankText.Text == "" && back.Scale.Y == 1)
            .Sized(RowWidth, RowHeight).Scaled(index < LeadingRows ? LeadingScales[index] : 1);
    }
}
