using TallyBloom.Sdks.Consent;

namespace TallyBloom.Services.Consent;

/// <summary>Runs the consent flow that gates the ads, and keeps the player's privacy choices.</summary>
public sealed class VeruzEvozManager : SingletonPersistent<VeruzEvozManager>
{
    public const string DoNotSellKey = "com.veruzevoz.doNotSell";

    private static readonly RunLocal<bool?> _isDoNotSell = new();

    /// <summary>Built when it is first opened: most players never see it.</summary>
    private CustomGdpr? customGdpr;
    private bool _isInitAdManagerCalled;
    private Action? _initAdManager;

    /// <summary>The player has asked that personal data be neither sold nor shared.</summary>
    public static bool IsDoNotSell
    {
        get => _isDoNotSell.Value ??= LocalStorage.GetBool(DoNotSellKey);
        set
        {
            if (_isDoNotSell.Value == value) return;
            _isDoNotSell.Value = value;
            LocalStorage.SetBool(DoNotSellKey, value);
        }
    }

    public static VeruzEvozType GdprType => Service.Status switch
    {
        ConsentStatus.Obtained => VeruzEvozType.Default,
        ConsentStatus.NotRequired when VeruzEvozUtilities.IsCustomGdprRegion => VeruzEvozType.Custom,
        _ => VeruzEvozType.None,
    };

    private static IConsentService Service => Game.Services.Consent;

    public static void ShowPrivacyOptionsForm()
    {
        if (Service.IsFormAvailable)
        {
            Show();
            return;
        }

        WhenAnswered(Service.LoadForm(), error =>
        {
            if (error is null) Show();
            else Log.Error("Loading consent form with error: " + error.Message);
        });

        static void Show() => WhenAnswered(Service.ShowPrivacyOptionsForm(), error =>
        {
            if (error is not null) Log.Error("Show privacy options form with error: " + error.Message);
        });
    }

    public static void OpenCustomGdpr() =>
        (Instance.customGdpr ??= new ServiceScreens().Open<CustomGdpr>(nameof(CustomGdpr))).Open();

    public static void CloseCustomGdpr() => Instance.customGdpr?.Close();

    /// <summary>Runs the completion at most once: when ads may be requested, or when the consent service has failed.</summary>
    public void Init(Action completion)
    {
        _initAdManager = completion;
        var testDevices = Game.Settings.Privacy.ConsentTestDevices;
        var request = new ConsentRequest(IsUnderAgeOfConsent: false, DebugGeography.Eea, testDevices);
        WhenAnswered(Service.UpdateInfo(request), OnConsentInfoUpdated);
        CloseCustomGdpr();
    }

    private static void WhenAnswered(Task<ConsentError?> call, Action<ConsentError?> onAnswer) =>
        call.Then(_ => onAnswer(call.IsCompletedSuccessfully ? call.Result : new ConsentError(0, call.Failure())));

    private void OnConsentInfoUpdated(ConsentError? error)
    {
        if (error is null)
        {
            // Started now, the look-up has its answer by the time the settings popup asks.
            if (Service.Status == ConsentStatus.NotRequired) VeruzEvozUtilities.Prepare();
            WhenAnswered(Service.ShowFormIfRequired(), StartAdsIfAllowed);
        }

        StartAdsIfAllowed(error);
    }

    private void StartAdsIfAllowed(ConsentError? error)
    {
        if (error is not null || Service.CanRequestAds) InitAdManager(error);
    }

    private void InitAdManager(ConsentError? error)
    {
        if (_isInitAdManagerCalled) return;
        _isInitAdManagerCalled = true;
        if (error is null) Log.Info("[VeruzEvozManager] Ads may be requested.");
        else Log.Error($"[VeruzEvozManager] Consent failed with error {error.Code}: {error.Message}");
        if (_initAdManager is not null) ThreadDispatcher.AddAction(_initAdManager);
    }
}
