namespace TallyBloom.Harness.Network;

/// <summary>A request as the <see cref="LoopbackHttpsServer"/> saw it. The query has no leading "?".</summary>
public sealed record LoopbackRequest(string Method, string Path, string Query, string? ContentType, string Body)
{
    /// <summary>The Range header, such as "bytes=100-"; null when there was none.</summary>
    public string? Range { get; init; }

    /// <summary>The first byte that a range request asks for; 0 for a whole body.</summary>
    public long RangeStart =>
        Range is { } range && range.StartsWith("bytes=", StringComparison.Ordinal) && range.EndsWith('-')
            ? long.Parse(range["bytes=".Length..^1], System.Globalization.CultureInfo.InvariantCulture)
            : 0;
}
