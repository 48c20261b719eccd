using TallyBloom.Engine.Widgets;

namespace TallyBloom.Engine.Rendering.Materials;

/// <summary>Changes how an <see cref="Image"/> is drawn, steered by named parameters.</summary>
public abstract class Material
{
    private readonly Dictionary<string, Vector2> _parameters = [];

    /// <summary>A new material for the shader of that name; null when there is no such shader.</summary>
    public static Material? Create(string shader) => shader switch
    {
        "Custom/UI-GrayScale" => new GreyMaterial(),
        "Custom/UISingleColor" => new SingleColorMaterial(),
        "Custom/UI-HSV" => new HsvMaterial(),
        "Custom/RectHole" => new RectHoleMaterial(),
        "Custom/CircleHole" => new CircleHoleMaterial(),
        _ => null,
    };

    public float GetFloat(string name, float fallback = 0) => _parameters.TryGetValue(name, out var value) ? value.X : fallback;

    public Vector2 GetVector(string name) => _parameters.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => SetVector(name, new Vector2(value, 0));

    public void SetVector(string name, Vector2 value)
    {
        _parameters[name] = value;
        OnChanged();
    }

    internal abstract void Draw(Painter painter, Image image, in Rect rect);

    private protected virtual void OnChanged()
    {
    }
}
