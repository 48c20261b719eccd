namespace TallyBloom.Engine.Text;

/// <summary>The writing systems that need a font or line-breaking rules of their own.</summary>
internal enum Script
{
    Other,
    Arabic,
    Thai,
    Han,
    Kana,
    Hangul,
}
