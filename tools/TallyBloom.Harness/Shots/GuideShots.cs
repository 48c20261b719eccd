/*
 * Pictures the tutorial lessons and the guides that point at new features. Lesson starts a fresh
 * installation and plays a number of pairs, while Due starts at a level with one guide step marked
 * as not yet seen. The two shots of how to play replay the lessons for a player who is past them,
 * once from the board and once from the home screen.
 */
using TallyBloom.Board;
using TallyBloom.Flow.Guides;
using TallyBloom.Flow.Guides.Masks;
using TallyBloom.Flow.Home;
using TallyBloom.Flow.Tutorial;
using TallyBloom.Harness.Players;

namespace TallyBloom.Harness.Shots;

internal sealed class GuideShots : IShotSet
{
    /// <summary>
    /// Both daily guide shots start at this level, so they stay in step if it changes.
    /// </summary>
    private const int DailyChallengeLevel = 36;

    public IEnumerable<Shot> Shots =>
    [
        Lesson("guide-1-twins", pairs: 0),
        Lesson("guide-2-ten", pairs: 3),
        Lesson("guide-3-diagonal", pairs: 4),
        Lesson("guide-4-gap", pairs: 6) with { Settle = 1.5f },
        Lesson("guide-5-counter", LessonPlay.PairsBeforeCounter) with { Settle = 1.6f },
        Lesson("guide-5-counter-placed", LessonPlay.PairsBeforeCounter) with { Settle = 3 },
        new("guide-6-wrap", game =>
        {
            // The lessons are played as far as the counter popup, which is then tapped away to
            // bring up the next lesson.
            game.FollowLessons(LessonPlay.PairsBeforeCounter);
            game.TapAway<GuideStepPopController>();
        }) { Level = 0 },
        Lesson("guide-7-gift", LessonPlay.Pairs) with { Settle = 3 },
        Due("guide-home", GuideStep.GuideMain, level: 1, _ => { }),
        Due("guide-goals", GuideStep.GuideTarget, level: 1, game => game.OpenLevel()),
        Due("guide-leaf", GuideStep.GuideGrass, level: 1, game => game.StartLevel()),
        Due("guide-bubble", GuideStep.GuideBubble, level: 6, game => game.StartLevel()),
        Due("guide-daily", GuideStep.GuideDailyChallenge, DailyChallengeLevel, _ => { }),
        Due("guide-daily-info", GuideStep.GuideDailyChallenge, DailyChallengeLevel, game =>
            game.TapAt(game.WaitFor<CircleGuideMask>().targetCenter)),
        new("how-to-play", game =>
        {
            game.StartLevel();
            game.Tap<MergeController>("onClickTutorial");
            game.FollowLessons(pairs: 2);
        }),
        new("how-to-play-done", game =>
        {
            game.Tap<HomeController>("onClickTutorial");
            game.FollowLessons();
        }) { Settle = 3 },
    ];

    /// <summary>
    /// Pairs counts from the start of the tutorial, not from the previous lesson: guide-3-diagonal
    /// plays four pairs in all, one more than guide-2-ten. Shots with the same count differ by
    /// their settle time.
    /// </summary>
    private static Shot Lesson(string name, int pairs) =>
        new(name, game => game.FollowLessons(pairs)) { Level = 0, Settle = 1.2f };

    /// <summary>
    /// The key is built from the enum name, as in guide_GuideMain, so renaming a step changes the
    /// key. The zero is written before launch, because the guide can appear as soon as the game has
    /// loaded.
    /// </summary>
    private static Shot Due(string name, GuideStep step, int level, Action<HeadlessGame> stage) =>
        new(name, stage) { Level = level, Prepare = machine => machine.Prefs.SetInt($"guide_{step}", 0), Settle = 1.5f };
}
