/*
 * Drives a text field through a headless app's pointer and keyboard and checks which strings it
 * reports. The constructor builds the field, routes its change event into one list and taps it, so
 * that each test starts with the keyboard attached. The tests then compare that list with the
 * exact sequence expected, so a missing or surplus report fails. Disposal also fails a test whose
 * app logged anything.
 */
using TallyBloom.Engine.Hosting;
using TallyBloom.Engine.Scene;
using TallyBloom.Engine.Scene.Input;
using TallyBloom.Engine.Widgets;

namespace TallyBloom.Tests.Engine.Widgets;

public sealed class InputFieldTests : IDisposable
{
    private static readonly Vector2 RightEnd = new(190, 0);

    private readonly HeadlessApp _app = new();
    private readonly List<string> _changes = [];
    private readonly InputField _field;
    private readonly Keyboard _keyboard;

    public InputFieldTests()
    {
        var node = new Node("Field", _app.Root) { Size = new Vector2(400, 80) };
        _field = node.Add(new InputField
        {
            Label = new Node("Text", node) { Size = node.Size }.Add<Label>(),
            Placeholder = new Node("Placeholder", node).Add<Label>(),
        });
        _field.Changed += _changes.Add;
        _keyboard = Keyboard.Current;
        Tap(RightEnd);
    }

    public void Dispose()
    {
        _app.Dispose();
        Assert.Empty(_app.Log.Lines);
    }

    [Fact]
    public void EditsByWholeGraphemes()
    {
        // The newline is dropped. Backspace takes the whole Thai cluster, Left steps over the
        // thumb with its skin tone, and the next Backspace takes the e with its accent. Delete
        // removes the thumb; the second Delete, at the end, and Backspace after Home change and
        // report nothing.
        _keyboard.Type("ae\u0301\n👍🏽ที่");
        Press(EditKey.Backspace, EditKey.Left, EditKey.Backspace, EditKey.Delete, EditKey.Delete, EditKey.Home,
            EditKey.Backspace);
        _keyboard.Type("b");
        Press(EditKey.Right, EditKey.Right);
        _keyboard.Type("c");

        Assert.Equal(["ae\u0301👍🏽ที่", "ae\u0301👍🏽", "a👍🏽", "a", "ba", "bac"], _changes);
        Assert.Equal("bac", _field.Label.Text);
    }

    [Fact]
    public void TheLimitNeverCutsAGraphemeInTwo()
    {
        _field.MaxLength = 4;
        // The thumb needs two UTF-16 units and only one is free, so it is left out whole. Later
        // "d" fills the fourth place, and "e" and "f" are refused.
        _keyboard.Type("abc👍");
        _keyboard.Type("de");
        _keyboard.Type("f");

        Assert.Equal(["abc", "abcd"], _changes);
    }

    [Fact]
    public void ACompositionIsShownButCountsOnlyOnceConfirmed()
    {
        Assert.True(_field.Placeholder!.Enabled);
        _keyboard.Compose("にほ");
        Press(EditKey.Enter);
        Assert.Equal(("", "にほ", false), (_field.Text, _field.Label.Text, _field.Placeholder.Enabled));

        _keyboard.Type("日本");
        _keyboard.Compose("ご");
        // Leaving the field drops the open composition, and the label falls back to the confirmed
        // text.
        Tap(new Vector2(0, 500));
        Assert.Equal(["日本"], _changes);
        Assert.Equal("日本", _field.Label.Text);
    }

    [Fact]
    public void ATapPlacesTheCaret()
    {
        _field.Text = "oooo";
        _field.Node.Position = new Vector2(100, 200);
        // Four equal letters are centred on x = 100, so 103 is nearest to the gap in the middle.
        Tap(new Vector2(103, 200));
        Assert.True(_keyboard.CaretArea.Contains(new Vector2(100, 200)));

        _keyboard.Type("x");
        Assert.Equal(["ooxoo"], _changes);
    }

    [Fact]
    public void TheKeyboardIsGivenUpWheneverTheFieldCannotBeUsed()
    {
        Action[] endings =
        [
            () => Press(EditKey.Enter),
            () => Tap(new Vector2(0, 500)),
            () => _field.Node.Active = false,
            () => _field.Interactable = false,
            _field.Node.DestroyNow,
        ];
        foreach (var end in endings)
        {
            // Undoes the previous ending. Destroying the node cannot be undone, so that ending has
            // to stay last.
            _field.Node.Active = _field.Interactable = true;
            Tap(RightEnd);
            Assert.True(_keyboard.WantsText);

            end();
            _keyboard.Type("x");
            Assert.False(_keyboard.WantsText);
        }

        Assert.Empty(_changes);
    }

    private static void Tap(Vector2 point)
    {
        App.Current.Pointer.Press(point);
        App.Current.Pointer.Release(point);
    }

    private void Press(params EditKey[] keys) => Array.ForEach(keys, _keyboard.Press);
}
