namespace Velquorin.Game;

/// <summary>The mascot button of a screen and everything that its guide shows.</summary>
static class GuideView
{
    public const float MascotSize = 240;

    const float SpeechScale = 1.26f;

    /// <summary>Where the mascot stands while it speaks.</summary>
    public static readonly Vector2 Home = new(500, -104);

    static readonly Vector2 SpeakPanelPos = new(233, 106);

    /// <summary>Builds the running scene's presenter, for a parent at the canvas's origin.</summary>
    /// <param name="position">The middle of the mascot button.</param>
    /// <param name="size">The side of the mascot button.</param>
    /// <param name="invitation">A few words in a bubble over the button.</param>
    public static Node Build(Vector2 position, float size, string? invitation = null)
    {
        var guide = new UIGuide
        {
            ScreenGuide = UIGuide.GuideOfScene is { } name ? GuideProcess.Load(name) : null,
            EndGuidData = GuideProcess.Load("closing"),
            abmanCon = new AbacusMan(),
        };
        return new Node(UIGuide.ObjectName).RunBy(guide).With(
            guide.AwakeButton = Kit.Group(
                    Kit.Hotspot(size, size, guide.AwakeAbman, Puppets.Mascot().Sized(size, size)).Named("awakeButton"),
                    Invitation(invitation)?.At(-size / 2, size / 2 + 8))
                .At(position.X, position.Y)
                .EachTick(button => button.Opacity = guide.abManRaw.Active ? 0 : 1),
            guide.blackPanel = new Guide { Layer = UIGuide.DarkLayer }.Hidden(),
            guide.abManRaw = new GuideSpeaker(
                Puppets.Mascot().Sized(MascotSize, MascotSize).At(Home.X, Home.Y).RunBy(guide.abmanCon),
                guide.Outpar = new Particles(Effects.Sparkles).Sized(140, 140).At(Home.X, Home.Y),
                Kit.Group(guide.SpeakTextPanel = Speech(guide).Hidden()).At(237, 72)) { Layer = UIGuide.SpeakerLayer }.Hidden(),
            Holder(guide.ScreenGuide),
            Holder(guide.EndGuidData));
    }

    static Node? Invitation(string? text) => text is null ? null : Kit.Bubble(132, 72, new Vector2(44, -56), Kit.Strong(text));

    static Node? Holder(GuideProcess? process) => process is null ? null : new Node(process.name).RunBy(process);

    static Node Speech(UIGuide guide) => Kit.Bubble(254, 260, new Vector2(-30, -156),
            guide.AbmanText = Kit.Text("", 20).Sized(222, 184).At(0, 22).RunBy(new JianFanSwitch()),
            Kit.Text("Tap to go on", 14, Theme.SoftInk).Regular().Left().At(-111, -100),
            Kit.Secondary("Skip", guide.LeavNowGuide).Lettered(26).Sized(128, 66).Named("GuideOutButton").OnKey(Key.Escape)
                .At(76, -100).Scaled(0.6f))
        .Named("textGroup").At(SpeakPanelPos.X, SpeakPanelPos.Y).Scaled(SpeechScale);
}
