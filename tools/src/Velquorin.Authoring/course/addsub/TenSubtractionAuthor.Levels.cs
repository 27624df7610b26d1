using static Velquorin.Authoring.Course.Sums;

namespace Velquorin.Authoring.Course;

sealed partial class TenSubtractionAuthor
{
    // Many held records are here because a later level extends them.
    protected override Plan<Sum> PlanOf(int level) => level switch
    {
        53 => ThreeRowLevel(level, 60)
            .At(0, "10_-9_4 11_-9_3 12_-9_2 13_-9_1 15_-9_4")
            .Holds("9_9_-9 36_-9_-3 32_-9_9 28_-9_2 27_-9_3").Twice("7_8_-9 5_5_-9")
            .Span(Start, 2, 38).Span(Added, 1, 9).Span(Subtracted, 3, 9).Span(Shown, 1, 38).Span(Answer, 1, 35)
            .Tally(Signs, "+-: 35, -+: 21, --: 4")
            .Count(AddsWithTen, 47).Count(AddsWithFive, 6).Count(SubtractsWithFive, 3).Count(HasDirectStep, 4),
        54 => FourRowLevel(level, Runs(60, "*"))
            .At(0, "10_-9_4_5 11_-9_3_4 12_-9_2_3 13_-9_1_2 15_-9_4_6")
            .Holds("32_-9_9_8").Twice("5_5_-9_8")
            .Span(Start, 2, 38).Span(Added, 1, 9).Span(Subtracted, 1, 9).Span(Shown, 1, 40).Span(Answer, 5, 40)
            .Tally(Signs, "+-+: 35, -++: 18, --+: 4, -+-: 3").Count(CarriesFirst, 35)
            .Count(AddsWithTen, 53).Count(AddsWithFive, 16).Count(SubtractsWithFive, 6).Count(HasDirectStep, 26),
        55 => ThreeRowLevel(level, 44)
            .At(0, "10_-8_4 11_-8_3 12_-8_2 15_-8_-3 16_-8_-4").At(14, "9_9_-8")
            .Holds("21_-8_4 21_-8_3 25_-8_-4").Twice("1_9_-8")
            .Span(Start, 1, 37).Span(Added, 1, 9).Span(Subtracted, 3, 8).Span(Shown, 1, 37).Span(Answer, 2, 36)
            .Tally(Signs, "+-: 24, -+: 15, --: 5")
            .Count(AddsWithTen, 31).Count(AddsWithFive, 8).Count(SubtractsWithFive, 5).Count(HasDirectStep, 1),
        56 => FourRowLevel(level, Runs(8, "*****99") + "****")
            .At(0, "10_-8_4_5 11_-8_3_9 12_-8_2_-4 15_-8_-3_4 16_-8_-4_3").At(18, "9_9_-8_4")
            .Holds("28_-9_2_6").Twice("7_8_-9_5")
            .Span(Start, 1, 37).Span(Added, 1, 9).Span(Subtracted, 1, 9).Span(Shown, 1, 41).Span(Answer, 2, 41)
            .Tally(Signs, "+-+: 30, -++: 17, --+: 5, +--: 4, -+-: 4").Count(CarriesFirst, 34)
            .Count(AddsWithTen, 54).Count(AddsWithFive, 27).Count(SubtractsWithFive, 11).Count(HasDirectStep, 14),
        57 => ThreeRowLevel(level, 43)
            .At(0, "10_-7_3 11_-7_4 15_-7_5 16_-7_6 20_-7_8")
            .Holds("36_-7_-8 25_-7_-7 30_-7_2").Twice("9_6_-7 16_-7_5 8_3_-7 1_9_-7")
            .Span(Start, 1, 36).Span(Added, 1, 9).Span(Subtracted, 7, 8).Span(Shown, 1, 36).Span(Answer, 3, 34)
            .Tally(Signs, "-+: 21, +-: 20, --: 2")
            .Count(AddsWithTen, 34).Count(AddsWithFive, 6).Count(SubtractsWithFive, 0).Count(HasDirectStep, 3),
        58 => FourRowLevel(level, Runs(6, "*****98") + "***8*98" + "*****98" + "****")
            .At(0, "10_-7_3_9 11_-7_4_7 15_-7_5_8 16_-7_6_5 20_-7_8_4").At(45, "21_-8_3_5")
            .Holds("25_-7_-7_6 21_-8_4_4").Twice("8_3_-7_6")
            .Span(Start, 1, 37).Span(Added, 1, 9).Span(Subtracted, 1, 9).Span(Shown, 1, 41).Span(Answer, 4, 41)
            .Tally(Signs, "+-+: 28, -++: 26, --+: 3, -+-: 2, +--: 1").Count(CarriesFirst, 29)
            .Count(AddsWithTen, 56).Count(AddsWithFive, 23).Count(SubtractsWithFive, 4).Count(HasDirectStep, 7),
        59 => ThreeRowLevel(level, 27)
            .At(0, "10_-6_3 15_-6_8 25_-6_9 2_8_-6 7_8_-6")
            .Holds("20_-6_1").Twice("2_8_-6 6_4_-6 10_-6_8 15_-6_9").Holds("7_8_-6 25_-6_7", times: 3)
            .Span(Start, 1, 25).Span(Added, 1, 9).Span(Subtracted, 6, 6).Span(Shown, 1, 28).Span(Answer, 4, 28)
            .Tally(Signs, "-+: 14, +-: 13")
            .Count(AddsWithTen, 23).Count(AddsWithFive, 4).Count(SubtractsWithFive, 0).Count(HasDirectStep, 0),
        60 => FourRowLevel(level, "***987****987***987*****987***987****987***987**")
            .At(0, "10_-6_3_5 15_-6_8_4 25_-6_9_-6 27_-9_3_4 21_-8_4_3")
            .Holds("30_-7_2_5").Twice("7_8_-6_1")
            .Span(Start, 1, 37).Span(Added, 1, 9).Span(Subtracted, 3, 9).Span(Shown, 1, 41).Span(Answer, 3, 41)
            .Tally(Signs, "+-+: 21, -++: 19, -+-: 5, --+: 2, +--: 1").Count(CarriesFirst, 22)
            .Count(AddsWithTen, 45).Count(AddsWithFive, 13).Count(SubtractsWithFive, 6).Count(HasDirectStep, 8),
        61 => ThreeRowLevel(level, 35)
            .At(0, "10_-5_-4 11_-5_9 12_-5_8 13_-5_-4 14_-5_6")
            .Holds("9_1_-5 20_-5_-1 21_-5_-2 22_-5_-3 23_-5_-4 30_-5_-1 31_-5_-2 32_-5_-3 33_-5_-4 34_-5_7 5_5_-5").Twice("12_-5_8")
            .Span(Start, 5, 34).Span(Added, 1, 9).Span(Subtracted, 1, 5).Span(Shown, 1, 36).Span(Answer, 1, 36)
            .Tally(Signs, "+-: 15, --: 12, -+: 8")
            .Count(AddsWithTen, 23).Count(AddsWithFive, 0).Count(SubtractsWithFive, 12).Count(HasDirectStep, 0),
        62 => FourRowLevel(level, Runs(6, "*****9876") + "*****9")
            .At(0, "10_-5_-4_9 11_-5_9_-4 12_-5_8_-3 13_-5_-4_6 14_-5_6_-2").At(8, "8_3_-6_5")
            .Holds("34_-5_7_3 20_-6_1_4")
            .Span(Start, 2, 37).Span(Added, 1, 9).Span(Subtracted, 1, 9).Span(Shown, 1, 45).Span(Answer, 3, 45)
            .Tally(Signs, "+-+: 24, -++: 15, --+: 14, -+-: 5, +--: 2").Count(CarriesFirst, 26)
            .Count(AddsWithTen, 52).Count(AddsWithFive, 9).Count(SubtractsWithFive, 19).Count(HasDirectStep, 18),
        63 => ThreeRowLevel(level, 31)
            .At(0, "10_-4_-3 11_-4_-3 12_-4_-4 13_-4_9 20_-4_5").At(20, "25_-8_-4")
            .Holds("4_9_-4 33_-4_6 7_4_-4").Twice("12_-4_-4")
            .Span(Start, 1, 33).Span(Added, 2, 9).Span(Subtracted, 2, 8).Span(Shown, 1, 35).Span(Answer, 3, 35)
            .Tally(Signs, "+-: 15, -+: 8, --: 8")
            .Count(AddsWithTen, 23).Count(AddsWithFive, 0).Count(SubtractsWithFive, 8).Count(HasDirectStep, 0),
        64 => FourRowLevel(level, Runs(3, "*****98765") + "*****9*765" + Runs(2, "*****98765"))
            .At(0, "10_-4_-3_2 11_-4_-3_1 12_-4_-4_2 13_-4_9_2 20_-4_5_9").At(8, "8_3_-6_-2").At(36, "25_-8_-4_3")
            .Holds("33_-4_6_-1 5_5_-5_-2").Twice("12_-4_-4_2 10_-6_8_3")
            .Span(Start, 1, 37).Span(Added, 1, 9).Span(Subtracted, 1, 9).Span(Shown, 1, 45).Span(Answer, 2, 45)
            .Tally(Signs, "+-+: 24, -++: 13, --+: 12, -+-: 7, +--: 4").Count(CarriesFirst, 28)
            .Count(AddsWithTen, 47).Count(AddsWithFive, 17).Count(SubtractsWithFive, 22).Count(HasDirectStep, 8),
        65 => ThreeRowLevel(level, 30)
            .At(0, "10_-3_-3 11_-3_-3 12_-3_6 20_-3_-4 21_-3_7")
            .Holds("21_-3_-7 8_3_-3").Twice("10_-3_-3 11_-3_-3 12_-3_6 1_9_-3")
            .Span(Start, 1, 22).Span(Added, 2, 9).Span(Subtracted, 3, 7).Span(Shown, 1, 28).Span(Answer, 3, 28)
            .Tally(Signs, "+-: 15, -+: 8, --: 7")
            .Count(AddsWithTen, 23).Count(AddsWithFive, 0).Count(SubtractsWithFive, 3).Count(HasDirectStep, 4),
        66 => FourRowLevel(level, Runs(5, "*****987654") + "*****")
            .At(0, "10_-3_-3_9 11_-3_-3_5 12_-3_6_-4 20_-3_-4_2 21_-3_7_-3").At(8, "8_3_-6_-4")
            .Holds("7_4_-4_3").Twice("11_-3_-3_5")
            .Span(Start, 1, 37).Span(Added, 1, 9).Span(Subtracted, 1, 9).Span(Shown, 1, 40).Span(Answer, 1, 40)
            .Tally(Signs, "+-+: 21, -++: 12, --+: 12, -+-: 8, +--: 7").Count(CarriesFirst, 28)
            .Count(AddsWithTen, 50).Count(AddsWithFive, 15).Count(SubtractsWithFive, 19).Count(HasDirectStep, 12),
        67 => ThreeRowLevel(level, 25)
            .At(0, "10_-2_-4 11_-2_6 20_-2_5 21_-2_7 30_-2_8")
            .Holds("30_-2_9 11_-2_-6").Twice("10_-2_-4 1_9_-2")
            .Span(Start, 1, 31).Span(Added, 1, 9).Span(Subtracted, 2, 7).Span(Shown, 1, 37).Span(Answer, 3, 37)
            .Tally(Signs, "-+: 14, +-: 7, --: 4")
            .Count(AddsWithTen, 21).Count(AddsWithFive, 0).Count(SubtractsWithFive, 2).Count(HasDirectStep, 2),
        68 => FourRowLevel(level, Runs(5, "*****9876543") + "22222")
            .At(0, "10_-2_-4_6 11_-2_6_-1 20_-2_5_7 21_-2_7_5 30_-2_8_4").At(8, "8_3_-6_-3")
            .At(60, "19_-8_-2_7 17_4_-2_3 32_8_-2_-2 21_-2_9_-7 23_-2_-2_-4")
            .Holds("30_-2_9_8")
            .Span(Start, 1, 37).Span(Added, 1, 9).Span(Subtracted, 1, 9).Span(Shown, 1, 45).Span(Answer, 2, 45)
            .Tally(Signs, "-++: 22, +-+: 20, --+: 11, -+-: 6, +--: 5, ---: 1").Count(CarriesFirst, 23)
            .Count(AddsWithTen, 57).Count(AddsWithFive, 9).Count(SubtractsWithFive, 15).Count(HasDirectStep, 17),
        69 => ThreeRowLevel(level, 27)
            .At(0, "10_-1_1 20_-1_2 30_-1_3 10_-1_4 20_-1_5").At(10, "20_-5_-1").At(21, "30_-5_-1")
            .Holds("10_-1_-7 10_-1_7").Twice("1_9_-1")
            .Span(Start, 1, 30).Span(Added, 1, 9).Span(Subtracted, 1, 7).Span(Shown, 1, 38).Span(Answer, 2, 38)
            .Tally(Signs, "+-: 9, -+: 9, --: 9")
            .Count(AddsWithTen, 18).Count(AddsWithFive, 0).Count(SubtractsWithFive, 2).Count(HasDirectStep, 7),
        70 => FourRowLevel(level, Runs(2, "*****98765432" + "*****9876*432") + "*****987" + "111111")
            .At(0, "10_-1_1_5 20_-1_2_9 30_-1_3_9 10_-1_4_9 20_-1_5_9").At(22, "20_-5_-1_7").At(48, "30_-5_-1_3")
            .At(60, "17_-7_-1_8 22_-2_-1_9 10_-1_7_9 13_7_-1_-9 26_4_-1_-2 38_2_-1_2")
            .Holds("10_-1_7_-2")
            .Span(Start, 1, 38).Span(Added, 1, 9).Span(Subtracted, 1, 9).Span(Shown, 1, 45).Span(Answer, 2, 45)
            .Tally(Signs, "+-+: 21, -++: 17, --+: 12, -+-: 9, +--: 4, ---: 3").Count(CarriesFirst, 22)
            .Count(AddsWithTen, 54).Count(AddsWithFive, 11).Count(SubtractsWithFive, 18).Count(HasDirectStep, 21),
        _ => Listed("""
            10_-9_4_5 16_-8_-4_3 15_-7_5_8 11_-6_5_6 14_-5_6_-2 13_-4_9_2 21_-3_7_-3 10_-2_-4_6 30_-1_3_9
            11_-9_3_4 10_-8_4_5 16_-7_6_5 10_-6_3_5 13_-5_-4_6 12_-4_-4_2 11_-3_-3_5 20_-2_5_7 10_-1_1_5
            12_-9_2_3 11_-8_3_9 10_-7_3_9 15_-6_8_4 10_-5_-4_9 20_-4_5_9 10_-3_-3_9 11_-2_6_-1 20_-1_2_9
            13_-9_1_2 12_-8_2_-4 11_-7_4_7 25_-6_9_-6 11_-5_9_-4 10_-4_-3_2 12_-3_6_-4 21_-2_7_5 20_-1_5_9
            15_-9_4_6 15_-8_-3_4 20_-7_8_4 21_-6_-4_9 12_-5_8_-3 11_-4_-3_1 20_-3_-4_2 30_-2_8_4 10_-1_4_9
            """),
    };
}
