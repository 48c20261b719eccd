/*
 * Runs whole game sessions headlessly to check who is asked for ad consent, when ads may start and
 * what the privacy screens change. PlayerIn prepares a machine, a test adjusts its region, faults,
 * prefs or settings, and HeadlessGame.Start plays from it. The machine outlives a restart, so
 * stored answers and recorded service calls carry over from one run to the next. The last test
 * checks the dispatcher that brings work from other threads onto the game's frame.
 */
using System.Globalization;
using TallyBloom.Engine.Device;
using TallyBloom.Flow.Options;
using TallyBloom.Harness.Services;
using TallyBloom.Sdks.Ads;
using TallyBloom.Sdks.Consent;
using TallyBloom.Services;
using TallyBloom.Services.Ads;
using TallyBloom.Services.Consent;

namespace TallyBloom.Tests.Services.Consent;

public sealed class ConsentTests
{
    [Theory]
    [InlineData("DE", DevicePlatform.Android, ServiceFault.None)]
    [InlineData("no", DevicePlatform.Android, ServiceFault.OtherThread)]
    [InlineData("GB", DevicePlatform.IOS, ServiceFault.OtherThread)]
    public void AdsStartOnlyAfterConsentWhichIsAskedOnce(string region, DevicePlatform platform, ServiceFault fault)
    {
        var machine = PlayerIn(region);
        machine.Device.Platform = platform;
        // Both services get the same fault, so each row puts the consent answer and the tracking
        // answer through the same conditions.
        machine.Services.Consent.Fault = machine.Services.Tracking.Fault = fault;
        using var game = HeadlessGame.Start(machine);
        game.Advance(3);
        // With the form still unanswered, neither the ads nor the tracking prompt may have been
        // touched.
        Assert.Empty(machine.Services.Ads.Calls);
        Assert.Empty(machine.Services.Tracking.Calls);

        game.Tap<ConsentForm>("OnAllow");
        game.WaitForAds();
        // Tracking permission is asked on iOS alone: the GB row expects one call, the two Android
        // rows none.
        Assert.Equal(platform == DevicePlatform.IOS ? 1 : 0, machine.Services.Tracking.Calls.Count);

        game.Restart();
        game.WaitForAds();
        // The ads have started again by now, so the form is absent because the stored answer was
        // used, not because the check came too early.
        Assert.Null(game.Shown<ConsentForm>());
    }

    [Fact]
    public void ARefusalMeansNoAdsUntilItIsChangedInThePrivacySettings()
    {
        using var game = HeadlessGame.Start(PlayerIn("FR"));
        game.Tap<ConsentForm>("OnRefuse");
        game.Advance(1);
        game.Restart();
        game.Advance(1);
        // Recorded calls span both runs, so this covers the run with the refusal and the one after
        // it.
        Assert.Empty(game.Machine.Services.Ads.Calls);
        Assert.Null(game.Shown<ConsentForm>());

        OpenPrivacySettings(game);
        game.Tap<ConsentForm>("OnAllow");
        game.Restart();

        game.WaitForAds();
    }

    /// <summary>
    /// A reported failure counts as an end to the consent step and lets the ads start, while a
    /// service that never replies keeps them waiting.
    /// </summary>
    [Theory]
    [InlineData(ServiceFault.Fail, true)]
    [InlineData(ServiceFault.Hang, false)]
    public void AConsentErrorStillStartsTheAdsButSilenceDoesNot(ServiceFault fault, bool started)
    {
        var machine = PlayerIn("DE");
        machine.Services.Consent.Fault = fault;
        machine.Log.Expect("The service is down.");

        using var game = HeadlessGame.Start(machine);
        game.Advance(1);

        Assert.Equal(started, AdManager.Instance.isInit);
    }

    [Fact]
    public void TheCompletionRunsOnceInARun()
    {
        using var game = HeadlessGame.Start(PlayerIn("US"));
        game.WaitForAds();
        var ranAgain = false;

        // A second Init in the same run must neither run its callback nor initialize the ad
        // service again, hence the single recorded call below.
        VeruzEvozManager.Instance.Init(() => ranAgain = true);
        game.Advance(1);

        Assert.False(ranAgain);
        Assert.Single(game.Machine.Services.Ads.FirstArguments<AdOptions>(nameof(IAdService.Initialize)));
    }

    [Fact]
    public void ThereAreNoPrivacySettingsWhereThereIsNoChoiceToMake()
    {
        using var game = HeadlessGame.Start(PlayerIn("US"));

        OpenSettings(game);

        // Proves that the settings popup did open; without this, the missing privacy button could
        // just mean that nothing was shown.
        Assert.NotNull(game.Shown<SettingController>());
        Assert.Null(game.Shown<PrivacySettingsButton>());
    }

    [Fact]
    public void ATestDeviceGetsTheFormAnywhere()
    {
        var machine = PlayerIn("US");
        machine.Device.SecureId = "abc";
        // A US player normally reaches the ads without a form, so here it can come only from the
        // ConsentTestDevices entry matching the device.
        machine.AdjustSettings = settings =>
            settings with { Privacy = settings.Privacy with { ConsentTestDevices = ["90DAD17FCFF9DC007EECF3757E79146E"] } };

        using var game = HeadlessGame.Start(machine);

        Assert.Contains("Allow Ads", game.TextsOf<ConsentForm>());
    }

    [Fact]
    public void TheDoNotSellScreenSpeaksTheDevicesLanguageAndItsSwitchReachesTheAdService()
    {
        var machine = PlayerIn("US");
        // A stored 1 makes the consent type Custom, which gives a US player the privacy button
        // that OpenPrivacySettings taps.
        machine.Prefs.SetInt(VeruzEvozUtilities.IsCustomGdprRegionKey, 1);
        machine.Prefs.SetInt("key_language", 10);
        machine.Device.Culture = CultureInfo.GetCultureInfo("pt-BR");
        using var game = HeadlessGame.Start(machine);
        OpenPrivacySettings(game);
        Assert.Contains("Bem-vindo!", game.TextsOf<CustomGdpr>());
        // The knob's node is kept because its position is read again after the screen has gone.
        var knob = game.WaitFor<CustomGdpr>().Node.Find("handle")!;
        var off = knob.LocalX;

        game.Tap<CustomGdpr>("doNotSell");
        game.Tap<CustomGdpr>("acceptButton");
        game.WaitUntilGone<CustomGdpr>();
        // The two switch positions mirror each other around zero: a knob resting at -20 when off
        // must end at 20, within 0.01.
        Assert.Equal(-off, knob.LocalX, 0.01f);

        game.Restart();
        OpenPrivacySettings(game);
        game.Tap<CustomGdpr>("doNotSell");
        // The switch was left on in the first run, so one tap turns it off and stores 0 without
        // the accept button. The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, machine.Prefs.GetInt(VeruzEvozManager.DoNotSellKey, -1));
        var starts = machine.Services.Ads.FirstArguments<AdOptions>(nameof(IAdService.Initialize));
        // One entry for each run: the first began before the switch was touched, the second read
        // the stored choice. The last tap came after that start, so it isn't seen here.
        Assert.Equal([false, true], starts.Select(options => options.DoNotSell));
    }

    [Fact]
    public void TheLinksInTheDoNotSellTextOpenTheLegalPages()
    {
        using var game = HeadlessGame.Start(PlayerIn("US"));
        VeruzEvozManager.OpenCustomGdpr();
        game.Advance(1);
        var text = game.WaitFor<CustomGdprTermsAndPrivacyTMP>().Node;
        var (centre, reach) = (game.CenterOf(text), text.Size / 2);

        // Sweeps the text in a grid from the top row down, left to right, so the test needn't know
        // where the links lie. A link may be hit several times, hence Distinct, and the sweep's
        // order puts the terms before the privacy page.
        for (var y = reach.Y; y > -reach.Y; y -= 25)
            for (var x = -reach.X; x < reach.X; x += 50)
                game.TapAt(centre + new Vector2(x, y));

        Assert.Equal([Game.Settings.Links.Terms, Game.Settings.Links.Privacy], game.Machine.Device.OpenedUrls.Distinct());
    }

    [Fact]
    public void ActionsFromAnotherThreadRunInOrderOnTheNextFrame()
    {
        using var game = HeadlessGame.Start(PlayerIn("US"));
        List<(int Order, int Thread)> ran = [];
        var worker = new Thread(() =>
        {
            foreach (var order in (int[])[1, 2])
                ThreadDispatcher.AddAction(() => ran.Add((order, Environment.CurrentManagedThreadId)));
        });

        worker.Start();
        // Joining first makes sure that both actions are queued, so the empty list proves they
        // wait for a frame instead of running on the worker.
        worker.Join();
        Assert.Empty(ran);
        game.Step();

        // The expected thread is the one that called Step, not the worker that queued the actions.
        Assert.Equal([(1, Environment.CurrentManagedThreadId), (2, Environment.CurrentManagedThreadId)], ran);
    }

    /// <summary>One who has already accepted the privacy popup.</summary>
    private static Machine PlayerIn(string region)
    {
        var machine = Machine.AtLevel(3);
        machine.Device.Region = region;
        machine.Prefs.SetInt(GDPRCheck.KEY_GDPR, 1);
        return machine;
    }

    private static void OpenSettings(HeadlessGame game)
    {
        game.Advance(0.5f);
        SettingController.createAndPopup();
        game.Advance(0.5f);
    }

    private static void OpenPrivacySettings(HeadlessGame game)
    {
        OpenSettings(game);
        game.Tap(game.WaitFor<PrivacySettingsButton>().Node);
    }
}
