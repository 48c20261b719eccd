namespace TallyBloom.Framework.Screens;

/// <summary>A popup above even the highest popups.</summary>
public abstract class NetHighestPopupBase : UIPopupBase;
