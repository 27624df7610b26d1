/*
 * Builds the pupil's waiting card for a quick match and the notice shown while a score is sent.
 * Build hands its buttons and match text to the flashcon screen, which drives the card through
 * them; Sending needs no screen and holds no controls.
 */
namespace Velquorin.Game;

/// <summary>What a pupil sees before and after the questions of a quick match.</summary>
static class QuickMatchEntryView
{
    const float TextWidth = 600;

    public static Node Build(flashcon screen)
    {
        // Shares its tile with MatchTypeText and gives way as soon as that text is no longer
        // empty, so the screen only has to write the text.
        var advice = Kit.Body("When your teacher says so, tap Ready to fetch the match.").Inked(Theme.SoftInk).Sized(TextWidth - 32, 72);
        // The card's top edge is at -68 + 260 = 192, so the ribbon straddles it.
        var ribbon = Kit.Ribbon(Theme.Vermilion, 440, out var heading).At(0, 196);
        heading.Text = "Race your class!";
        return Kit.Group(
            Puppets.Warrior(studentData.loadPetName()).At(-480, -190).Scaled(-0.85f, 0.85f),
            Puppets.Mascot(260, MascotAct.Wave).At(480, -190),
            Kit.Card(680, 520,
                Kit.Patch(Theme.Gold.Tint, 208, 208, 104).With(Kit.Picture(Arts.Get("shell/art/quick"), 188)).At(0, 98),
                Kit.Tile(Theme.Blue, TextWidth, 96, advice, screen.MatchTypeText = Kit.Heading().Sized(TextWidth - 32, 80)).At(0, -72)
                    .EachTick(_ => advice.Active = screen.MatchTypeText.Text == ""),
                Kit.Row(16,
                    screen.reGetButton = Kit.Secondary("Fetch again", screen.ReGetque, Icons.Again).Sized(220, 76).Hidden(),
                    screen.readyButton = Kit.Primary("Ready", screen.GetMatchData, Icons.Play)
                        .Lettered(Theme.KeySize).Sized(260, 76).OnKey(Key.Enter))
                    .At(0, -186)).At(0, -68),
            ribbon);
    }

    public static Node Sending() => Kit.Group(
        Puppets.Mascot(170).At(0, 136),
        Kit.Card(520, 200, Kit.Heading("Sending your score...").At(0, 40), Kit.Spinner().At(0, -36)).At(0, -24));
}
