using System.Globalization;

namespace TallyBloom.Framework.Device;

// Who and where the device is.
public sealed partial class DeviceHelper
{
    public const string EDITOR_UDID = "3001";

    private const string DeviceIdKey = "deviceId";
    private const string BlankSecureId = "00:00:00:00:00:00";
    private const int ShortestSecureId = 16;
    private const int RandomIdLength = 10;
    private const string IdAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz1234567890";

    private static readonly RunLocal<string> _UDID = new(LoadOrCreateId);
    private static readonly RunLocal<string> region = new(() =>
        Device.Region is { Length: > 0 } code ? code.ToUpperInvariant() : "Unknown Region");

    public static string GetRegion() => region.Value;

    public string GetUDID() => _UDID.Value;

    public string GetAndroidID() => Device.SecureId;

    public string GetIDFA() => "editor_idfa";

    public string GetIDFV() => "editor_idfV";

    /// <summary>Answers on the next frame with (id, tracking enabled, error). A desktop has no advertising id.</summary>
    public bool GetGAID(Action<string, bool, string> callback)
    {
        Log.Info("[DeviceHelper] : GetGAID(): Begin get gaid.");
        this.After(0, () =>
        {
            var (id, tracking, error) = ("", false, "This device has no advertising id.");
            Log.Info($"[DeviceHelper] : GetGAID(): advertisingId {id} {tracking} {error}");
            callback(id, tracking, error);
        });
        return true;
    }

    private static string LoadOrCreateId()
    {
        if (LocalStorage.GetString(DeviceIdKey) is { Length: > 0 } stored) return stored;

        var id = Device.SecureId is { Length: >= ShortestSecureId } secureId and not BlankSecureId ? secureId : GenerateId();
        Log.Info("android udid: " + id);
        LocalStorage.SetString(DeviceIdKey, id);
        return id;
    }

    // Not from the play generator: the boards that a seed deals must not depend on whether an id was needed.
    private static string GenerateId() =>
        App.Current.Host.Clock.GetLocalNow().Ticks.ToString(CultureInfo.InvariantCulture)
        + App.Current.CosmeticRandom.GetString(IdAlphabet, RandomIdLength);
}
