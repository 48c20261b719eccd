/*
 * Tells whether analytics may be used; the local service always answers Available.
 */
namespace TallyBloom.Sdks.Analytics;

public enum DependencyStatus
{
    Unavailable,
    Available,
}
