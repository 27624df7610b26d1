/*
 * Checks the engine's services other than drawing: random integers, settings and their error log,
 * file modes, JSON, the audio mixer and music across scenes. Much of their state is static and
 * outlives a test, so the settings file and error log are detached at the end. The mixer tests set
 * Audio.Connected before a voice plays, call Audio.Mix themselves to pull samples, and then clear
 * it.
 */
using System.Runtime.Versioning;

namespace Velquorin.Engine.Tests;

public sealed class DeviceTests : EngineTest
{
    /// <summary>
    /// The first bound can be drawn and the second cannot, whichever is larger: 3 and 6 give 3 to
    /// 5, while 6 and 3 give 4 to 6. Equal bounds give that number. The fixed seed makes the 200
    /// draws the same at each run.
    /// </summary>
    [Theory]
    [InlineData(3, 6, "3 4 5")]
    [InlineData(3, 3, "3")]
    [InlineData(6, 3, "4 5 6")]
    public void AnIntegerDrawKeepsToItsBounds(int a, int b, string drawn)
    {
        Rng.Seed(1);
        Assert.Equal(drawn, string.Join(' ', Enumerable.Range(0, 200).Select(_ => Rng.Range(a, b)).Distinct().Order()));
    }

    [Theory]
    [InlineData("{\"music\": \"0\", \"Login")]
    [InlineData("[1]")]
    [InlineData("")]
    public void ADamagedSettingsFileIsSetAsideOnceSaidAndReplaced(string damaged)
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var (file, errors) = (Path.Combine(folder, "settings.json"), Path.Combine(folder, "errors.log"));
        File.WriteAllText(file, damaged);
        Log.ErrorFile = errors;
        try
        {
            Settings.Open(file);
            Assert.False(Settings.Has("music"));
            Settings.SetString("LoginName", "小明 \"M\"");
            // Opening the file again reads the name back from disk and must find the file sound: a
            // second copy set aside or a second log entry would fail the Assert.Single calls
            // below.
            Settings.Open(file);

            Assert.Equal("小明 \"M\"", Settings.GetString("LoginName"));
            Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "settings.json.damaged-*"))));
            Assert.Contains("The settings in ", Assert.Single(File.ReadAllText(errors).Split("\n\n", StringSplitOptions.RemoveEmptyEntries)));
        }
        finally
        {
            Log.ErrorFile = null;
            Settings.Open(null);
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void TheDataFolderIsClosedToOtherUsersAndAFailedSaveLeavesNoDraft()
    {
        // The groups of bits are owner, group and others, each read, write and execute. The store
        // starts as 644 and must end as 600; the folder goes from 755 to 700, keeping the owner's
        // execute bit, without which it could not be entered.
        const UnixFileMode Open = (UnixFileMode)0b111_101_101, OwnerOnly = (UnixFileMode)0b110_000_000;
        var folder = Directory.CreateTempSubdirectory().FullName;
        var store = Path.Combine(folder, "school.db");
        File.WriteAllText(store, "");
        File.SetUnixFileMode(store, Open & ~UnixFileMode.UserExecute & ~UnixFileMode.GroupExecute & ~UnixFileMode.OtherExecute);
        File.SetUnixFileMode(folder, Open);

        PrivateFiles.Folder(folder);
        Settings.Open(Path.Combine(folder, "settings.json"));
        Settings.SetString("music", "1");
        Assert.Equal(OwnerOnly | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
        Assert.All([store, Path.Combine(folder, "settings.json")], file => Assert.Equal(OwnerOnly, File.GetUnixFileMode(file)));

        // A save that cannot take the file's place, as on a full disk.
        Directory.CreateDirectory(Path.Combine(folder, "taken"));
        Settings.Open(Path.Combine(folder, "taken"));
        Settings.SetString("music", "0");

        // A draft left by the failed save would be a further entry here. Reaching this line also
        // shows that the save did not throw.
        Assert.Equal(["school.db", "settings.json", "taken"], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order());
        Settings.Open(null);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void JsonTellsAbsentFromEmptyAndNeverThrows()
    {
        var reply = Json.Parse("""{"result": 200, "data": [{"name": "", "score": 12.50}]}""");

        // A number keeps its text as written, with its last zero, and one that is not whole reads
        // as 0 through Int.
        Assert.Equal(("200", "12.50", 0), (reply["result"].Text, reply["data"][0]["score"].Text, reply["data"][0]["score"].Int));
        Assert.Equal("", reply["data"][0]["name"].TextOrNull);
        // Each step from something absent gives another absent value, so a chain past the array's
        // end finishes in null.
        Assert.Null(reply["data"][7]["name"][2].TextOrNull);
        Assert.False(Json.Parse("<html>")["result"].Exists);
    }

    [Fact]
    public void TheMixFollowsPitchAndNeverClips()
    {
        var loud = Clip.FromSamples("loud", Audio.SampleRate, [.. Enumerable.Repeat(0.9f, 1000)]);
        var mix = new float[1000];
        Audio.Connected = true;
        loud.Play(pitch: 2);
        loud.Play(pitch: 2);

        Audio.Mix(mix);
        Audio.Connected = false;

        // At pitch 2 the 1000 samples fill 500 places, and silence follows. Two voices of 0.9 add
        // up to 1.8, which the limiter modelled in the next test brings to about 0.98.
        Assert.All(mix[..500], sample => Assert.InRange(sample, 0.9f, 0.99f));
        Assert.All(mix[500..], sample => Assert.Equal(0, sample));
    }

    // Each sample of the mix is the clip blended at its place, at a level that eases towards the voice's volume, and limited.
    [Theory]
    [InlineData(32000, 4000, true, 1f, 333)]
    [InlineData(48000, 3000, false, 2f, 256)]
    [InlineData(22050, 7, true, 1.37f, 97)]
    [InlineData(32000, 1, true, 0.5f, 64)]
    public void EachSampleOfTheMixIsTheClipBlendedAtItsPlace(int rate, int length, bool loops, float pitch, int chunk)
    {
        var random = new Random(length);
        var samples = Enumerable.Range(0, length).Select(_ => random.NextSingle() * 1.8f - 0.9f).ToArray();
        var clip = Clip.FromSamples("clip", rate, samples);
        Audio.Connected = true;
        var voice = loops ? clip.Loop(pitch: pitch) : clip.Play(pitch: pitch);
        // This model of the voice carries its place and level from round to round, as the mixer
        // must between calls, so a jump where two chunks meet would show.
        var (position, level, heard) = (0.0, 1f, true);
        for (var round = 0; round < 12; round++)
        {
            if (round == 4)
                voice.Volume = 0.3f;
            if (round == 8)
                voice.Stop();
            var expected = new float[chunk];
            var target = round < 4 ? 1 : round < 8 ? 0.3f : 0;
            for (var i = 0; i < chunk && heard; i++, position += (double)pitch * rate / Audio.SampleRate)
            {
                if (position >= length && !loops)
                {
                    heard = false;
                    break;
                }
                position %= length;
                // A change from 0 to 1 is spread over 0.02 s of output, so the fall from 1 to 0.3
                // takes 0.014 s and may span several chunks.
                level = Motion.MoveTowards(level, target, 1 / (0.02f * Audio.SampleRate));
                var index = (int)position;
                // The last sample blends towards the first, even in a clip that plays once; a clip
                // of one sample blends with itself.
                expected[i] = level * float.Lerp(samples[index], samples[(index + 1) % length], (float)(position - index));
                // Up to 0.7 a sample passes unchanged. Beyond that it bends towards 0.98: 0.9
                // becomes about 0.87.
                var excess = Math.Abs(expected[i]) - 0.7f;
                if (excess > 0)
                    expected[i] = MathF.CopySign(0.7f + 0.28f * MathF.Tanh(excess / 0.28f), expected[i]);
            }
            // A stopped voice is heard until its level reaches 0, and then stays silent.
            heard = heard && (round < 8 || level > 0);
            var mix = new float[chunk];

            Audio.Mix(mix);

            // The comparison is exact, so a change to the order or precision of the mixer's
            // arithmetic can fail here though it sounds the same.
            Assert.Equal(expected, mix);
        }
        Audio.Connected = false;
    }

    // The mix reads the clip without checking each place, so no voice may step back before the clip's first sample.
    [Fact]
    public void AClipOfANegativeRateHoldsItsFirstSample()
    {
        var backwards = Clip.FromSamples("backwards", -Audio.SampleRate, [.. Enumerable.Repeat(0.5f, 100)]);
        var mix = new float[256];
        Audio.Connected = true;
        backwards.Play();

        Audio.Mix(mix);
        Audio.Connected = false;

        // The output is longer than the clip's 100 samples, so the voice must neither end nor
        // fade.
        Assert.All(mix, sample => Assert.Equal(0.5f, sample));
    }

    // A tune's samples are megabytes that only the collector gives back, so the window tidies once the mixer has let go of them; a
    // short clip and a recording keep theirs, and a tune stopped before it was heard is let go only once it has been written.
    [Theory]
    [InlineData("tune", false, 1)]
    [InlineData("tune", true, 1)]
    [InlineData("short", false, 0)]
    [InlineData("recording", false, 0)]
    public async Task TheMixerTellsWhenItLetsGoOfSamplesThatNoClipKeeps(string kind, bool stoppedBeforeWritten, int letGo)
    {
        const int Rate = 1000;
        // While this is unset the clip's writer blocks, which holds the samples back until the
        // test has stopped the voice and mixed.
        using var written = new ManualResetEventSlim(!stoppedBeforeWritten);
        var seconds = kind == "short" ? 0.5f : 30;
        var clip = kind == "recording"
            ? Clip.FromSamples("recording", Rate, new float[(int)(seconds * Rate)])
            : new Clip(kind, seconds, Rate, () =>
            {
                written.Wait();
                return new float[(int)(seconds * Rate)];
            });
        // A tenth of a second outlasts the mixer's 0.02 s fade, so the one mix after Stop is
        // enough to finish the voice.
        var mix = new float[Audio.SampleRate / 10];
        Audio.Connected = true;
        var before = Audio.SamplesLetGo;
        var voice = clip.Loop();
        // Awaited only where the writer is free to run; in the other case the test would wait for
        // samples that it releases itself further down.
        if (!stoppedBeforeWritten)
            await clip.Samples;
        Audio.Mix(mix);
        voice.Stop();

        Audio.Mix(mix);
        Audio.Connected = false;

        Assert.False(Audio.Busy);
        if (stoppedBeforeWritten)
        {
            Assert.Equal(before, Audio.SamplesLetGo);
            written.Set();
            // The samples are written on another thread, so the count is polled. A timeout is not
            // checked here, since the last assertion then fails.
            SpinWait.SpinUntil(() => Audio.SamplesLetGo > before, TimeSpan.FromSeconds(10));
        }
        Assert.Equal(before + letGo, Audio.SamplesLetGo);
    }

    [Fact]
    public void MusicPlaysOnOnlyInASceneThatAsksForIt()
    {
        var tune = Clip.FromSamples("tune", Audio.SampleRate, [0]);
        Music.Play(tune);
        // The voice of the first Play is held on to, so that a scene which restarted the tune with
        // a new voice, rather than letting this one play on, would be noticed.
        var voice = Music.Voice!;

        Scenes.Show(new Node().WhenShown(_ => Music.Play(tune)));
        Assert.True(voice.Playing);
        Scenes.Show(new Node());
        Assert.False(voice.Playing);
    }
}
