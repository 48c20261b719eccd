namespace TallyBloom.Harness.Services;

/// <summary>How a service under a <see cref="ServiceProbe"/> misbehaves.</summary>
public enum ServiceFault
{
    None,

    /// <summary>Its tasks fault on the next frame. Ads fail to load and to display.</summary>
    Fail,

    /// <summary>It takes every call and never answers.</summary>
    Hang,

    /// <summary>It works, but completes its tasks and raises its events on a thread of its own.</summary>
    OtherThread,

    /// <summary>It keeps each call without a task until <see cref="ServiceProbe.CatchUp"/>, as a service that answers late.</summary>
    Late,
}
