using TallyBloom.Engine.Device;

namespace TallyBloom.Framework.Device;

/// <summary>What the game asks of the device: its shape, its identity and its other apps.</summary>
public sealed partial class DeviceHelper : SingletonPersistent<DeviceHelper>
{
    /// <summary>A screen whose height is at most this many widths is a tablet's.</summary>
    public const float STANDARD_PAD_WIDTH_HEIGHT_RATIO = 1.6f;

    /// <summary>The direction of the top edge; any other value means the bottom edge.</summary>
    public const int Top = 1;
    public const int Bottom = 2;

    private bool? _isPadState;
    private bool _initSafeArea;
    private Vector2 _safeAreaTopOffset;
    private Vector2 _safeAreaBottomOffset;

    public static bool IsIos => Device.Platform == DevicePlatform.IOS;

    private static IDevice Device => App.Current.Host.Device;

    private static Vector2 Pixels => App.Current.Screen.PixelSize;

    public static bool androidInstalledApp(string appName) => Device.IsAppInstalled(appName);

    public static bool iosInstanlledApp(string appName) => false;

    public bool IsPad() => _isPadState ??= IsIpad() || Pixels.Y / Pixels.X <= STANDARD_PAD_WIDTH_HEIGHT_RATIO;

    public bool IsIpad() => IsIos && Device.Model.Trim().StartsWith("ipa", StringComparison.OrdinalIgnoreCase);

    public bool isLongScreen() => Pixels.Y >= 2 * Pixels.X;

    /// <summary>In design units: always 960 wide, and as high as the screen's shape makes it.</summary>
    public Vector2 getUIScreenSize() => App.Current.Screen.CanvasSize;

    /// <summary>How far, in design units, something at that edge must move to clear a cut-out or a system bar.</summary>
    public Vector2 getSafeAreaOffset(int direction)
    {
        if (!_initSafeArea) MeasureSafeArea();
        return direction == Top ? _safeAreaTopOffset : _safeAreaBottomOffset;
    }

    /// <summary>Opens the app's own link where the app is installed, else the web page.</summary>
    public void openAppUrl(string webUrl, string androidPackage, string androidSchemes, string iosBundleId, string iosSchemes)
    {
        var hasApp = Device.Platform == DevicePlatform.Android && androidInstalledApp(androidPackage);
        Log.Info(hasApp ? "openAppUrl open with app." : "openAppUrl open with web.");
        Device.OpenUrl(hasApp ? androidSchemes : webUrl);
    }

    public void RestartApplication()
    {
        UIManager.Instance.ForbidInteract(true);
        ResManager.Instance.LoadScenePrefab("Scene", "RestartScene")?.Instantiate(App.Current.Scene.Root);
    }

    private void MeasureSafeArea()
    {
        var (top, bottom) = Device.UnsafeEdges;
        var pixelsPerUnit = Pixels.Y / Constants.DesignHeight;
        _safeAreaTopOffset = new Vector2(0, -top / pixelsPerUnit);
        _safeAreaBottomOffset = new Vector2(0, bottom / pixelsPerUnit);
        _initSafeArea = true;

        Log.Info(string.Format("[DeviceHelper] Screen size = ({0},{1})", Pixels.X, Pixels.Y));
        Log.Info("[DeviceHelper] safeArea = " + Rect.Between(new Vector2(0, bottom), Pixels - new Vector2(0, top)));
        Log.Info("[DeviceHelper] top offset : " + _safeAreaTopOffset);
        Log.Info("[DeviceHelper] bottom offset : " + _safeAreaBottomOffset);
    }
}
