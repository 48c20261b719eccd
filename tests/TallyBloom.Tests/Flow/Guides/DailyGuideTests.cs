/*
 * Plays the guide that leads from the home screen to the daily challenge, at level 36. The
 * constructor deletes the saved flag, so the guide is still due when a test begins. One test taps
 * along the whole path to the help screen; the other checks that the guide holds back while a
 * level or popup is open and comes once it is closed.
 */
using TallyBloom.Flow.Guides;
using TallyBloom.Flow.Guides.Masks;
using TallyBloom.Flow.Home;
using TallyBloom.Flow.Options;
using TallyBloom.Framework.Screens;
using TallyBloom.Harness.Players;
using TallyBloom.LiveOps.Daily;

namespace TallyBloom.Tests.Flow.Guides;

public sealed class DailyGuideTests : IDisposable
{
    private const string Flag = "guide_GuideDailyChallenge";

    private readonly HeadlessGame _game = HeadlessGame.AtLevel(36);

    public DailyGuideTests() => _game.Machine.Prefs.DeleteKey(Flag);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ItLeadsThroughTheTabToItsHelpWithNoPopupInBetween()
    {
        _game.Machine.Prefs.SetInt("isClaimReward", 0);
        _game.Machine.HasPackagedEvents = true;
        // The preferences and events set above are there before this new run of the game starts.
        _game.Restart();
        _game.Advance(10);
        Assert.Equal(0, UIManager.Instance.getPopupCount());

        _game.TapAt(_game.CenterOf(_game.FindControl<HomeController>("onClickPlay")!));
        _game.TapAt(_game.WaitFor<CircleGuideMask>().targetCenter);
        // The flag is saved as soon as the tab is tapped, before the second mask has led to the
        // help.
        Assert.Equal(1, _game.Machine.Prefs.GetInt(Flag));

        _game.WaitFor<CircleGuideMask>();
        _game.TapAt(_game.CenterOf(_game.WaitFor<DailyChallengeController>().infoNode));
        Assert.Single(_game.AllShown<DailyChallengeInfoController>());
        Assert.Null(_game.Shown<GuideArrowController>());
    }

    [Fact]
    public void ItWaitsForAPopupOrALevelThatAQuickTapOpenedFirst()
    {
        // No time passes between coming home and starting the level, so the level gets in before
        // the guide.
        _game.GameController.onHome();
        _game.StartLevel();
        Assert.Null(_game.Shown<CircleGuideMask>());

        _game.GameController.onHome();
        _game.Tap<HomeController>("onClickSetting");
        _game.Advance(2);
        Assert.Null(_game.Shown<CircleGuideMask>());

        _game.WaitFor<SettingController>().Close();
        Assert.NotEqual(Vector2.Zero, _game.WaitFor<CircleGuideMask>().targetCenter);
    }
}
