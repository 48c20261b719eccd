namespace TallyBloom.Engine.Scene.Input;

/// <summary>What the <see cref="Keyboard"/> types into.</summary>
internal interface ITextReceiver
{
    Rect CaretArea { get; }

    void Type(string text);

    void Compose(string text);

    void Press(EditKey key);

    void Blur();
}
