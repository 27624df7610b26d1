using System.Text;
using SkiaSharp;

namespace Velquorin.Engine;

/// <summary>The weight of a text, and which forms its Chinese characters take.</summary>
public readonly record struct Font(bool Bold, bool Traditional = false);

/// <summary>One character in the face that has it; its advance is for a font size of 1.</summary>
readonly record struct Glyph(SKFont Face, ushort Id, float Advance);

/// <summary>Finds a face for every character: Andika, then Noto Sans CJK, then whatever the system has.</summary>
static class Fonts
{
    /// <summary>The height of capitals, as a share of the font size.</summary>
    public const float CapHeight = 0.71f;

    const float MeasuringSize = 256;
    const int SimplifiedFace = 2;
    const int TraditionalFace = 3;

    static readonly string[] Folders =
    [
        Path.Combine(AppContext.BaseDirectory, "fonts"),
        "/usr/share/fonts/truetype/andika",
        "/usr/share/fonts/opentype/noto",
        "/usr/share/fonts/truetype/dejavu",
    ];

    static readonly string[] NearestFamilies = ["Andika", "Segoe UI", "Avenir Next", "Verdana"];
    static readonly Dictionary<(Font, Rune), Glyph> glyphs = [];
    static readonly Dictionary<(string File, int Index), SKTypeface?> files = [];
    static readonly Dictionary<SKTypeface, SKFont> faces = [];

    /// <summary>The glyph's id is 0 when no face has the character.</summary>
    public static Glyph Find(Font font, Rune character)
    {
        if (glyphs.TryGetValue((font, character), out var known))
            return known;
        var face = Candidates(font, character).OfType<SKTypeface>().Select(Face).FirstOrDefault(face => face.ContainsGlyph(character.Value))
            ?? Face(SKTypeface.Default);
        var id = face.GetGlyph(character.Value);
        face.Size = MeasuringSize;
        var advance = character.Value is > '0' and <= '9'
            ? Find(font, new Rune('0')).Advance
            : face.GetGlyphWidths([id])[0] / MeasuringSize;
        return glyphs[(font, character)] = new Glyph(face, id, advance);
    }

    static IEnumerable<SKTypeface?> Candidates(Font font, Rune character)
    {
        var weight = font.Bold ? "Bold" : "Regular";
        var style = font.Bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        yield return FromFile($"Andika-{weight}.ttf")
            ?? NearestFamilies.Select(family => SKFontManager.Default.MatchFamily(family, style)).FirstOrDefault(face => face is not null);
        yield return FromFile($"NotoSansCJK-{weight}.ttc", font.Traditional ? TraditionalFace : SimplifiedFace);
        yield return FromFile("DejaVuSans.ttf");
        yield return SKFontManager.Default.MatchCharacter(null, style, [font.Traditional ? "zh-Hant" : "zh-Hans"], character.Value);
    }

    static SKTypeface? FromFile(string name, int index = 0)
    {
        if (files.TryGetValue((name, index), out var known))
            return known;
        var path = Folders.Select(folder => Path.Combine(folder, name)).FirstOrDefault(File.Exists);
        return files[(name, index)] = path is null ? null : SKTypeface.FromFile(path, index);
    }

    static SKFont Face(SKTypeface typeface) => faces.TryGetValue(typeface, out var face)
        ? face
        : faces[typeface] = new SKFont(typeface) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
}
