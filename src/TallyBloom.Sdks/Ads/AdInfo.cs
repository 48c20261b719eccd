namespace TallyBloom.Sdks.Ads;

/// <summary>One ad, as far as it is known.</summary>
/// <param name="Revenue">In US dollars.</param>
public sealed record AdInfo(AdFormat Format, string UnitId, string Placement = "", string NetworkName = "", double Revenue = 0);
