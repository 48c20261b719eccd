namespace TallyBloom.Engine.Text.Shaping;

/// <summary>A glyph of a face, with its offset in ems from where its cluster starts on the baseline (y up).</summary>
internal readonly record struct Glyph(ushort Id, Vector2 Offset);
