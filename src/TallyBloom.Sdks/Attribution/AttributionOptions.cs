namespace TallyBloom.Sdks.Attribution;

/// <param name="IsProduction">False for the service's sandbox.</param>
public sealed record AttributionOptions(string AppToken, bool IsProduction, bool SuppressLogging);
