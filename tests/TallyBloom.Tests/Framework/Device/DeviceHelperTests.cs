/*
 * Checks what the game derives from the device: the kind of screen and camera view, the safe area,
 * a lasting device id and a restart of the application. Each test describes the device on a
 * Machine before starting on it, then reads DeviceHelper.Instance. The layout tests need only a
 * bare HeadlessApp, while those about stored data run a whole game.
 */
using TallyBloom.Data.Economy;
using TallyBloom.Data.Profile;
using TallyBloom.Engine.Scene;
using TallyBloom.Framework.Device;
using TallyBloom.Framework.Effects;
using TallyBloom.Framework.Screens;

namespace TallyBloom.Tests.Framework.Device;

public sealed class DeviceHelperTests
{
    private static DeviceHelper Device => DeviceHelper.Instance;

    /// <summary>
    /// A screen is long from twice its width: 1080 by 2159 is one pixel short, 1080 by 2160 is
    /// enough. In the three rows that are not a pad, half the view is 4.8 times height over width,
    /// so 2400 / 1080 gives 10.667.
    /// </summary>
    [Theory]
    [InlineData(1536, 2048, true, false, 8.52, 1, 1)]
    [InlineData(1080, 2159, false, false, 9.596, 0.888, 1)]
    [InlineData(1080, 2160, false, true, 9.6, 0.888, 1)]
    [InlineData(1080, 2400, false, true, 10.667, 0.820, 0.974)]
    public void TheScreensShapeDecidesItsKindAndTheView(
        int width, int height, bool isPad, bool isLong, double halfView, double scaleRatio, double viewportHeight)
    {
        using var app = new HeadlessApp(new Machine { ScreenSize = new Vector2(width, height) });
        var camera = new Node("camera", app.Root).Add<CameraAdapter>();

        Assert.Equal((isPad, isLong), (Device.IsPad(), Device.isLongScreen()));
        Assert.Equal(halfView, camera.Node.Add<MainCameraAdapter>().OrthographicSize, 0.001);
        Assert.Equal(scaleRatio, camera.GetScaleRatio(), 0.001);
        Assert.Equal(viewportHeight, camera.Viewport.Height, 0.001);
    }

    [Fact]
    public void TheSafeAreaPushesInwardsFromBothEdges()
    {
        // The edges of 120 and 40 come out halved at this size, and the signs point inwards: the
        // top moves down by 60, the bottom up by 20.
        using var app = new HeadlessApp(new Machine { ScreenSize = new(1920, 3408), Device = { UnsafeEdges = (120, 40) } });

        Assert.Equal(-60, new Node("bar", app.Root).Add<SafeAreaAdapter>().Node.LocalY);
        Assert.Equal(20, Device.getSafeAreaOffset(DeviceHelper.Bottom).Y);
    }

    [Theory]
    [InlineData("0123456789abcdef", "^0123456789abcdef$")]
    [InlineData("0123456789abcde", @"^\d{18}[A-Za-z0-9]{10}$")]
    [InlineData("00:00:00:00:00:00", @"^\d{18}[A-Za-z0-9]{10}$")]
    public void TheDeviceIdIsTheSystemsWhenThatIsUsableAndThenNeverChanges(string secureId, string pattern)
    {
        using var game = HeadlessGame.Start(new Machine { Device = { SecureId = secureId } });
        var id = Device.GetUDID();
        // The system now offers a different id that would be accepted, yet the one chosen at first
        // must still be returned after the restart.
        game.Machine.Device.SecureId = "another-usable-secure-id";
        game.Restart();

        Assert.Matches(pattern, id);
        Assert.Equal(id, Device.GetUDID());
    }

    [Fact]
    public void RestartingTheApplicationBuildsANewSceneThatTakesTapsAndPaysDebtsOnce()
    {
        using var game = HeadlessGame.AtLevel(5);
        var (old, coins) = (UIManager.Instance, ProfileManager.Instance.getMoney());
        // The coins are owed but not collected, so it is left to the restart to pay them.
        OwedReward.Of([new Item(ItemType.Coin, 40)], "test");

        Device.RestartApplication();
        game.WaitUntilGone<RestartCurtain>();
        game.FinishLoading();

        Assert.True(old.IsDestroyed);
        game.RunUntil(UIManager.Instance.canTouchPanel);

        // A debt that was not cleared when paid would be paid again here and give 80 coins.
        game.Restart();
        Assert.Equal(coins + 40, ProfileManager.Instance.getMoney());
    }
}
