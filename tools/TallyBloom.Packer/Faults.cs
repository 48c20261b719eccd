using System.Collections.Concurrent;

namespace TallyBloom.Packer;

/// <summary>Gathers what is wrong with the assets, from any thread, while the packing goes on.</summary>
internal sealed class Faults
{
    private readonly ConcurrentQueue<AssetException> _faults = new();

    /// <summary>A template that is packed more than once would otherwise report each fault more than once.</summary>
    public IReadOnlyList<AssetException> All =>
        [.. _faults.DistinctBy(fault => fault.Message).OrderBy(fault => fault.Message, StringComparer.Ordinal)];

    public void Add(AssetException fault) => _faults.Enqueue(fault);

    public void Catch(Action work)
    {
        try
        {
            work();
        }
        catch (AssetException fault)
        {
            Add(fault);
        }
    }

    /// <summary>
    /// Converts the sources in parallel and keeps their order, leaving out those that are at fault or give nothing.
    /// </summary>
    public List<TResult> Collect<TSource, TResult>(IReadOnlyList<TSource> sources, Func<TSource, TResult?> convert)
        where TResult : class
    {
        var results = new TResult?[sources.Count];
        Parallel.For(0, sources.Count, i => Catch(() => results[i] = convert(sources[i])));
        return [.. results.OfType<TResult>()];
    }
}
