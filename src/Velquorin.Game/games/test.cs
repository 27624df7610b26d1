namespace Velquorin.Game;

/// <summary>A developer's aid that writes only to the debug log: Space spells out a number in English.</summary>
sealed class test : Component
{
    const int GroupDigits = 3;
    const string Hundred = "hundred";

    /// <summary>The scale words of numbers of two, three and four groups of digits.</summary>
    static readonly string[][] OverHunderGroup = [["thousand", ""], ["million", "thousand", ""], ["billion", "million", "thousand", ""]];

    public long count;

    /// <summary>The objects that <see cref="setRun"/> times on their way to <see cref="tar"/>.</summary>
    public Node[] Ts = [];

    public Node tar = null!;
    public float MoveTime = 1;

    /// <summary>Units a frame, for each object.</summary>
    public float[] Speeds { get; private set; } = [];

    /// <summary>The words of a count of 0 or more, each followed by a blank; a missing word leaves its blank.</summary>
    public static string GetEnString(long _count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(_count);
        var groups = $"{_count:N0}".Split(',');
        var scales = OverHunderGroup.FirstOrDefault(words => words.Length == groups.Length);
        var words = new List<string>();
        foreach (var (position, group) in groups.Index())
        {
            var value = int.Parse(group);
            words.AddRange(WordsOf(value, group.Length == GroupDigits));
            if (scales is not null && value > 0)
                words.Add(scales[position]);
        }
        return string.Concat(words.Select(word => word + " "));
    }

    /// <summary>Logs the speed at which each object would reach the target in <see cref="MoveTime"/>.</summary>
    public void setRun()
    {
        Speeds = Array.ConvertAll(Ts, node => Vector2.Distance(node.Position, tar.Position) / Time.TicksPerSecond / MoveTime);
        foreach (var (index, speed) in Speeds.Index())
            Log.Debug($"{index} {speed}");
    }

    protected override void OnUpdate()
    {
        if (!Input.Pressed(Key.Space))
            return;
        Log.Debug($"a: {count}");
        Log.Debug($"a: {GetEnString(count)}");
    }

    static List<string> WordsOf(int group, bool threeDigits)
    {
        var (hundreds, tens, units) = (group / 100, group / 10 % 10, group % 10);
        List<string> words = hundreds > 0 ? [soundCountCon2.OneCountEn[hundreds], Hundred] : [];
        if (threeDigits && tens + units > 0)
            words.Add("and");
        if (tens > 1)
            words.Add(soundCountCon2.OverTenCountEn[tens]);
        words.Add(tens == 1 ? soundCountCon2.TenCountEn[units] : soundCountCon2.OneCountEn[units]);
        return words;
    }
}
