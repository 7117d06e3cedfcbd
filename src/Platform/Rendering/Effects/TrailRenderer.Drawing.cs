using Microsoft.Xna.Framework;

namespace Volkara.Platform.Rendering.Effects;

public sealed partial class TrailRenderer
{
    private Vector2[] _samples = [];
    private float[] _sampleAges = [];
    private PaintVertex[] _vertices = [];
    private short[] _indices = [];

    protected internal override void Draw(Painter painter)
    {
        if (Time <= 0f || Color.A == 0)
            return;
        EnsureBuffers();
        var count = CollectSamples();
        if (count < 2)
            return;
        var sprite = ResolveSprite();
        var uv = sprite.Uv;
        // The built-in ribbon's left end is a round cap for the head and the rest a constant profile;
        // an atlas image is stretched from the head (left) to the tail (right) instead.
        var stretch = Sprite != null;
        var capEnd = stretch ? uv.X : uv.X + (uv.Z - uv.X) * (EffectTexturePainter.RibbonCapPixels / sprite.Region.Width);
        var plateau = (capEnd + uv.Z) / 2f;
        var tint = Color;
        var normal = Vector2.UnitY;
        var half = 0f;
        var color = Color.Transparent;
        for (var i = 0; i < count; i++)
        {
            var along = _samples[Math.Min(i + 1, count - 1)] - _samples[Math.Max(i - 1, 0)];
            if (along.LengthSquared() > 1e-12f)
            {
                along.Normalize();
                normal = new Vector2(-along.Y, along.X);
            }
            var t = Math.Clamp(_sampleAges[i] / Time, 0f, 1f);
            half = Width * WidthMultiplier * WidthCurve.Evaluate(t) / 2f;
            color = ColorGradient.Evaluate(t);
            if (tint != Color.White)
                color = EffectColor.Multiply(color, tint);
            var u = stretch ? MathHelper.Lerp(uv.X, uv.Z, t) : i == count - 1 ? capEnd : plateau;
            WritePair(i, _samples[i], normal, half, color, u, uv);
        }
        var pairs = count;
        if (!stretch)
        {
            // The head is rounded off half a width beyond the newest point.
            var forward = new Vector2(normal.Y, -normal.X);
            WritePair(pairs++, _samples[count - 1] + forward * half, normal, half, color, uv.X, uv);
        }
        painter.Blend = Blend;
        painter.DrawTriangles(sprite.Texture, _vertices.AsSpan(0, pairs * 2), _indices.AsSpan(0, (pairs - 1) * 6));
    }

    private void WritePair(int index, Vector2 at, Vector2 normal, float half, Color color, float u, Vector4 uv)
    {
        _vertices[2 * index] = new PaintVertex(at + normal * half, color, new Vector2(u, uv.Y));
        _vertices[2 * index + 1] = new PaintVertex(at - normal * half, color, new Vector2(u, uv.W));
    }

    /// <summary>The ribbon's spine from the tail to the head, with each sample's age; returns how many.</summary>
    private int CollectSamples()
    {
        var stored = _points.Count;
        if (stored == 0)
            return 0;
        var count = 0;
        var first = 0;
        if (stored >= 2 && Age(0) > Time)
        {
            // The oldest point has expired: cut the tail where the age crosses the lifetime.
            var a0 = Age(0);
            var a1 = Age(1);
            var f = a0 > a1 ? (a0 - Time) / (a0 - a1) : 1f;
            Add(ref count, Vector2.Lerp(_points.Position(0), _points.Position(1), f), Time);
            first = 1;
        }
        for (var i = first; i < stored; i++)
            Add(ref count, _points.Position(i), Age(i));
        if (Emitting && Vector2.DistanceSquared(Head, _points.Newest) > 1e-8f)
            Add(ref count, Head, 0f);
        return count;
    }

    private void Add(ref int count, Vector2 position, float age)
    {
        _samples[count] = position;
        _sampleAges[count] = age;
        count++;
    }

    private void EnsureBuffers()
    {
        // The stored points, the cut tail and the live head, plus the pair that rounds the head.
        var samples = _points.Capacity + 2;
        if (_samples.Length == samples)
            return;
        _samples = new Vector2[samples];
        _sampleAges = new float[samples];
        _vertices = new PaintVertex[(samples + 1) * 2];
        _indices = StripIndices.Build(samples + 1);
    }
}
