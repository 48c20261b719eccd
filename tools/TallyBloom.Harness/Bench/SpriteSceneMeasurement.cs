/*
 * Rebuilds the bare loop's sprites as engine nodes, each with an image and a button, and compares
 * the median frame of both. Area and picture match item by item, so the ratio shows what the
 * scene, its widgets and the game's loop cost.
 */
using SkiaSharp;
using TallyBloom.Desktop.Windowing;
using TallyBloom.Engine.Assets;
using TallyBloom.Engine.Widgets;

namespace TallyBloom.Harness.Bench;

/// <summary>What the engine adds to a frame: the bare loop's sprites as buttons, played by the game's own loop.</summary>
internal sealed class SpriteSceneMeasurement : IMeasurement
{
    public IEnumerable<Figure> Measure(BenchStage stage)
    {
        using var machine = stage.NewMachine();
        using var app = new App(machine.Host);
        using var loop = new WindowLoop(stage.Window, app);

        // Distinct is needed because ToDictionary throws on a repeated key. Items that share a
        // picture thus share one decoded sprite.
        var sprites = stage.Bare.Sprites.Select(item => item.Picture).Distinct().ToDictionary(picture => picture, ToSprite);
        foreach (var (picture, area) in stage.Bare.Sprites)
        {
            var node = new Node("Sprite", app.Scene.Root) { Position = area.Center, Size = area.Size };
            node.Add(new Image { Sprite = sprites[picture] });
            node.Add<Button>();
        }

        var (bare, scene) = FrameTimes.Medians(stage.Bare.Frame, Frame);
        return
        [
            new("bare_frame_ms", bare),
            new("sprite_frame_ms", scene),
            new("sprite_frame_ratio", scene / bare),
        ];

        void Frame() => loop.Frame(FrameTimes.Step);
    }

    private static Sprite? ToSprite(SKImage picture)
    {
        // Encode without arguments gives PNG bytes, the form in which Sprite.Decode is handed its
        // data.
        using var png = picture.Encode();
        return Sprite.Decode("bench", png.ToArray());
    }
}
