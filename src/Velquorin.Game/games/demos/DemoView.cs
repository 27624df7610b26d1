namespace Velquorin.Game;

/// <summary>The parts that the fishing and the catching game have in common.</summary>
static class DemoView
{
    /// <summary>The colour of a number while it asks for a tap.</summary>
    public static Color Yellow => Theme.Gold.Color;

    public static Node TopBar(Action back, Action replay, string title, string subtitle, Coach coach) =>
        Kit.TopBar(back, title, subtitle, coach.Line, Kit.Secondary("Start over", replay, Icons.Again));

    /// <summary>A number that stands on the scenery.</summary>
    public static Label Number(float size) => Kit.Text("", size, Colors.White).Outlined(Theme.Ink, size / 13);

    /// <summary>A wooden board behind a number.</summary>
    public static Box Sign(float width, float height, Label number) =>
        Kit.Patch(Theme.Wood, width, height, 12).With(number)
            .Set(board => (board.BorderColor, board.BorderWidth) = (Theme.Vermilion.Lip, 3));

    public static Button NextButton(Action next) =>
        Kit.Primary("Next", next, Icons.Next).Lettered(28).Sized(170, 68).OnKey(Key.Enter).WhenShown(button => button.Pop()).Hidden();

    /// <summary>Showers a finished question with confetti.</summary>
    public static void Celebrate(Label answer)
    {
        Sounds.Win.Play();
        answer.Pop();
        Particles.Burst(Scenes.Canvas, answer.CanvasPosition - new Vector2(0, 150),
            Effects.Confetti with { Count = 24, Speed = 320, Spread = 240 });
    }
}
