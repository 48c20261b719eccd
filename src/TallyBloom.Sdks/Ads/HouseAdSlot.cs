namespace TallyBloom.Sdks.Ads;

/// <summary>The state of one format's ad unit.</summary>
internal sealed class HouseAdSlot
{
    public string UnitId { get; set; } = "";

    public bool IsLoaded { get; set; }

    public int Impressions { get; set; }
}
