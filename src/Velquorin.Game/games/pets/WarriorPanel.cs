/*
 * Builds the warrior panel around a changePet and fills the public fields through which that
 * component drives it. Buttons call back into changePet, while the hint line and price tag read
 * its state on each tick. The fields must be set before LoadAllPet puts models on the stand and
 * before OnEnabled resets it.
 */
namespace Velquorin.Game;

/// <summary>The screen-filling panel on which the warriors are browsed.</summary>
static class WarriorPanel
{
    /// <summary>The panel, hidden.</summary>
    public static Node Build(changePet panel)
    {
        // The arrows share one group because setPet reads its Active flag: once the first warrior
        // is taken the group is hidden, and the same confirm button then starts the game.
        var page = Kit.Page(Backdrops.Of("look/art/backdrop-warriors"), panel,
            panel.PetAtTran = new WarriorStand().At(0, 12),
            Kit.Ribbon(Theme.Jade, 460, out panel.petName).At(0, 308),
            HintLine(panel).At(0, 220),
            PriceTag(panel).At(300, -120),
            panel.selectButton = Kit.Group(
                Arrow(Icons.Back, "Previous warrior", () => panel.changeIndex(false)).OnKey(Key.Left).At(-330, 10),
                Arrow(Icons.Forward, "Next warrior", () => panel.changeIndex(true)).OnKey(Key.Right).At(330, 10)),
            panel.lvupButton = StageButtons(panel).At(0, -230),
            panel.canelbutton = Kit.Secondary("Cancel", panel.ClosePanle2, Icons.Cross).Sized(220, 64).OnKey(Key.Escape).At(-118, -304),
            panel.Okbutton = Kit.Primary("Choose", panel.setPet, Icons.Tick).Sized(220, 64).OnKey(Key.Enter).At(118, -304),
            panel.reApanel = Question(panel));
        panel.FirstChosen += () =>
        {
            Sounds.Win.Play();
            Particles.Burst(page, new Vector2(0, -60), Effects.Confetti);
        };
        return page.Hidden();
    }

    static Button Arrow(Symbol icon, string name, Action clicked) =>
        Kit.IconButton(icon, name, clicked, Theme.Gold).Lettered(Theme.TitleSize).Sized(88, 88);

    /// <summary>
    /// Tabs count from 0, so "Stage 2" passes 1, matching lvUpIndex; the model's name ends in that
    /// index plus one.
    /// </summary>
    static Tabs StageButtons(changePet panel) => Kit.Tabs(Theme.Blue, 456, panel.changePetStatus, "Stage 1", "Stage 2", "Stage 3")
        .Set(tabs => (tabs.Color, tabs.BorderColor) = (Theme.Paper, Theme.White.Lip));

    static Node HintLine(changePet panel)
    {
        var plate = Kit.Panel(620, 64, panel.hintTex2 = Kit.Strong().Sized(590, 56));
        // The tick belongs to the outer group, so the check does not depend on the plate it
        // switches off.
        return Kit.Group(plate).EachTick(_ => plate.Active = panel.hintTex2.Text != "");
    }

    static Node PriceTag(changePet panel)
    {
        var tag = Kit.Stat(Theme.Gold, new Picture(Arts.Coin), "Price", out var price, 156).Hidden();
        // Read once, while building: getPetPrise takes no warrior, so one price serves them all.
        price.Text = keyPadInput.SetDotInValue(gamedate.getPetPrise());
        tag.BorderColor = Theme.Gold.Lip;
        // ForSale follows PetIndex, which changes as a slide begins, so the tag switches before
        // the new model has arrived.
        return Kit.Group(tag).EachTick(_ => tag.Active = panel.ForSale);
    }

    /// <summary>
    /// "Return" takes the place of "No" and "Yes", and Ask shows one or the other. It answers
    /// false, as "No" does, which only closes the question.
    /// </summary>
    static Box Question(changePet panel) => Kit.Modal(640, 280,
        panel.hintText = Kit.Text("", 28).Sized(570, 130).At(0, 48),
        panel.answerButtons = Kit.Group(
            Kit.Secondary("No", () => panel.starSelectpet(false), Icons.Cross).Sized(220, 64).OnKey(Key.Escape).At(-118, -76),
            Kit.Primary("Yes", () => panel.starSelectpet(true), Icons.Tick).Sized(220, 64).OnKey(Key.Enter).At(118, -76)),
        panel.closeButton = Kit.Primary("Return", () => panel.starSelectpet(false), Icons.Back).Sized(220, 64)
            .OnKey(Key.Enter, Key.Escape).At(0, -76).Hidden());
}
