namespace TallyBloom.Engine.Scene.Input;

/// <summary>Carries what the host's keyboard types to the field that has the focus. Without one it is dropped.</summary>
public sealed class Keyboard
{
    private static readonly RunLocal<Keyboard> Instance = new(() => new Keyboard());

    public static Keyboard Current => Instance.Value;

    /// <summary>True while a field has the focus, which is when the host should turn its text input on.</summary>
    public bool WantsText => Focused is not null;

    /// <summary>Where the caret is, in canvas units, for an input method to show its candidates beside.</summary>
    public Rect CaretArea => Focused?.CaretArea ?? default;

    internal ITextReceiver? Focused { get; set; }

    public void Type(string text) => Log.Guard(() => Focused?.Type(text));

    /// <summary>Shows what an input method has composed so far, in place of its last composition. Empty text ends it.</summary>
    public void Compose(string text) => Log.Guard(() => Focused?.Compose(text));

    public void Press(EditKey key) => Log.Guard(() => Focused?.Press(key));
}
