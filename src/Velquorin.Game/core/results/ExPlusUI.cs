/*
 * Draws one row of the extra-course list and holds no progress of its own. exPluscon builds a row
 * per target, then makes two independent calls: ShowExperience sets the figures and the bar's
 * fill, while ShowGoal or ShowCompleted sets the colours and the badge.
 */
namespace Velquorin.Game;

/// <summary>One target of the extra course: its name, its experience and the level that it leads to.</summary>
sealed class ExPlusUI : Box
{
    const float RowScale = 0.76f;

    static readonly Vector2 DrawnSize = new(444, 108);

    readonly Box badge;

    public ExPlusUI(string name) : base(Theme.Blue.Tint, radius: 20)
    {
        // The badge starts with no width, as its text is still empty; Dress sizes it.
        this.Sized(DrawnSize.X, DrawnSize.Y).Scaled(RowScale).With(
            nameText = Kit.Text(name, 26).Left().Sized(226, 36).At(-93, 22),
            badge = Kit.Patch(Theme.Blue.Color, 0, 38, 19).With(NextLevelText = Kit.Text("", 21)),
            Slider = new Bar(Theme.Blue.Color, Colors.White).Sized(270, 24).At(-71, -25),
            Kit.Row(5, nowExpText = Kit.Text("", 24), Kit.Text("/", 24, Theme.SoftInk), MaxExpText = Kit.Text("", 24))
                .Right().At(206, -25));
    }

    /// <summary>The room that a row takes in its list.</summary>
    public static Vector2 Extent => DrawnSize * RowScale;

    public Bar Slider { get; }

    public Label nameText { get; }

    public Label nowExpText { get; }

    public Label MaxExpText { get; }

    public Label NextLevelText { get; }

    /// <summary>A target that needs nothing more has a full bar.</summary>
    public void ShowExperience(int experience, int needed)
    {
        nowExpText.Text = keyPadInput.SetDotInValue(experience);
        MaxExpText.Text = keyPadInput.SetDotInValue(needed);
        // The cast keeps the fraction, so 125 of 500 fills 0.25; testing needed first avoids
        // dividing by zero.
        Slider.Fill = needed > 0 ? (float)experience / needed : 1;
    }

    public void ShowGoal(string text) => Dress(Theme.Blue, text, ink: Colors.White, badgeColor: Theme.Blue.Color);

    public void ShowCompleted(string text) => Dress(Theme.Jade, text, ink: Theme.Jade.Color, badgeColor: Colors.White);

    void Dress(Tone tone, string text, Color ink, Color badgeColor)
    {
        Color = tone.Tint;
        Slider.Color = tone.Color;
        NextLevelText.Text = text;
        NextLevelText.Color = ink;
        badge.Color = badgeColor;
        // Measured only after the new text is set, or the badge would fit the old one.
        badge.Width = NextLevelText.NaturalWidth() + 24;
        // Keeps the right edge at 208 whatever the width: a badge 100 wide is centred at 158.
        badge.At(208 - badge.Width / 2, 22);
    }
}
