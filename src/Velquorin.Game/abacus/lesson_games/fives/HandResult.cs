namespace Velquorin.Game;

/// <summary>One answer on the result panel: the hand that it belongs to, its mark, and the sum that makes five.</summary>
sealed class HandResult : Box
{
    readonly Picture hand;
    readonly Label sum;
    readonly Node tick;
    readonly Node cross;

    public HandResult() : base(Theme.Jade.Tint, radius: 16)
    {
        Size = new Vector2(88, 176);
        hand = Add(new Picture().Sized(84, 96).At(0, 34));
        sum = Add(Kit.Heading().Sized(80, 30).At(0, -30));
        tick = Add(LessonGameKit.Mark(right: true, 32).At(0, -65));
        cross = Add(LessonGameKit.Mark(right: false, 32).At(0, -65));
    }

    public bool IsRight { get; private set; }

    public static Art Hand(int fingers) => LessonGameKit.Art($"fives/art/hand-{fingers}");

    public void Show(int fingers, int answer)
    {
        IsRight = fingers + answer == fivefinger_con.Five;
        (tick.Active, cross.Active) = (IsRight, !IsRight);
        Color = (IsRight ? Theme.Jade : Theme.Vermilion).Tint;
        hand.Art = Hand(fingers);
        sum.Text = $"{fingers} + {fivefinger_con.Five - fingers}";
    }
}
