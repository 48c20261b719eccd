using System.Collections;

namespace TallyBloom.Framework.Utilities;

/// <summary>Runs routines for callers that are not in the scene, at most one under each name.</summary>
public sealed class CoroutineProvider : SingletonPersistent<CoroutineProvider>
{
    private readonly Dictionary<string, Routine> _running = [];

    /// <summary>Stops the routine that runs under this name, if any, and starts the new one in its place.</summary>
    public Routine StartCoroutine(string name, IEnumerator routine)
    {
        StopCoroutine(name);
        var handle = this.StartRoutine(routine);

        // One that ended within its first step may already have started its own successor.
        if (handle.IsActive) _running[name] = handle;
        return handle;
    }

    public void StopCoroutine(string name)
    {
        if (_running.Remove(name, out var handle)) handle.Stop();
    }

    /// <summary>Frees the name without stopping anything.</summary>
    public void OnCoroutineFinish(string name) => _running.Remove(name);
}
