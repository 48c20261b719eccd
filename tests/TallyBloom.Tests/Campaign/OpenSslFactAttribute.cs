namespace TallyBloom.Tests.Campaign;

/// <summary>A test that holds the cipher against <see cref="OpenSslDes"/>, skipped where openssl has no DES.</summary>
internal sealed class OpenSslFactAttribute : FactAttribute
{
    public OpenSslFactAttribute() => Skip = OpenSslDes.IsAvailable ? null : OpenSslDes.Needs;
}
