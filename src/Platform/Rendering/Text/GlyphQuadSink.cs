using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Volkara.Platform.Rendering.Text;

/// <summary>
/// Receives the font system's glyph quads in layout pixels and hands them to the painter's batch in
/// canvas pixels, through the transform of the text being drawn.
/// </summary>
internal sealed class GlyphQuadSink(Painter painter, GraphicsDevice device) : IFontStashRenderer2
{
    private static readonly short[] QuadIndices = [0, 1, 2, 1, 3, 2];

    private readonly VertexPositionColorTexture[] _quad = new VertexPositionColorTexture[4];

    public GraphicsDevice GraphicsDevice { get; } = device;

    public Matrix LayoutToCanvas { get; set; } = Matrix.Identity;

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight, ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        var transform = LayoutToCanvas;
        _quad[0] = Mapped(topLeft, transform);
        _quad[1] = Mapped(topRight, transform);
        _quad[2] = Mapped(bottomLeft, transform);
        _quad[3] = Mapped(bottomRight, transform);
        painter.DrawRaw(texture, _quad, QuadIndices);
    }

    private static VertexPositionColorTexture Mapped(in VertexPositionColorTexture vertex, in Matrix transform) =>
        new(Vector3.Transform(vertex.Position, transform), vertex.Color, vertex.TextureCoordinate);
}
