/*
 * Lays out two cards, abacus and image, that differ only in the arguments given to Card. Each card
 * keeps its fact labels in a closure, and Describe rewrites them for the grade in the dropdown.
 * Start passes only the kind, so the grade has to reach the screen earlier, through the choose
 * callback.
 */
namespace Velquorin.Game;

/// <summary>A card for each kind of examination, with its grade and what that grade asks and earns.</summary>
static class GradeChoiceView
{
    const float InnerWidth = 448;

    public static Node Build(idenCon screen) => Kit.Page(Backdrops.PaleGarden,
        Kit.TopBar(idenCon.back, "Tests", "Choose your examination and grade",
            Kit.Button(Theme.Gold, "DAN ranks", screen.OpenRankTable, Icons.Trophy)),
        screen.gamesets[idenCon.GradingExam] = Kit.Row(32,
            Card(screen, ExamKind.Abacus, Theme.Jade, "shell/art/abacus", idenCon.zhuTestLevel, screen.dropZhuValueChange),
            Card(screen, ExamKind.Image, Theme.Plum, "shell/art/image", idenCon.heartTestLevel, screen.dropHeartValueChange)).At(0, -42));

    static Box Card(idenCon screen, int kind, Tone tone, string art, int chosen, Action<int> choose)
    {
        var name = kind == ExamKind.Abacus ? "abacus" : "image";
        var facts = Kit.Column(4,
            Fact(new Icon(Icons.List, tone.Color), out var sections),
            Fact(new Icon(Icons.Clock, tone.Color), out var time),
            Fact(new Icon(Icons.Flag, tone.Color), out var passMark),
            Fact(new Picture(Arts.Coin), out var reward));
        // Fills the facts for the grade already chosen; afterwards only the dropdown's callback
        // rewrites them. That callback runs choose first and Describe second.
        Describe(chosen);
        return Kit.Panel(504, 584, Kit.Column(16,
            Kit.Tile(tone, InnerWidth, 156,
                Kit.Picture(Arts.Get(art), 140).At(-140, 0),
                Kit.Text(testQueDate.zhuType[kind], Theme.KeySize, tone.Color).Left().Sized(220, 100).At(62, 0)),
            Kit.Labelled("Grade", Kit.Dropdown(InnerWidth, choose + Describe, testQueDate.zhuNameLv)
                .Set(grades => grades.SetValueSilently(chosen)).Named(name + "Grade")),
            facts,
            Kit.Button(tone, "Start", () => screen.startTest(kind), Icons.Play).Sized(InnerWidth, 68).Named(name + "Start")));

        void Describe(int level)
        {
            var (abacus, dan, threeSections) = (kind == ExamKind.Abacus, level == ExamVerdict.DanLevel, idenCon.HasMulDiv(kind, level));
            // Whole division drops a started minute: a limit of 630 would read as 10 minutes.
            var minutes = (abacus ? idenCon.ZhuMaxTime : idenCon.HeartMaxTime) / 60;
            var each = abacus && threeSections ? " in each section" : "";
            // The account table is named for abacus grades below the DAN, the same condition under
            // which PaperRoster draws one.
            sections.Text = "Add & subtract" + (abacus && !dan ? ", account table" : "") + (threeSections ? ", multiply, divide" : "");
            time.Text = $"{minutes} minutes{each}";
            passMark.Text = $"Pass with {ExamVerdict.PassMarkOf(level)} points{each}";
            // A DAN reward depends on the rank reached, so the card quotes rank 0 and adds "or
            // more".
            reward.Text = dan
                ? $"{ExamVerdict.Dan(kind, 0).GetCoin} coins or more, by rank"
                : $"{ExamVerdict.Grade(kind, level).GetCoin} coins";
        }
    }

    /// <summary>
    /// The 40 taken off is the picture's 28 plus the gap of 12, which makes the row exactly
    /// InnerWidth wide.
    /// </summary>
    static Node Fact(Node picture, out Label text) =>
        Kit.Row(12, picture.Sized(28, 28), text = Kit.Body().Left().Sized(InnerWidth - 40, 44));
}
