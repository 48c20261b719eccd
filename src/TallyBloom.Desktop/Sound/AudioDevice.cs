using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using TallyBloom.Engine.Audio;
using static SDL.SDL3;

namespace TallyBloom.Desktop.Sound;

/// <summary>Feeds the system's default output from the mixer. Without an output the game is simply silent.</summary>
internal sealed unsafe class AudioDevice(Mixer mixer) : IDisposable
{
    private const int Channels = 2;
    private const int BytesPerFrame = Channels * sizeof(float);
    private const int ChunkFrames = 512;

    private GCHandle<Mixer> _mixerHandle = new(mixer);
    private SDL_AudioStream* _stream;

    public void Open()
    {
        // With no sound card to find, ALSA fills the terminal with complaints; a sound server may still be there.
        var lacksSoundCard = OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd");
        if (lacksSoundCard) SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pulseaudio,pipewire"u8);

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var context = GCHandle<Mixer>.ToIntPtr(_mixerHandle);
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, context);
        }

        mixer.HasOutput = _stream is not null;
        SetPaused(false);
    }

    public void SetPaused(bool paused)
    {
        if (_stream is null) return;
        if (paused) SDL_PauseAudioStreamDevice(_stream);
        else SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        // Destroying the stream waits for its callback, so the handle is free to go after it.
        if (_stream is not null) SDL_DestroyAudioStream(_stream);
        _stream = null;
        mixer.HasOutput = false;
        _mixerHandle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint context, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var source = GCHandle<Mixer>.FromIntPtr(context).Target;
        var chunk = stackalloc float[ChunkFrames * Channels];
        for (var left = (bytesNeeded + BytesPerFrame - 1) / BytesPerFrame; left > 0; left -= ChunkFrames)
        {
            var frames = Math.Min(left, ChunkFrames);
            source.Read(new Span<float>(chunk, frames * Channels));
            SDL_PutAudioStreamData(stream, (nint)chunk, frames * BytesPerFrame);
        }
    }
}
