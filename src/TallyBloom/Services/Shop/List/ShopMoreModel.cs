namespace TallyBloom.Services.Shop.List;

/// <summary>The last row of the short list, which unfolds the rest.</summary>
public sealed record ShopMoreModel() : ShopBaseModel("");
