/*
 * Shows one answer on a card whose parts are made once in the constructor and refilled by Show, so
 * that a card can be used again with other numbers.
 */
namespace Velquorin.Game;

/// <summary>One answer on the result panel: the hand that it belongs to, its mark, and what would have made five.</summary>
sealed class HandResult : Box
{
    readonly Picture hand;
    readonly Label sum;
    readonly Label remark;
    readonly Node tick;
    readonly Node cross;

    public HandResult() : base(Theme.Jade.Tint, radius: 16)
    {
        Size = new Vector2(88, 200);
        hand = Add(new Picture().Sized(84, 96).At(0, 48));
        sum = Add(Kit.Heading().Sized(80, 30).At(0, -16));
        remark = Add(Kit.Caption().Inked(Theme.Ink).Sized(80, 22).At(0, -82));
        // Tick and cross share one place, and Show leaves exactly one of them active.
        tick = Add(Kit.Mark(right: true, 32).At(0, -50));
        cross = Add(Kit.Mark(right: false, 32).At(0, -50));
    }

    public bool IsRight { get; private set; }

    public static Art Hand(int fingers) => LessonGameKit.Art($"fives/art/hand-{fingers}");

    public void Show(int fingers, int answer)
    {
        IsRight = fingers + answer == fivefinger_con.Five;
        (tick.Active, cross.Active) = (IsRight, !IsRight);
        Color = (IsRight ? Theme.Jade : Theme.Vermilion).Tint;
        hand.Art = Hand(fingers);
        // An answer of 0 means that none was given: Show(3, 0) reads "3 + ?" with "Needs 2", while
        // Show(3, 2) reads "3 + 2" with "Makes 5".
        sum.Text = $"{fingers} + {(answer == 0 ? "?" : answer)}";
        remark.Text = IsRight ? "Makes 5" : $"Needs {fivefinger_con.Five - fingers}";
    }
}
