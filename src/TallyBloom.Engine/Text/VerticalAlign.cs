namespace TallyBloom.Engine.Text;

/// <summary>Where text sits between the top and the bottom of its box.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
