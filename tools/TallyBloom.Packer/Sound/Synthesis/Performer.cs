using TallyBloom.Packer.Sound.Notation;

namespace TallyBloom.Packer.Sound.Synthesis;

/// <summary>Plays the tracks of a score into one dry stereo mix.</summary>
internal static class Performer
{
    private const float LooseSeconds = 0.018f;
    private const float LooseTouch = 0.3f;

    /// <summary>The mix, followed by enough silence for the room to die away in.</summary>
    public static Vector2[] Play(Score score)
    {
        var notes = score.Tracks.SelectMany((track, index) => Play(track, new Random(index), score.SampleRate)).ToList();
        var end = notes.Select(note => note.Start + note.Samples.Length).DefaultIfEmpty().Max();
        var frames = new Vector2[end + (int)(score.RoomSeconds * score.SampleRate)];
        foreach (var (start, samples, gain) in notes)
        {
            for (var i = 0; i < samples.Length; i++) frames[start + i] += samples[i] * gain;
        }

        return frames;
    }

    private static IEnumerable<(int Start, float[] Samples, Vector2 Gain)> Play(Track track, Random hand, int sampleRate)
    {
        // Music repeats a few tones many times, so each is synthesised once.
        var tones = track.Notes.Select(note => note.Tone).Distinct()
            .AsParallel().Select(tone => (tone, track.Instrument.Play(tone, sampleRate))).ToDictionary();

        foreach (var (index, note) in track.Notes.Index())
        {
            var start = note.Start + track.Loose * LooseSeconds * hand.NextSingle();
            var gain = Decibels.ToGain(track.GainDb) * note.Touch * (1f - track.Loose * LooseTouch * hand.NextSingle());
            var pan = Math.Clamp(track.Pan + (index % 2 == 0 ? -track.Spread : track.Spread), -1f, 1f);
            var (right, left) = MathF.SinCos((pan + 1f) * MathF.PI / 4f);
            yield return ((int)(start * sampleRate), tones[note.Tone], new Vector2(left, right) * gain);
        }
    }
}
