/*
 * Checks the score language from its text to its sound: the parser's note times and pitches, the
 * pitch and repeatability of the rendered wave, and the line that a mistake is reported at. The
 * first test stops at the parsed notes, while the others go through Render, which throws an
 * AssetException for a bad score.
 */
using TallyBloom.Engine.Assets;
using TallyBloom.Engine.Audio;
using TallyBloom.Packer.Sound;
using TallyBloom.Packer.Sound.Notation;

namespace TallyBloom.Tests.Packer.Sound;

public sealed class ScoreTests
{
    private static byte[] Render(string text) => ScoreRenderer.Render("tune.score", text.Split('\n'));

    [Fact]
    public void PlacesPhrasesChordsRestsAndGlidesInTime()
    {
        const string text = """
            tempo 120  # half a second a beat
            phrase pair A4 -
            track harp step=0.5 at=1 strum=0.1 octave=1
              pair*2 A3+C#4:2@0.5 | Bb3>A4
            """;

        // A step is half a beat, 0.25 s. The track starts at beat 1, 0.5 s, and A4 with its rest
        // lasts two steps, so the repeat falls at 1.0 s. The strum delays the chord's second note
        // by 0.1 s, and the raised octave turns A4 from 440 into 880 Hz.
        var notes = ScoreParser.Parse("tune.score", text.Split('\n')).Tracks.Single().Notes;

        Assert.Equal(
            [(0.5, 880, 880, 1f), (1.0, 880, 880, 1f), (1.5, 440, 440, 0.5f), (1.6, 554, 554, 0.5f), (2.0, 466, 880, 1f)],
            notes.Select(note => (Math.Round(note.Start, 3), (int)note.Tone.Hertz, (int)note.Tone.EndHertz, note.Touch)));
    }

    [Fact]
    public void RendersTheWrittenPitchAndTheSameBytesEveryTime()
    {
        const string text = "reverb 0\ntrack kalimba loose=1\n A4";
        var wav = Render(text);
        var clip = AudioClip.Decode("tune", wav)!;

        // Half a second of the left channel, once the strike has passed.
        var left =
            Enumerable.Range(clip.SampleRate / 5, clip.SampleRate).Select(clip.SampleAt).Where((_, i) => i % 2 == 0).ToList();

        // A wave rises through zero once a cycle, so 440 Hz over half a second gives 220, with one
        // to spare at either end.
        Assert.InRange(left.Zip(left.Skip(1)).Count(pair => pair is (< 0, >= 0)), 219, 221);
        Assert.Equal(wav, Render(text));
    }

    /// <summary>
    /// The line is where the cause was written: a short bar inside a phrase points at the phrase,
    /// not at the track that plays it.
    /// </summary>
    [Theory]
    [InlineData("tempo 90\ntempo NaN", 2, "expected a number from 20 to 400, not 'NaN'")]
    [InlineData("volume 3", 1, "unknown setting 'volume'")]
    [InlineData("track harp\n C4\ntempo 90", 3, "settings go before the first track")]
    [InlineData("track tuba", 1, "unknown instrument 'tuba'")]
    [InlineData("track harp loud", 1, "unknown option 'loud'")]
    [InlineData(" C4", 1, "notes need a track")]
    [InlineData("track harp\n C4 H4", 2, "'H4' is not a pitch")]
    [InlineData("phrase again C4 again", 1, "unknown phrase 'again'")]
    [InlineData("phrase short C4:3 |\ntrack harp\n C4:4 | short", 1, "the notes of bar 2 do not add up")]
    [InlineData("loop 1\ntrack harp\n C4:5", 3, "the track runs past the end of the loop")]
    [InlineData("track harp\n - -", 1, "the score is silent")]
    [InlineData("reverb 0\nloudness -6\ntrack wood\n C5", 2, "this would clip")]
    public void PointsAtTheLineOfAMistake(string text, int line, string message) =>
        Assert.StartsWith($"tune.score({line}): error: {message}", Assert.Throws<AssetException>(() => Render(text)).Message);
}
