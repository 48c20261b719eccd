namespace TallyBloom.Engine.Audio;

/// <summary>One playing of a clip. The mixer changes it only under its lock.</summary>
public sealed class Voice
{
    private const float EffectFadeSeconds = 0.02f;
    /// <summary>The mixer's usual fade: music comes and goes over it, and so does the whole mix on a pause.</summary>
    internal const float MusicFadeSeconds = 0.25f;

    /// <summary>In frames of the clip.</summary>
    private double _position;
    private float _fade = 1f;

    internal Voice(int id, AudioClip clip, VoiceKind kind, float volume, bool loops, bool persists)
    {
        Id = id;
        Clip = clip;
        Kind = kind;
        Volume = volume;
        Loops = loops;
        Persists = persists;

        // A looping piece is already sounding at its first sample.
        if (kind == VoiceKind.Music) _fade = 0f;
    }

    public int Id { get; }

    public AudioClip Clip { get; }

    public VoiceKind Kind { get; }

    public float Volume { get; }

    public bool Loops { get; }

    /// <summary>Whether it plays on through <see cref="Mixer.StopTransient"/>.</summary>
    public bool Persists { get; }

    public bool IsPaused { get; internal set; }

    /// <summary>How far into the clip it is.</summary>
    public float Seconds => (float)(_position / Clip.SampleRate);

    /// <summary>Told to stop; it may still be fading out.</summary>
    internal bool IsStopped { get; set; }

    internal bool IsOver => IsStopped && _fade == 0f || _position >= Clip.Frames;

    private bool IsWanted => !IsPaused && !IsStopped;

    /// <summary>Adds the next stretch to the interleaved stereo buffer.</summary>
    internal void MixInto(Span<float> output)
    {
        var step = (double)Clip.SampleRate / Mixer.SampleRate;
        var fadeSeconds = Kind == VoiceKind.Music ? MusicFadeSeconds : EffectFadeSeconds;
        var fadeStep = (IsWanted ? 1f : -1f) / (fadeSeconds * Mixer.SampleRate);

        for (var i = 0; i + 1 < output.Length && _position < Clip.Frames; i += 2)
        {
            _fade = Math.Clamp(_fade + fadeStep, 0f, 1f);
            if (_fade == 0f) return;

            var frame = Interpolate() * (Volume * _fade / short.MaxValue);
            output[i] += frame.X;
            output[i + 1] += frame.Y;
            Move(step);
        }
    }

    /// <summary>Lets time pass unheard.</summary>
    internal void Skip(float seconds)
    {
        _fade = IsWanted ? 1f : 0f;
        if (IsWanted) Move((double)seconds * Clip.SampleRate);
    }

    private void Move(double frames)
    {
        _position += frames;
        if (Loops && _position >= Clip.Frames) _position %= Clip.Frames;
    }

    /// <summary>Catmull-Rom between the four nearest frames, so that clips can be stored at a lower rate.</summary>
    private Vector2 Interpolate()
    {
        var index = (int)_position;
        var t = (float)(_position - index);
        var b = FrameAt(index);
        if (t == 0f) return b;

        var (a, c, d) = (FrameAt(index - 1), FrameAt(index + 1), FrameAt(index + 2));
        return b + 0.5f * t * (c - a + t * (2f * a - 5f * b + 4f * c - d + t * (3f * (b - c) + d - a)));
    }

    private Vector2 FrameAt(int index)
    {
        if (index < 0 || index >= Clip.Frames)
        {
            if (!Loops) return Vector2.Zero;
            index = (index + Clip.Frames) % Clip.Frames;
        }

        var left = index * Clip.Channels;
        return new Vector2(Clip.SampleAt(left), Clip.SampleAt(left + Clip.Channels - 1));
    }
}
