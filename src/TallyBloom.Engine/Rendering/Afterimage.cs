using SkiaSharp;
using TallyBloom.Engine.Widgets;

namespace TallyBloom.Engine.Rendering;

/// <summary>
/// A still of the screen that fades away over whatever has taken its place. It is gone half way through, and only then do
/// the words that came in show, so that the two screens' counters, buttons and titles are never read through each other;
/// a label that says the same on both sides stays as it was all along, even if it swells or moves a little meanwhile.
/// </summary>
internal sealed class Afterimage : IDisposable
{
    private readonly Dictionary<Label, string> _words;
    private readonly SKPaint _paint = new();
    private readonly SKPicture _recording;
    private readonly double _taken;
    private readonly float _seconds;
    private double? _start;
    private SKImage? _still;

    /// <param name="draw">Paints the screen. That is only recorded: between frames there is nothing to draw on.</param>
    /// <param name="shown">The scene whose labels are read now, to be told from those that come in.</param>
    public Afterimage(Action<SKCanvas, SKRect> draw, Node shown, SKSize pixels, double taken, float seconds)
    {
        _words = shown.Subtree()
            .Where(node => node.ActiveInHierarchy && node.Graphic is Label { IsRunning: true })
            .Select(node => (Label)node.Graphic!)
            .ToDictionary(label => label, label => label.Text);
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(SKRect.Create(pixels)), SKRect.Create(pixels));
        (_recording, _taken, _seconds) = (recorder.EndRecording(), taken, seconds);
    }

    /// <summary>
    /// 1 until it is first drawn, and 0 once it has gone. It fades from the first frame that shows it, which it covers whole:
    /// a cut is made between frames, and the clock has moved on by the next. One that no frame showed in its time is gone.
    /// </summary>
    public float OpacityAt(double time) => _start is { } start
        ? 1 - (float)Math.Min(1, (time - start) / _seconds)
        : time - _taken < _seconds ? 1 : 0;

    /// <summary>How much of the words that came in may show by then: none until the still has gone.</summary>
    public float NewWordsAt(double time) => Math.Clamp(1 - 2 * OpacityAt(time), 0, 1);

    /// <summary>The label was shown in the still, and says the same.</summary>
    public bool Holds(Label label) => _words.TryGetValue(label, out var was) && was == label.Text;

    /// <param name="card">The graphics card's context that the frames are drawn with; null for frames drawn in memory.</param>
    public void Draw(SKCanvas canvas, SKRect viewport, double time, GRRecordingContext? card)
    {
        // Even a still that could not be developed goes by its time, or it would hide the screen for ever.
        _start ??= time;
        if ((_still ??= Develop(card)) is null) return;

        _paint.Color = (Color.White with { A = Math.Clamp(2 * OpacityAt(time) - 1, 0, 1) }).ToSkia();
        canvas.DrawImage(_still, viewport, SKSamplingOptions.Default, _paint);
    }

    public void Dispose()
    {
        _still?.Dispose();
        _recording.Dispose();
        _paint.Dispose();
    }

    private SKImage? Develop(GRRecordingContext? context)
    {
        var format = new SKImageInfo((int)_recording.CullRect.Width, (int)_recording.CullRect.Height);
        using var surface = context is null ? SKSurface.Create(format) : SKSurface.Create(context, budgeted: false, format);
        surface?.Canvas.DrawPicture(_recording);
        return surface?.Snapshot();
    }
}
