/*
 * Builds the plan of each division level from 1 to 21, either as a fixed list of records or as a
 * table size with candidates and a chain of conditions. Exact and Trying draw the candidates from
 * ExactByShape, which holds only divisions without remainder. In limits the conditions after it to
 * a range of positions, so conditions on the whole table stand before an arm's first In. EveryTen,
 * RisingRuns and Contrasting use In themselves, and hand the plan back set to the full range so
 * that the chain can go on. GrowingDivisors and ContrastGroups are layouts whose lengths must
 * agree with the positions of their level.
 */
using static Velquorin.Authoring.Course.Questions;

namespace Velquorin.Authoring.Course;

sealed partial class DivisionAuthor
{
    /// <summary>Level 4 brings the divisors in one at a time, and reviews the earlier ones after each.</summary>
    const string GrowingDivisors =
        "22222" + "33333" + "22233" + "44444" + "222333444" + "55555" + "22334455" + "66666" + "23456" + "77777" + "234567"
        + "88888" + "2345678" + "999";

    /// <summary>The groups of level 20 that set a capped trial beside a two-digit quotient of the same divisor.</summary>
    static readonly (int Divisor, int Length)[] ContrastGroups =
    [
        (24, 3), (18, 3), (36, 3), (17, 2), (28, 2), (48, 2), (16, 3), (57, 2), (39, 2),
        (26, 3), (15, 2), (47, 2), (79, 2), (13, 2), (35, 3), (59, 2), (27, 2),
    ];

    /// <summary>
    /// Sizes, positions and run lengths must add up. Level 4 has 78 records because GrowingDivisors
    /// has 78 digits. Level 16 places 14 records, and its runs start at 14 and add up to 66, which
    /// fills the 80. In level 20 the groups take 40 records from 120, and 288_24 follows at 160.
    /// Level 3 has remainders, which ExactByShape cannot supply. Level 14 needs an excess of 1:
    /// 161_23 tries 16 / 2 = 8 where 7 fits. The five records it counts also stand in level 18's
    /// list, so change both together. The last arm serves level 21.
    /// </summary>
    protected override Plan<Division> PlanOf(int level) => level switch
    {
        1 => Listed("2_2 4_2 6_2 8_2 3_3 6_3 9_3 4_4 8_4 5_5 6_6 7_7 8_8 9_9"),
        2 => Listed("""
            10_2 12_2 14_2 16_2 18_2 12_3 15_3 18_3 21_3 24_3 27_3 12_4 16_4 20_4 24_4 28_4 32_4 36_4 15_5 20_5 25_5 30_5 35_5 40_5 45_5
            12_6 18_6 24_6 30_6 36_6 42_6 48_6 14_7 21_7 28_7 35_7 42_7 49_7 32_8 40_8 48_8 56_8 64_8 72_8 18_9 27_9 36_9 45_9 54_9 63_9
            """),
        3 => Listed("""
            15_2 19_2 13_2 11_2 29_3 22_3 14_3 19_3 14_4 19_4 35_4 22_4 43_5 14_5 31_5 47_5 16_6 56_6 47_6 27_6 47_7 31_7 41_7 57_7 79_8
            43_8 62_8 26_8 77_9 83_9 22_9 43_9 17_3 13_3 25_3 23_3 27_4 30_4 21_4 39_4 23_5 29_5 36_5 17_5 41_6 21_6 49_6 34_6 55_7 23_7
            68_7 17_7 39_8 70_8 53_8 19_8 46_9 71_9 58_9 32_9
            """),
        4 => Level(78, Exact("3÷1=2").Where(IsPlain))
            .At(0, "134_2 156_2 178_2 194_2 136_2 282_3 138_3 171_3 204_3 237_3 174_2 172_2 198_2 141_3 174_3")
            .At([23, 69], "288_3").At(75, "306_9 405_9 504_9").Holds("210_3 200_4")
            .Span(Dividend, 102, 736).Span(Divisor, 2, 9).Span(Quotient, 16, 99)
            .Sequence(Divisor, [.. GrowingDivisors.Select(divisor => divisor - '0')]),
        5 => Listed("""
            26_2 30_2 42_2 46_2 58_2 62_2 76_2 84_2 92_2 36_3 39_3 42_3 48_3 54_3 63_3 66_3 69_3 75_3 87_3 90_3 93_3 96_3 99_3 44_4 48_4
            52_4 76_4 80_4 84_4 88_4 96_4 60_5 75_5 85_5 90_5 95_5 66_6 72_6 78_6 84_6 90_6 96_6 70_7 77_7 84_7 91_7 98_7 88_8 96_8 99_9
            """),
        6 => EveryTen(Level(240, Exact("3÷1=2", "2÷1=2")), "2÷1=2", 2, 4)
            .At(0, "651_7 450_6 272_8 738_9 42_2").At(30, "651_7").Holds("320_8 80_2")
            .Holds("72_4 216_4", times: 4).Holds("75_3 76_2", times: 3).Repeats(distinct: 201)
            .Span(Dividend, 32, 873).Span(Divisor, 2, 9).Span(Quotient, 12, 98).Each(Divisor, 28, 31)
            .Tally(Shape, "2÷1=2: 60").Count(EndsInZero, 24)
            .Distinct(StandsIn(4), 15).Distinct(StandsIn(5), 23).Count(StandsIn(4, 5), 51),
        7 => Level(60, Exact("4÷1=3").Where(IsPlain))
            .At(0, "4416_6 7616_8 2740_5 5761_7 1390_2").At([37, 57], "1596_2")
            .Span(Dividend, 1345, 7616).Span(Divisor, 2, 9).Span(Quotient, 243, 985).Each(Divisor, 6, 9),
        8 => RisingRuns(Level(60, Exact("3÷1=3").Where(question => !EndsInZero(question))), 0, [11, 19, 6, 13, 11], low: 400, high: 700)
            .At(0, "246_2 360_2 369_3 396_3 408_4").Holds("800_5 900_6 999_9")
            .Span(Dividend, 246, 999).Span(Divisor, 2, 9).Span(Quotient, 102, 496).Count(HasZeroDigit, 13)
            .Tally(Divisor, "2: 18, 3: 14, 4: 13, 5: 5, 6: 4, 7: 3, 8: 2, 9: 1")
            .In(5..11).Only(question => question.Dividend > 408),
        9 => EveryTen(Level(239, Exact("4÷1=3", "3÷1=3").Where(question => question.Quotient % 100 != 0)), "3÷1=3", 1, 5)
            .At(0, "1136_8 406_2 7328_8 7875_9 970_5")
            .Span(Dividend, 384, 7875).Span(Divisor, 2, 9).Span(Quotient, 103, 985).Each(Divisor, 28, 32)
            .Tally(Shape, "3÷1=3: 60").Count(HasZeroDigit, 48).Count(EndsInZero, 23).Count(StandsIn(7), 3).Count(StandsIn(8), 8),
        10 => Level(60, Trying(excess: 0, "3÷2=1"))
            .At(0, "138_23 148_37 294_42 486_54 380_76").At([10, 26, 39, 43], "784_98").Twice("138_23 486_54 276_69 285_95 318_53")
            .Span(Dividend, 134, 784).Span(Divisor, 22, 98).Span(Quotient, 2, 9),
        11 => Level(120, Trying(excess: 0, "4÷2=2"))
            .At(0, "1824_76 6014_97 2352_42 1978_46 3395_97").Holds("2080_32 1564_46", times: 3).Repeats(distinct: 103)
            .Span(Dividend, 1357, 8930).Span(Divisor, 32, 98).Span(Quotient, 23, 97),
        12 => Listed("""
            17_17 28_14 36_12 36_36 39_13 46_23 48_12 48_24 54_27 56_14 59_59 63_63 64_32 68_34 69_23 72_24 72_36 75_25 76_38 78_39
            78_78 82_41 84_21 84_42 86_43 92_23 96_32 96_48 98_49 99_33
            """),
        13 => RisingRuns(Level(59, Trying(excess: 0, "3÷2=2")), 18, [13, 13, 13], low: 350, high: 850)
            .At(0, "576_24 798_42 525_25 885_59 948_79").At(57, "828_36 288_12")
            .Span(Dividend, 168, 976).Span(Divisor, 12, 79).Span(Quotient, 12, 41),
        14 => Level(40, Trying(excess: 1, "3÷2=1"))
            .At(0, "161_23 329_47 472_59 632_79 104_26").At([25, 30], "413_59")
            .Span(Dividend, 104, 632).Span(Divisor, 23, 79).Span(Quotient, 4, 8)
            .Count(Parse<Division>("368_46 210_35 544_68 185_37 336_48").Contains, 2, "records that level 18 repeats"),
        15 => Listed("30_15 32_16 34_17 36_18 42_14 45_15 48_16 52_13 56_14 60_12 78_13 81_27 84_28 84_12 87_29"),
        16 => RisingRuns(
                Level(80, Trying(excess: 1, "4÷2=2").Where(question => question.Trials[0].Excess == 1)),
                14, [1, 3, 5, 3, 5, 5, 2, 4, 6, 4, 5, 5, 6, 1, 4, 5, 2], low: 2500, high: 3500)
            .At(0, "2052_36 2210_34 3752_56 4560_95 5226_67 6708_78 7654_89 1189_41 1575_35 1632_48 1978_23 2867_47 4466_58 5518_62")
            .Span(Dividend, 1003, 7654).Span(Divisor, 23, 98).Span(Quotient, 17, 89)
            .Count(question => question.Trials[1].Excess == 1, 10),
        17 => Listed("""
            180_12 392_28 434_14 465_15 476_14 570_38 576_36 585_13 585_39 624_39 638_29 182_14 672_12 689_13 735_49 806_26 832_26
            864_27 912_24 918_27 944_59 988_38 192_16 338_13 345_15 351_27 357_17 378_18 378_27 735_49
            """),
        18 => Listed("""
            189_27 168_28 273_39 182_26 84_14 72_18 95_19 91_13 162_27 54_18 368_46 161_23 210_35 472_59 544_68 185_37 632_79 336_48
            42_14 104_26
            """),
        19 => Level(270, Exact("4÷2=2", "3÷2=2").Where(question => !question.IsCapped && question.Excess <= 4))
            .At(0, "1675_25 1456_28 816_16 798_19 7566_97").At(17, "7476_89").At(40, "1700_34")
            .At(54, "720_36 1440_40 8010_90 2250_50 4380_60 5120_80 1860_60").At([174, 182, 265], "7680_80")
            .Twice("1932_23 1120_35 1344_56 2590_37 3599_59 6580_70")
            .Span(Dividend, 276, 8372).Span(Divisor, 12, 98).Span(Quotient, 10, 98).Span(Excess, 0, 4)
            .Tally(Shape, "3÷2=2: 64").Tally(Excess, "0: 154, 1: 84").Count(EndsInZero, 37).Count(HasRoundDivisor, 30)
            .Count(StandsIn(11), 7).Count(StandsIn(13), 8).Count(StandsIn(16), 8).Count(StandsIn(17), 0).Distinct(StandsIn(11, 13, 16), 23)
            .In(..40).Only(question => !EndsInZero(question)).In(..55).Only(question => !HasRoundDivisor(question))
            .In(40..55).Only(EndsInZero).Tally(Shape, "3÷2=2: 7").Span(Quotient, 10, 90),
        20 => Contrasting(Level(180, Exact("3÷2=1", "4÷2=2", "3÷2=2").Where(question => question.Excess <= 4)), 120)
            .At(0, "153_17 252_28 324_36 432_48 128_16").At([12, 26], "612_68").At(20, "105_15").At(33, "108_18").At(40, "4371_47")
            .At(60, "2652_68 3933_57 5251_89 2686_34 6942_78 1287_13 2403_27 4094_46 3042_39 1273_19")
            .At(120, "264_24 240_24 216_24 180_18 198_18 144_18 324_36").At(160, "288_24").Repeats(distinct: 160)
            .Span(Dividend, 102, 9114).Span(Divisor, 12, 98).Span(Quotient, 6, 99)
            .Count(StandsIn(11, 13, 16, 17, 19), 8).Distinct(StandsIn(11, 13, 16, 17, 19), 8)
            .In(..40).Only(Is("3÷2=1")).Only(IsCapped).Tally(Quotient, "9: 24, 8: 8, 7: 5, 6: 3").Distinct(IsCapped, 39)
            .In(40..60).Only(question => question.Trials is [{ Capped: true }, { Capped: false }]).Span(Quotient, 82, 98)
            .In(70..120).Tally(Shape, "4÷2=2: 41, 3÷2=2: 9").Count(IsCapped, 10)
            .In(120..161).Span(Quotient, 6, 13)
            .In(..40, 120..161).Distinct(IsCapped, 43)
            .In(161..).Tally(Shape, "4÷2=2: 11, 3÷2=2: 8").Only(question => question.IsCapped == (question.Shape == "4÷2=2")),
        _ => Level(238, Exact("4÷2=2", "3÷2=2").Where(question => question.Excess <= 4))
            .At(0, "462_42 4074_42 1335_15 192_16 299_23").Twice("1113_21 1600_50 736_46 949_13 986_29 918_51")
            .Span(Dividend, 182, 9312).Span(Divisor, 12, 98).Span(Quotient, 11, 98).Span(Excess, 0, 4)
            .Tally(Shape, "3÷2=2: 63").Tally(Excess, "0: 151, 1: 66").Count(IsCapped, 38).Count(EndsInZero, 44).Count(HasRoundDivisor, 42)
            .Count(StandsIn(Through(1, 20)), 22).Distinct(StandsIn(Through(1, 20)), 21).Distinct(StandsIn(19), 12),
    };
}
