using System.Text.Json.Nodes;
using SkiaSharp;

namespace Velquorin.Piloting;

/// <summary>
/// Draws every frame that the meter draws once more, whole and with every fast path of the drawing off, and keeps for each scene how
/// far the two pictures lie apart: a ghost, a trail, a seam or a piece cut off shows as pixels that differ by more than an edge
/// smoothed a little differently on either side of a patch's or a band's edge.
/// </summary>
sealed class Likeness(string? folder)
{
    /// <summary>What the redraw tests allow a pixel's channel to differ by, for the smoothing of edges that patches and bands cut.</summary>
    public const int Allowed = 48;

    /// <summary>The readings of each scene at each size, as "SCENE WIDTHxHEIGHT".</summary>
    readonly Dictionary<string, Scene> scenes = [];
    SKSurface? plain;
    SKImageInfo plainInfo;
    SKBitmap? wideDrawn, widePlain;

    public void Compare(SKSurface drawn, SKImageInfo info)
    {
        if (plain is null || plainInfo != info)
        {
            plain?.Dispose();
            (plain, plainInfo) = (SKSurface.Create(info), info);
        }
        DrawPlainly(plain, info);
        using var fast = Wide(drawn, info, ref wideDrawn);
        using var slow = Wide(plain, info, ref widePlain);
        var key = $"{Scenes.Index} {info.Width}x{info.Height}";
        var scene = scenes.TryGetValue(key, out var known) ? known : scenes[key] = new Scene();
        scene.Frames++;
        ReadOnlySpan<byte> a = fast.GetPixelSpan(), b = slow.GetPixelSpan();
        if (a.SequenceEqual(b))
            return;

        var (most, differing, over) = (0, 0L, 0L);
        var (any, beyond) = (new Box(), new Box());
        for (var y = 0; y < info.Height; y++)
        {
            ReadOnlySpan<byte> row = a.Slice(y * fast.RowBytes, info.Width * 4), other = b.Slice(y * slow.RowBytes, info.Width * 4);
            if (row.SequenceEqual(other))
                continue;
            for (var x = 0; x < info.Width; x++)
            {
                var off = 0;
                for (var channel = 0; channel < 4; channel++)
                    off = Math.Max(off, Math.Abs(row[x * 4 + channel] - other[x * 4 + channel]));
                if (off == 0)
                    continue;
                (most, differing) = (Math.Max(most, off), differing + 1);
                any.Add(x, y);
                if (off <= Allowed)
                    continue;
                over++;
                beyond.Add(x, y);
            }
        }
        scene.Unequal++;
        scene.Differing += differing;
        scene.Worst = Math.Max(scene.Worst, most);
        var found = new JsonObject
        {
            ["tick"] = Time.Ticks, ["size"] = $"{info.Width}x{info.Height}", ["differing"] = differing, ["most"] = most,
            ["box"] = any.ToString(), ["beyond"] = over, ["beyondBox"] = beyond.ToString(),
        };
        if (differing > scene.MostDiffering)
            (scene.MostDiffering, scene.Largest) = (differing, found);
        if (over > 0)
        {
            scene.Beyond++;
            scene.BeyondPixels += over;
            scene.MostBeyond = Math.Max(scene.MostBeyond, over);
        }
        if (folder is null || (over == 0 ? scene.SavedUnequal : scene.SavedBeyond) >= 2)
            return;
        var name = $"{Scenes.Index}-{info.Width}x{info.Height}-{(over == 0 ? "unequal" : "beyond")}-{(over == 0 ? scene.SavedUnequal++ : scene.SavedBeyond++)}";
        Directory.CreateDirectory(folder);
        Save(drawn, Path.Combine(folder, $"{name}-drawn.png"));
        Save(plain, Path.Combine(folder, $"{name}-plain.png"));
        File.WriteAllText(Path.Combine(folder, $"{name}.json"), found.ToJsonString());
        SaveMap(fast, slow, fast.Info, Path.Combine(folder, $"{name}-map.png"));
        SaveCloser(drawn, plain, (over == 0 ? any : beyond).Around(12), Path.Combine(folder, $"{name}-closer.png"));
    }

    public JsonObject Report() => new()
    {
        ["scenes"] = new JsonObject(scenes.Select(scene => KeyValuePair.Create(scene.Key, (JsonNode?)new JsonObject
        {
            ["frames"] = scene.Value.Frames, ["unequal"] = scene.Value.Unequal, ["differing"] = scene.Value.Differing,
            ["worst"] = scene.Value.Worst, ["beyond"] = scene.Value.Beyond, ["beyondPixels"] = scene.Value.BeyondPixels,
            ["mostBeyond"] = scene.Value.MostBeyond,
            ["largest"] = scene.Value.Largest?.DeepClone(),
        }))),
    };

    /// <summary>The surface's pixels with eight bits a channel, as pixels of 16 bits show on the screen.</summary>
    static SKPixmap Wide(SKSurface surface, SKImageInfo info, ref SKBitmap? into)
    {
        var pixels = surface.PeekPixels();
        if (info.ColorType == SKColorType.Bgra8888)
            return pixels;
        var wide = info.WithColorType(SKColorType.Bgra8888).WithAlphaType(SKAlphaType.Premul);
        if (into?.Info != wide)
        {
            into?.Dispose();
            into = new SKBitmap(wide);
        }
        pixels.ReadPixels(into.PeekPixels());
        pixels.Dispose();
        return into.PeekPixels();
    }

    /// <summary>A frame drawn whole by a renderer of its own, as a first frame is, with every switch of the fast paths off.</summary>
    static void DrawPlainly(SKSurface surface, SKImageInfo info)
    {
        var (needsFrame, frameMatters) = (Stage.NeedsFrame, Stage.FrameMatters);
        var on = (Renderer.ClearsBeneathOpaque, Scaled.Straight, Rasters.PlacingCopied, Turned.Ahead, Turned.Crossing, Turned.Wide);
        (Renderer.ClearsBeneathOpaque, Scaled.Straight, Rasters.PlacingCopied) = (true, false, false);
        (Turned.Ahead, Turned.Crossing, Turned.Wide) = (0, 0, false);
        try
        {
            new Renderer().Draw(surface, info.Width, info.Height);
        }
        finally
        {
            (Renderer.ClearsBeneathOpaque, Scaled.Straight, Rasters.PlacingCopied) = (on.Item1, on.Item2, on.Item3);
            (Turned.Ahead, Turned.Crossing, Turned.Wide) = (on.Item4, on.Item5, on.Item6);
            (Stage.NeedsFrame, Stage.FrameMatters) = (needsFrame, frameMatters);
        }
    }

    /// <summary>The area around what differs, drawn (left) and plain (right), magnified.</summary>
    static void SaveCloser(SKSurface drawn, SKSurface plain, SKRectI area, string file)
    {
        var zoom = Math.Max(1, Math.Min(8, 600 / Math.Max(area.Width, area.Height)));
        using var both = SKSurface.Create(new SKImageInfo(area.Width * zoom * 2 + 4, area.Height * zoom));
        both.Canvas.Clear(SKColors.Magenta);
        using var a = drawn.Snapshot();
        using var b = plain.Snapshot();
        both.Canvas.DrawImage(a, area, SKRect.Create(0, 0, area.Width * zoom, area.Height * zoom), default(SKSamplingOptions));
        both.Canvas.DrawImage(b, area, SKRect.Create(area.Width * zoom + 4, 0, area.Width * zoom, area.Height * zoom), default(SKSamplingOptions));
        Save(both, file);
    }

    /// <summary>The frame in grey, with what differs in red, as strongly as it differs.</summary>
    static void SaveMap(SKPixmap fast, SKPixmap slow, SKImageInfo info, string file)
    {
        using var map = new SKBitmap(info);
        ReadOnlySpan<byte> a = fast.GetPixelSpan(), b = slow.GetPixelSpan();
        for (var y = 0; y < info.Height; y++)
        {
            for (var x = 0; x < info.Width; x++)
            {
                var (at, off) = (y * fast.RowBytes + x * 4, 0);
                for (var channel = 0; channel < 4; channel++)
                    off = Math.Max(off, Math.Abs(a[at + channel] - b[at + channel]));
                var grey = (byte)(a[at] / 4 + a[at + 1] / 4 + a[at + 2] / 4);
                map.SetPixel(x, y, off == 0 ? new SKColor(grey, grey, grey) : new SKColor(255, (byte)Math.Max(0, 160 - off * 3), 0));
            }
        }
        using var png = map.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }

    static void Save(SKSurface surface, string file)
    {
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(SKEncodedImageFormat.Png, 100)!;
        File.WriteAllBytes(file, png.ToArray());
    }

    sealed class Scene
    {
        public int Frames, Unequal, Beyond, Worst, SavedUnequal, SavedBeyond;
        public long Differing, BeyondPixels, MostBeyond, MostDiffering;
        public JsonObject? Largest;
    }

    sealed class Box
    {
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;

        public void Add(int x, int y) => (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));

        public SKRectI Around(int margin) => new(left - margin, top - margin, right + 1 + margin, bottom + 1 + margin);

        public override string ToString() => right < 0 ? "" : $"{left},{top} to {right},{bottom}";
    }
}
