/*
 * Turns SVG text into a tree of art groups and shapes ready to draw, throwing FormatException for
 * several things it doesn't support. Read first indexes the elements by id, because a reference
 * may point ahead in the text, then walks the tree from the root through Element. Groups recurse;
 * shapes go through Outline for geometry and Paint for fill and stroke. The index is the only
 * state that the steps share, while inherited attributes travel down the walk as a chain of Style
 * records.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace Velquorin.Engine;

/// <summary>Reads the part of SVG that our art keeps to: shapes, paths, groups, gradients, opacity, clips and <c>use</c>.</summary>
sealed partial class SvgReader
{
    /// <summary>
    /// Filled once in the constructor and only read afterwards. When an id occurs twice, the first
    /// element in document order keeps it.
    /// </summary>
    readonly Dictionary<string, XElement> byId = [];

    SvgReader(XElement svg)
    {
        foreach (var element in svg.Descendants())
        {
            if (Text(element, "id") is { } id)
                byId.TryAdd(id, element);
        }
    }

    public static ArtGroup Read(string text)
    {
        var svg = XElement.Parse(text);
        // The cast holds for an svg root, since that kind skips the early returns in Element and
        // comes back as a group.
        return (ArtGroup)new SvgReader(svg).Element(svg, outer: null)!;
    }

    /// <summary>Reads no further than the opening tag.</summary>
    public static SKRect ReadViewBox(string text)
    {
        using var svg = XmlReader.Create(new StringReader(text));
        svg.MoveToContent();
        // Without exactly four numbers in viewBox, the box starts at the origin and takes width
        // and height, each 0 when absent.
        return Numbers(svg["viewBox"]) is [var x, var y, var width, var height]
            ? SKRect.Create(x, y, width, height)
            : SKRect.Create(Number(svg["width"], 0), Number(svg["height"], 0));
    }

    static string? Text(XElement element, string name) => element.Attribute(name)?.Value;

    static float Number(XElement element, string name, float fallback = 0) => Number(Text(element, name), fallback);

    /// <summary>
    /// Units are stripped and percentages become fractions: "12px" gives 12 and "50%" gives 0.5.
    /// Only a missing attribute takes the fallback; text that is present but not a number throws.
    /// </summary>
    static float Number(string? text, float fallback) =>
        text is null ? fallback : float.Parse(text.TrimEnd('%', 'p', 'x'), CultureInfo.InvariantCulture) / (text.EndsWith('%') ? 100 : 1);

    /// <summary>
    /// Missing text gives an empty array, so the callers' list patterns fail to match and they take
    /// their defaults.
    /// </summary>
    static float[] Numbers(string? text) => [.. NumberPattern().Matches(text ?? "").Select(match => Number(match.Value, 0))];

    static Color ColorOf(string text) => text switch
    {
        "white" => Colors.White,
        "black" => Colors.Black,
        _ => Color.Parse(text),
    };

    /// <summary>
    /// Each step is multiplied in front of those before it, and vectors are rows, so the rightmost
    /// step acts first as SVG requires. With "translate(10) scale(2)", x = 1 is doubled to 2 and
    /// then moved to 12.
    /// </summary>
    static Matrix3x2 Transform(string? text) => TransformPattern().Matches(text ?? "").Aggregate(Matrix3x2.Identity, (outer, step) =>
        (step.Groups[1].Value, Numbers(step.Groups[2].Value)) switch
        {
            ("translate", [var x]) => Matrix3x2.CreateTranslation(x, 0),
            ("translate", [var x, var y]) => Matrix3x2.CreateTranslation(x, y),
            ("scale", [var both]) => Matrix3x2.CreateScale(both),
            ("scale", [var x, var y]) => Matrix3x2.CreateScale(x, y),
            ("rotate", [var angle]) => Matrix3x2.CreateRotation(float.DegreesToRadians(angle)),
            ("rotate", [var angle, var x, var y]) => Matrix3x2.CreateRotation(float.DegreesToRadians(angle), new Vector2(x, y)),
            ("skewX", [var angle]) => Matrix3x2.CreateSkew(float.DegreesToRadians(angle), 0),
            ("skewY", [var angle]) => Matrix3x2.CreateSkew(0, float.DegreesToRadians(angle)),
            ("matrix", [var a, var b, var c, var d, var e, var f]) => new Matrix3x2(a, b, c, d, e, f),
            _ => throw new FormatException($"Unreadable transform {step.Value}."),
        } * outer);

    static SKPath Outline(XElement shape)
    {
        using var path = new SKPathBuilder();
        var (x, y) = (Number(shape, "cx"), Number(shape, "cy"));
        switch (shape.Name.LocalName)
        {
            case "path":
                return SKPath.ParseSvgPathData(Text(shape, "d")) ?? throw new FormatException($"Unreadable path {Text(shape, "d")}.");
            case "polygon" or "polyline":
                // Coordinate pairs that follow the first one after M are read as lines, so the
                // points need no further commands. Z closes a polygon only.
                return SKPath.ParseSvgPathData($"M{Text(shape, "points")}{(shape.Name.LocalName == "polygon" ? "Z" : "")}");
            case "circle":
                path.AddCircle(x, y, Number(shape, "r"));
                break;
            case "ellipse":
                // An empty rectangle at the centre grows by the radii on both sides: cx 10 and rx
                // 4 span 6 to 14.
                path.AddOval(SKRect.Inflate(SKRect.Create(x, y, 0, 0), Number(shape, "rx"), Number(shape, "ry")));
                break;
            case "rect":
                var rect = SKRect.Create(Number(shape, "x"), Number(shape, "y"), Number(shape, "width"), Number(shape, "height"));
                // A missing radius takes the value of the other one, and each is held to half its
                // side: rx 8 on a width of 10 becomes 5.
                var radius = Number(shape, "rx", Number(shape, "ry"));
                path.AddRoundRect(rect, Math.Min(radius, rect.Width / 2), Math.Min(Number(shape, "ry", radius), rect.Height / 2));
                break;
            case "line":
                path.MoveTo(Number(shape, "x1"), Number(shape, "y1"));
                path.LineTo(Number(shape, "x2"), Number(shape, "y2"));
                break;
            default:
                throw new FormatException($"Art may not use <{shape.Name.LocalName}>.");
        }
        return path.Detach();
    }

    /// <summary>
    /// Gathers the outlines of the direct children into one path, each moved by its own transform
    /// first.
    /// </summary>
    static SKPath ClipOf(XElement clipPath)
    {
        using var clip = new SKPathBuilder();
        foreach (var shape in clipPath.Elements())
            clip.AddPath(Outline(shape), Transform(Text(shape, "transform")).ToSkia());
        return clip.Detach();
    }

    /// <summary>
    /// A sign or a second point starts a new number, so packed lists split properly: "10-5" gives
    /// 10 and -5, "1.5.5" gives 1.5 and .5.
    /// </summary>
    [GeneratedRegex(@"[-+]?(\d+\.?\d*|\.\d+)([eE][-+]?\d+)?")]
    private static partial Regex NumberPattern();

    [GeneratedRegex(@"(\w+)\s*\(([^)]*)\)")]
    private static partial Regex TransformPattern();

    /// <summary>
    /// Gives null for definitions, which are drawn only where something refers to them, a bare
    /// shape when nothing needs a group around it, and otherwise a group.
    /// </summary>
    ArtElement? Element(XElement element, Style? outer)
    {
        var kind = element.Name.LocalName;
        if (kind is "defs" or "title" or "desc" or "linearGradient" or "radialGradient" or "clipPath")
            return null;
        if ((element.Attribute("style") ?? element.Attribute("filter") ?? element.Attribute("mask")) is { } unsupported)
            throw new FormatException($"Art may not use {unsupported.Name}.");

        var style = new Style(element, outer);
        // The offset of a use stands in front, so it is applied before the element's own transform
        // and is scaled or turned by it.
        var transform = Matrix3x2.CreateTranslation(kind == "use" ? new(Number(element, "x"), Number(element, "y")) : Vector2.Zero)
            * Transform(Text(element, "transform"));
        var opacity = Number(element, "opacity", 1);
        var id = kind is "g" or "use" ? Text(element, "id") : null;
        var clip = Text(element, "clip-path") is { } reference ? ClipOf(Referred(reference)) : null;
        IEnumerable<ArtElement?> content;
        if (kind is "svg" or "g" or "use")
        {
            // A used element is read afresh at each use and inherits from the use, not from where
            // it was defined.
            content = (kind == "use" ? [Linked(element)!] : element.Elements()).Select(child => Element(child, style));
        }
        else
        {
            // A shape with one paint takes the opacity into that paint, which spares a layer.
            var onePaint = style["fill"] == "none" || style["stroke"] is null or "none";
            // With both fill and stroke, the opacity stays on the group instead; put into each
            // paint, it would let the fill show through the stroke's inner half.
            var shape = Shape(element, style, onePaint ? opacity : 1);
            opacity = onePaint ? 1 : opacity;
            if (transform.IsIdentity && opacity == 1 && clip is null)
                return shape;
            content = [shape];
        }
        return new ArtGroup([.. content.OfType<ArtElement>()])
        {
            Id = id,
            Transform = transform,
            Opacity = opacity,
            Clip = clip,
            Pivot = Numbers(Text(element, "data-pivot")) is [var x, var y] ? new Vector2(x, y) : null,
        };
    }

    ArtShape Shape(XElement element, Style style, float opacity)
    {
        var path = Outline(element);
        path.FillType = style["fill-rule"] == "evenodd" ? SKPathFillType.EvenOdd : SKPathFillType.Winding;
        var fill = Paint(style["fill"] ?? "black", opacity * Number(style["fill-opacity"], 1), path);
        var stroke = Paint(style["stroke"] ?? "none", opacity * Number(style["stroke-opacity"], 1), path);
        if (stroke is not null)
        {
            stroke.Style = SKPaintStyle.Stroke;
            stroke.StrokeWidth = Number(style["stroke-width"], 1);
            stroke.StrokeCap = Enum.Parse<SKStrokeCap>(style["stroke-linecap"] ?? "butt", ignoreCase: true);
            stroke.StrokeJoin = Enum.Parse<SKStrokeJoin>(style["stroke-linejoin"] ?? "miter", ignoreCase: true);
            // Skia wants an even number of intervals, so the list is doubled: 4 2 1 becomes 4 2 1
            // 4 2 1, and an even list keeps its pattern. The value "none" holds no numbers and
            // leaves the line solid.
            if (Numbers(style["stroke-dasharray"]) is [_, ..] dashes)
                stroke.PathEffect = SKPathEffect.CreateDash([.. dashes, .. dashes], Number(style["stroke-dashoffset"], 0));
        }
        // Skia draws a stroke of width 0 as a hairline, whereas SVG draws nothing, so such a
        // stroke is dropped.
        return new ArtShape(path, fill, stroke is { StrokeWidth: > 0 } ? stroke : null);
    }

    /// <summary>
    /// For a gradient the shader supplies the colours, and the black paint contributes only its
    /// alpha. The path is needed for the box that the gradient may be measured against.
    /// </summary>
    SKPaint? Paint(string value, float opacity, SKPath path) => value switch
    {
        "none" => null,
        ['u', 'r', 'l', ..] => new SKPaint
        {
            IsAntialias = true,
            Color = Colors.Black.Faded(opacity),
            Shader = Gradient(Referred(value), path.TightBounds),
        },
        _ => new SKPaint { IsAntialias = true, Color = ColorOf(value).Faded(opacity) },
    };

    SKShader Gradient(XElement gradient, SKRect box)
    {
        // A gradient without children borrows the stops of the one it links to, but its
        // coordinates, units and transform are still read from itself.
        var stops = (gradient.HasElements ? gradient : Linked(gradient)!).Elements().ToList();
        var colors = stops.Select(stop => ColorOf(Text(stop, "stop-color") ?? "black").Faded(Number(stop, "stop-opacity", 1))).ToArray();
        var offsets = stops.Select(stop => Number(stop, "offset")).ToArray();
        var space = Transform(Text(gradient, "gradientTransform"));
        if (Text(gradient, "gradientUnits") != "userSpaceOnUse")
            space *= new Matrix3x2(Math.Max(box.Width, 0.01f), 0, 0, Math.Max(box.Height, 0.01f), box.Left, box.Top);

        if (gradient.Name.LocalName == "linearGradient")
        {
            var from = new SKPoint(Number(gradient, "x1"), Number(gradient, "y1"));
            var to = new SKPoint(Number(gradient, "x2", 1), Number(gradient, "y2"));
            return SKShader.CreateLinearGradient(from, to, colors, offsets, SKShaderTileMode.Clamp, space.ToSkia());
        }
        var centre = new SKPoint(Number(gradient, "cx", 0.5f), Number(gradient, "cy", 0.5f));
        return SKShader.CreateRadialGradient(centre, Number(gradient, "r", 0.5f), colors, offsets, SKShaderTileMode.Clamp, space.ToSkia());
    }

    /// <summary>
    /// Comparing local names accepts both the plain href and the one with the xlink prefix.
    /// </summary>
    XElement? Linked(XElement element) =>
        element.Attributes().FirstOrDefault(attribute => attribute.Name.LocalName == "href") is { } link ? Referred(link.Value) : null;

    /// <summary>
    /// Takes both "#glow" and "url(#glow)" to the id "glow".
    /// </summary>
    XElement Referred(string reference) => byId.GetValueOrDefault(reference[(reference.IndexOf('#') + 1)..].TrimEnd(')'))
        ?? throw new FormatException($"Nothing is called {reference}.");

    /// <summary>An element's presentation attributes, with those it inherits.</summary>
    sealed record Style(XElement Element, Style? Outer)
    {
        /// <summary>
        /// The nearest element that sets the attribute wins; null means none up to the root did,
        /// and the caller supplies the default. Opacity, transform and clip-path must not inherit,
        /// so they are read with Text instead.
        /// </summary>
        public string? this[string name] => Text(Element, name) ?? Outer?[name];
    }
}
