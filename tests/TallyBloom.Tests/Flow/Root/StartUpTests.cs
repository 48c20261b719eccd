/*
 * Checks the start of the game: the order in which screens load, where a player lands, and what
 * happens when consent hangs or part of the package is missing. Tests that watch the loading
 * itself, or expect it to fail, use Launch and step on by themselves; the others use Start and
 * look at the finished result. MachineWithout builds a package that lacks one bundle.
 */
using TallyBloom.Board;
using TallyBloom.Data.Localization;
using TallyBloom.Data.Profile;
using TallyBloom.Engine.Widgets;
using TallyBloom.Flow.Home;
using TallyBloom.Flow.Root;
using TallyBloom.Framework.Resources;
using TallyBloom.Harness.Services;
using TallyBloom.Services.Ads;

namespace TallyBloom.Tests.Flow.Root;

public sealed class StartUpTests
{
    [Fact]
    public void TheScreensLoadOneAfterAnotherUnderAPictureThatTakesEveryTap()
    {
        using var game = HeadlessGame.Launch(Machine.AtLevel(5));
        var root = game.WaitFor<GameController>();
        var arrivals = new List<string>();

        while (!root.IsLoaded)
        {
            // Checked before every step, so a single frame in which a tap could get past the
            // picture fails the test.
            Assert.Equal("loadingImage", game.App.Pointer.HitAt(Vector2.Zero)?.Name);
            game.Step();
            // Lists the screens that have appeared in the tree since the last frame. Those already
            // in arrivals are skipped, so each is counted once.
            var fresh = new[] { typeof(HomeController), typeof(BottomController), typeof(MergeController) }
                .Where(type => !arrivals.Contains(type.Name) && game.Root.GetAllInChildren<object>().Any(type.IsInstanceOfType))
                .ToList();
            Assert.True(fresh.Count <= 1, "Two screens arrived in one frame.");
            arrivals.AddRange(fresh.Select(type => type.Name));
        }

        Assert.Equal([nameof(HomeController), nameof(BottomController), nameof(MergeController)], arrivals);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(5, false)]
    public void ANewPlayerStartsOnTheBoardAndAReturningOneAtHome(int level, bool onBoard)
    {
        // A machine without a profile stands for the new player.
        using var game = HeadlessGame.Start(level == 0 ? new Machine() : Machine.AtLevel(level));

        Assert.Equal(onBoard, game.Shown<MergeController>() is not null);
        Assert.Equal(onBoard, game.Shown<HomeController>() is null);
        Assert.Equal(onBoard, game.Shown<BottomController>() is null);
    }

    [Theory]
    [InlineData(ServiceFault.None, true)]
    [InlineData(ServiceFault.Hang, false)]
    public void AdsWaitForConsentButTheGameDoesNot(ServiceFault consent, bool adsStart)
    {
        var machine = Machine.AtLevel(5);
        // Set before the start, because consent is asked for while the game starts. A hanging
        // request never answers, so the ads must stay off while home still appears.
        machine.Services.Consent.Fault = consent;
        using var game = HeadlessGame.Start(machine);

        game.Advance(2);

        Assert.NotNull(game.Shown<HomeController>());
        Assert.Equal(adsStart, AdManager.Instance.isInit);
    }

    [Theory]
    [InlineData(0, "Main/Home")]
    [InlineData(1, "Main/Bottom")]
    public void AMissingScreenStopsTheStartOnAPictureOfItsThemeThatTellsThePlayerWhatToDoAndTheLogWhatIsMissing(
        int theme, string screen)
    {
        // Declared before the game and therefore disposed after it, so the folder outlives the
        // game that reads from it.
        using var package = new TempFolder();
        using var game = HeadlessGame.Launch(MachineWithout("main.ab", package).WithRemote("skin_test", theme));
        // Announces that the log will name the missing screen.
        game.Log.Expect(screen);

        game.Advance(10);

        Assert.Equal(theme, ProfileManager.Instance.getThemeId());
        // Ten seconds on, the start must still be halted, not finished with a screen missing.
        Assert.False(game.WaitFor<GameController>().IsLoaded);
        Assert.Equal([LocaleManager.L("startup_failed"), LocaleManager.L("common_notice")], game.TextsOf<LoadingPicture>());
        var shown = game.AllShown<Image>().Select(image => image.Sprite?.Name).ToHashSet();
        Assert.Superset(new HashSet<string?> { "popup_frame", "popup_title", "rabbit_sad" }, shown);
        Assert.DoesNotContain("rabbit_wave", shown);
        var backdrop = game.WaitFor<LoadingPicture>().Node.GetInChildren<ThemedImage>()!.Node.Require<Image>().Sprite;
        // With theme 1 the backdrop has to come from the theme's atlas, and with theme 0 it must
        // not.
        Assert.Equal(theme == 1, AtlasLoader.Instance.themeAtlas!.Sprites.Contains(backdrop));
    }

    [Fact]
    public void MissingMusicIsReportedAndTheGameGoesOn()
    {
        using var package = new TempFolder();
        var machine = MachineWithout("audios.ab", package);
        // Registered before Start, since the missing music is already logged while the game loads.
        machine.Log.Expect("bgm_1");
        using var game = HeadlessGame.Start(machine);

        Assert.Contains("music", Assert.Single(game.TextsOf<LoadingPicture>()));
        // The message may stand on the screen but must not block the play button, and it has to go
        // away by itself.
        Assert.True(game.CanTap(game.FindControl<HomeController>("onClickPlay")!));
        game.RunUntil(() => game.TextsOf<LoadingPicture>() is []);
    }

    /// <summary>
    /// Copies the machine's package into the caller's folder, leaving out files with the given name
    /// in whatever subfolder they lie, and points the machine at the copy. The shared package is
    /// not touched. The caller owns the folder and must keep it until the game has ended.
    /// </summary>
    private static Machine MachineWithout(string bundle, TempFolder package)
    {
        var machine = Machine.AtLevel(5);
        foreach (var file in Directory.EnumerateFiles(machine.PackageFolder, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(package.Path, Path.GetRelativePath(machine.PackageFolder, file)));
            // File.Copy does not create folders, so the target folder has to exist first.
            copy.Directory!.Create();
            if (copy.Name != bundle) File.Copy(file, copy.FullName);
        }

        machine.PackageFolder = package.Path;
        return machine;
    }
}
