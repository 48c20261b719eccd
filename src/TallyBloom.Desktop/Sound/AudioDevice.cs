using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using TallyBloom.Engine.Audio;
using TallyBloom.Engine.Diagnostics;
using static SDL.SDL3;

namespace TallyBloom.Desktop.Sound;

/// <summary>
/// Feeds the system's default output from the mixer. Without an output the game is simply silent; when the output it had
/// goes, it looks for one again now and then, so that a sound server that restarts is heard again.
/// </summary>
internal sealed unsafe class AudioDevice(Mixer mixer, ILogSink log) : IDisposable
{
    public const string LostMessage = "The sound device has gone; playing silent until one comes back";
    public const string FoundMessage = "A sound device is back";

    private const int Channels = 2;
    private const int BytesPerFrame = Channels * sizeof(float);
    private const int ChunkFrames = 512;

    /// <summary>
    /// What the device asks for at a time, about 21 ms: room for a loaded machine or a collection to hold up the mixing thread
    /// without a gap, while a tap's sound still starts within about 50 ms.
    /// </summary>
    private const string DeviceFrames = "1024";

    private static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(2);

    private GCHandle<GuardedMix> _mixHandle = new(new GuardedMix(mixer, log));
    private SDL_AudioStream* _stream;
    private bool _isPaused;
    private bool _isDeviceRunning;
    private bool _hasTried;

    /// <summary>An output that was there has gone. A machine that had none at the start is not searched every so often.</summary>
    private bool _isLost;
    private long _lastTry;

    public void Open()
    {
        // With no sound card to find, ALSA fills the terminal with complaints; a sound server may still be there.
        var lacksSoundCard = OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd");
        if (lacksSoundCard) SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pulseaudio,pipewire"u8);
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, DeviceFrames);
        TryOpen();
    }

    /// <summary>Fades the mix out before the device stops, and starts it again with the mix fading in.</summary>
    public void SetPaused(bool paused)
    {
        _isPaused = paused;
        mixer.Hush(paused);
        if (!paused) RunDevice(true);
    }

    /// <summary>Notices an output that has gone.</summary>
    public void Handle(in SDL_Event input)
    {
        if (input.Type != SDL_EventType.SDL_EVENT_AUDIO_DEVICE_REMOVED || input.adevice.recording || _stream is null) return;

        // A stream on the default output follows the system to another device by itself, while there is one.
        if (CountPlaybackDevices() > 0) return;
        Close();
        _isLost = true;
        log.Write(LogLevel.Info, $"{LostMessage}.");
    }

    /// <summary>Called every frame, and now and then while minimised.</summary>
    public void Tend()
    {
        if (_stream is null)
        {
            if (_isLost && Stopwatch.GetElapsedTime(_lastTry) >= RetryInterval && TryOpen()) log.Write(LogLevel.Info, $"{FoundMessage}.");
            return;
        }

        if (_isPaused && mixer.IsSilent) RunDevice(false);
    }

    public void Dispose()
    {
        Close();
        _mixHandle.Dispose();
    }

    private bool TryOpen()
    {
        _lastTry = Stopwatch.GetTimestamp();

        // A sound server that went away leaves the subsystem talking to nobody, so each try starts it afresh.
        if (_hasTried) SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var context = GCHandle<GuardedMix>.ToIntPtr(_mixHandle);
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, context);
        }

        _hasTried = true;
        mixer.HasOutput = _stream is not null;
        if (_stream is null) return false;

        _isLost = false;
        _isDeviceRunning = false;
        RunDevice(!_isPaused || !mixer.IsSilent);
        return true;
    }

    private void RunDevice(bool running)
    {
        if (_stream is null || running == _isDeviceRunning) return;
        _isDeviceRunning = running;
        if (running) SDL_ResumeAudioStreamDevice(_stream);
        else SDL_PauseAudioStreamDevice(_stream);
    }

    private void Close()
    {
        // Destroying the stream waits for its callback, so the handle stays good until then.
        if (_stream is not null) SDL_DestroyAudioStream(_stream);
        _stream = null;
        _isDeviceRunning = false;
        mixer.HasOutput = false;
    }

    private static int CountPlaybackDevices()
    {
        int count;
        var devices = SDL_GetAudioPlaybackDevices(&count);
        SDL_free(devices);
        return count;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint context, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var source = GCHandle<GuardedMix>.FromIntPtr(context).Target;
        var chunk = stackalloc float[ChunkFrames * Channels];
        for (var left = (bytesNeeded + BytesPerFrame - 1) / BytesPerFrame; left > 0; left -= ChunkFrames)
        {
            var frames = Math.Min(left, ChunkFrames);
            source.Read(new Span<float>(chunk, frames * Channels));
            SDL_PutAudioStreamData(stream, (nint)chunk, frames * BytesPerFrame);
        }
    }
}
