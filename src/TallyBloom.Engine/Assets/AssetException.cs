namespace TallyBloom.Engine.Assets;

/// <summary>A fault in a source asset, worded so that the build and editors can point at its line.</summary>
public sealed class AssetException(string file, int line, string message) : Exception($"{file}({line}): error: {message}");
