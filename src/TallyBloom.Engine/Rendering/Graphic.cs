using TallyBloom.Engine.Templates;

namespace TallyBloom.Engine.Rendering;

/// <summary>A component that draws; a node has at most one. Disabling it hides the drawing but not the node's children.</summary>
public abstract class Graphic : Component
{
    [Bind]
    public Color Color { get; set; } = Color.White;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Opacity
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Nothing shows through any part of its node's rectangle. Asked only of what is about to be drawn.</summary>
    internal virtual bool IsOpaque(float screenDensity) => false;

    /// <param name="rect">The node's rectangle, in the space that the painter is set to.</param>
    internal abstract void Draw(Painter painter, in Rect rect);
}
