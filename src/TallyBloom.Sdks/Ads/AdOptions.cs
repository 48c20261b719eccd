namespace TallyBloom.Sdks.Ads;

/// <summary>The account, the player and the player's privacy choices.</summary>
public sealed record AdOptions(string SdkKey, string UserId)
{
    public required bool HasUserConsent { get; init; }

    public required bool IsAgeRestricted { get; init; }

    public required bool DoNotSell { get; init; }

    public required bool CreativeDebugger { get; init; }

    public required bool VerboseLogging { get; init; }
}
