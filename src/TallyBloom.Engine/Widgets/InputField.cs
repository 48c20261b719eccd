/*
 * Edits a line of text by keyboard, pointer and input method. The confirmed text and the caret
 * live in _buffer and the unconfirmed part in _composition; Show puts both into the label, so a
 * change to either must end in Show. Focus and Blur hand Keyboard.Current.Focused from field to
 * field. Type and Press end in FinishEdit, which raises Changed only if the text differs.
 */
using TallyBloom.Engine.Scene.Input;
using TallyBloom.Engine.Templates;
using TallyBloom.Engine.Text;

namespace TallyBloom.Engine.Widgets;

/// <summary>A line of editable text. It has the keyboard from a tap until Enter, Escape or a tap elsewhere.</summary>
public sealed class InputField : Component, IPointerClickHandler, ICursorSource, ITextReceiver
{
    private readonly EditBuffer _buffer = new();
    private string _composition = "";
    /// <summary>
    /// Made by the first Focus, and null until then.
    /// </summary>
    private Caret? _caret;

    /// <summary>Raised when the player changes the text, not when code does.</summary>
    [Bind]
    public event Action<string>? Changed;

    [Bind] public Label Label { get; set; } = null!;

    /// <summary>Shown while the field is empty.</summary>
    [Bind] public Label? Placeholder { get; set; }

    [Bind]
    public string Text
    {
        get => _buffer.Text;
        set
        {
            _buffer.Clear();
            // Null counts as empty, and MaxLength does not shorten text set by code.
            _buffer.Insert(value ?? "", maxLength: 0);
            _composition = "";
            Show();
        }
    }

    /// <summary>The longest that typing can make <see cref="Text"/>; 0 sets no limit.</summary>
    [Bind] public int MaxLength { get; set; }

    [Bind]
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            if (!value) Blur();
        }
    } = true;

    public bool IsFocused => Keyboard.Current.Focused == this;

    Cursor ICursorSource.Cursor => Interactable ? Cursor.Text : Cursor.Arrow;

    /// <summary>
    /// Goes from the caret's node to the world, then to canvas units. It may be read only once
    /// Focus has made the caret.
    /// </summary>
    Rect ITextReceiver.CaretArea =>
        _caret!.Area.Transform(_caret.Node.LocalToWorld * Matrix3x2.CreateScale(1 / App.Current.Screen.WorldPerCanvas));

    public void Focus()
    {
        // Returning when already focused keeps BlurUnlessInside from being subscribed twice.
        if (!Interactable || !IsRunning || IsFocused) return;

        // The old field must blur before Focused changes: its Blur does nothing once it has lost
        // the focus, and would leave its handler on Pressed.
        Keyboard.Current.Focused?.Blur();
        Keyboard.Current.Focused = this;
        App.Current.Pointer.Pressed += BlurUnlessInside;
        _caret ??= new Node("Caret", Label.Node).Add(new Caret(Label));
        Show();
    }

    /// <summary>Gives the keyboard up. A composition that was not confirmed is dropped.</summary>
    public void Blur()
    {
        if (!IsFocused) return;

        // Cleared before Show, which reads IsFocused to hide the caret.
        Keyboard.Current.Focused = null;
        App.Current.Pointer.Pressed -= BlurUnlessInside;
        _composition = "";
        Show();
    }

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer)
    {
        Focus();
        // Focus may have refused, and a composition holds the caret in place.
        if (!IsFocused || _composition.Length > 0) return;

        var x = Label.Node.ToLocal(pointer.WorldPosition).X;
        // The caret goes to the stop nearest the tap across the label.
        _buffer.MoveTo(_buffer.Stops.MinBy(stop => Math.Abs(Label.CaretAt(stop).X - x)));
        Show();
    }

    void ITextReceiver.Type(string text)
    {
        var before = Text;
        // The text that arrives takes the place of the composition.
        _composition = "";
        _buffer.Insert(text, MaxLength);
        FinishEdit(before);
    }

    void ITextReceiver.Compose(string text)
    {
        _composition = text;
        Show();
    }

    void ITextReceiver.Press(EditKey key)
    {
        // While it composes, the keys belong to the input method.
        if (_composition.Length > 0) return;

        var before = Text;
        switch (key)
        {
            // Arrows move by sight: in right-to-left text Left moves on through the text and Right
            // moves back.
            case EditKey.Left or EditKey.Right when (key == EditKey.Left) != Label.IsRightToLeft: _buffer.MoveBack(); break;
            case EditKey.Left or EditKey.Right: _buffer.MoveOn(); break;
            case EditKey.Home: _buffer.MoveTo(0); break;
            case EditKey.End: _buffer.MoveTo(Text.Length); break;
            case EditKey.Backspace: _buffer.DeleteBefore(); break;
            case EditKey.Delete: _buffer.DeleteAfter(); break;
            case EditKey.Enter or EditKey.Escape: Blur(); break;
        }

        // Also runs after Blur or a mere caret move, where the text is unchanged and Changed stays
        // silent.
        FinishEdit(before);
    }

    protected override void OnCreate()
    {
        Node.CatchesTaps = true;
        Label.Rich = false;
        Label.Wrap = false;
        Show();
    }

    protected override void OnDisable() => Blur();

    private void BlurUnlessInside(Node? pressed)
    {
        // A press on nothing gives null, which blurs too.
        if (pressed?.GetInParents<InputField>() != this) Blur();
    }

    private void FinishEdit(string before)
    {
        Show();
        if (Text != before) Changed?.Invoke(Text);
    }

    private void Show()
    {
        // Properties may be set before creation; OnCreate then shows the result.
        if (!IsCreated) return;

        // With "abc", the caret at 1 and the composition "xy", the label reads "axybc", 1..3 is
        // underlined and the caret stands at 3.
        var compositionEnd = _buffer.Caret + _composition.Length;
        Label.Text = Text.Insert(_buffer.Caret, _composition);
        Label.Underlined = _composition.Length > 0 ? _buffer.Caret..compositionEnd : default;
        Placeholder?.Enabled = Label.Text.Length == 0;
        _caret?.Index = compositionEnd;
        _caret?.Enabled = IsFocused;
    }
}
