using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Velquorin.Engine;

/// <summary>
/// A vector of 32-bit lanes, four with SSE4.1 or eight with AVX2: what the filters do to a group of pixels, written once for both
/// widths. Where an operation says 16 bits, it works on both halves of each lane apart.
/// </summary>
unsafe interface ILanes<TSelf> where TSelf : unmanaged, ILanes<TSelf>
{
    static abstract int Count { get; }

    /// <summary>0, 1, 2 and on, a lane's place in the vector.</summary>
    static abstract TSelf Places { get; }

    static abstract TSelf Of(uint value);

    static abstract TSelf Load(uint* at);

    void Store(uint* at);

    /// <summary>The first lane.</summary>
    uint First { get; }

    static abstract TSelf operator +(TSelf a, TSelf b);

    static abstract TSelf operator -(TSelf a, TSelf b);

    static abstract TSelf operator &(TSelf a, TSelf b);

    static abstract TSelf operator |(TSelf a, TSelf b);

    /// <summary>The low 32 bits of each product.</summary>
    static abstract TSelf operator *(TSelf a, TSelf b);

    static abstract TSelf operator <<(TSelf a, [ConstantExpected] byte bits);

    /// <summary>Shifted right, keeping the sign.</summary>
    static abstract TSelf operator >>(TSelf a, [ConstantExpected] byte bits);

    static abstract TSelf operator >>>(TSelf a, [ConstantExpected] byte bits);

    /// <summary><paramref name="a"/> without the bits of <paramref name="b"/>.</summary>
    static abstract TSelf Without(TSelf a, TSelf b);

    static abstract TSelf MinUnsigned(TSelf a, TSelf b);

    /// <summary>All bits set in each lane where the two are equal.</summary>
    static abstract TSelf Equal(TSelf a, TSelf b);

    /// <summary>All bits set in each lane where <paramref name="a"/> is greater, both taken signed.</summary>
    static abstract TSelf Greater(TSelf a, TSelf b);

    /// <summary>Taken signed, held within 0 and <paramref name="last"/>.</summary>
    static abstract TSelf Clamp(TSelf value, TSelf last);

    /// <summary><paramref name="a"/> in the lanes whose bits are all set in <paramref name="mask"/>, <paramref name="b"/> elsewhere.</summary>
    static abstract TSelf Select(TSelf mask, TSelf a, TSelf b);

    /// <summary>Whether <paramref name="a"/> has none of the bits of <paramref name="mask"/>.</summary>
    static abstract bool None(TSelf a, TSelf mask);

    /// <summary>Whether <paramref name="a"/> has all the bits of <paramref name="mask"/>.</summary>
    static abstract bool All(TSelf a, TSelf mask);

    /// <summary>The low 16 bits of each product, 16 bits at a time.</summary>
    static abstract TSelf Times16(TSelf a, TSelf b);

    /// <summary>Shifted right 16 bits at a time, without the sign.</summary>
    static abstract TSelf Down16(TSelf a, [ConstantExpected] byte bits);

    /// <summary>The second byte of each lane into both of its halves.</summary>
    static abstract TSelf SecondBytes(TSelf a);

    /// <summary>The third byte of each lane into both of its halves.</summary>
    static abstract TSelf ThirdBytes(TSelf a);

    /// <summary>The pixels of a raster at the place in each lane, and those to their right.</summary>
    static abstract (TSelf At, TSelf Right) Pairs(int* raster, TSelf at);
}

/// <summary>Four lanes, with SSE4.1.</summary>
readonly unsafe struct Four(Vector128<uint> value) : ILanes<Four>
{
    public readonly Vector128<uint> Value = value;

    public static bool Supported => Sse41.X64.IsSupported;

    public static int Count => 4;

    public static Four Places => new(Vector128.Create(0u, 1, 2, 3));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Four Of(uint value) => new(Vector128.Create(value));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Four Load(uint* at) => new(Sse2.LoadVector128(at));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Store(uint* at) => Sse2.Store(at, Value);

    public uint First
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Value.ToScalar();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Four operator +(Four a, Four b) => new(a.Value + b.Value);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Four operator -(Four a, Four b) => new(a.Value - b.Value);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Four operator &(Four a, Four b) => new(a.Value & b.Value);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Four operator |(Four a, Four b) => new(a.Value | b.Value);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Four operator *(Four a, Four b) => new(Sse41.MultiplyLow(a.Value, b.Value));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Four operator <<(Four a, [ConstantExpected] byte bits) => new(Sse2.ShiftLeftLogical(a.Value, bits));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Four operator >>(Four a, [ConstantExpected] byte bits) => new(Sse2.ShiftRightArithmetic(a.Value.AsInt32(), bits).AsUInt32());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Four operator >>>(Four a, [ConstantExpected] byte bits) => new(Sse2.ShiftRightLogical(a.Value, bits));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Four Without(Four a, Four b) => new(Sse2.AndNot(b.Value, a.Value));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Four MinUnsigned(Four a, Four b) => new(Sse41.Min(a.Value, b.Value));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Four Equal(Four a, Four b) => new(Sse2.CompareEqual(a.Value, b.Value));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Four Greater(Four a, Four b) => new(Sse2.CompareGreaterThan(a.Value.AsInt32(), b.Value.AsInt32()).AsUInt32());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Four Clamp(Four value, Four last) =>
        new(Sse41.Max(Sse41.Min(value.Value.AsInt32(), last.Value.AsInt32()), Vector128<int>.Zero).AsUInt32());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Four Select(Four mask, Four a, Four b) => new(Sse41.BlendVariable(b.Value.AsByte(), a.Value.AsByte(), mask.Value.AsByte()).AsUInt32());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool None(Four a, Four mask) => Sse41.TestZ(a.Value, mask.Value);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool All(Four a, Four mask) => Sse41.TestC(a.Value, mask.Value);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Four Times16(Four a, Four b) => new(Sse2.MultiplyLow(a.Value.AsUInt16(), b.Value.AsUInt16()).AsUInt32());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Four Down16(Four a, [ConstantExpected] byte bits) => new(Sse2.ShiftRightLogical(a.Value.AsUInt16(), bits).AsUInt32());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Four SecondBytes(Four a) =>
        new(Ssse3.Shuffle(a.Value.AsByte(), Vector128.Create(1, 0x80, 1, 0x80, 5, 0x80, 5, 0x80, 9, 0x80, 9, 0x80, 13, 0x80, 13, 0x80)).AsUInt32());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Four ThirdBytes(Four a) =>
        new(Ssse3.Shuffle(a.Value.AsByte(), Vector128.Create(2, 0x80, 2, 0x80, 6, 0x80, 6, 0x80, 10, 0x80, 10, 0x80, 14, 0x80, 14, 0x80)).AsUInt32());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static (Four At, Four Right) Pairs(int* raster, Four at)
    {
        // Two places at a time out of the vector, each read as a pair of pixels into one half of it.
        var (low, high) = (Sse2.X64.ConvertToInt64(at.Value.AsInt64()), Sse41.X64.Extract(at.Value.AsInt64(), 1));
        var (first, second) = (Pair(raster, low).AsSingle(), Pair(raster, high).AsSingle());
        return (new(Sse.Shuffle(first, second, 0b10_00_10_00).AsUInt32()), new(Sse.Shuffle(first, second, 0b11_01_11_01).AsUInt32()));
    }

    /// <summary>The two pixels at each of two places, the low and high half of <paramref name="places"/>, one place to a half.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Vector128<double> Pair(int* raster, long places) =>
        Sse2.LoadHigh(Sse2.LoadScalarVector128((double*)(raster + (int)places)), (double*)(raster + (int)(places >> 32)));
}

/// <summary>Eight lanes, with AVX2.</summary>
readonly unsafe struct Eight(Vector256<uint> value) : ILanes<Eight>
{
    public readonly Vector256<uint> Value = value;

    public static bool Supported => Avx2.IsSupported && Four.Supported;

    public static int Count => 8;

    public static Eight Places => new(Vector256.Create(0u, 1, 2, 3, 4, 5, 6, 7));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Eight Of(uint value) => new(Vector256.Create(value));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Eight Load(uint* at) => new(Avx.LoadVector256(at));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Store(uint* at) => Avx.Store(at, Value);

    public uint First
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Value.ToScalar();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Eight operator +(Eight a, Eight b) => new(Avx2.Add(a.Value, b.Value));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Eight operator -(Eight a, Eight b) => new(Avx2.Subtract(a.Value, b.Value));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Eight operator &(Eight a, Eight b) => new(Avx2.And(a.Value, b.Value));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Eight operator |(Eight a, Eight b) => new(Avx2.Or(a.Value, b.Value));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Eight operator *(Eight a, Eight b) => new(Avx2.MultiplyLow(a.Value, b.Value));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Eight operator <<(Eight a, [ConstantExpected] byte bits) => new(Avx2.ShiftLeftLogical(a.Value, bits));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Eight operator >>(Eight a, [ConstantExpected] byte bits) => new(Avx2.ShiftRightArithmetic(a.Value.AsInt32(), bits).AsUInt32());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Eight operator >>>(Eight a, [ConstantExpected] byte bits) => new(Avx2.ShiftRightLogical(a.Value, bits));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Eight Without(Eight a, Eight b) => new(Avx2.AndNot(b.Value, a.Value));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Eight MinUnsigned(Eight a, Eight b) => new(Avx2.Min(a.Value, b.Value));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Eight Equal(Eight a, Eight b) => new(Avx2.CompareEqual(a.Value, b.Value));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Eight Greater(Eight a, Eight b) => new(Avx2.CompareGreaterThan(a.Value.AsInt32(), b.Value.AsInt32()).AsUInt32());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Eight Clamp(Eight value, Eight last) =>
        new(Avx2.Max(Avx2.Min(value.Value.AsInt32(), last.Value.AsInt32()), Vector256<int>.Zero).AsUInt32());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Eight Select(Eight mask, Eight a, Eight b) => new(Avx2.BlendVariable(b.Value.AsByte(), a.Value.AsByte(), mask.Value.AsByte()).AsUInt32());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool None(Eight a, Eight mask) => Avx.TestZ(a.Value, mask.Value);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool All(Eight a, Eight mask) => Avx.TestC(a.Value, mask.Value);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Eight Times16(Eight a, Eight b) => new(Avx2.MultiplyLow(a.Value.AsUInt16(), b.Value.AsUInt16()).AsUInt32());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Eight Down16(Eight a, [ConstantExpected] byte bits) => new(Avx2.ShiftRightLogical(a.Value.AsUInt16(), bits).AsUInt32());

    // The byte shuffle works within each half of the vector, so each half takes the same pattern as four lanes do.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Eight SecondBytes(Eight a) =>
        new(Avx2.Shuffle(a.Value.AsByte(), Vector256.Create(1, 0x80, 1, 0x80, 5, 0x80, 5, 0x80, 9, 0x80, 9, 0x80, 13, 0x80, 13, 0x80,
            1, 0x80, 1, 0x80, 5, 0x80, 5, 0x80, 9, 0x80, 9, 0x80, 13, 0x80, 13, 0x80)).AsUInt32());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Eight ThirdBytes(Eight a) =>
        new(Avx2.Shuffle(a.Value.AsByte(), Vector256.Create(2, 0x80, 2, 0x80, 6, 0x80, 6, 0x80, 10, 0x80, 10, 0x80, 14, 0x80, 14, 0x80,
            2, 0x80, 2, 0x80, 6, 0x80, 6, 0x80, 10, 0x80, 10, 0x80, 14, 0x80, 14, 0x80)).AsUInt32());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static (Eight At, Eight Right) Pairs(int* raster, Eight at)
    {
        // Lanes 0 and 1 with 4 and 5 into one vector, 2 and 3 with 6 and 7 into the other, so that the shuffle, which works within
        // each half, leaves the lanes in their order.
        var (low, high) = (at.Value.GetLower().AsInt64(), at.Value.GetUpper().AsInt64());
        var first = Vector256.Create(Four.Pair(raster, Sse2.X64.ConvertToInt64(low)), Four.Pair(raster, Sse2.X64.ConvertToInt64(high))).AsSingle();
        var second = Vector256.Create(Four.Pair(raster, Sse41.X64.Extract(low, 1)), Four.Pair(raster, Sse41.X64.Extract(high, 1))).AsSingle();
        return (new(Avx.Shuffle(first, second, 0b10_00_10_00).AsUInt32()), new(Avx.Shuffle(first, second, 0b11_01_11_01).AsUInt32()));
    }
}
