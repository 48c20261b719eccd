using TallyBloom.Data.Profile;
using TallyBloom.Data.Tables;
using TallyBloom.Flow.Level;

namespace TallyBloom.Tests.Flow.Level;

public sealed class LevelTipsTests
{
    [Theory]
    [InlineData(1, LevelType.normal, false)]
    [InlineData(2, LevelType.normal, true)]
    [InlineData(10, LevelType.normal, true)]
    [InlineData(11, LevelType.normal, false)]
    [InlineData(5, LevelType.daily_challenge, false)]
    public void TheFreeHintNoticeShowsOnceOnANormalLevelInItsRange(int level, LevelType type, bool shows)
    {
        using var game = HeadlessGame.AtLevel(level);
        ProfileManager.Instance.hintUnlimitedLevelMax = 10;
        var answers = new List<bool>();

        UnlimitedHintPopController.createAndPopup(type, answers.Add);
        if (shows) game.Tap<UnlimitedHintPopController>("ok");
        game.Advance(1);
        UnlimitedHintPopController.createAndPopup(type, answers.Add);

        Assert.Equal([shows, false], answers);
    }

    [Fact]
    public void TheStepTipIgnoresAnEarlyTapAndClosesByItselfOnlyWhenGivenTime()
    {
        using var game = HeadlessGame.AtLevel(5);

        StepTextTip.createAndPopup(Vector2.Zero, "Three pairs", closeTime: 3, offsetY: 0.3f);
        game.TapAt(Vector2.Zero);
        game.Advance(2.9f);
        Assert.Equal(["Three pairs"], game.TextsOf<StepTextTip>());
        game.WaitUntilGone<StepTextTip>(seconds: 0.5f);

        StepTextTip.createAndPopup(Vector2.Zero, "Three pairs", closeTime: 0.5f, offsetY: 0.3f);
        game.Advance(10);
        Assert.NotNull(game.Shown<StepTextTip>());
        game.TapAt(new Vector2(400, -800));
        game.WaitUntilGone<StepTextTip>(seconds: 0.5f);
    }
}
