using TallyBloom.Packer.Sound.Mastering;
using TallyBloom.Packer.Sound.Notation;
using TallyBloom.Packer.Sound.Synthesis;

namespace TallyBloom.Packer.Sound;

/// <summary>Turns a score into a finished stereo WAV file. The same score always gives the same bytes.</summary>
internal static class ScoreRenderer
{
    /// <summary>Leaves room under -1 dBFS for the peaks between samples that resampling uncovers.</summary>
    private const float PeakCeilingDb = -1.5f;
    private const float InaudibleDb = -54f;
    private const float FadeOutShare = 0.25f;

    /// <exception cref="AssetException">The score is malformed, or cannot be as loud as it asks without clipping.</exception>
    public static byte[] Render(string scorePath) => Render(scorePath, File.ReadAllLines(scorePath));

    public static byte[] Render(string file, IEnumerable<string> lines)
    {
        var score = ScoreParser.Parse(file, lines);
        var frames = Performer.Play(score);
        new Reverb(score.SampleRate, score.RoomSeconds).AddTo(frames, score.Reverb);
        frames = score.LoopFrames > 0 ? WrapTail(frames, score.LoopFrames) : TrimTail(frames);

        var gain = Decibels.ToGain(score.Loudness - LoudnessMeter.Loudest(frames, score.SampleRate));
        var excess = Decibels.FromGain(Peak(frames) * gain) - PeakCeilingDb;
        if (!float.IsFinite(excess)) throw new AssetException(file, 1, "the score is silent");
        if (excess > 0f)
        {
            var limit = (int)MathF.Floor(score.Loudness - excess);
            throw new AssetException(file, score.LoudnessLine, $"this would clip: set loudness to {limit} or less");
        }

        return WavWriter.Write(frames, gain, score.SampleRate);
    }

    /// <summary>Lays whatever rings past the end over the beginning, as it would sound on the second time round.</summary>
    private static Vector2[] WrapTail(Vector2[] frames, int length)
    {
        var loop = new Vector2[length];
        for (var i = 0; i < frames.Length; i++) loop[i % length] += frames[i];
        return loop;
    }

    private static Vector2[] TrimTail(Vector2[] frames)
    {
        var floor = Peak(frames) * Decibels.ToGain(InaudibleDb);
        var kept = frames[..(Array.FindLastIndex(frames, frame => Level(frame) > floor) + 1)];
        var fade = (int)(kept.Length * FadeOutShare);
        for (var i = 0; i < fade; i++) kept[^(i + 1)] *= Envelope.Rise(i, fade);
        return kept;
    }

    private static float Peak(Vector2[] frames) => frames.Select(Level).DefaultIfEmpty().Max();

    private static float Level(Vector2 frame) => MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
}
