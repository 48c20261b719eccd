namespace TallyBloom.Packer;

/// <param name="Name">Its path inside the bundle, as <see cref="BundleLayout"/> gives it.</param>
internal sealed record BundleEntry(string Name, byte[] Bytes);
