/*
 * Describes why a consent step failed; null in its place means success.
 */
namespace TallyBloom.Sdks.Consent;

public sealed record ConsentError(int Code, string Message);
