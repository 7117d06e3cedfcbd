using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Volkara.Platform.Rendering;

/// <summary>
/// Collects textured, coloured triangles in canvas pixels and draws them in as few calls as the
/// texture changes allow. Everything on screen (sprites, text, trails, particles, lines) goes through
/// this one batch, so drawing order is exactly submission order.
/// <para>
/// Colours and textures are premultiplied, so one blend serves both modes: a premultiplied colour
/// whose alpha is zero adds its light and covers nothing, which is additive blending. Additive
/// triangles are such colours in the same batch as the rest, and a glow between two sprites of one
/// page costs no extra draw call.
/// </para>
/// </summary>
internal sealed class DrawBatch : IDisposable
{
    private const int MaxVertices = 8192;
    private const int MaxIndices = MaxVertices * 3;

    private readonly GraphicsDevice _device;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxVertices];
    private readonly short[] _indices = new short[MaxIndices];
    private readonly BasicEffect _effect;
    private readonly Texture2D _white;
    private int _vertexCount;
    private int _indexCount;
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private Texture2D? _texture;
    private Rectangle? _clip;
    private float _targetScale = 1f;

    public DrawBatch(GraphicsDevice device)
    {
        _device = device;
        _white = new Texture2D(device, 1, 1);
        _white.SetData([Color.White]);
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    public GraphicsDevice Device => _device;

    public int DrawCalls { get; private set; }

    /// <param name="width">Width of the coordinate space drawn in (canvas pixels).</param>
    /// <param name="targetScale">Render target pixels per canvas pixel, for the scissor rectangles.</param>
    public void Begin(int width, int height, float targetScale = 1f)
    {
        _targetScale = targetScale;
        _effect.World = Matrix.Identity;
        _effect.View = Matrix.Identity;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, height, 0, -1, 1);
        DrawCalls = 0;
    }

    /// <summary>Limits what follows to a rectangle of canvas pixels, or lifts the limit with null.</summary>
    public void SetClip(Rectangle? clip)
    {
        if (clip == _clip)
            return;
        Flush();
        _clip = clip;
    }

    /// <summary>Adds triangles; <paramref name="indices"/> refer to <paramref name="vertices"/> from 0.</summary>
    public void Add(Texture2D? texture, BlendMode blend, ReadOnlySpan<VertexPositionColorTexture> vertices, ReadOnlySpan<short> indices)
    {
        if (vertices.Length > MaxVertices || indices.Length > MaxIndices)
            throw new ArgumentException("Too many vertices for one draw item.");
        texture ??= _white;
        if (texture != _texture || _vertexCount + vertices.Length > MaxVertices || _indexCount + indices.Length > MaxIndices)
        {
            Flush();
            _texture = texture;
        }
        var added = _vertices.AsSpan(_vertexCount, vertices.Length);
        vertices.CopyTo(added);
        if (blend == BlendMode.Additive)
        {
            for (var i = 0; i < added.Length; i++)
                added[i].Color.A = 0;
        }
        for (var i = 0; i < indices.Length; i++)
            _indices[_indexCount + i] = (short)(indices[i] + _vertexCount);
        _vertexCount += vertices.Length;
        _indexCount += indices.Length;
    }

    public void Flush()
    {
        if (_indexCount == 0 || _texture == null)
            return;
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _clip == null ? RasterizerState.CullNone : _clipped;
        if (_clip is { } clip)
            _device.ScissorRectangle = _targetScale == 1f ? clip : ScaleClip(clip);
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        // A texture made or filled since the last draw (a sprite page on first use, a new glyph) leaves the
        // device's binding changed behind its cache; clearing the slot makes the effect bind ours again.
        _device.Textures[0] = null;
        _effect.Texture = _texture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _vertexCount, _indices, 0, _indexCount / 3);
        }
        DrawCalls++;
        _vertexCount = 0;
        _indexCount = 0;
    }

    /// <summary>The clip in target pixels, rounded outwards so a scaled-down clip never cuts off an edge row.</summary>
    private Rectangle ScaleClip(Rectangle clip)
    {
        var left = (int)MathF.Floor(clip.Left * _targetScale);
        var top = (int)MathF.Floor(clip.Top * _targetScale);
        var right = (int)MathF.Ceiling(clip.Right * _targetScale);
        var bottom = (int)MathF.Ceiling(clip.Bottom * _targetScale);
        return new Rectangle(left, top, right - left, bottom - top);
    }

    public void Dispose()
    {
        _effect.Dispose();
        _white.Dispose();
        _clipped.Dispose();
    }
}
