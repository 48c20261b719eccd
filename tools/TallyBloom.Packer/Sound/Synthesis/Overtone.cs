namespace TallyBloom.Packer.Sound.Synthesis;

/// <summary>One sine of a note: its frequency, level and decay time, each relative to the fundamental's.</summary>
internal readonly record struct Overtone(float Ratio, float Level, float Life);
