namespace TallyBloom.Services.Shop.List;

/// <summary>A row that sells a booster, or gives coins for an ad.</summary>
public sealed record ShopItemModel(string productKey) : ShopBaseModel(productKey);
