namespace TallyBloom.Engine.Audio;

/// <summary>Plays music and sounds by id. The game calls it on the main thread; a device reads it on its own.</summary>
public sealed class Mixer
{
    public const int SampleRate = 48_000;

    /// <summary>Beyond this many sounds at once, the oldest gives way.</summary>
    internal const int MaxSounds = 24;

    /// <summary>Copies of a clip that start closer together than this are heard as one.</summary>
    private const float UnisonSeconds = 0.03f;

    private readonly Lock _lock = new();
    private readonly List<Voice> _voices = [];
    private readonly Limiter _limiter = new();
    private int _nextId;
    private float _gain = 1f;
    private float _gainTarget = 1f;

    /// <summary>Raised on the caller's thread for every clip that starts.</summary>
    public event Action<AudioClip>? Started;

    /// <summary>Set by the host while a device is calling <see cref="Read"/>.</summary>
    public bool HasOutput { get; set; }

    /// <summary>Whether the whole mix has faded away after <see cref="Hush"/>, so that the device may stop.</summary>
    public bool IsSilent
    {
        get
        {
            lock (_lock) return _gainTarget == 0f && _gain == 0f;
        }
    }

    /// <summary>Starts a piece of music, fading out whichever was playing.</summary>
    public int PlayMusic(AudioClip clip, float volume, bool loop, bool persist)
    {
        StopMusic();
        return Start(new Voice(_nextId++, clip, VoiceKind.Music, Math.Clamp(volume, 0f, 1f), loop, persist));
    }

    public int PlayUiSound(AudioClip clip) => StartSound(clip, VoiceKind.UiSound, loop: false);

    public int PlaySound(AudioClip clip, bool loop) => StartSound(clip, VoiceKind.Sound, loop);

    /// <summary>The voice with that id; null once it has ended or been stopped.</summary>
    public Voice? Find(int id)
    {
        lock (_lock) return _voices.Find(voice => voice.Id == id && !voice.IsStopped);
    }

    public void Stop(int id) => StopWhere(voice => voice.Id == id);

    public void PauseMusic() => SetMusicPaused(true);

    public void ResumeMusic() => SetMusicPaused(false);

    public void StopMusic() => StopWhere(voice => voice.Kind == VoiceKind.Music);

    /// <summary>Stops everything but music that was started as persistent.</summary>
    public void StopTransient() => StopWhere(voice => !voice.Persists);

    public void StopAll() => StopWhere(_ => true);

    /// <summary>Fades the whole mix out, or back in, over the usual fade; a device that stops or starts at once clicks.</summary>
    public void Hush(bool hushed)
    {
        lock (_lock) _gainTarget = hushed ? 0f : 1f;
    }

    /// <summary>Fills the buffer with the next stretch of the mix. Allocates nothing.</summary>
    public void Read(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        lock (_lock)
        {
            foreach (var voice in _voices) voice.MixInto(interleavedStereo);
            DropFinished();
            _limiter.Apply(interleavedStereo);
            ApplyGain(interleavedStereo);
        }
    }

    /// <summary>Stands in for the device's clock when there is none, so that sounds still end.</summary>
    public void Advance(float seconds)
    {
        if (HasOutput) return;

        lock (_lock)
        {
            foreach (var voice in _voices) voice.Skip(seconds);
            DropFinished();
        }
    }

    private int StartSound(AudioClip clip, VoiceKind kind, bool loop)
    {
        int copies;
        lock (_lock)
        {
            var sounds = _voices.FindAll(voice => voice.Kind != VoiceKind.Music && !voice.IsStopped);
            copies = 1 + sounds.Count(voice => voice.Clip.Name == clip.Name && voice.Seconds < UnisonSeconds);
            if (sounds.Count >= MaxSounds) (sounds.Find(voice => !voice.Loops) ?? sounds[0]).IsStopped = true;
        }

        // Copies in unison add up sample for sample. This series keeps any number of them within 5 dB of one.
        var volume = loop ? 1f : 1f / (copies * copies);
        return Start(new Voice(_nextId++, clip, kind, volume, loop, persists: false));
    }

    private int Start(Voice voice)
    {
        lock (_lock) _voices.Add(voice);
        Started?.Invoke(voice.Clip);
        return voice.Id;
    }

    private void StopWhere(Func<Voice, bool> matches)
    {
        lock (_lock)
        {
            foreach (var voice in _voices.Where(matches)) voice.IsStopped = true;
        }
    }

    private void SetMusicPaused(bool paused)
    {
        lock (_lock)
        {
            foreach (var voice in _voices.Where(voice => voice.Kind == VoiceKind.Music)) voice.IsPaused = paused;
        }
    }

    private void ApplyGain(Span<float> interleavedStereo)
    {
        if (_gain == 1f && _gainTarget == 1f) return;

        var step = 1f / (Voice.MusicFadeSeconds * SampleRate);
        for (var i = 0; i + 1 < interleavedStereo.Length; i += 2)
        {
            _gain = _gain < _gainTarget ? MathF.Min(_gain + step, _gainTarget) : MathF.Max(_gain - step, _gainTarget);
            interleavedStereo[i] *= _gain;
            interleavedStereo[i + 1] *= _gain;
        }
    }

    private void DropFinished() => _voices.RemoveAll(static voice => voice.IsOver);
}
