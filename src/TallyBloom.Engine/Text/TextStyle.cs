namespace TallyBloom.Engine.Text;

/// <summary>What markup says about one character. <paramref name="Rgb"/> is null where the label's colour holds.</summary>
internal readonly record struct TextStyle(bool Bold = false, bool Underline = false, uint? Rgb = null, string? Link = null);
