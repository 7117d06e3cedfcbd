/*
 * Turns live particles into textured quads, written into one reused vertex array and sent to the
 * painter in batches. Storage order is oldest first, so newer particles cover older ones. Colour
 * and size over life are evaluated here from each particle's age, leaving the stored particle
 * unchanged.
 */
using Microsoft.Xna.Framework;

namespace Volkara.Platform.Rendering.Effects;

public sealed partial class ParticleEmitter
{
    private PaintVertex[] _vertices = [];

    protected internal override void Draw(Painter painter)
    {
        var count = _particles.Count;
        if (count == 0 || Color.A == 0)
            return;
        var sprite = ResolveSprite();
        var uv = sprite.Uv;
        var pivot = Pivot ?? sprite.Pivot;
        var local = SimulationSpace == SimulationSpace.Local;
        var toWorld = local ? Node.LocalToWorld : Matrix.Identity;
        var tint = Color;
        // Allocated on the first draw; the MaxParticles setter empties the array so that it is
        // sized again for the new capacity.
        if (_vertices.Length == 0)
            _vertices = new PaintVertex[Math.Min(_particles.Capacity, QuadIndices.MaxQuads) * 4];
        var perDraw = _vertices.Length / 4;
        painter.Blend = Blend;
        var quads = 0;
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref _particles[i];
            var t = p.NormalizedAge;
            var color = p.Color;
            if (ColorOverLifetime != null)
                color = EffectColor.Multiply(color, ColorOverLifetime.Evaluate(t));
            if (tint != Color.White)
                color = EffectColor.Multiply(color, tint);
            if (color.A == 0)
                continue;
            var size = p.Size * (SizeOverLifetime?.Evaluate(t) ?? 1f);
            WriteQuad(quads * 4, p, size, pivot, uv, color, local, toWorld);
            // A full array is flushed and refilled from 0: with room for 100 quads, 250 visible
            // particles take two draws here and a last one of 50 below.
            if (++quads == perDraw)
            {
                painter.DrawTriangles(sprite.Texture, _vertices, QuadIndices.Pattern.AsSpan(0, quads * 6));
                quads = 0;
            }
        }
        if (quads > 0)
            painter.DrawTriangles(sprite.Texture, _vertices.AsSpan(0, quads * 4), QuadIndices.Pattern.AsSpan(0, quads * 6));
    }

    private void WriteQuad(int at, in Particle p, Vector2 size, Vector2 pivot, Vector4 uv, Color color, bool local, in Matrix toWorld)
    {
        // Offsets put the pivot on the particle's position: pivot 0.5 and width 2 give -1 to 1.
        var x0 = -pivot.X * size.X;
        var x1 = x0 + size.X;
        var y0 = -pivot.Y * size.Y;
        var y1 = y0 + size.Y;
        var (sin, cos) = MathF.SinCos(p.Rotation);
        // Clockwise turn: +x leans towards -y.
        var right = new Vector2(cos, -sin);
        var up = new Vector2(sin, cos);
        // Corners run bottom-left, top-left, top-right, bottom-right; uv.W is the image's bottom
        // edge and uv.Y its top.
        _vertices[at] = new PaintVertex(Corner(p.Position + right * x0 + up * y0, local, toWorld), color, new Vector2(uv.X, uv.W));
        _vertices[at + 1] = new PaintVertex(Corner(p.Position + right * x0 + up * y1, local, toWorld), color, new Vector2(uv.X, uv.Y));
        _vertices[at + 2] = new PaintVertex(Corner(p.Position + right * x1 + up * y1, local, toWorld), color, new Vector2(uv.Z, uv.Y));
        _vertices[at + 3] = new PaintVertex(Corner(p.Position + right * x1 + up * y0, local, toWorld), color, new Vector2(uv.Z, uv.W));
    }

    /// <summary>
    /// Local particles are transformed corner by corner, so the node's rotation and scale shape the
    /// quad too.
    /// </summary>
    private static Vector2 Corner(Vector2 point, bool local, in Matrix toWorld) => local ? Vector2.Transform(point, toWorld) : point;
}
