using TallyBloom.Engine.Net;

namespace TallyBloom.Services.Consent;

/// <summary>Finds out, once in the life of the install, whether the player lives where the do-not-sell screen is owed.</summary>
public static class VeruzEvozUtilities
{
    public const string IsCustomGdprRegionKey = "com.vexlo.isCustomGdprRegion";

    private const int NotKnown = -1;

    private static readonly RunLocal<bool?> _isCustomGdprRegion = new();

    /// <summary>The first use starts the look-up if no answer is stored. It reads false until an answer has come.</summary>
    public static bool IsCustomGdprRegion
    {
        get
        {
            Prepare();
            return _isCustomGdprRegion.Value == true;
        }
    }

    /// <summary>Reads the stored answer, or starts the look-up, ahead of the first use.</summary>
    public static void Prepare()
    {
        if (_isCustomGdprRegion.Value is not null) return;
        var stored = LocalStorage.GetInt(IsCustomGdprRegionKey, NotKnown);
        _isCustomGdprRegion.Value = stored == 1;
        if (stored == NotKnown) SetCustomGdprRegion();
    }

    /// <summary>Looks the region up. A failure stores nothing, so the next start tries again.</summary>
    public static void SetCustomGdprRegion()
    {
        if (Game.Settings.Privacy.GeolocationHost is { Length: > 0 } host) WebRequest.Get($"https://{host}/", onDone: OnAnswer);
    }

    private static void OnAnswer(WebRequest request)
    {
        if (RegionReply.Read(request, out var failure) is not { } reply)
        {
            Log.Error("Exception : " + failure);
            return;
        }

        var isCustom = reply is { country: "US", region: "California" or "Virginia" };
        _isCustomGdprRegion.Value = isCustom;
        LocalStorage.SetBool(IsCustomGdprRegionKey, isCustom);
        LocalStorage.Save();
    }
}
