namespace TallyBloom.Flow.Guides;

/// <summary>The dialog in which the rabbit speaks.</summary>
public sealed class GuideDialog2Controller : GuideDialogBase;
