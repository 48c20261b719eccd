namespace TallyBloom.Sdks.Ads;

/// <summary>The account, the player and the player's privacy choices.</summary>
public sealed record AdOptions(string SdkKey, string UserId)
{
    public bool HasUserConsent { get; init; }

    public bool IsAgeRestricted { get; init; }

    public bool DoNotSell { get; init; }

    public bool CreativeDebugger { get; init; }

    public bool VerboseLogging { get; init; }
}
