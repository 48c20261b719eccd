namespace TallyBloom.Framework.Screens;

/// <summary>A popup above all ordinary popups.</summary>
public abstract class UIHighestPopupBase : UIPopupBase;
