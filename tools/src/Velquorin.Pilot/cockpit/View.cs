using System.Text.Json.Nodes;

namespace Velquorin.Piloting;

/// <summary>Something in view, with the text that it shows.</summary>
sealed record Sight(Node Node, string Text, Rect Area, bool Tappable)
{
    public JsonObject ToJson() => new()
    {
        ["text"] = Text,
        ["x"] = (int)MathF.Round(Area.Left + Stage.Width / 2),
        ["y"] = (int)MathF.Round(Stage.Height / 2 - Area.Top),
        ["w"] = (int)MathF.Round(Area.Width),
        ["h"] = (int)MathF.Round(Area.Height),
        ["tappable"] = Tappable,
    };
}

/// <summary>The screen as a user sees it at one moment.</summary>
sealed class View
{
    const float FaintestSeen = 0.05f;

    readonly List<int> blockers;

    public View()
    {
        Placed = Stage.Place();
        blockers = [.. Enumerable.Range(0, Placed.Count).Where(i => Placed[i].Node.BlocksPointer).Reverse()];
    }

    /// <summary>Back to front.</summary>
    public List<Placed> Placed { get; }

    public IEnumerable<Sight> Texts => Sights(node => node is Label label && !string.IsNullOrWhiteSpace(label.Text));

    /// <summary>Scrolls a list to a target that is out of view, as a user would, and gives the point to tap.</summary>
    public static Vector2? ScrollTo(string target)
    {
        foreach (var node in Stage.Root.Tree().Where(node => node.Live).Where(Matching(target)[0]))
        {
            if (node.GetAbove<ScrollView>() is not { } list || !Input.Reaches(list))
                continue;
            list.Reveal(node.GetAbove<Control>() is { } control && control.IsWithin(list) ? control : node);
            return new View().Tappable(target);
        }
        return null;
    }

    public IEnumerable<Sight> Sights(Func<Node, bool> wanted) =>
        Enumerable.Range(0, Placed.Count).Where(i => wanted(Placed[i].Node)).Select(See).OfType<Sight>();

    /// <summary>The frontmost match: a whole text before a part of a longer one.</summary>
    public Sight? Find(string target) =>
        Matching(target).Select(match => Sights(match).LastOrDefault()).FirstOrDefault(sight => sight is not null);

    /// <summary>Where to tap the best match that takes a tap.</summary>
    public Vector2? Tappable(string target)
    {
        foreach (var match in Matching(target))
        {
            if (Sights(match).LastOrDefault(sight => sight.Tappable) is { } sight)
                return sight.Area.Centre;

            // A control of exactly that text is the one meant, even while it is covered or scrolled away.
            if (Placed.Exists(place => match(place.Node) && place.Node.GetAbove<Control>() is not null))
                break;
        }
        return null;
    }

    public string WhyNotTappable(string target)
    {
        if (Matching(target).SelectMany(match => Placed.Where(place => match(place.Node))).FirstOrDefault() is not { Node: { } node })
            return "it is not on the screen";
        if (node.GetAbove<Control>() is { Interactable: false })
            return "it is disabled";
        return HitsAt(node.CanvasPosition).FirstOrDefault() is { } hit && !node.IsWithin(hit) ? $"{hit} covers it" : "it takes no taps";
    }

    public IEnumerable<Node> HitsAt(Vector2 point) => blockers.Where(i => Placed[i].Contains(point)).Select(i => Placed[i].Node);

    /// <summary>The ways to match a target, strictest first.</summary>
    static Func<Node, bool>[] Matching(string target)
    {
        if (target is ['#', _, ..])
            return [Members.Named(target[1..]).Contains];
        return
        [
            node => node is Label label && label.Text.Trim() == target.Trim() || node is Button { Text: "" } && node.Name == target,
            node => node is Label label && label.Text.ReplaceLineEndings(" ")
                .Contains(target.ReplaceLineEndings(" "), StringComparison.Ordinal),
        ];
    }

    static string TextOf(Node node) => node switch
    {
        Label label => label.Text,
        TextField field => field.Shown.Text,
        _ => string.Join("\n", node.Tree().OfType<Label>().Where(label => label.Live && label.Text != "").Select(label => label.Text)),
    };

    Sight? See(int index)
    {
        var (node, toCanvas, clip, opacity, _) = Placed[index];
        var area = (node is Label label ? label.TextBounds : node.Footprint).Transformed(toCanvas);
        var seen = area.Grown(0.01f).Intersect(clip);
        if (opacity < FaintestSeen || seen.IsEmpty || !clip.Contains(area.Centre) || toCanvas.GetDeterminant() == 0)
            return null;
        if (blockers.Exists(i => i > index && Placed[i] is { Node.Covers: true, Opacity: > 0.5f } front && !front.Node.IsWithin(node)
            && front.Contains(seen.Centre)))
            return null;

        var receiver = HitsAt(seen.Centre).FirstOrDefault()?.GetAbove<IPointerReceiver>();
        var owner = receiver as Node ?? (receiver as Component)?.Node;
        var tappable = owner is not (null or ScrollView or Control { Interactable: false })
            && (node.IsWithin(owner) || owner.IsWithin(node));
        return new Sight(node, TextOf(node), seen, tappable);
    }
}
