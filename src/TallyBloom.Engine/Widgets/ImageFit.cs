namespace TallyBloom.Engine.Widgets;

public enum ImageFit
{
    Stretch,

    /// <summary>Keeps the sprite's shape, inside the rectangle.</summary>
    Contain,

    /// <summary>Keeps the sprite's shape, and overflows the rectangle on two sides to cover it.</summary>
    Cover,
}
