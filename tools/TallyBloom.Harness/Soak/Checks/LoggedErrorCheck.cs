namespace TallyBloom.Harness.Soak.Checks;

/// <summary>Every logged error is explained by an outage, or by what the monkey typed.</summary>
internal sealed class LoggedErrorCheck : ISoakCheck
{
    private readonly RecordingLog _log;
    private readonly Outages _outages;

    public LoggedErrorCheck(RecordingLog log, Outages outages)
    {
        (_log, _outages) = (log, outages);

        // The log itself lets everything pass, and leaves the judging to this check.
        log.Expect("");
    }

    public string? FindFault(Sight sight)
    {
        var error = _log.Errors.Find(error => !_outages.Explains(error) && !Monkey.Explains(error));
        _log.Errors.Clear();
        return error is null ? null : $"The game logged an error: {error}";
    }
}
