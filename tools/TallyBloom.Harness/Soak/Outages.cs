using TallyBloom.Engine.Device;
using TallyBloom.Harness.Services;

namespace TallyBloom.Harness.Soak;

/// <summary>Takes the network and the outside services down for a while, and knows which logged errors that explains.</summary>
internal sealed class Outages
{
    /// <summary>A request made during an outage may time out this long after its end.</summary>
    private const double Aftermath = 180;

    private readonly Dice _dice;
    private readonly Machine _machine;
    private readonly FlakyContentHost _host = new();
    private readonly Outage[] _outages;
    private double _now;

    public Outages(Machine machine, Dice dice)
    {
        (_machine, _dice) = (machine, dice);
        machine.Http = _host;
        machine.AdjustSettings = settings => settings with { ContentHost = FlakyContentHost.HostName };

        var services = machine.Services;
        _outages =
        [
            new("network", Weight: 4, SetNetwork,
                "Download file ", "The server's reply is not an event config", "is not a manifest; nothing is fetched"),
            new("ads", Weight: 6, Breaking(services.Ads)),
            new("analytics", Weight: 1, Breaking(services.Analytics), "Could not resolve the analytics dependencies"),
            new("remote configuration", Weight: 1, Breaking(services.RemoteConfig)),
            new("consent", Weight: 1, Breaking(services.Consent), "Consent failed", "form with error"),
            new("small services", Weight: 1, Breaking(services.Review, services.Social, services.Attribution, services.Tracking)),
        ];
    }

    /// <summary>Starts one, and says which.</summary>
    public string Begin()
    {
        var outage = _dice.Weighted(_outages, each => each.Weight);
        outage.EndsAt = _now + _dice.Between(10, 180);
        return $"{outage.Name}: {outage.Switch(true)}";
    }

    /// <summary>Ends those whose time is up.</summary>
    public void MoveTo(double seconds)
    {
        foreach (var outage in _outages)
            if (outage.EndsAt > _now && outage.EndsAt <= seconds) outage.Switch(false);

        _now = seconds;
    }

    public bool Explains(string error) => _outages.Any(outage =>
        _now < outage.EndsAt + Aftermath && outage.Errors.Any(text => error.Contains(text, StringComparison.Ordinal)));

    private string SetNetwork(bool isDown)
    {
        _host.Current = isDown ? _dice.OneOf(Enum.GetValues<FlakyContentHost.Trouble>()[1..]) : FlakyContentHost.Trouble.None;
        _machine.Device.Reachability =
            _host.Current == FlakyContentHost.Trouble.Unreachable ? Reachability.None : Reachability.LocalNetwork;
        return $"{_host.Current}";
    }

    private Func<bool, string> Breaking(params ServiceProbe[] probes) => isDown =>
    {
        var fault = isDown ? _dice.OneOf(ServiceFault.Fail, ServiceFault.Hang, ServiceFault.OtherThread) : ServiceFault.None;
        foreach (var probe in probes) probe.Fault = fault;
        return $"{fault}";
    };

    /// <param name="Switch">Turns the trouble on or off, and names it.</param>
    /// <param name="Errors">Parts of the errors that the game may log about it.</param>
    private sealed record Outage(string Name, int Weight, Func<bool, string> Switch, params string[] Errors)
    {
        public double EndsAt { get; set; } = double.NegativeInfinity;
    }
}
