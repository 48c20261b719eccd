using TallyBloom.Board.Views;
using TallyBloom.Engine.Animation;
using TallyBloom.Flow.Home;
using TallyBloom.Framework.Events;
using TallyBloom.Framework.Screens;

namespace TallyBloom.Harness.Soak.Checks;

/// <summary>
/// Nodes, tweens, timers, routines and listeners do not pile up. They are counted by kind on visits to the main page: what
/// merely comes and goes, or fills a cache, soon stops growing, and a leak never does.
/// </summary>
internal sealed class PileUpCheck(HeadlessApp game) : ISoakCheck
{
    private const int MostRises = 8;
    private const double SecondsBetweenCounts = 10;

    private static readonly char[] Digits = [.. "0123456789"];

    private Dictionary<string, (int Count, int Rises)> _kinds = [];
    private double _nextCount;
    private App? _run;

    public string? FindFault(Sight sight)
    {
        if (game.SecondsPlayed < _nextCount || !sight.IsHome) return null;

        // A screen that is still on its way out would be counted.
        if (sight.Screens.Exists(screen => screen is AnimatedScreen or HomeTabBase)) return null;
        if (_run != game.App) (_run, _kinds) = (game.App, []);

        _nextCount = game.SecondsPlayed + SecondsBetweenCounts;
        _kinds = Census().CountBy(kind => kind).ToDictionary(kind => kind.Key, kind => Follow(kind.Key, kind.Value));
        return _kinds.Where(kind => kind.Value.Rises > MostRises)
            .Select(kind => $"There are ever more {kind.Key}: {kind.Value.Count} by now.").FirstOrDefault();
    }

    private static IEnumerable<string> Owners(string kind, JobList jobs) =>
        jobs.Active.Select(job => $"{kind} of {job.Owner?.Name ?? "no node"}");

    /// <summary>Screens are numbered, and count as one kind. A pool is left out, as it has a limit of its own.</summary>
    private static IEnumerable<string> Nodes(Node parent) => parent.Get<ElementPool>() is not null
        ? []
        : parent.Children.SelectMany(child => Nodes(child).Append($"nodes {parent.Name}/{child.Name.TrimEnd(Digits)}"));

    private (int Count, int Rises) Follow(string kind, int count)
    {
        var (before, rises) = _kinds.GetValueOrDefault(kind);
        return (count, count < before ? 0 : count > before ? rises + 1 : rises);
    }

    private IEnumerable<string> Census() =>
    [
        .. Nodes(game.Root),
        .. Owners("tweens", game.App.Tweens),
        .. Owners("timers", game.App.Timers),
        .. Owners("routines", game.App.Routines),
        .. EventManager.Instance.Listeners.SelectMany(list => Enumerable.Repeat($"listeners to {list.Key}", list.Value.Count)),
    ];
}
