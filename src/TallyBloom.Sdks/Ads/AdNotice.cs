namespace TallyBloom.Sdks.Ads;

/// <summary>Something happened to an ad. Failures say why.</summary>
public sealed record AdNotice(AdEvent Event, AdInfo Ad, string Error = "");
