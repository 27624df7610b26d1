namespace Velquorin.Game;

/// <summary>The teaching screen: a lesson's entries, and the desks on which its modes run.</summary>
[Scene(SceneIndex.Teaching, zhu_teach_par.SceneName)]
sealed partial class TeachingScene : Scene
{
    readonly zhu_teach_par screen = new();
    readonly int lesson = gamedate.getTeachIndex();

    /// <summary>The first lesson has the basic panel for its only one.</summary>
    bool IsFirstLesson => lesson <= Lesson.NoFormula;

    bool AddsAndSubtracts => lesson < Lesson.Multiplication;

    protected override Node Build()
    {
        var hands = Kit.Row(0, AddsAndSubtracts ? FormulaPanels.HandsList() : null).Hidden();
        var watch = Kit.Chip(Theme.Gold, "Watch and copy", Icons.Eye).Hidden();
        var practiceList = FormulaPanels.PracticeList();
        var bar = Kit.TopBar(screen.GoBack, out screen.gameset2title, out screen.titleText,
            watch,
            hands,
            StatusView.Build(out screen.playerUI),
            ClockView.Build(out screen.GameTimeCon));
        screen.titleText.Text = "What would you like to do?";

        return Kit.Page(Backdrops.Garden, screen,
            screen.backImage = Kit.Group(
                bar,
                screen.gamerunPanel = Drill().Hidden(),
                screen.selectPlay = DemonstrationOffer.Build(screen.setPlayon).At(488, 27),
                screen.gamesetPanel2 = LessonPanel(),
                screen.SetUpTools = Tools(practiceList),
                screen.gameSet3 = PracticeEntry(),
                screen.gamesetPanel = BasicPanel()),
            screen.teachPlayOn = Demonstration().RunBy(new teach_con(hands, watch)).Hidden(),
            GuideView.Build(new Vector2(-520, -266), 180),
            screen.maAbplay = TapAbacusPanel.Build(() => screen.SetDivMa(false)).Hidden(),
            practiceList,
            screen.GameHint = LockView.Build(),
            HintView.Build(out screen.Hintcon));
    }

    /// <summary>
    /// Four lines of terms over a ruled result line, in the units in which the controller places them; <paramref name="middle"/> is the
    /// x that it gives them.
    /// </summary>
    Node Sum(out Label[] lines, out Label result, float middle = 50, Node? behind = null)
    {
        const float Shrink = 0.72f;
        const float FontSize = 75;
        lines = [.. Enumerable.Range(0, 4).Select(row => Line().At(middle, 175 - 85 * row))];
        foreach (var line in lines.Skip(1).Where(_ => AddsAndSubtracts))
            ShowPlusSign(line);
        result = Line().Inked(Theme.Jade.Color).At(middle, -60).With(Kit.Patch(Theme.Ink, 256, 5, 3).At(0, 47));
        var (top, bottom) = (lines[0], result);
        return Kit.Group([behind, .. lines, result]).Scaled(Shrink).WhenShown(Centre).EachTick(Centre);

        void Centre(Node sum) => sum.At(-middle * Shrink, -24 - (top.Y + bottom.Y) / 2 * Shrink);

        static Label Line() => Kit.Text("", FontSize).Right().Sized(250, 84).Set(line => line.Wraps = false);
    }

    /// <summary>Writes a plus before an added term that leaves room for one.</summary>
    static void ShowPlusSign(Label line)
    {
        var plus = line.Add(new Icon(Icons.Plus, Theme.Ink, 44).Hidden());
        line.EachTick(_ =>
        {
            plus.Active = line.Text is { Length: > 0 and <= 4 } and not ['-', ..];
            plus.X = line.TextBounds.Left - plus.Width / 2;
        });
    }

    /// <summary>The card on the left of a running mode.</summary>
    static Puppet Warrior(float size) => Puppets.Warrior(studentData.loadPetName()).Sized(size, size);
}
