namespace TallyBloom.Engine.Animation;

/// <summary>Advances jobs in the order they were started. A job first moves on the frame after the one that made it.</summary>
internal sealed class JobList
{
    private readonly List<Job> _jobs = [];

    public IEnumerable<Job> Active => _jobs.Where(job => job.IsActive);

    public int Count => Active.Count();

    public T Add<T>(T job) where T : Job
    {
        _jobs.Add(job);
        return job;
    }

    public void StopOwnedBy(Node owner)
    {
        foreach (var job in _jobs)
            if (job.Owner == owner) job.Stop();
    }

    public void Advance(long frame, float seconds)
    {
        var scene = App.Current.Scene;
        for (var i = 0; i < _jobs.Count; i++)
            if (_jobs[i] is { IsActive: true } job && job.BirthFrame != frame) job.Advance(scene.SecondsFor(job.Owner, seconds));

        _jobs.RemoveAll(static job => !job.IsActive);
    }
}
