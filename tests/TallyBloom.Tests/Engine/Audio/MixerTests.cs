/*
 * Checks the Mixer's resampling, fades, voice handling and limits by pulling samples from it
 * directly, with no audio device. Steady clips make the expected level simple arithmetic, and
 * Listen returns the left channel. Listening also moves the voices on, so successive calls hear
 * successive stretches and their order matters. Each playing voice is followed by the id that its
 * Play call returned, for which Find gives null once the voice has ended or been stopped.
 */
using TallyBloom.Engine.Audio;
using static TallyBloom.Tests.Engine.Audio.TestClips;

namespace TallyBloom.Tests.Engine.Audio;

public sealed class MixerTests
{
    private const float Close = 0.002f;

    /// <summary>How many samples a fade's end may be off by, from adding up its steps in single precision.</summary>
    private const int Samples = 10;

    private readonly Mixer _mixer = new();

    [Fact]
    public void ResamplesALoopCleanlyAcrossItsSeam()
    {
        const int hertz = 1000;
        // The clip holds exactly 100 cycles, so its end joins its start without a jump. Listening
        // for 0.25 seconds crosses that seam twice, at 0.1 and 0.2, while the clip's 24,000 Hz are
        // converted to the mixer's rate.
        _mixer.PlaySound(AudioClip.Decode("loop", Wav(0.1f, 24_000, time => new Vector2(Sine(hertz, time), 0f)))!, loop: true);

        Assert.All(_mixer.Listen(0.25f), (sample, i) => Assert.Equal(Sine(hertz, (double)i / Mixer.SampleRate), sample, Close));
    }

    [Fact]
    public void MusicPausesResumesAndStopsWithoutAClick()
    {
        var id = _mixer.PlayMusic(Steady("music", 0.5f, seconds: 5f), volume: 0.8f, loop: true, persist: true);
        // The leading zero stands for the silence before the music, so a sudden start would show
        // up as a large step in the last check.
        List<float> heard = [0f, .. _mixer.Listen(0.5f)];
        Assert.Equal(0.4f, heard[^1], Close);

        _mixer.PauseMusic();
        heard.AddRange(_mixer.Listen(0.5f));
        // The position is read once the pause has faded out. Resuming must go on from here, with
        // the silent stretch that follows not counted.
        var pausedAt = _mixer.Find(id)!.Seconds;
        Assert.All(_mixer.Listen(0.1f), sample => Assert.Equal(0f, sample));

        _mixer.ResumeMusic();
        heard.AddRange(_mixer.Listen(0.5f));
        Assert.Equal(pausedAt + 0.5f, _mixer.Find(id)!.Seconds, Close);

        _mixer.StopMusic();
        // The id is gone at once, but the sound still has to fade: the samples after this must
        // come down to zero in small steps.
        Assert.Null(_mixer.Find(id));
        heard.AddRange(_mixer.Listen(0.5f));
        Assert.Equal(0f, heard[^1]);
        // The largest difference between neighbouring samples stands for a click. A cut from 0.4
        // straight to zero would be 200 times the limit.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0f, Close);
    }

    [Fact]
    public void HushingFadesTheWholeMixOutOverAQuarterSecondIsThenSilentAndFadesBackIn()
    {
        const int fade = Mixer.SampleRate / 4;
        _mixer.PlayMusic(Steady("music", 0.5f, seconds: 5f), volume: 1f, loop: true, persist: true);
        _mixer.PlaySound(Steady("sound", 0.25f), loop: true);
        List<float> heard = [.. _mixer.Listen(0.5f)];
        // The two steady levels add up: 0.5 of music and 0.25 of sound.
        Assert.Equal(0.75f, heard[^1], Close);

        _mixer.Hush(true);
        heard.AddRange(_mixer.Listen(0.2f));
        Assert.False(_mixer.IsSilent);
        // This stretch begins 0.2 seconds after the hush, which is why a fifth of the sample rate
        // is added below to the place of its first zero.
        var hushed = _mixer.Listen(0.3f);
        Assert.True(_mixer.IsSilent);
        heard.AddRange(hushed);

        _mixer.Hush(false);
        var back = _mixer.Listen(0.5f);
        heard.AddRange(back);

        // Silent from a quarter of a second on, and whole again a quarter of a second after, with no step bigger than the fade's.
        Assert.InRange(Mixer.SampleRate / 5 + Array.IndexOf(hushed, 0f), fade - Samples, fade + Samples);
        Assert.All(hushed[^(Mixer.SampleRate / 10)..], sample => Assert.Equal(0f, sample));
        // The last sample has the full level, so the first one equal to it marks the end of the
        // fade in.
        Assert.InRange(Array.FindIndex(back, sample => sample == back[^1]), fade - Samples, fade + Samples);
        // An even fade from 0.75 moves by 0.75 / fade per sample; the extra 1% allows for
        // rounding.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0f, 0.75f / fade * 1.01f);
    }

    [Fact]
    public void EachWayOfStoppingTakesOnlyItsOwnVoices()
    {
        var clip = Steady("clip", 0.1f);
        // The order matters to the slices below: replaced music, current music, looping sound,
        // interface sound.
        int[] ids =
        [
            _mixer.PlayMusic(clip, 1f, loop: true, persist: true), _mixer.PlayMusic(clip, 1f, loop: true, persist: true),
            _mixer.PlaySound(clip, loop: true), _mixer.PlayUiSound(clip),
        ];
        IEnumerable<int> Playing() => ids.Where(id => _mixer.Find(id) is not null);

        // Starting the second music has already ended the first, so only the last three remain.
        Assert.Equal(ids[1..], Playing());
        _mixer.Stop(ids[3]);
        Assert.Equal(ids[1..3], Playing());
        // The looping sound goes and the music stays, having been started with persist set.
        _mixer.StopTransient();
        Assert.Equal([ids[1]], Playing());
        _mixer.StopAll();
        Assert.Empty(Playing());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FrameTimeEndsSoundsOnlyWithoutADevice(bool hasOutput)
    {
        _mixer.HasOutput = hasOutput;
        var once = _mixer.PlayUiSound(Steady("once", 0.1f));
        var looping = _mixer.PlaySound(Steady("looping", 0.1f), loop: true);

        _mixer.Advance(2.5f);

        Assert.Equal(hasOutput, _mixer.Find(once) is not null);
        // Without a device, 2.5 seconds of frame time take the 1-second loop round twice and leave
        // it at 0.5. With one, only reading moves voices on, so it stays at 0.
        Assert.Equal(hasOutput ? 0f : 0.5f, _mixer.Find(looping)!.Seconds, Close);
    }

    [Fact]
    public void NineCopiesAtOnceAreAllReportedButHardlyLouderThanOne()
    {
        var started = 0;
        _mixer.Started += _ => started++;
        var clip = Steady("match", 0.2f);

        for (var i = 0; i < 9; i++) _mixer.PlayUiSound(clip);

        Assert.Equal(9, started);
        // Simply added, nine copies at 0.2 would reach 1.8.
        Assert.InRange(_mixer.Listen(0.1f).Max(), 0.2f, 0.35f);
    }

    [Fact]
    public void AFloodOfSoundsDropsTheOldestKeepsTheMusicAndNeverClips()
    {
        var music = _mixer.PlayMusic(Steady("music", 0.1f, seconds: 5f), 1f, loop: true, persist: true);
        var ids = Enumerable.Range(0, 40).Select(i => _mixer.PlayUiSound(Steady($"sound {i}", 0.8f, seconds: 0.1f))).ToArray();

        // Only the newest MaxSounds voices survive, and the music does not take one of their
        // places.
        Assert.Equal(ids[^Mixer.MaxSounds..], ids.Where(id => _mixer.Find(id) is not null));
        Assert.NotNull(_mixer.Find(music));

        var heard = _mixer.Listen(1.5f);
        Assert.InRange(heard.Max(), 0.8f, 0.891f);
        // The sounds last 0.1 seconds, so by now only the music is left, and its level must have
        // recovered from being held down by the flood.
        Assert.Equal(0.1f, heard[^1], Close);
    }

    [Fact]
    public void ReadingAllocatesNothing()
    {
        var buffer = new float[2048];
        _mixer.PlayMusic(Steady("music", 0.5f), 1f, loop: true, persist: true);

        // Each try plays a sound through to its end. The runtime now and then counts bytes of its own to the thread, as when
        // it sets about compiling code anew; what reading allocates would be in every try.
        var allocated = Enumerable.Range(0, 3).Select(_ =>
        {
            _mixer.PlayUiSound(Steady("sound", 0.9f, seconds: 0.1f));
            // This read is left out of the count, so whatever a new voice costs at its start does
            // not matter here.
            _mixer.Read(buffer);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 20; i++) _mixer.Read(buffer);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }).ToList();

        // A single try without allocation is enough, since other tries may include the runtime's
        // own bytes.
        Assert.Contains(0, allocated);
    }
}
