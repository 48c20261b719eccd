namespace TallyBloom.Framework.Screens;

/// <summary>A screen of the mask layer.</summary>
public abstract class UIMaskBase : UIBase;
