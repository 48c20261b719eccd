namespace TallyBloom.Framework.Screens;

/// <summary>A screen of the guide layer.</summary>
public abstract class UIGuideBase : UIBase;
