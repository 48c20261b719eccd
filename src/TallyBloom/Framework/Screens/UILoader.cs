namespace TallyBloom.Framework.Screens;

/// <summary>Where a screen's template came from, so that closing the screen can release its bundle.</summary>
public sealed record UILoader(Type UIType, string PrefabName, string AssetName, Template? PrefabObj)
    : ResLoader(PrefabName, AssetName, PrefabObj)
{
    public static UILoader Create(Type uiType, ResLoader resLoader) =>
        new(uiType, resLoader.PrefabName, resLoader.AssetName, resLoader.PrefabObj);
}
