namespace TallyBloom.Harness.Network;

/// <summary>A request as the <see cref="LoopbackHttpsServer"/> saw it. The query has no leading "?".</summary>
public sealed record LoopbackRequest(string Method, string Path, string Query, string? ContentType, string Body);
