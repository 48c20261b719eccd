/*
 * Renders every score once, splits the recordings into music and effects, and measures their
 * level, edges, loop and likeness. The tests share these static recordings and only read them.
 * Scores are found by their file extension, so a new one is held to these limits without any
 * change here.
 */
namespace TallyBloom.Tests.Packer.Sound;

/// <summary>Holds every score in assets/sounds to the same standard.</summary>
public sealed class SoundtrackTests
{
    private const float Moment = 0.2f;

    private static readonly Recording[] All =
        [.. Directory.GetFiles(Repository.PathTo("assets/sounds"), "*.score").AsParallel().Select(path => new Recording(path))];

    /// <summary>
    /// Static fields are set in the order they are written, so All must stay above this and Effects
    /// below it.
    /// </summary>
    private static readonly Recording[] Music = [.. All.Where(recording => recording.IsMusic)];
    private static readonly Recording[] Effects = [.. All.Except(Music)];

    [Fact]
    public void NothingClipsOrSitsOffCentre() =>
        Assert.All(All, recording =>
        {
            Assert.InRange(recording.PeakDb, -18f, -1f);
            // The average of a centred wave is near zero; anything else is a constant offset.
            Assert.InRange(recording.Mono.Average(), -0.001f, 0.001f);
        });

    [Fact]
    public void EffectsStartPromptlyFromSilenceAndEndInIt() =>
        Assert.All(Effects, effect =>
        {
            Assert.All([.. effect.Mono[..2], .. effect.Mono[^100..]], (float sample) => Assert.InRange(sample, -0.001f, 0.001f));
            Assert.InRange(effect.Levels(0.1f).First(), -50f, 0f);
        });

    [Fact]
    public void EffectsAreEvenlyLoudAndMusicSitsWellUnderThem()
    {
        // An effect counts as loud as its loudest 0.2 s, so a long fade does not make it seem
        // quiet.
        var typicalEffect = Effects.Average(effect => effect.Levels(Moment).Max());

        Assert.All(Effects, effect => Assert.Equal(typicalEffect, effect.Levels(Moment).Max(), tolerance: 5f));
        // One stretch as long as the clip gives the music's overall level; First passes over any
        // tail left by rounding.
        Assert.All(Music, music => Assert.InRange(typicalEffect - music.Levels(music.Clip.Seconds).First(), 8f, 14f));
    }

    [Fact]
    public void MusicLastsAMinuteAndLoopsWithoutAClickOrAGap()
    {
        Assert.Equal(2, Music.Length);
        Assert.All(Music, music =>
        {
            Assert.InRange(music.Clip.Seconds, 60f, 120f);

            // A click is a kink in the wave, so the seam may bend no more than the moments before it do.
            float[] wave = [.. music.Mono[^500..], .. music.Mono[..2]];
            // Each bend spans three samples. The 502 samples give 500 bends, and just the last two
            // reach across the seam.
            float[] bends = [.. wave.Zip(wave[1..], wave[2..]).Select(at => Math.Abs(at.First - 2f * at.Second + at.Third))];
            Assert.InRange(bends[^2..].Max(), 0f, 1.5f * bends[..^2].Max());
            Assert.InRange(music.Levels(0.5f).Min(), -48f, 0f);
        });
    }

    [Fact]
    public void NoTwoEffectsSoundAlike()
    {
        var prints = Effects.AsParallel().Select(effect => (effect.Clip.Name, Cells: effect.Fingerprint())).ToList();

        // TakeWhile stops at the recording itself, so each pair is compared once, and a failure
        // lists the pairs by name.
        Assert.Empty(
            from first in prints
            from second in prints.TakeWhile(print => print != first)
            let likeness = first.Cells.Zip(second.Cells, (a, b) => a * b).Sum()
            where likeness > 0.75f
            select $"{first.Name} and {second.Name}: {likeness:0.00}");
    }
}
