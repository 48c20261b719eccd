namespace TallyBloom.Services.Shop.List;

/// <summary>One row of the shop list.</summary>
public abstract record ShopBaseModel(string productKey)
{
    /// <summary>The list picks the row's template and holder by it.</summary>
    public Type CachedType => GetType();
}
