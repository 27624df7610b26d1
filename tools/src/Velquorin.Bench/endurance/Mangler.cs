namespace Velquorin.Bench;

/// <summary>Spoils texts in the ways that break parsers.</summary>
sealed class Mangler(int seed) : Random(seed)
{
    static readonly string[] Awkward =
    [
        "", " ", "0", "1", "2", "-1", "7", "41", "999", "0.5", "-0", "1e999", "NaN", "Infinity", "2147483647", "-2147483649",
        "9223372036854775807", "99999999999999999999999999999999", "null", "true", "[]", "{}", "_", "__#_", "&", "#", "$", ",", "'", "\"",
        "\\", "\0", "\n", "%", "%zz", "珠", "٣", "😀", "' OR 1=1 --", "../../school.db", "0000-00-00 99:99:99", "9999-12-31 23:59:59",
    ];

    public T Pick<T>(IReadOnlyList<T> items) => items[Next(items.Count)];

    public byte[] Bytes(int most)
    {
        var bytes = new byte[Next(1, most)];
        NextBytes(bytes);
        return bytes;
    }

    /// <summary>Mostly spoils a single field of a list, so that the reader gets a long way before it meets the fault.</summary>
    public string Mangle(string text)
    {
        var at = Next(text.Length + 1);
        var fieldStart = text.AsSpan(0, at).LastIndexOfAny("&#_',") + 1;
        var fieldEnd = text.AsSpan(at).IndexOfAny("&#_',") is >= 0 and var length ? at + length : text.Length;
        return Next(20) switch
        {
            < 11 => text[..fieldStart] + Pick(Awkward) + text[fieldEnd..],
            < 14 => text.Insert(at, Pick(Awkward)),
            < 16 => text[..at],
            < 17 => text[..fieldStart] + text[Math.Min(fieldEnd + 1, text.Length)..],
            < 18 => text + text[at..],
            < 19 => Pick(Awkward),
            _ => text + new string('9', Next(20_000)),
        };
    }
}
