using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime.Random;

namespace Volkara.Platform.Rendering.Effects;

/// <summary>
/// Paints the white, premultiplied alpha shapes of the effect page. Every shape reaches zero at its
/// region's border and regions stand 8 pixels apart, so bilinear sampling at an edge never bleeds a
/// neighbour in and stretched edges stay soft.
/// </summary>
internal static class EffectTexturePainter
{
    public const int PageWidth = 288;
    public const int PageHeight = 184;

    /// <summary>The ribbon's round head takes this many of its 48 pixels.</summary>
    public const float RibbonCapPixels = 16f;

    public static Rectangle RegionOf(EffectSprite kind) => kind switch
    {
        EffectSprite.Glow => new Rectangle(0, 0, 64, 64),
        EffectSprite.Disc => new Rectangle(72, 0, 64, 64),
        EffectSprite.Sparkle => new Rectangle(144, 0, 64, 64),
        EffectSprite.Ring => new Rectangle(216, 0, 64, 64),
        EffectSprite.Beam => new Rectangle(0, 72, 128, 32),
        EffectSprite.Ribbon => new Rectangle(136, 72, 48, 32),
        EffectSprite.Bolt => new Rectangle(0, 112, 256, 64),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    public static byte[] PaintPage()
    {
        var pixels = new byte[PageWidth * PageHeight * 4];
        Paint(pixels, EffectSprite.Glow, Glow);
        Paint(pixels, EffectSprite.Disc, Disc);
        Paint(pixels, EffectSprite.Sparkle, Sparkle);
        Paint(pixels, EffectSprite.Ring, Ring);
        Paint(pixels, EffectSprite.Beam, Beam);
        Paint(pixels, EffectSprite.Ribbon, Ribbon);
        var bolt = BoltPath();
        Paint(pixels, EffectSprite.Bolt, (x, y) => Bolt(bolt, x, y));
        return pixels;
    }

    /// <summary>Fills a region from an alpha function of the pixel centre in region pixels.</summary>
    private static void Paint(byte[] pixels, EffectSprite kind, Func<float, float, float> alpha)
    {
        var region = RegionOf(kind);
        for (var y = 0; y < region.Height; y++)
        {
            for (var x = 0; x < region.Width; x++)
            {
                var a = Math.Clamp(alpha(x + 0.5f, y + 0.5f), 0f, 1f);
                var value = (byte)(a * 255f + 0.5f);
                var i = ((region.Y + y) * PageWidth + region.X + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3] = value;
            }
        }
    }

    /// <summary>Distance from the centre of a 64-pixel cell, 1 at its edge.</summary>
    private static float Radius(float x, float y) => MathF.Sqrt((x - 32f) * (x - 32f) + (y - 32f) * (y - 32f)) / 32f;

    private static float Smoothstep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static float Glow(float x, float y)
    {
        var r = Math.Min(Radius(x, y), 1f);
        var halo = MathF.Pow(1f - r, 1.7f) * 0.6f;
        var core = MathF.Exp(-(r * r) / 0.03f) * 0.5f;
        return halo + core;
    }

    private static float Disc(float x, float y) => Math.Clamp((30f - Radius(x, y) * 32f) / 1.4f + 0.5f, 0f, 1f);

    private static float Sparkle(float x, float y)
    {
        var u = (x - 32f) / 32f;
        var v = (y - 32f) / 32f;
        var r = Math.Min(MathF.Sqrt(u * u + v * v), 1f);
        var rays = Math.Max(Ray(u, v), Ray(v, u));
        var core = MathF.Exp(-(r * r) / 0.012f);
        var halo = MathF.Pow(1f - r, 3f) * 0.35f;
        return rays + core + halo;

        static float Ray(float along, float across)
        {
            var length = 1f - MathF.Abs(along);
            if (length <= 0f)
                return 0f;
            var thickness = 0.015f + 0.09f * length * length;
            var falloff = Math.Clamp(1f - MathF.Abs(across) / thickness, 0f, 1f);
            return falloff * falloff * length;
        }
    }

    private static float Ring(float x, float y)
    {
        var r = Radius(x, y);
        var d = r - 0.78f;
        var band = MathF.Exp(-(d * d) / 0.0025f) + 0.4f * MathF.Exp(-(d * d) / 0.02f);
        return band * Smoothstep(1f, 0.94f, r);
    }

    private static float Beam(float x, float y)
    {
        const float radius = 16f;
        var along = Math.Clamp(x, radius, 128f - radius);
        var d = MathF.Sqrt((x - along) * (x - along) + (y - radius) * (y - radius)) / radius;
        return d >= 1f ? 0f : MathF.Pow(1f - d, 1.7f);
    }

    /// <summary>Solid in the middle and soft at both edges across; the left end is a round cap for the trail's head.</summary>
    private static float Ribbon(float x, float y)
    {
        var along = Math.Max(RibbonCapPixels - x, 0f);
        var d = MathF.Sqrt(along * along + (y - 16f) * (y - 16f)) / 16f;
        return Smoothstep(1f, 0.4f, d);
    }

    /// <summary>A jagged stroke across the bolt cell by midpoint displacement, from a fixed seed so every run draws the same bolt.</summary>
    private static Vector2[] BoltPath()
    {
        var random = new RandomService(20_240_901);
        var points = new List<Vector2> { new(3f, 32f), new(253f, 32f) };
        var amplitude = 15f;
        for (var level = 0; level < 5; level++)
        {
            for (var i = points.Count - 1; i > 0; i--)
            {
                var mid = (points[i - 1] + points[i]) / 2f;
                mid.Y = Math.Clamp(mid.Y + random.Range(-amplitude, amplitude), 12f, 52f);
                points.Insert(i, mid);
            }
            amplitude *= 0.55f;
        }
        return points.ToArray();
    }

    private static float Bolt(Vector2[] path, float x, float y)
    {
        var p = new Vector2(x, y);
        var nearest = float.MaxValue;
        for (var i = 1; i < path.Length; i++)
            nearest = Math.Min(nearest, DistanceToSegment(p, path[i - 1], path[i]));
        var core = Smoothstep(2.6f, 0.7f, nearest);
        var halo = MathF.Exp(-nearest / 4.5f) * 0.55f;
        var ends = Smoothstep(0f, 6f, x) * Smoothstep(256f, 250f, x);
        return (core + halo) * ends * Smoothstep(32f, 24f, MathF.Abs(y - 32f));
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
