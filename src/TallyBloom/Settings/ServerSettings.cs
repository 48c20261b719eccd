namespace TallyBloom.Settings;

/// <summary>The game server's base address, and the text that signs requests to it.</summary>
public sealed record ServerSettings(string Address, string SigningText);
