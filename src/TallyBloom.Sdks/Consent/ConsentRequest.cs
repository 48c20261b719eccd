namespace TallyBloom.Sdks.Consent;

/// <param name="TestDevices">Hashed ids of the only devices on which <paramref name="Geography"/> applies.</param>
public sealed record ConsentRequest(bool IsUnderAgeOfConsent, DebugGeography Geography, IReadOnlyList<string> TestDevices);
