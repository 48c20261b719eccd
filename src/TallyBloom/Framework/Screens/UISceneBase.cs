namespace TallyBloom.Framework.Screens;

/// <summary>A screen of the scene layer, the lowest.</summary>
public abstract class UISceneBase : UIBase;
