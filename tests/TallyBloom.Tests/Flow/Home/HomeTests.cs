/*
 * Exercises the home screen in a headless game: energy refill, entering a level, the chest bar,
 * idle cost and themed tabs. A test prepares the machine or profile, taps controls found by their
 * handler or field names, and reads labels, open screens, logged events or the profile. Time moves
 * in two ways: the machine's clock can jump alone, while advancing the game runs frames.
 */
using TallyBloom.Board;
using TallyBloom.Data.Profile;
using TallyBloom.Data.Tables;
using TallyBloom.Engine.Device;
using TallyBloom.Engine.Widgets;
using TallyBloom.Flow.Home;
using TallyBloom.Flow.Notices;
using TallyBloom.Flow.Rewards;
using TallyBloom.Framework.Resources;
using TallyBloom.Framework.Screens;

namespace TallyBloom.Tests.Flow.Home;

public sealed class HomeTests
{
    /// <summary>
    /// A property, not a field, so each use reads the current Instance, including after a restart
    /// within a test.
    /// </summary>
    private static ProfileManager Profile => ProfileManager.Instance;

    /// <summary>
    /// Three energy are spent from five, and one comes back per 30 minutes. After 10 minutes there
    /// are still 2, with 20:00 to go. After 31 minutes there are 3 and the countdown stands at
    /// 30:00, so the odd minute is not carried over; 62 minutes give 4 in the same way. 600 minutes
    /// stop at the cap of 5.
    /// </summary>
    [Theory]
    [InlineData(10, 2, "20:00")]
    [InlineData(31, 3, "30:00")]
    [InlineData(62, 4, "30:00")]
    [InlineData(600, 5, "Full")]
    public void EnergyComesBackWhileTheGameIsClosed(int minutesAway, int energy, string countdown)
    {
        using var game = HeadlessGame.AtLevel(5);
        // Moves the clock on to a whole second before the energy is spent, so that a stray
        // fraction cannot shift the countdown text by a second.
        game.Machine.Clock.Advance(TimeSpan.FromMilliseconds(1000 - game.Machine.Clock.GetUtcNow().Millisecond));
        Profile.costEnergy(3, "test");

        game.Restart(away: TimeSpan.FromMinutes(minutesAway));

        Assert.Equal(($"{energy}", countdown), (TextOf(game, "energyLabel"), TextOf(game, "energyTimeLabel")));
        Assert.Equal(energy < 5, game.FindControl<HomeController>("energyAddNode") is not null);
    }

    [Fact]
    public void EnergyKeepsComingBackBehindTheBoard()
    {
        using var game = HeadlessGame.AtLevel(5);
        Profile.costEnergy(1, "test");
        game.Tap<HomeController>("onClickPlay");

        // The jump moves only the clock. The 1.1 s of frames after it gives the running game time
        // to notice, with the board open instead of the home screen.
        game.Machine.Clock.Advance(TimeSpan.FromMinutes(30));
        game.Advance(1.1f);

        Assert.Equal(5, Profile.getEnergy());
    }

    [Fact]
    public void PlayOpensTheBoardWithoutTakingEnergyAndADoubleTapEntersOnce()
    {
        using var game = HeadlessGame.AtLevel(5);
        // The position is taken before the first tap because the button may be gone by the second,
        // which then lands on whatever is there.
        var play = game.CenterOf(game.FindControl<HomeController>("onClickPlay")!);

        game.TapAt(play);
        game.TapAt(play);

        Assert.NotNull(game.Shown<MergeController>());
        Assert.Null(game.Shown<BottomController>());
        // Entering is free; energy is taken when a level is lost.
        Assert.Equal(5, Profile.getEnergy());
        Assert.Equal("play", Assert.Single(game.Machine.Services.EventsNamed("level_enter")).Text("enter_from"));
    }

    [Fact]
    public void PlayIsRefusedOfflineWhereAConnectionIsRequiredAndWithoutEnergy()
    {
        using var game = HeadlessGame.Start(Machine.AtLevel(5).WithRemote("check_internet_connection", 1));
        game.Machine.Device.Reachability = Reachability.None;
        game.Tap<HomeController>("onClickPlay");
        game.Tap<NoNetWorkController>("close");

        // With the connection back and energy still full, the add button must open nothing. Only
        // after all five are spent does Play lead to the refill popup.
        game.Machine.Device.Reachability = Reachability.LocalNetwork;
        game.Tap<HomeController>("onClickAddEnergy");
        Assert.False(UIManager.Instance.ExistsUI<EnergySuppleController>());

        Profile.costEnergy(5, "test");
        game.Tap<HomeController>("onClickPlay");
        game.WaitFor<EnergySuppleController>();
        Assert.Null(game.Shown<MergeController>());
    }

    [Fact]
    public void TheChestBarFillsTowardsAChestLevelAndStartsAgainAfterIt()
    {
        using var game = HeadlessGame.AtLevel(5);
        var gap = TableManager.getLevelChestItem(1)!.gap;

        // The bar runs from 0.12 to 0.89. At level gap, gap - 1 levels count as done: a gap of 5
        // would give 0.12 + 0.77 * 4 / 5 = 0.736. One level later it is back at 0.12.
        Assert.Equal(0.12f + 0.77f * (gap - 1) / gap, FillAt(gap), 0.001f);
        Assert.Equal(0.12f, FillAt(gap + 1), 0.001f);

        float FillAt(int level)
        {
            Profile.updateCurLevel(level);
            game.WaitFor<HomeController>().refreshUI();
            return game.FindControl<HomeController>("progressImage")!.Require<Image>().FillAmount;
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void IdleFramesAllocateNothing(int theme)
    {
        var machine = Machine.AtLevel(5).WithRemote("skin_test", theme);
        machine.Services.Ads.Fault = Harness.Services.ServiceFault.Hang;
        machine.Prefs.SetInt("isClaimReward", 0);
        using var game = HeadlessGame.Start(machine);
        // Lets start-up work and opening animations finish, so their allocations fall before the
        // measurement.
        game.Advance(20);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Steps the app directly, which keeps the harness's own helpers out of the count. A single
        // allocation on this thread in 600 frames fails the test.
        for (var frame = 0; frame < 600; frame++) game.App.Step(game.FrameSeconds);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData("shopTab")]
    [InlineData("stageTab")]
    [InlineData("dailyTab")]
    public void ATabShowsDuskPicturesInTheDuskThemeOnly(string tab)
    {
        Assert.All(AreDusk(theme: 0), Assert.False);
        Assert.All(AreDusk(theme: 1), Assert.True);

        bool[] AreDusk(int theme)
        {
            // The theme is a remote setting put in place before the start, so each theme needs its
            // own game. The using ends the first game before the second begins.
            using var game = HeadlessGame.Start(Machine.AtLevel(5).WithRemote("skin_test", theme));
            game.Tap<BottomController>(tab);
            var pictures = game.WaitFor<HomeTabBase>().Node.GetAllInChildren<ThemedImage>().ToArray();
            Assert.NotEmpty(pictures);
            var dusk = AtlasLoader.Instance.themeAtlas!.Sprites;
            return [.. pictures.Select(picture => dusk.Contains(picture.Node.Require<Image>().Sprite))];
        }
    }

    private static string TextOf(HeadlessGame game, string label) =>
        game.FindControl<HomeController>(label)!.Require<Label>().Text;
}
