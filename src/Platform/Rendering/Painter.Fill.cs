using Microsoft.Xna.Framework;

namespace Volkara.Platform.Rendering;

public sealed partial class Painter
{
    private static readonly float[] CornerDegrees = [45f, 135f, 225f, 315f];

    /// <summary>
    /// Draws the sector of a quad that a radial fill of <paramref name="amount"/> (0 to 1 of a turn)
    /// shows, starting at <paramref name="startDegrees"/> (0 right, 90 top) and turning clockwise or
    /// anticlockwise. Angles are measured on the quad as if it were square, so 0.125 of a turn from the
    /// right ends exactly in a corner whatever the quad's shape. <paramref name="uv"/> is (left, top, right, bottom).
    /// </summary>
    public void DrawRadialFill(SpriteTexture? texture, in Matrix localToWorld, Vector2 min, Vector2 max, Vector4 uv, Color color, float amount, float startDegrees, bool clockwise)
    {
        if (_batch == null || !(amount > 0f))
            return;
        if (amount >= 1f)
        {
            DrawQuad(texture, localToWorld, min, max, uv, color);
            return;
        }
        var sweep = amount * 360f;
        var direction = clockwise ? -1f : 1f;
        Span<PaintVertex> vertices = stackalloc PaintVertex[8];
        Span<short> indices = stackalloc short[18];
        Span<float> corners = stackalloc float[4];
        var count = 0;
        vertices[count++] = FillVertex(0f, 0f, min, max, uv, color, localToWorld);
        vertices[count++] = BoundaryVertex(startDegrees, min, max, uv, color, localToWorld);
        var cornerCount = 0;
        foreach (var corner in CornerDegrees)
        {
            var along = Mod(direction * (corner - startDegrees), 360f);
            if (along > 0f && along < sweep)
                InsertSorted(corners, ref cornerCount, along);
        }
        for (var i = 0; i < cornerCount; i++)
            vertices[count++] = BoundaryVertex(startDegrees + direction * corners[i], min, max, uv, color, localToWorld);
        vertices[count++] = BoundaryVertex(startDegrees + direction * sweep, min, max, uv, color, localToWorld);
        var indexCount = 0;
        for (var k = 1; k < count - 1; k++)
        {
            indices[indexCount++] = 0;
            indices[indexCount++] = (short)k;
            indices[indexCount++] = (short)(k + 1);
        }
        DrawTriangles(texture, vertices[..count], indices[..indexCount]);
    }

    private static PaintVertex BoundaryVertex(float degrees, Vector2 min, Vector2 max, Vector4 uv, Color color, in Matrix localToWorld)
    {
        var radians = MathHelper.ToRadians(degrees);
        var (sin, cos) = MathF.SinCos(radians);
        var reach = Math.Max(Math.Abs(cos), Math.Abs(sin));
        return FillVertex(cos / reach, sin / reach, min, max, uv, color, localToWorld);
    }

    /// <summary>A vertex at (nx, ny) in -1..1 across the quad, placed in world space for <see cref="DrawTriangles"/>.</summary>
    private static PaintVertex FillVertex(float nx, float ny, Vector2 min, Vector2 max, Vector4 uv, Color color, in Matrix localToWorld)
    {
        var fx = (nx + 1f) / 2f;
        var fy = (ny + 1f) / 2f;
        var local = new Vector3(MathHelper.Lerp(min.X, max.X, fx), MathHelper.Lerp(min.Y, max.Y, fy), 0f);
        var world = Vector3.Transform(local, localToWorld);
        return new PaintVertex(new Vector2(world.X, world.Y), color, new Vector2(MathHelper.Lerp(uv.X, uv.Z, fx), MathHelper.Lerp(uv.W, uv.Y, fy)));
    }

    private static float Mod(float value, float modulus)
    {
        var r = value % modulus;
        return r < 0f ? r + modulus : r;
    }

    private static void InsertSorted(Span<float> values, ref int count, float value)
    {
        var i = count++;
        while (i > 0 && values[i - 1] > value)
        {
            values[i] = values[i - 1];
            i--;
        }
        values[i] = value;
    }
}
