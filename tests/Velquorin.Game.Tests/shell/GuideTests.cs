/*
 * Tests the guide that explains the menu: when it opens, how taps lead through it and how it gives
 * the screen back. UIGuide keeps the guides already seen in FileData, which outlasts a menu being
 * reopened, and the GuideDone record stops guides from opening by themselves. Tests open the menu
 * through OpenMenu and call AwakeAbman where the player would ask for help. The last two check the
 * step order and the script files without a screen.
 */
namespace Velquorin.Game.Tests;

public sealed class GuideTests : ShellTest
{
    public GuideTests() => Players.Pupil();

    [Fact]
    public void AGuideOpensByItselfOnceAndAgainWhenAskedOrForgotten()
    {
        Assert.True(OpenMenu().GuideOn);
        Assert.Equal("#guide0_1_1", UIGuide.FileData);

        var guide = OpenMenu();
        Assert.False(guide.GuideOn);
        guide.AwakeAbman();
        Assert.True(guide.GuideOn);

        UIGuide.ClearALLData();
        Assert.True(OpenMenu().GuideOn);
    }

    [Fact]
    public void TapsGoThroughEveryTextAndTheClosingOneWithoutPressingWhatIsLit()
    {
        // Keeps the automatic guide from opening, so the one tested is started by AwakeAbman
        // below.
        Players.Pupil((RecordSlot.GuideDone, 1));
        var guide = OpenMenu();
        var learn = Scenes.Find("Learn")!;
        guide.AwakeAbman();
        Loop.Advance(1);
        Assert.Equal(0.3f, Music.Level);

        var told = new List<(string Text, bool Lit)>();
        while (guide.GuideOn)
        {
            told.Add((guide.AbmanText.Text, learn.Layer > UIGuide.DarkLayer));
            // Taps the Learn button even while it is lit. The guide must take the tap as "next",
            // so the menu still has to be on its home panel at the end.
            Tap(learn);
        }
        Loop.Advance(1);

        // The screen's own steps are followed by the shared closing ones, and every text must have
        // appeared once, in this order.
        var steps = guide.ScreenGuide!.Guidedata.Concat(guide.EndGuidData.Guidedata);
        Assert.Equal(steps.SelectMany(step => step.hintText), told.Select(text => text.Text));
        Assert.StartsWith("Start here!", Assert.Single(told, text => text.Lit).Text);
        Assert.Equal((mainUI_con.HomePanel, 1f), (mainUI_con.panelIndex, Music.Level));
        Tap(learn);
        Assert.Equal(mainUI_con.LearnPanel, mainUI_con.panelIndex);
    }

    [Fact]
    public void TheScreenTakesTapsAndKeysAsSoonAsTheGuideBeginsToFade()
    {
        var guide = OpenMenu();
        Loop.Advance(1);
        Tap(Scenes.Find("GuideOutButton")!);

        // The black panel is still fading, yet the tap and the Escape key below must already reach
        // the menu.
        Assert.True(guide.blackPanel.Live);
        Tap(Scenes.Find("Learn")!);
        Assert.Equal(mainUI_con.LearnPanel, mainUI_con.panelIndex);
        Press(Key.Escape);
        Assert.True(guide.blackPanel.Live);
        Assert.Equal(mainUI_con.HomePanel, mainUI_con.panelIndex);
    }

    /// <summary>
    /// Each '#' begins one seen guide. Six leave GuideDone at 0 on this opening, and seven set it
    /// to 1.
    /// </summary>
    [Theory]
    [InlineData("#a#b#c#d#e#f", "0")]
    [InlineData("#a#b#c#d#e#f#g", "1")]
    public void SevenGuidesSeenEndTheAutomaticOnes(string seen, string done)
    {
        Settings.SetString("guideData", seen);

        OpenMenu();

        Assert.Equal(done, studentData.getStudentData(RecordSlot.GuideDone));
    }

    [Fact]
    public void AnotherPanelOfTheMenuHasNoGuide()
    {
        // The chosen panel is static, so the menu opened below starts on it. FileData is then
        // cleared, as this first opening may have recorded a guide.
        Open<mainUI_con>(SceneIndex.Menu).enterNextPanel(mainUI_con.RankPanel);
        UIGuide.ClearALLData();

        var guide = OpenMenu();
        guide.AwakeAbman();

        Assert.Equal((false, ""), (guide.GuideOn, UIGuide.FileData));
    }

    [Fact]
    public void OnlyTheFirstOfTwoSkippedStepsIsJumpedAndTextsAreNumberedThroughout()
    {
        var guide = new GuideProcess("guide", [new([], ["a", "b"]), new([], ["c"]) { skip = true }, new([], ["d"]) { skip = true }]);

        // The first step moves from a to b, the second jumps c and stops at d although d is marked
        // too. The index is 2 because the jumped text takes no number: a is 0, b is 1, d is 2.
        Assert.True(guide.Advance() && guide.Advance());
        Assert.Equal(("d", 2), (guide.Text, guide.audioIndex));
        Assert.False(guide.Advance());
    }

    [Fact]
    public void EveryScriptHasSomethingToSayAtEveryStep() =>
        Assert.All(Content.Files.Below("shell/guide/scripts/").Select(Content.Files.Lines), lines =>
        {
            var steps = GuideData.Parse(lines);
            Assert.All(steps, step => Assert.NotEmpty(step.hintText));
            // A step takes one line of its own plus one for each text, so equal counts show that
            // the parser dropped no line.
            Assert.Equal(lines.Length, steps.Sum(step => 1 + step.hintText.Length));
        });

    static UIGuide OpenMenu() => Open<UIGuide>(SceneIndex.Menu);
}
