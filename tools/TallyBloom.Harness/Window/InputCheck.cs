using System.Buffers.Binary;
using TallyBloom.Engine.Audio;
using TallyBloom.Engine.Diagnostics;
using TallyBloom.Engine.Rendering;
using TallyBloom.Engine.Scene.Input;
using TallyBloom.Engine.Widgets;

namespace TallyBloom.Harness.Window;

/// <summary>
/// The desktop window without the game: a button, a wheel pad and a text field that log what reaches them, a backdrop that
/// counts presses, and a steady tone, so that a recording shows how the sound stops and starts.
/// </summary>
public sealed class InputCheck : Component, IWheelHandler, IPointerDownHandler
{
    public const string CommandName = "input-check";

    public const float ToneHertz = 1000;
    public const float ToneLevel = 0.25f;

    // Off centre, so that a mirrored or unscaled pointer misses them.
    public static readonly Vector2 ButtonAt = new(300, 600);
    public static readonly Vector2 WheelAt = new(-300, -600);
    public static readonly Vector2 FieldAt = new(-300, 300);

    /// <summary>On the backdrop, away from the widgets.</summary>
    public static readonly Vector2 BackdropAt = new(300, -200);

    private static readonly Vector2 WidgetSize = new(240, 120);

    private int _presses;

    public static void Open() => new Node("Backdrop", App.Current.Scene.Root) { Anchors = Anchors.Stretch }.Add<InputCheck>();

    void IWheelHandler.OnWheel(float notches) => Log.Info($"Wheel {notches}");

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer) => Log.Info($"Down {++_presses}");

    protected override void OnCreate()
    {
        Node.Add(new Image { Solid = true });
        Node.CatchesTaps = true;
        App.Current.Audio.PlaySound(Tone(), loop: true);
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

    /// <summary>One second of a sine, a whole number of periods long, so that it loops without a seam.</summary>
    private static AudioClip Tone()
    {
        const int rate = Mixer.SampleRate, headerSize = 44;
        var wav = new byte[headerSize + rate * sizeof(short)];
        var header = wav.AsSpan();
        "RIFF"u8.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], wav.Length - 8);
        "WAVEfmt "u8.CopyTo(header[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], rate * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], 16);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], rate * sizeof(short));
        for (var i = 0; i < rate; i++)
        {
            var sample = ToneLevel * MathF.Sin(MathF.Tau * ToneHertz * i / rate) * short.MaxValue;
            BinaryPrimitives.WriteInt16LittleEndian(header[(headerSize + i * sizeof(short))..], (short)MathF.Round(sample));
        }

        return AudioClip.Decode("tone", wav)!;
    }

    private Node Box(Vector2 at, Color color) =>
        new Node("Box", Node) { Position = at, Size = WidgetSize }.Add(new Image { Solid = true, Color = color }).Node;
}
