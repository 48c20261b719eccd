namespace TallyBloom.Framework.Resources;

/// <summary>A screen's template, and the bundle to release when the screen closes.</summary>
/// <param name="AssetName">The bundle's key.</param>
/// <param name="PrefabObj">Null when the template could not be loaded.</param>
public record ResLoader(string PrefabName, string AssetName, Template? PrefabObj);
