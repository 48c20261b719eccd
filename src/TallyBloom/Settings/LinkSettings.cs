namespace TallyBloom.Settings;

/// <summary>Addresses the game opens. The two legal pages are never empty: unless set, they are the packaged ones.</summary>
public sealed record LinkSettings(
    string Privacy,
    string Terms,
    string AndroidStore,
    string IosStore,
    SocialLink Tiktok,
    SocialLink Facebook,
    SocialLink Instagram,
    SocialLink Twitter);
