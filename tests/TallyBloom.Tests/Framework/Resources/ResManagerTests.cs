/*
 * Loads templates, sprites and tables from bundles that the tests write themselves, some in the
 * package's data folder and some in the download folder. A load takes a hold on its bundle and
 * UnloadAssetBundle gives one back; the bundle is unloaded with the last, so the tests count holds
 * through HoldsOn. They also cover tables read ahead, names that point outside their folder and
 * loads spread over frames.
 */
using TallyBloom.Data.Economy;
using TallyBloom.Engine.Hosting;
using TallyBloom.Engine.Widgets;
using TallyBloom.Framework.Resources;
using TallyBloom.Framework.Utilities;

namespace TallyBloom.Tests.Framework.Resources;

public sealed class ResManagerTests : IDisposable
{
    private readonly FixtureRun _run = new("tr-TR");

    private static ResManager Resources => ResManager.Instance;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ABundleIsUnloadedWithItsLastHoldAndItsPicturesStayWhole()
    {
        FixtureRun.WriteBundle(
            ResUtil.DataPath + "UI/shop.ab",
            ("templates/Shop.xml", """<Image sprite="awning" />"""),
            ("sprites/index.txt", "awning 8 8 0 0 0 0 1"),
            ("sprites/awning@1.png", "pixels"));
        var shop = Resources.LoadUI("UI/Shop/Shop");
        // The missing template still takes a hold because the bundle itself was opened. Together
        // with LoadUI that makes two.
        Assert.Null(Resources.LoadScenePrefab("Shop", "Absent"));
        var awning = shop.PrefabObj!.Instantiate<Image>(App.Current.Scene.Root);

        // Select is lazy, so the unloading happens at ToList below. Two holds go to 1 and 0, and
        // the third call must not take the count below zero.
        var holds = Enumerable.Range(0, 3).Select(_ =>
        {
            Resources.UnloadAssetBundle(shop.AssetName);
            return Resources.HoldsOn("UI/shop.ab");
        });

        Assert.Equal([1, 0, 0], holds.ToList());
        // The bundle is gone by now, but the sprite of the living image must still have its bytes.
        Assert.Equal("pixels"u8.ToArray(), awning.Sprite!.EncodedFor(1));
        Assert.NotNull(Resources.LoadBuiltIn("Shop/Shop"));
    }

    [Fact]
    public void AnEventLoadsFromTheCacheOnceDownloadedAndMayUseTheCommonAtlas()
    {
        FixtureRun.WriteBundle(ResUtil.DataPath + "UI/common_atlas.ab", ("sprites/index.txt", "reward_icon_coin 8 8 0 0 0 0 1"));
        // Nothing has been downloaded yet. This miss must not be remembered, since the same call
        // has to succeed further down.
        Assert.Null(AtlasLoader.Instance.getActivityAtlas("ISLAND"));

        FixtureRun.WriteBundle(
            ResUtil.PersistDataPath + "Activity/island.ab",
            ("templates/PostCardMain.xml", """<Image sprite="reward_icon_coin" />"""),
            ("atlases.txt", "common_atlas"),
            ("sprites/index.txt", "banner 8 8 0 0 0 0 1"));
        var screen = Resources.LoadUI("Activity/ISLAND/PostCardMain");

        Assert.Same(GameUtil.getItemSprite(ItemType.Coin), screen.PrefabObj!.Instantiate<Image>(null).Sprite);
        Assert.NotNull(AtlasLoader.Instance.getActivityAtlas("ISLAND")?.GetSprite("banner"));
        // One hold comes from LoadUI, the other from looking up the event's own atlas just above.
        Assert.Equal(2, Resources.HoldsOn(screen.AssetName));
    }

    [Fact]
    public void ATableReadAheadIsTakenOnceEvenBeforeItsReadIsDoneAndAMalformedOneIsStillReported()
    {
        const string bundle = ResManager.ConfigFolderPath + ResManager.ConfigsABName + ResManager.ABPattern;
        // Only this table is encrypted; the others are plain text, and ice_config is deliberately
        // not read ahead.
        _run.Table("levels", EncryptUtil.Encrypt("""[{ "id": 7 }]""", EncryptUtil.encryptKey));
        _run.Table("stage_config", "not a table");
        _run.Table("ice_config", """[{ "id": 1 }]""");

        // Without the bundle, only what was read ahead can still be loaded.
        Resources.ReadConfigsAhead("levels", "stage_config", "absent");
        while (Resources.HoldsOn(bundle) > 0) Resources.UnloadAssetBundle(bundle);
        File.Delete(Path.Combine(_run.Machine.PackageFolder, bundle));

        // The loads run in this order at ToList. The second "levels" gives null because the first
        // took it, and ice_config gives null because its bundle is gone. The malformed table is
        // logged, the absent one is not.
        var read = new[] { "levels", "stage_config", "absent", "levels", "ice_config" }
            .Select(name => Resources.LoadJsonConfig(name)?.ToJsonString());

        Assert.Equal(["""[{"id":7}]""", null, null, null, null], read.ToList());
        Assert.Contains("stage_config is malformed", Assert.Single(_run.Log.Errors));
    }

    [Fact]
    public void ANameCannotLeadOutOfItsFolder()
    {
        // The file really exists outside the folder, so the null below shows that the name was
        // refused and not merely that nothing was found.
        FixtureRun.WriteBundle(ResUtil.PersistDataPath + "../outside.ab", ("templates/Page.xml", "<Node />"));

        Assert.Null(Resources.LoadActivityPrefab("../../outside", "Page"));
        Assert.False(Resources.IsDownloadResExist("../outside.ab"));
    }

    [Fact]
    public void LoadsOverFramesShareOneBundleAndCallBackOnlyWithWhatExists()
    {
        FixtureRun.WriteBundle(ResUtil.DataPath + "UI/main.ab", ("templates/Home.xml", """<Node name="Home" />"""));
        var loaded = new List<string>();

        foreach (var (folder, name) in new[] { ("Main", "Home"), ("Main", "Absent"), ("Absent", "Home") })
        {
            Resources.LoadScenePrefabAsync(folder, name, template => loaded.Add(template.Name));
        }

        // No callback may run inside the call that asked for the load, even when the template
        // exists.
        Assert.Empty(loaded);
        _run.Advance(0.05f);
        Assert.Equal(["Home"], loaded);
        // Both requests to Main hold the bundle, including the one whose template is absent; a
        // bundle that does not exist gets no hold.
        Assert.Equal((2, 0), (Resources.HoldsOn("UI/main.ab"), Resources.HoldsOn("UI/absent.ab")));
    }
}
