using System.Globalization;
using TallyBloom.Engine.Scene.Input;

namespace TallyBloom.Harness.Soak;

/// <summary>Input that no sensible player gives.</summary>
internal sealed class Monkey(HeadlessApp game, Dice dice)
{
    private const int FlurryTaps = 6;

    private static readonly string[] Texts = ["a", "Zoë", " ", "<b>", "{0}", "名前", "مرحبا", "🐇", new('W', 40)];

    /// <summary>What the game may say of the monkey's texts: a machine may have no face for some of their characters.</summary>
    private static readonly string[] Consequences =
    [
        .. Texts.SelectMany(text => text.EnumerateRunes()).Distinct()
            .Select(character => string.Create(CultureInfo.InvariantCulture, $"No font on this machine has U+{character.Value:X4}:")),
    ];

    private Vector2 Anywhere => game.App.Screen.CanvasSize * new Vector2(dice.Between(-0.5f, 0.5f), dice.Between(-0.5f, 0.5f));

    /// <summary>Whether the error is one that the monkey's typing may cause on a sound game.</summary>
    public static bool Explains(string error) => Consequences.Any(text => error.Contains(text, StringComparison.Ordinal));

    /// <summary>Does one thing, and says what.</summary>
    public string Act(Sight sight)
    {
        if (Keyboard.Current.WantsText) return Type();

        var control = sight.Controls.Count > 0 ? dice.OneOf(sight.Controls) : new Control("anything", Anywhere);
        return dice.OneOf<Func<Control, string>>(TapAnywhere, DoubleTap, Flurry, Drag, Wheel, Hold)(control);
    }

    private string TapAnywhere(Control _)
    {
        game.TapAt(Anywhere);
        return "tap anywhere";
    }

    /// <summary>The second tap may come within the same frame.</summary>
    private string DoubleTap(Control control)
    {
        game.App.Pointer.Press(control.Point);
        game.App.Pointer.Release(control.Point);
        game.Advance(dice.OneOf(0, 0.01f, 0.15f, 0.3f));
        game.TapAt(control.Point);
        return $"double tap {control.Name}";
    }

    /// <summary>Each tap lands while the last one's animation has only begun.</summary>
    private string Flurry(Control control)
    {
        var names = new List<string>();
        for (var tap = 0; tap < FlurryTaps; tap++)
        {
            game.TapAt(control.Point);
            names.Add(control.Name);
            if (new Sight(game).Controls is { Count: > 0 } controls) control = dice.OneOf(controls);
        }

        return $"flurry {string.Join(", ", names)}";
    }

    private string Drag(Control _)
    {
        game.Drag(Anywhere, Anywhere);
        return "drag";
    }

    private string Wheel(Control _)
    {
        game.Wheel(Anywhere, dice.Next(-20, 21));
        return "wheel";
    }

    /// <summary>The control may be gone by the time it is let go.</summary>
    private string Hold(Control control)
    {
        game.App.Pointer.Press(control.Point);
        game.Advance(dice.Between(0.2f, 3));
        game.App.Pointer.Release(control.Point);
        return $"hold {control.Name}";
    }

    private string Type()
    {
        Keyboard.Current.Type(dice.OneOf(Texts));
        Keyboard.Current.Press(dice.OneOf(Enum.GetValues<EditKey>()));
        return "type";
    }
}
