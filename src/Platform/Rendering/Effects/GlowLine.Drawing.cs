/*
 * Draws the line as three triangle strips laid over one path: halo, body, then core on top. Draw
 * has BuildPath fill _path and _distances once, and each DrawPass then rewrites _vertices from the
 * start, so a pass must be submitted before the next begins. Pulses and flicker are computed from
 * _time, which Update advances, so drawing moves no clock of its own.
 */
using Microsoft.Xna.Framework;

namespace Volkara.Platform.Rendering.Effects;

public sealed partial class GlowLine
{
    /// <summary>The beam image's round end takes this share of its width at each side.</summary>
    private const float CapShare = 16f / 128f;
    private const int MaxPiecesPerSegment = 32;

    /// <summary>
    /// Scratch buffers kept between draws; they can be longer than the current path, so only the
    /// count returned by BuildPath says how much is valid.
    /// </summary>
    private Vector2[] _path = [];
    private float[] _distances = [];
    private PaintVertex[] _vertices = [];
    private short[] _indices = [];

    protected internal override void Draw(Painter painter)
    {
        if (PositionCount < 2 || Width <= 0f || Color.A == 0)
            return;
        var count = BuildPath();
        var total = _distances[count - 1];
        // DrawPass divides by the total, so a line whose points coincide stops here.
        if (total <= 1e-6f)
            return;
        var sprite = ResolveSprite();
        var flicker = 1f - Flicker * FlickerNoise();
        // Width reacts far less than brightness: with Flicker 1 and noise 1 the brightness falls
        // to 0 but the width only to 0.8 of its value.
        var width = Width * (1f - 0.2f * Flicker * (1f - flicker));
        painter.Blend = Blend;
        DrawPass(painter, sprite, count, total, width * GlowWidth, GlowAlpha * flicker, 0f);
        DrawPass(painter, sprite, count, total, width, flicker, 0f);
        DrawPass(painter, sprite, count, total, width * CoreWidth, flicker, 0.85f);
    }

    /// <summary>One strip along the path: a cap before the start, the path, a cap after the end.</summary>
    private void DrawPass(Painter painter, Sprite sprite, int count, float total, float width, float alpha, float towardsCore)
    {
        var half = width / 2f;
        var uv = sprite.Uv;
        var capU = (uv.Z - uv.X) * CapShare;
        var startDirection = Direction(0, 1);
        var endDirection = Direction(count - 2, count - 1);
        var v = 0;
        WritePair(ref v, _path[0] - startDirection * half, startDirection, half, uv.X, uv, ColorAt(0f, alpha, towardsCore));
        var normal = startDirection;
        for (var i = 0; i < count; i++)
        {
            // An inner point faces along the chord between its neighbours, so both pieces meeting
            // there share one vertex pair. If the path doubles back and the chord is zero, the
            // previous normal is kept, as a zero one would pinch the strip to nothing.
            var along = i == 0 ? startDirection : i == count - 1 ? endDirection : Direction(i - 1, i + 1);
            if (along != Vector2.Zero)
                normal = along;
            // Only the image's ends are spent on the caps. For a sprite spanning 0 to 1, a
            // three-point path gets u = 0, 0.125, 0.5, 0.875, 1.
            var u = i == 0 ? uv.X + capU : i == count - 1 ? uv.Z - capU : (uv.X + uv.Z) / 2f;
            WritePair(ref v, _path[i], normal, half, u, uv, ColorAt(_distances[i] / total, alpha * Pulse(_distances[i]), towardsCore));
        }
        WritePair(ref v, _path[count - 1] + endDirection * half, endDirection, half, uv.Z, uv, ColorAt(1f, alpha, towardsCore));
        // Two points give four pairs with the caps: 8 vertices, 3 quads, 18 indices.
        painter.DrawTriangles(sprite.Texture, _vertices.AsSpan(0, v), _indices.AsSpan(0, (v / 2 - 1) * 6));
    }

    private void WritePair(ref int v, Vector2 at, Vector2 along, float half, float u, Vector4 uv, Color color)
    {
        // Quarter turn of the direction: along (1, 0) gives (0, half), so the first vertex lies
        // above the path.
        var side = new Vector2(-along.Y, along.X) * half;
        _vertices[v++] = new PaintVertex(at + side, color, new Vector2(u, uv.Y));
        _vertices[v++] = new PaintVertex(at - side, color, new Vector2(u, uv.W));
    }

    private Color ColorAt(float t, float alpha, float towardsCore)
    {
        var color = ColorGradient == null ? Color : EffectColor.Multiply(ColorGradient.Evaluate(t), Color);
        // Only red, green and blue move towards the core colour; alpha is put back so a gradient's
        // fade also fades the core.
        if (towardsCore > 0f)
            color = new Color(Vector3.Lerp(color.ToVector3(), CoreColor.ToVector3(), towardsCore)) { A = color.A };
        return EffectColor.Scale(color, alpha);
    }

    private float Pulse(float distance)
    {
        if (PulseDepth <= 0f || PulseSpacing <= 0f)
            return 1f;
        // Subtracting the travelled distance moves the wave towards the last point. At spacing 0.6
        // and speed 6, ten waves pass a point each second.
        var phase = (distance - _time * PulseSpeed) / PulseSpacing * MathHelper.TwoPi;
        return 1f - PulseDepth * (0.5f + 0.5f * MathF.Sin(phase));
    }

    /// <summary>A smooth, irregular 0..1 signal from two detuned waves; no random draw, so it costs nothing to replay.</summary>
    private float FlickerNoise()
    {
        if (Flicker <= 0f)
            return 0f;
        var t = _time * FlickerRate * MathHelper.TwoPi;
        // The waves sum to between -0.25 and 1.25, hence the clamp.
        return Math.Clamp(0.5f + 0.5f * MathF.Sin(t) * MathF.Sin(t * 0.37f + 1.3f) + 0.25f * MathF.Sin(t * 2.3f), 0f, 1f);
    }

    private Vector2 Direction(int from, int to)
    {
        var d = _path[to] - _path[from];
        return d.LengthSquared() > 1e-12f ? Vector2.Normalize(d) : Vector2.Zero;
    }

    /// <summary>The points in drawing space, cut into pieces short enough for pulses to read; returns how many.</summary>
    private int BuildPath()
    {
        var pieces = PulseDepth > 0f && PulseSpacing > 0f;
        // Reserves the worst case before any length is known: three points with pulses need 2 * 32
        // + 1 = 65 entries.
        EnsureBuffers(pieces ? (PositionCount - 1) * MaxPiecesPerSegment + 1 : PositionCount);
        var toWorld = UseWorldSpace ? Matrix.Identity : Node.LocalToWorld;
        var previous = Point(0, toWorld);
        _path[0] = previous;
        _distances[0] = 0f;
        var count = 1;
        for (var i = 1; i < PositionCount; i++)
        {
            var next = Point(i, toWorld);
            var length = Vector2.Distance(previous, next);
            // Aims at six pieces per pulse: at spacing 0.6, a segment of 0.95 units gets 10. A
            // zero-length segment still gets one, and the cap keeps the count within the reserved
            // buffers.
            var steps = pieces ? Math.Clamp((int)MathF.Ceiling(length / (PulseSpacing / 6f)), 1, MaxPiecesPerSegment) : 1;
            for (var s = 1; s <= steps; s++)
            {
                _path[count] = Vector2.Lerp(previous, next, s / (float)steps);
                _distances[count] = _distances[count - 1] + length / steps;
                count++;
            }
            previous = next;
        }
        return count;
    }

    private Vector2 Point(int index, in Matrix toWorld) => UseWorldSpace ? _positions[index] : Vector2.Transform(_positions[index], toWorld);

    /// <summary>
    /// The four arrays grow together and never shrink; the two extra pairs are the caps.
    /// </summary>
    private void EnsureBuffers(int pathPoints)
    {
        if (_path.Length >= pathPoints)
            return;
        _path = new Vector2[pathPoints];
        _distances = new float[pathPoints];
        var pairs = pathPoints + 2;
        _vertices = new PaintVertex[pairs * 2];
        _indices = StripIndices.Build(pairs);
    }
}
