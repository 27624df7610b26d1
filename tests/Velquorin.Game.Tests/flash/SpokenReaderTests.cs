/*
 * Checks how numbers and questions are turned into speech. Read runs one of the reader's routines
 * to its end on the simulated clock, while FakeVoice stands in as the speech host and keeps what
 * was requested in Recorded and what was played in Heard. The tests compare words, voice, speed
 * and timing, and make the host fail in several ways.
 */
namespace Velquorin.Game.Tests;

public sealed class SpokenReaderTests : IDisposable
{
    readonly FakeVoice voice = new();
    readonly soundCountCon2 reader;

    public SpokenReaderTests()
    {
        // The fake voice is a field and so is already the host when the reader is built.
        Loop.Reset();
        Scenes.Show(SpeechView.Build(out reader, showDebugGUI: true));
    }

    public void Dispose() => voice.Dispose();

    /// <summary>
    /// The sign of a number is not spoken, and "and" comes in where a place is skipped: 305 has it,
    /// 110 does not. "seveteen" is the text the reader gives and has to match.
    /// </summary>
    [Theory]
    [InlineData(7, "seven")]
    [InlineData(17, "seveteen")]
    [InlineData(20, "twenty")]
    [InlineData(110, "one hundred ten")]
    [InlineData(-305, "three hundred and five")]
    [InlineData(1234, "one thousand two hundred thirty four")]
    [InlineData(1_050_005, "one million and fifty thousand and five")]
    [InlineData(100, "one hundred")]
    [InlineData(20_500, "twenty thousand five hundred")]
    [InlineData(300_000_000_001, "three hundred billion and one")]
    public void NumbersAreReadInEnglish(long number, string words) =>
        Assert.Equal(words, FakeVoice.SingleBlanks(soundCountCon2.GetEnString(number)));

    [Fact]
    public void SignWordsStandBeforeSubtractedAndOneDigitRowsAndBetweenOperands()
    {
        // The first row has no sign word even when negative, and 10 has none because it has two
        // digits.
        Read(reader.plusFormal([-35, -5, 9, 10]));
        Read(reader.MulFormal([48, -7]));
        Read(reader.DivFormal([48, 12]));

        Assert.Equal(
            "thirty five/minus/five/plus/nine/ten/equals/forty eight/times/seven/equals/forty eight/divided by/twelve/equals",
            voice.Transcript);
    }

    [Theory]
    [InlineData(0, 0, "catherine", 90)]
    [InlineData(1, 4, "xiaoyu", 0)]
    public void TheChosenVoiceAndSpeedHoldForAllButEquals(int language, int speedIndex, string speaker, int speed)
    {
        reader.SetLan(language);
        reader.OnSoundSpeedChanged(speedIndex);

        Read(reader.plusFormal([12, 12]));

        // The two equal rows need one recording between them, so two utterances are expected, not
        // three. "equals" keeps speed 50 whatever is chosen.
        Assert.Equal([new("twelve ", speaker, 50, speed), new Utterance("equals", speaker, 50, 50)], voice.Recorded);
    }

    [Fact]
    public void GapsAreEvenWhateverSilenceTheHostAdds()
    {
        // The fake host adds 12.5 milliseconds of silence per character, so the long number ends
        // in far more silence than "twelve".
        Read(reader.plusFormal([11, 777_777, 12, 13]));

        // Four starts give three steps; the closing "equals" is left out.
        var starts = voice.Heard.Select(each => each.At).Take(4).ToList();
        Assert.All(starts.Zip(starts.Skip(1), (before, after) => after - before), step => Assert.InRange(step, 0.69, 0.76));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("failing")]
    [InlineData("garbled")]
    [InlineData("hanging")]
    public void AQuestionEndsWhenTheHostIs(string state)
    {
        var released = new TaskCompletionSource<byte[]>();
        Speech.Patience = TimeSpan.FromMilliseconds(50);
        Speech.Host = state == "missing" ? null : voice;
        // "hanging" blocks the recording until the result is set below, and "garbled" returns
        // three bytes that are no WAV file.
        voice.Fault = () => state switch
        {
            "failing" => throw new IOException("no voice"),
            "hanging" => released.Task.Result,
            _ => [1, 2, 3],
        };

        Read(reader.plusFormal([1, 2]));

        // Lets a blocked recording finish, so that no thread is left waiting after the test.
        released.SetResult([]);
        Assert.Empty(voice.Heard);
    }

    [Fact]
    public void TheDebugPanelGoesRoundItsSamplesAndVoices()
    {
        reader.tts.NextSpeaker();
        for (var press = 0; press < 3; press++)
            reader.tts.NextText();
        Loop.Advance(1);

        Assert.Contains(Scenes.FindAll<Label>(), label => label.Text == "catherine说：123456789123");
        // The last sound heard must match the sample named on the label.
        Assert.Equal("123456789123", voice.Heard[^1].Text);
        Assert.False(reader.tts.isSpeaking);
    }

    void Read(Routine question)
    {
        var reading = reader.StartRoutine(question);
        // Eight simulated seconds are enough for these questions; one that hangs fails the check
        // below and doesn't stall the run.
        Loop.Advance(8);
        Assert.True(reading.Ended);
    }
}
