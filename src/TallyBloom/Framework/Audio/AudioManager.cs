/*
 * Checks the saved sound and music switches before handing clips to the engine's mixer. Names are
 * resolved through the audio bundle, and a few clips are preloaded shortly after init. The music
 * name and id are remembered so that the next track can stop the one before it.
 */
using TallyBloom.Engine.Audio;

namespace TallyBloom.Framework.Audio;

/// <summary>Plays music and sounds by name, under the player's two switches. A play returns its id, or -1 for silence.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    private const string SoundKey = "sound";
    private const string MusicKey = "music";
    private const int Silent = -1;
    private const float PreloadDelay = 0.1f;

    private static readonly string[] preLoadList =
        [AudioNames.NumberLineMatch, AudioNames.NumberMatch, AudioNames.NumberClick, AudioNames.Hint];

    /// <summary>
    /// A clip that failed to preload stays here as null, so playing it by name is silent and does
    /// not load it again.
    /// </summary>
    private readonly Dictionary<string, AudioClip?> persistAudioMap = [];
    private bool _isSoundOn = LocalStorage.GetBool(SoundKey, true);
    private bool _isMusicOn = LocalStorage.GetBool(MusicKey, true);
    private string musicName = "";
    private int musicId = Silent;

    private static Mixer Mixer => App.Current.Audio;

    public static new void Release()
    {
        // Playback is stopped while the instance can still be reached, and only if there is one.
        if (InstanceExists) Instance.stopAll();
        Singleton<AudioManager>.Release();
    }

    public void init()
    {
        Log.Info("_isSoundOn == " + _isSoundOn);
        Log.Info("_isMusicOn == " + _isMusicOn);
        Timers.After(PreloadDelay, preLoadAudios);
    }

    public void preLoadAudios()
    {
        foreach (var name in preLoadList) persistAudioMap[name] = Load(name);
    }

    /// <summary>
    /// Uses the preloaded clip if the name is in the map, else loads it now; with sound off,
    /// nothing is loaded.
    /// </summary>
    public int playSound(string name) =>
        _isSoundOn ? playSound(persistAudioMap.TryGetValue(name, out var clip) ? clip : Load(name)) : Silent;

    public int playSound(AudioClip? clip) => _isSoundOn && clip is not null ? Mixer.PlayUiSound(clip) : Silent;

    public int playButtonSound() => playSound(AudioNames.Button);

    /// <summary>
    /// Loads by name without looking in the preloaded map, and can loop, which playSound does not
    /// offer.
    /// </summary>
    public int playEffectSound(string name, bool loop = false) =>
        _isSoundOn && Load(name) is { } clip ? Mixer.PlaySound(clip, loop) : Silent;

    public int playMusic(string name, bool loop, bool persist)
    {
        if (!_isMusicOn) return Silent;
        // An empty name means no track has been started by name since the last stopAll. Otherwise
        // the old track is stopped and its id cleared, so a new clip that fails to load does not
        // leave the old id behind.
        if (musicName != "")
        {
            stopAudio(musicId);
            musicId = Silent;
        }

        musicName = name;
        return playMusic(Load(name), loop, persist);
    }

    /// <summary>
    /// Only a successful start stores the new id; stopping an earlier track is left to the overload
    /// that takes a name.
    /// </summary>
    public int playMusic(AudioClip? clip, bool loop, bool persist) =>
        _isMusicOn && clip is not null ? musicId = Mixer.PlayMusic(clip, volume: 1, loop, persist) : Silent;

    /// <summary>Sounds that are already playing go on.</summary>
    public void switchSound() => LocalStorage.SetBool(SoundKey, _isSoundOn = !_isSoundOn);

    public void switchMusic()
    {
        // The new value is stored before it is tested, because playMusic refuses to start while
        // the switch is off. Switching on starts Bgm1, whichever track was playing before.
        LocalStorage.SetBool(MusicKey, _isMusicOn = !_isMusicOn);
        if (_isMusicOn) playMusic(AudioNames.Bgm1, loop: true, persist: true);
        else Mixer.StopMusic();
    }

    public bool getSoundSwitch() => _isSoundOn;

    public bool getMusicSwitch() => _isMusicOn;

    /// <summary>Turns both switches off for this run only.</summary>
    public void disableAudio() => _isSoundOn = _isMusicOn = false;

    public void pauseMusic() => Mixer.PauseMusic();

    public void resumeMusic() => Mixer.ResumeMusic();

    public void stopAudio(int audioId) => Mixer.Stop(audioId);

    public Voice? getAudio(int audioId) => Mixer.Find(audioId);

    public void stopAll()
    {
        (musicId, musicName) = (Silent, "");
        Mixer.StopAll();
    }

    private static AudioClip? Load(string name) => ResManager.Instance.LoadAudioClip(ResManager.AudiosAbName, name);
}
