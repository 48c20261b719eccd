using System.Runtime.InteropServices;
using SkiaSharp;

namespace TallyBloom.Engine.Rendering;

/// <summary>
/// Pieces of one texture, queued in the order they are painted and drawn as one mesh, so that the board's few hundred
/// sprites cost the canvas one call rather than one each. Corners are in pixels: the mesh is drawn without a matrix.
/// </summary>
internal sealed class SpriteBatch : IDisposable
{
    private const int Corners = 4;
    private const int IndicesPerQuad = 6;
    private const int FirstRoom = 256;

    /// <summary>The mesh's indices are 16 bits wide.</summary>
    private const int MostQuads = (ushort.MaxValue + 1) / Corners;

    private readonly SKPaint _paint = new();
    private SKPoint[] _positions = [];
    private SKPoint[] _coordinates = [];
    private SKColor[] _colors = [];
    private ushort[] _indices = [];
    private int _quads;
    private SKShader? _texture;

    public bool IsEmpty => _quads == 0;

    /// <summary>
    /// Queues the source rectangle of the texture, drawn to four corners in pixels. Another texture flushes what is queued,
    /// so the canvas must have no matrix.
    /// </summary>
    /// <param name="texture">An image's shader without a matrix, so that its coordinates are the image's pixels.</param>
    /// <param name="corners">Top left, top right, bottom right, bottom left, as the source rectangle's are.</param>
    /// <param name="color">The tint, its alpha included; white draws the texture as it is.</param>
    public void Add(SKCanvas canvas, SKShader texture, SKRectI source, ReadOnlySpan<SKPoint> corners, SKColor color)
    {
        if (texture != _texture || _quads == MostQuads) Flush(canvas);
        if (texture != _texture) _paint.Shader = _texture = texture;
        if (_quads == _positions.Length / Corners) Grow();

        var first = _quads * Corners;
        corners.CopyTo(_positions.AsSpan(first, Corners));
        _coordinates[first] = new SKPoint(source.Left, source.Top);
        _coordinates[first + 1] = new SKPoint(source.Right, source.Top);
        _coordinates[first + 2] = new SKPoint(source.Right, source.Bottom);
        _coordinates[first + 3] = new SKPoint(source.Left, source.Bottom);
        _colors.AsSpan(first, Corners).Fill(color);
        _quads++;
    }

    /// <summary>Draws what is queued. The canvas must have no matrix.</summary>
    public void Flush(SKCanvas canvas)
    {
        if (_quads == 0) return;

        var mesh = MakeMesh(
            SKVertexMode.Triangles, _quads * Corners, _positions, _coordinates, _colors, _quads * IndicesPerQuad, _indices);
        DrawMesh(canvas.Handle, mesh, SKBlendMode.Modulate, _paint.Handle);
        ReleaseMesh(mesh);

        _quads = 0;
    }

    public void Dispose() => _paint.Dispose();

    private void Grow()
    {
        var quads = Math.Min(MostQuads, Math.Max(FirstRoom, 2 * _quads));
        Array.Resize(ref _positions, quads * Corners);
        Array.Resize(ref _coordinates, quads * Corners);
        Array.Resize(ref _colors, quads * Corners);

        var from = _indices.Length / IndicesPerQuad;
        Array.Resize(ref _indices, quads * IndicesPerQuad);
        for (var quad = from; quad < quads; quad++)
        {
            // Two triangles: top left, top right, bottom right; top left, bottom right, bottom left.
            var (corner, at) = (quad * Corners, quad * IndicesPerQuad);
            _indices[at] = _indices[at + 3] = (ushort)corner;
            _indices[at + 1] = (ushort)(corner + 1);
            _indices[at + 2] = _indices[at + 4] = (ushort)(corner + 2);
            _indices[at + 5] = (ushort)(corner + 3);
        }
    }

    // The wrapper's mesh call wants arrays of the exact size, and makes a managed object for each mesh. The library
    // copies what it is given, so the arrays need be pinned only for the call.
    [DllImport("libSkiaSharp", EntryPoint = "sk_vertices_make_copy")]
    private static extern nint MakeMesh(
        SKVertexMode mode, int vertexCount, SKPoint[] positions, SKPoint[] coordinates, SKColor[] colors, int indexCount,
        ushort[] indices);

    [DllImport("libSkiaSharp", EntryPoint = "sk_canvas_draw_vertices")]
    private static extern void DrawMesh(nint canvas, nint mesh, SKBlendMode mode, nint paint);

    [DllImport("libSkiaSharp", EntryPoint = "sk_vertices_unref")]
    private static extern void ReleaseMesh(nint mesh);
}
