namespace TallyBloom.Framework.Screens;

/// <summary>A screen of the panel layer, under the popups.</summary>
public abstract class UIPanelBase : UIBase;
