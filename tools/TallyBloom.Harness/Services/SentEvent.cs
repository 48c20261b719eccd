namespace TallyBloom.Harness.Services;

/// <summary>An event as the analytics service received it. Whole numbers are longs.</summary>
public sealed record SentEvent(string Name, IReadOnlyDictionary<string, object> Parameters)
{
    public int Int(string parameter) => (int)(long)Parameters[parameter];

    public string Text(string parameter) => (string)Parameters[parameter];
}
