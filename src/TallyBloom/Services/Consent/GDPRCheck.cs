/*
 * Decides at start whether the player must see the privacy popup, and does nothing once KEY_GDPR
 * is set. The player's place comes from a look-up service, or from the device's region if no host
 * is set or the look-up fails. Where neither NeedGDPR nor NeedCCPA holds, the key is set at once;
 * otherwise it is set on acceptance, so a popup left unanswered returns at the next start.
 */
using System.Collections;
using TallyBloom.Engine.Net;
using TallyBloom.Sdks.Consent;

namespace TallyBloom.Services.Consent;

/// <summary>Shows the privacy popup, until it is accepted, to players in Europe and California. Nothing waits for it.</summary>
public sealed class GDPRCheck : Component
{
    /// <summary>1 once the popup has been accepted, or found not to be needed.</summary>
    public const string KEY_GDPR = "key_gdpr";

    /// <summary>
    /// Kept so that OnDestroy can abort a look-up still under way.
    /// </summary>
    private WebRequest? _request;

    private static string IP_LOOKUP_URL => $"https://{Game.Settings.Privacy.RegionLookupHost}/nodeapi/iplookup";

    public static bool NeedGDPR(string? country)
    {
        if (string.IsNullOrEmpty(country)) return false;
        country = country.ToUpperInvariant();
        var isEur = GdprRegions.Contains(country);
        Log.Info($"QA-DEBUG: GDPR country = {country}, isEur = {isEur}");
        return isEur;
    }

    /// <summary>
    /// The country may be in either case, but the region must be exactly "CA": "us" with "CA"
    /// passes, "US" with "California" does not.
    /// </summary>
    public static bool NeedCCPA(string? country, string? region)
    {
        if (country?.ToUpperInvariant() != "US" || region != "CA") return false;
        Log.Info($"QA-DEBUG: CCPA country = {country}, region = {region}");
        return true;
    }

    protected override void OnStart() => checkGDPRAndCCPA();

    protected override void OnDestroy() => _request?.Abort();

    /// <summary>
    /// The device gives no state, so the empty region rules out the California test and only the
    /// European one can call for the popup. The report carries "None" as its country, which tells
    /// this path from a look-up.
    /// </summary>
    private static void DecideByDevice()
    {
        _checkGdprShow(DeviceHelper.GetRegion(), "");
        LogManager.Instance.logUserRegion("", "None", "");
    }

    private static void _checkGdprShow(string country, string region)
    {
        if (NeedGDPR(country) || NeedCCPA(country, region)) showGdpr();
        else MarkDone();
    }

    private static void showGdpr() => GDPRPopController.createAndPopup(() =>
    {
        Log.Info("agree privacy!");
        MarkDone();
    });

    private static void MarkDone() => LocalStorage.SetBool(KEY_GDPR, true);

    private void checkGDPRAndCCPA()
    {
        if (LocalStorage.GetBool(KEY_GDPR)) return;
        if (Game.Settings.Privacy.RegionLookupHost.Length == 0) DecideByDevice();
        else this.StartRoutine(PostRequest(IP_LOOKUP_URL));
    }

    private IEnumerator PostRequest(string address)
    {
        var request = _request = WebRequest.PostForm(address, [new("token", Game.Settings.Privacy.RegionLookupToken)]);
        yield return Wait.Until(() => request.IsDone);

        if (RegionReply.Read(request, out var failure) is { } reply)
        {
            Log.Info(request.Text);
            _checkGdprShow(reply.country, reply.region);
            LogManager.Instance.logUserRegion(reply.ip, reply.country, reply.region);
        }
        else
        {
            Log.Error($"[GDPRCheck] {failure}");
            DecideByDevice();
        }
    }
}
