using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Volkara.Platform.Rendering;

/// <summary>
/// What a renderer draws with. Positions are given in the renderer's space (world units on the field,
/// canvas units in the UI) and mapped by <see cref="View"/> to canvas pixels. Colours are straight
/// (not premultiplied) tints; the painter premultiplies them. Without a graphics device nothing is
/// drawn, but every call is still valid, so renderers need no headless special case.
/// </summary>
public sealed partial class Painter
{
    private static readonly short[] QuadIndices = [0, 1, 2, 0, 2, 3];

    private readonly DrawBatch? _batch;
    private readonly VertexPositionColorTexture[] _quad = new VertexPositionColorTexture[4];
    private readonly Stack<Rectangle> _clips = new();
    private VertexPositionColorTexture[] _mapped = new VertexPositionColorTexture[256];

    internal Painter(DrawBatch? batch)
    {
        _batch = batch;
    }

    /// <summary>True when there is a device to draw on.</summary>
    public bool CanDraw => _batch != null;

    /// <summary>Maps the current renderer's space to canvas pixels (y down).</summary>
    public Matrix View { get; set; } = Matrix.Identity;

    public BlendMode Blend { get; set; }

    internal GraphicsDevice? Device => _batch?.Device;

    /// <summary>The active clip in canvas pixels, or null.</summary>
    public Rectangle? Clip => _clips.Count == 0 ? null : _clips.Peek();

    /// <summary>Clips what follows to <paramref name="canvasPixels"/> (intersected with any clip already active) until <see cref="PopClip"/>.</summary>
    public void PushClip(Rectangle canvasPixels)
    {
        var clip = _clips.Count == 0 ? canvasPixels : Rectangle.Intersect(_clips.Peek(), canvasPixels);
        _clips.Push(clip);
        _batch?.SetClip(clip);
    }

    public void PopClip()
    {
        if (_clips.Count > 0)
            _clips.Pop();
        _batch?.SetClip(Clip);
    }

    /// <summary>Drops clips left open by a renderer that failed, so one fault cannot blank the rest of the frame.</summary>
    internal void ResetClip()
    {
        _clips.Clear();
        _batch?.SetClip(null);
    }

    /// <summary>Draws a sprite of <paramref name="size"/> local units around its pivot.</summary>
    public void DrawSprite(Sprite sprite, in Matrix localToWorld, Color color, Vector2 size, bool flipX = false, bool flipY = false)
    {
        var min = -sprite.Pivot * size;
        var max = min + size;
        var uv = sprite.Uv;
        if (flipX)
            (uv.X, uv.Z) = (uv.Z, uv.X);
        if (flipY)
            (uv.Y, uv.W) = (uv.W, uv.Y);
        DrawQuad(sprite.Texture, localToWorld, min, max, uv, color);
    }

    /// <summary>Draws a sprite at its natural world size.</summary>
    public void DrawSprite(Sprite sprite, in Matrix localToWorld, Color color) => DrawSprite(sprite, localToWorld, color, sprite.WorldSize);

    /// <summary>An axis-aligned quad from <paramref name="min"/> to <paramref name="max"/> in local units with texture coordinates (left, top, right, bottom).</summary>
    public void DrawQuad(SpriteTexture? texture, in Matrix localToWorld, Vector2 min, Vector2 max, Vector4 uv, Color color)
    {
        if (_batch == null)
            return;
        var transform = localToWorld * View;
        var c = Premultiply(color);
        _quad[0] = Vertex(min.X, min.Y, uv.X, uv.W, c, transform);
        _quad[1] = Vertex(min.X, max.Y, uv.X, uv.Y, c, transform);
        _quad[2] = Vertex(max.X, max.Y, uv.Z, uv.Y, c, transform);
        _quad[3] = Vertex(max.X, min.Y, uv.Z, uv.W, c, transform);
        _batch.Add(texture?.GetTexture(_batch.Device), Blend, _quad, QuadIndices);
    }

    /// <summary>Free-form triangles; vertex positions are in the renderer's space and colours are straight.</summary>
    public void DrawTriangles(SpriteTexture? texture, ReadOnlySpan<PaintVertex> vertices, ReadOnlySpan<short> indices)
    {
        if (_batch == null)
            return;
        if (_mapped.Length < vertices.Length)
            _mapped = new VertexPositionColorTexture[Math.Max(vertices.Length, _mapped.Length * 2)];
        var mapped = _mapped.AsSpan(0, vertices.Length);
        var view = View;
        for (var i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            mapped[i] = new VertexPositionColorTexture(Vector3.Transform(new Vector3(v.Position, 0), view), Premultiply(v.Color), v.Uv);
        }
        _batch.Add(texture?.GetTexture(_batch.Device), Blend, mapped, indices);
    }

    /// <summary>Glyph quads from the text layer, already in canvas pixels.</summary>
    internal void DrawRaw(Texture2D? texture, ReadOnlySpan<VertexPositionColorTexture> vertices, ReadOnlySpan<short> indices) =>
        _batch?.Add(texture, Blend, vertices, indices);

    public static Color Premultiply(Color color) => color.A == 255 ? color : new Color(color.R * color.A / 255, color.G * color.A / 255, color.B * color.A / 255, color.A);

    private static VertexPositionColorTexture Vertex(float x, float y, float u, float v, Color color, in Matrix transform) =>
        new(Vector3.Transform(new Vector3(x, y, 0), transform), color, new Vector2(u, v));
}

/// <summary>A vertex for <see cref="Painter.DrawTriangles"/>: position in the renderer's space, straight colour, texture coordinate.</summary>
public readonly record struct PaintVertex(Vector2 Position, Color Color, Vector2 Uv);
