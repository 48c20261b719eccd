/*
 * Combines as bits, so one component can be in several phase lists: Start | Layout is 9.
 */
namespace TallyBloom.Engine.Scene;

[Flags]
internal enum FramePhases
{
    None = 0,
    Start = 1,
    Update = 2,
    EndOfFrame = 4,
    Layout = 8,
}
