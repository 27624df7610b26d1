namespace Velquorin.Engine;

/// <summary>Turns texts into clips for the mixer: off the main thread, ahead of time where they are known, and once for each.</summary>
public static class Speech
{
    const int MostCached = 200;
    const float SilenceLevel = 0.004f;

    static readonly Dictionary<Utterance, Task<Clip?>> recordings = [];
    static Task queue = Task.CompletedTask;
    static volatile bool failed;

    public static ISpeechHost? Host
    {
        get;
        set
        {
            field = value;
            failed = false;
            recordings.Clear();
            queue = Task.CompletedTask;
        }
    }

    /// <summary>How long the host may take over one utterance before it counts as silent.</summary>
    public static TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(8);

    /// <summary>Whether there is a voice. One that has failed to speak counts as none, so that the games say so.</summary>
    public static bool Available => Host?.CanSpeak == true && !failed;

    /// <summary>Has the voice say a word now, so that one that cannot speak is known before a game asks.</summary>
    public static void Try() => Prepare([new Utterance("one", "catherine", 50, 50)]);

    /// <summary>Has utterances recorded now, so that each is ready when its turn comes.</summary>
    public static void Prepare(IEnumerable<Utterance> utterances)
    {
        if (recordings.Count > MostCached)
            recordings.Clear();
        foreach (var utterance in utterances)
            Recording(utterance);
    }

    /// <summary>Says an utterance and ends when it has been heard. It always ends: a failed or missing host says nothing.</summary>
    /// <param name="utterance">What to say.</param>
    /// <param name="started">Takes the sound as it starts, for a caller that may have to cut it short.</param>
    public static IEnumerable<Wait> Say(Utterance utterance, Action<Voice> started)
    {
        var recording = Recording(utterance);
        if (!recording.IsCompleted)
            yield return Wait.InBackground(() => recording.Result);
        if (recording.Result is not { } clip)
        {
            // The host may do better next time.
            recordings.Remove(utterance);
            yield break;
        }
        started(clip.Play());
        yield return Wait.Seconds(clip.Seconds);
    }

    // One recording at a time, in the order asked for, so that a long question does not take every core.
    static Task<Clip?> Recording(Utterance utterance)
    {
        if (!Available || Host is not { } host || string.IsNullOrWhiteSpace(utterance.Text))
            return Task.FromResult<Clip?>(null);
        if (recordings.TryGetValue(utterance, out var known))
            return known;
        var recording = queue.ContinueWith(_ => Record(host, utterance), TaskScheduler.Default).Unwrap();
        queue = recordings[utterance] = recording;
        return recording;
    }

    static async Task<Clip?> Record(ISpeechHost host, Utterance utterance)
    {
        try
        {
            var wav = await Task.Factory.StartNew(() => host.Record(utterance), TaskCreationOptions.LongRunning).WaitAsync(Patience);
            return Clip.FromWav("say " + utterance.Text.Trim(), wav) is { } clip ? Trimmed(clip) : null;
        }
        catch (TimeoutException)
        {
            // A busy machine may be slow to speak and still have a voice.
            Log.Debug($"Could not say \"{utterance.Text}\" in time.");
            return null;
        }
        catch (Exception failure)
        {
            if (Host == host && !failed)
            {
                failed = true;
                Log.Problem($"The voice cannot speak: {failure.Message}");
            }
            return null;
        }
    }

    /// <summary>Hosts pad their speech with silence of any length, which would make the pauses uneven.</summary>
    static Clip? Trimmed(Clip clip)
    {
        var samples = clip.Samples.Result;
        var first = Array.FindIndex(samples, Audible);
        return first < 0 ? null : Clip.FromSamples(clip.Name, clip.SampleRate, samples[first..(Array.FindLastIndex(samples, Audible) + 1)]);

        static bool Audible(float sample) => Math.Abs(sample) > SilenceLevel;
    }
}
