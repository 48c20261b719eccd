namespace TallyBloom.Engine.Text;

/// <summary>Where text sits across its box.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
