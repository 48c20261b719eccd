/*
 * Tells apart a stage in progress, a completed one and a locked one.
 */
namespace TallyBloom.Flow.Stages;

public enum StageItemState
{
    Progress,
    Complete,
    Lock,
}
