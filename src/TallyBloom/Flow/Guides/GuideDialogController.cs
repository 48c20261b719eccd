namespace TallyBloom.Flow.Guides;

/// <summary>The plain dialog, which hangs under the goals of the level-start popup.</summary>
public sealed class GuideDialogController : GuideDialogBase;
