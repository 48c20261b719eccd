using TallyBloom.Packer.Sound.Synthesis;

namespace TallyBloom.Packer.Sound.Notation;

/// <summary>A tone, the second at which it starts and how hard it is played.</summary>
internal readonly record struct Note(Tone Tone, double Start, float Touch);
