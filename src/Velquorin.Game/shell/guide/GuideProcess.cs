namespace Velquorin.Game;

/// <summary>One guide, and how far it has been told.</summary>
sealed class GuideProcess(string guideName, List<GuideData> steps) : Component
{
    string dubFileRoad = "";

    public string name => guideName;

    public List<GuideData> Guidedata => steps;

    public int GuideStep { get; private set; }

    public int TextIndex { get; private set; }

    /// <summary>The number of the text within the whole guide.</summary>
    public int audioIndex { get; private set; }

    public GuideData Step => steps[GuideStep];

    public string Text => Step.hintText[TextIndex];

    /// <summary>The recording of the current text, if there is one.</summary>
    public Clip? nowdubclip => Step.dubClips[TextIndex] = Step.dubClips.GetValueOrDefault(TextIndex) ?? LoadVoice(dubFileRoad + audioIndex);

    public static GuideProcess Load(string name) => new(name, GuideData.Parse(Content.Files.Lines($"shell/guide/scripts/{name}.txt")));

    /// <summary>Turns to the voice of the current language.</summary>
    public void changeLan()
    {
        dubFileRoad = $"dubfile/{gamedate.FontLan}/{name}/";
        foreach (var step in steps)
            step.dubClips.Clear();
    }

    public void Rewind() => GuideStep = TextIndex = audioIndex = 0;

    /// <summary>Goes on to the next text; false, and back at the beginning, after the last.</summary>
    public bool Advance()
    {
        audioIndex++;
        if (++TextIndex < Step.hintText.Length)
            return true;
        TextIndex = 0;
        GuideStep += steps.ElementAtOrDefault(GuideStep + 1)?.skip == true ? 2 : 1;
        if (GuideStep < steps.Count)
            return true;
        Rewind();
        return false;
    }

    protected override void OnCreated() => changeLan();

    static Clip? LoadVoice(string path)
    {
        var file = $"shell/guide/{path}.wav";
        if (!Content.Files.Exists(file))
        {
            Log.Debug($"{path} 音频文件不存在！");
            return null;
        }
        using var stream = Content.Files.Open(file);
        var wav = new byte[stream.Length];
        stream.ReadExactly(wav);
        return Clip.FromWav(path, wav);
    }
}
