using TallyBloom.Engine.Diagnostics;
using TallyBloom.Engine.Rendering;
using TallyBloom.Engine.Scene.Input;
using TallyBloom.Engine.Widgets;

namespace TallyBloom.Harness.Window;

/// <summary>The desktop window without the game: a button, a wheel pad and a text field that log what reaches them.</summary>
public sealed class InputCheck : Component, IWheelHandler
{
    public const string CommandName = "input-check";

    // Off centre, so that a mirrored or unscaled pointer misses them.
    public static readonly Vector2 ButtonAt = new(300, 600);
    public static readonly Vector2 WheelAt = new(-300, -600);
    public static readonly Vector2 FieldAt = new(-300, 300);

    private static readonly Vector2 WidgetSize = new(240, 120);

    public static void Open() => new Node("Backdrop", App.Current.Scene.Root) { Anchors = Anchors.Stretch }.Add<InputCheck>();

    void IWheelHandler.OnWheel(float notches) => Log.Info($"Wheel {notches}");

    protected override void OnCreate()
    {
        Node.Add(new Image { Solid = true });
        Box(WheelAt, new Color(0, 0, 1)).CatchesTaps = true;

        var button = Box(ButtonAt, new Color(1, 0, 0)).Add<Button>();
        button.Click += () =>
        {
            var prefs = App.Current.Host.Prefs;
            prefs.SetInt("clicks", prefs.GetInt("clicks") + 1);
            button.Face!.Color = new Color(0, 1, 0);
            Log.Info($"Click {prefs.GetInt("clicks")}");
        };

        var field = Box(FieldAt, new Color(0.9f, 0.9f, 0.9f));
        var label = new Node("Text", field) { Size = WidgetSize }.Add(new Label { Color = Color.Black });
        field.Add(new InputField { Label = label }).Changed += text => Log.Info($"Text \"{text}\"");
    }

    protected internal override void OnApplicationPause(bool paused) => Log.Info(paused ? "Paused" : "Resumed");

    protected internal override void OnApplicationQuit() => Log.Info("Quit");

    private Node Box(Vector2 at, Color color) =>
        new Node("Box", Node) { Position = at, Size = WidgetSize }.Add(new Image { Solid = true, Color = color }).Node;
}
