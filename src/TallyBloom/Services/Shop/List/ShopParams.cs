namespace TallyBloom.Services.Shop.List;

/// <summary>The template of each kind of shop row.</summary>
public sealed class ShopParams : Component
{
    [Bind] public Template ItemRow { get; private set; } = null!;

    [Bind] public Template MoreRow { get; private set; } = null!;

    /// <summary>A row without a size could be neither placed nor tapped, so it is refused before the list starts.</summary>
    public void InitIfNeeded()
    {
        foreach (var row in (Template[])[ItemRow, MoreRow])
            if (row.Instantiate(parent: null).Size is not { X: > 0, Y: > 0 })
                throw new InvalidOperationException($"The shop row {row.Name} has no size.");
    }
}
