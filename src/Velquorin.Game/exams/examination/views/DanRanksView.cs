/*
 * Builds the modal table of DAN ranks from the bands and coins that ExamVerdict itself judges by,
 * and hands its close button to the screen, which hides that button while the table shows itself
 * before a DAN examination.
 */
namespace Velquorin.Game;

/// <summary>The score that each DAN rank takes, and its coins in both kinds of examination.</summary>
static class DanRanksView
{
    public static Node Build(idenCon screen)
    {
        var table = Kit.Table(720, 462, "",
            new TableColumn("Rank"),
            new TableColumn("Score"),
            new TableColumn("Abacus coins", 1.2f, Align.End),
            new TableColumn("Image computing coins", 1.6f, Align.End));
        table.RowHeight = 41;
        foreach (var (band, lowest) in ExamVerdict.DanBands.Index())
        {
            // The rank's text doesn't depend on the kind, so the abacus verdict names the row;
            // band 0 pays 1000 and 500 coins.
            var (abacus, image) = (ExamVerdict.Dan(ExamKind.Abacus, band), ExamVerdict.Dan(ExamKind.Image, band));
            // A band ends one point below the next one's lowest score, as in 160–179; the last is
            // open-ended and shows only 200.
            var scores = band + 1 < ExamVerdict.DanBands.Length ? $"{lowest}–{ExamVerdict.DanBands[band + 1] - 1}" : $"{lowest}";
            table.AddRow(Kit.Strong(abacus.Text).Inked(Theme.Plum.Color), Kit.Body(scores), Coins(abacus), Coins(image));
        }
        return Kit.Modal(800, 656,
            Kit.Text("DAN ranks", Theme.KeySize).Sized(600, 48).At(0, 280),
            screen.Buttoback = Kit.Close(screen.CloseRankTable).At(352, 280),
            table.At(0, 6),
            Kit.Body("Abacus Calculation is ranked by its lowest section score,\nImage Computing by its total.")
                .Inked(Theme.SoftInk).Sized(720, 60).At(0, -272));
    }

    static Node Coins(ExamVerdict verdict) => Kit.Row(8, Kit.Body($"{verdict.GetCoin:N0}"), Kit.Picture(Arts.Coin, 24));
}
