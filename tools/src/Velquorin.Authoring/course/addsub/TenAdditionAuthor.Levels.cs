using static Velquorin.Authoring.Course.Sums;

namespace Velquorin.Authoring.Course;

sealed partial class TenAdditionAuthor
{
    // Many held records are here because a later level reviews or extends them.
    protected override Plan<Sum> PlanOf(int level) => level switch
    {
        25 => DigitLevel(level, 59, drilledSecond: 46, drilledThird: 13)
            .Holds("1_9_4 5_-4_9 4_4_9 9_9_-8 2_9_4 4_2_9 5_-3_9 7_9_-6 8_-4_9 7_9_1 9_9_-7").Twice("3_9_-2")
            .Span(Start, 1, 9).Span(Subtracted, 1, 8).Span(Between, 1, 18).Span(Answer, 10, 19)
            .Tally(Signs, "++: 27, +-: 22, -+: 10").Tally(FiveSteps, "0: 31, 1: 28"),
        26 => DigitLevel(level, 60, drilledSecond: 47, drilledThird: 13)
            .Holds("5_-4_9_6 7_9_-6_9 9_9_-3_-1 8_-4_9_3 9_9_-7_4 9_9_-8_6")
            .Span(Start, 1, 9).Span(Subtracted, 1, 8).Span(Between, 1, 19).Span(Answer, 11, 19)
            .Tally(Signs, "+++: 10, ++-: 18, +-+: 21, -++: 10, +--: 1").Tally(FiveSteps, "0: 10, 1: 23, 2: 27")
            .Count(Extends(level - 1), 59).Count(EndsWithFive, 49),
        27 => DigitLevel(level, 59, drilledSecond: 26, drilledThird: 11)
            .Holds("2_8_4 6_-4_8 4_3_8 2_9_4 2_8_2").Twice("4_2_9 5_-4_9 5_-3_9")
            .Span(Start, 2, 9).Span(Subtracted, 1, 4).Span(Between, 1, 18).Span(Answer, 10, 19)
            .Tally(Signs, "++: 20, +-: 21, -+: 18").Tally(FiveSteps, "0: 18, 1: 41")
            .Tally(ReviewCarries(level), "+9: 22"),
        28 => DigitLevel(level, 57, drilledSecond: 28, drilledThird: 15)
            .Holds("6_-4_8_6 5_-3_8_9 8_8_-1_-1 9_9_-8_6 9_9_-3_-1 9_8_-2_-2 9_8_-1_-3 8_-4_8_4 4_4_8_-3 3_8_4_-3").Twice("4_3_8_-1")
            .Span(Start, 1, 9).Span(Subtracted, 1, 8).Span(Between, 2, 19).Span(Answer, 11, 19)
            .Tally(Signs, "+++: 10, ++-: 12, +-+: 18, -++: 13, +--: 4").Tally(FiveSteps, "0: 5, 1: 21, 2: 31")
            .Tally(ReviewCarries(level), "+9: 14")
            .Count(Extends(level - 1), 46).Count(EndsWithFive, 49),
        29 => DigitLevel(level, 50, drilledSecond: 16, drilledThird: 14)
            .At(4, "8_-4_8").Holds("3_1_7 9_-6_7 8_7_1 2_8_2 4_7_3").Twice("8_-4_8 8_7_-1 6_-2_7 8_7_-4 9_7_-3")
            .Span(Start, 2, 9).Span(Subtracted, 1, 7).Span(Between, 2, 18).Span(Answer, 10, 19)
            .Tally(Signs, "++: 21, +-: 15, -+: 14").Tally(FiveSteps, "0: 22, 1: 28")
            .Tally(ReviewCarries(level), "+9: 9, +8: 11"),
        30 => DigitLevel(level, 49, drilledSecond: 20, drilledThird: 10)
            .At(4, "8_-4_8_4").Holds("6_-3_7_6 3_5_7_-3 4_4_8_-3 9_9_-3_-1 4_7_4_-1 9_7_-3_2 9_7_-3_4").Twice("8_-4_8_4 6_-2_7_4 8_7_-4_4")
            .Span(Start, 2, 9).Span(Subtracted, 1, 6).Span(Between, 2, 19).Span(Answer, 12, 18)
            .Tally(Signs, "+++: 10, ++-: 12, +-+: 13, -++: 13, +--: 1").Tally(FiveSteps, "0: 4, 1: 19, 2: 26")
            .Tally(ReviewCarries(level), "+9: 8, +8: 11")
            .Count(Extends(level - 1), 42).Count(EndsWithFive, 44),
        31 => DigitLevel(level, 58, drilledSecond: 15, drilledThird: 15)
            .At(0, "7_-3_6 8_-4_6 7_-3_6 8_-4_6 9_-5_6").Holds("9_6_-4 4_6_9 4_7_3 9_7_2 9_6_-2 9_6_4")
            .Twice("7_-3_6 9_-5_6 9_7_-3 3_1_6 6_-2_6 2_2_6").Holds("8_-4_6", times: 3)
            .Span(Start, 1, 9).Span(Subtracted, 1, 7).Span(Between, 2, 18).Span(Answer, 10, 19)
            .Tally(Signs, "++: 26, +-: 17, -+: 15").Tally(FiveSteps, "0: 31, 1: 27")
            .Tally(ReviewCarries(level), "+9: 9, +8: 9, +7: 10"),
        32 => DigitLevel(level, 58, drilledSecond: 15, drilledThird: 17)
            .Holds("3_1_6_6 2_2_6_9 9_6_4_-7 9_9_-3_-1 9_7_-4_4 4_6_9_-6")
            .Span(Start, 1, 9).Span(Subtracted, 1, 7).Span(Between, 2, 19).Span(Answer, 11, 19)
            .Tally(Signs, "+++: 13, ++-: 13, +-+: 16, -++: 15, +--: 1").Tally(FiveSteps, "0: 13, 1: 27, 2: 18")
            .Tally(ReviewCarries(level), "+9: 8, +8: 9, +7: 9")
            .Count(Extends(level - 1), 56).Count(EndsWithFive, 36),
        33 => DigitLevel(level, 60, drilledSecond: 5, drilledThird: 29)
            .Holds("2_3_5 1_8_5 9_6_-2 5_-1_6 3_2_5 1_4_5 7_9_1 9_-2_5 4_1_5").Twice("3_1_6 5_5_5 9_7_-3 3_6_5 2_7_5")
            .Span(Start, 1, 9).Span(Subtracted, 1, 4).Span(Between, 2, 16).Span(Answer, 10, 19)
            .Tally(Signs, "++: 39, +-: 7, -+: 14").Tally(FiveSteps, "0: 38, 1: 22")
            .Tally(ReviewCarries(level), "+9: 7, +8: 6, +7: 6, +6: 7"),
        34 => DigitLevel(level, 58, drilledSecond: 5, drilledThird: 28)
            .Holds("3_2_5_6 1_4_5_9 5_5_5_-4 7_9_1_-4 9_-2_5_4 4_1_5_6")
            .Span(Start, 1, 9).Span(Subtracted, 1, 6).Span(Between, 2, 19).Span(Answer, 11, 19)
            .Tally(Signs, "+++: 25, ++-: 12, +-+: 7, -++: 14").Tally(FiveSteps, "0: 8, 1: 34, 2: 16")
            .Tally(ReviewCarries(level), "+9: 7, +8: 6, +7: 5, +6: 7")
            .Count(Extends(level - 1), 58).Count(EndsWithFive, 45),
        35 => DigitLevel(level, 53, drilledSecond: 7, drilledThird: 24)
            .Holds("8_4_4 5_1_4 8_8_4 9_9_4").Twice("9_7_-3")
            .Span(Start, 1, 9).Span(Subtracted, 1, 4).Span(Between, 2, 18).Span(Answer, 10, 22)
            .Tally(Signs, "++: 37, +-: 5, -+: 11").Tally(FiveSteps, "0: 28, 1: 25")
            .Tally(ReviewCarries(level), "+9: 5, +8: 6, +7: 3, +6: 4, +5: 4").Count(CarriesTwice, 4),
        36 => DigitLevel(level, 52, drilledSecond: 5, drilledThird: 23)
            .At(4, "9_-2_5_4").Holds("9_-3_4_6 4_4_4_4 9_7_4_8 4_4_5_2 8_8_4_6")
            .Span(Start, 1, 9).Span(Subtracted, 1, 6).Span(Between, 2, 22).Span(Answer, 12, 28)
            .Tally(Signs, "+++: 23, ++-: 10, +-+: 5, -++: 14").Tally(FiveSteps, "0: 9, 1: 23, 2: 20")
            .Tally(ReviewCarries(level), "+9: 5, +8: 6, +7: 4, +6: 4, +5: 5").Count(CarriesTwice, 5)
            .Count(Extends(level - 1), 44).Count(EndsWithFive, 40),
        37 => DigitLevel(level, 52, drilledSecond: 6, drilledThird: 20)
            .At(4, "7_-1_4").Holds("6_2_3 2_7_3").Twice("9_7_-3")
            .Span(Start, 1, 9).Span(Subtracted, 1, 4).Span(Between, 2, 16).Span(Answer, 10, 20)
            .Tally(Signs, "++: 34, +-: 5, -+: 13").Tally(FiveSteps, "0: 39, 1: 13")
            .Tally(ReviewCarries(level), "+9: 5, +8: 5, +7: 3, +6: 4, +5: 4, +4: 4, +8+4: 1").Count(CarriesTwice, 1),
        38 => DigitLevel(level, 58, drilledSecond: 7, drilledThird: 22)
            .Holds("1_7_3_4 9_8_3_9 8_9_3_6 9_7_3_-6 3_3_4_5 9_9_3_4")
            .Span(Start, 1, 9).Span(Subtracted, 1, 6).Span(Between, 2, 21).Span(Answer, 12, 29)
            .Tally(Signs, "+++: 35, ++-: 6, +-+: 5, -++: 12").Tally(FiveSteps, "0: 13, 1: 33, 2: 12")
            .Tally(ReviewCarries(level), "+9: 5, +8: 4, +7: 5, +6: 4, +5: 4, +4: 6, +8+4: 1").Count(CarriesTwice, 4)
            .Count(Extends(level - 1), 49).Count(EndsWithFive, 42),
        39 => DigitLevel(level, 59, drilledSecond: 14, drilledThird: 16)
            .Holds("8_2_5 5_4_2 9_9_3 1_7_2 2_6_2 9_2_8").Twice("9_7_-3")
            .Span(Start, 1, 9).Span(Subtracted, 1, 4).Span(Between, 2, 18).Span(Answer, 10, 21)
            .Tally(Signs, "++: 45, +-: 4, -+: 10").Tally(FiveSteps, "0: 44, 1: 15")
            .Tally(ReviewCarries(level), "+9: 4, +8: 4, +7: 4, +6: 4, +5: 4, +4: 4, +3: 3, +9+3: 1, +8+4: 1").Count(CarriesTwice, 2),
        40 => DigitLevel(level, 60, drilledSecond: 14, drilledThird: 17)
            .Holds("2_6_2_7 9_9_2_6 9_2_8_-8 1_7_2_6")
            .Span(Start, 1, 9).Span(Subtracted, 1, 8).Span(Between, 2, 21).Span(Answer, 11, 26)
            .Tally(Signs, "+++: 33, ++-: 13, +-+: 4, -++: 10").Tally(FiveSteps, "0: 16, 1: 32, 2: 12")
            .Tally(ReviewCarries(level), "+9: 4, +8: 4, +7: 4, +6: 4, +5: 4, +4: 4, +3: 3, +9+3: 1, +8+4: 1").Count(CarriesTwice, 3)
            .Count(Extends(level - 1), 59).Count(EndsWithFive, 41),
        41 => DigitLevel(level, 59, drilledSecond: 17, drilledThird: 9)
            .At(0, "9_1_6 9_1_1 6_3_1 9_1_7 9_1_8").Holds("7_2_1 9_1_5")
            .Twice("9_1_6 9_1_1 6_3_1 9_1_7 9_1_8 3_6_1 5_4_1 9_1_3 9_1_4 9_1_2 9_1_9 9_7_-3")
            .Span(Start, 1, 9).Span(Subtracted, 1, 4).Span(Between, 2, 18).Span(Answer, 10, 21)
            .Tally(Signs, "++: 46, +-: 4, -+: 9").Tally(FiveSteps, "0: 44, 1: 15")
            .Tally(ReviewCarries(level), "+9: 4, +8: 4, +7: 4, +6: 4, +5: 4, +4: 4, +3: 2, +2: 5, +9+3: 1, +8+4: 1").Count(CarriesTwice, 2),
        42 => DigitLevel(level, 59, drilledSecond: 18, drilledThird: 9)
            .At(0, "9_1_6_-4 9_1_1_4 6_3_1_6 9_1_7_-3 9_1_8_-4").Holds("3_6_1_8")
            .Twice("9_1_6_-4 9_1_1_4 6_3_1_6 9_1_7_-3 9_1_8_-4 9_1_5_-1 5_4_1_6 9_1_4_3 9_1_2_4")
            .Span(Start, 1, 9).Span(Subtracted, 1, 8).Span(Between, 2, 21).Span(Answer, 11, 26)
            .Tally(Signs, "+++: 30, ++-: 17, +-+: 4, -++: 8").Tally(FiveSteps, "0: 19, 1: 29, 2: 11")
            .Tally(ReviewCarries(level), "+9: 3, +8: 4, +7: 4, +6: 4, +5: 4, +4: 4, +3: 2, +2: 5, +9+3: 1, +8+4: 1").Count(CarriesTwice, 2)
            .Count(Extends(level - 1), 59).Count(EndsWithFive, 37),
        _ => ReviewLevel()
            .At(0, "8_-4_9_3 3_8_4_-3 4_7_4_-1 4_6_9_-6 4_1_5_6 9_4_4_-3 8_9_3_6 1_7_2_6 9_1_5_-1").Holds("7_1_3_4")
            .Span(Start, 1, 9).Span(Added, 1, 9).Span(Subtracted, 1, 6).Span(Between, 3, 20).Span(Answer, 11, 26)
            .Tally(Signs, "+++: 19, ++-: 14, +-+: 3, -++: 9").Tally(FiveSteps, "0: 8, 1: 24, 2: 13")
            .Count(sum => sum.Steps[0].PassesTen, 23).Count(EndsWithFive, 32),
    };
}
