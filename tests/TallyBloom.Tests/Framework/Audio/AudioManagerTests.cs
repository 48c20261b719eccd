/*
 * Checks which sounds the audio manager plays, and that the sound and music switches work
 * separately and outlast a restart. A play call returns a handle for getAudio, or -1 when nothing
 * is played.
 */
using TallyBloom.Framework.Audio;

namespace TallyBloom.Tests.Framework.Audio;

public sealed class AudioManagerTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.AtLevel(5);

    private static AudioManager Audio => AudioManager.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryNamedSoundHasAScoreAndPlaysAndAnUnknownOneIsSilent()
    {
        // The names are read from the constants themselves, so a new one without a score file
        // fails here.
        Assert.All(typeof(AudioNames).GetFields().Select(field => (string)field.GetRawConstantValue()!), name =>
        {
            Assert.True(File.Exists(Repository.PathTo($"assets/sounds/{name}.score")));
            Assert.Equal(name, Audio.getAudio(Audio.playSound(name))?.Clip.Name);
        });
        Assert.Equal(-1, Audio.playSound("missing"));
    }

    [Fact]
    public void TheSwitchesSilenceTheirOwnKindAndSurviveARestart()
    {
        var music = Audio.playMusic(AudioNames.Bgm2, loop: true, persist: true);
        Audio.switchSound();
        Assert.Equal((-1, -1), (Audio.playButtonSound(), Audio.playEffectSound(AudioNames.Bomb)));
        Assert.NotNull(Audio.getAudio(music));
        Audio.switchMusic();
        Assert.Null(Audio.getAudio(music));

        _game.Restart();
        // Both switches are still off after the restart, so neither request starts anything.
        // Switching music on again starts Bgm1, not the Bgm2 asked for meanwhile.
        var started = new List<string>();
        _game.App.Audio.Started += clip => started.Add(clip.Name);
        Audio.playButtonSound();
        Audio.playMusic(AudioNames.Bgm2, loop: true, persist: true);
        Audio.switchMusic();

        Assert.Equal([AudioNames.Bgm1], started);
    }
}
