/*
 * Outlines of icon-like symbols, returned as new paths that the caller must dispose. The curved
 * ones are traced with cubic curves in fractions of the rectangle, so they stretch with it; the
 * angular ones go through Polygon and then mostly Rounded, whose radius follows the width so
 * corners look alike at different sizes. Helpers that combine or round paths dispose their inputs,
 * so intermediate paths must not be used again.
 */
using SkiaSharp;

namespace Volkara.Game.Art.Style;

public static partial class ArtShapes
{
    /// <summary>
    /// Starts at the notch between the lobes, runs down the left side to the tip and back up the
    /// right. The right half mirrors the left (x becomes 1 - x), so change both together.
    /// </summary>
    public static SKPath Heart(SKRect r)
    {
        float X(float f) => r.Left + f * r.Width;
        float Y(float f) => r.Top + f * r.Height;
        var path = new SKPath();
        path.MoveTo(X(0.5f), Y(0.26f));
        path.CubicTo(X(0.42f), Y(0.02f), X(0f), Y(0.0f), X(0.02f), Y(0.36f));
        path.CubicTo(X(0.04f), Y(0.64f), X(0.34f), Y(0.8f), X(0.5f), Y(1f));
        path.CubicTo(X(0.66f), Y(0.8f), X(0.96f), Y(0.64f), X(0.98f), Y(0.36f));
        path.CubicTo(X(1f), Y(0.0f), X(0.58f), Y(0.02f), X(0.5f), Y(0.26f));
        path.Close();
        return path;
    }

    /// <summary>
    /// Traced clockwise from the top point. The left side repeats the right with x mirrored, and a
    /// change to one side alone makes the shield lopsided.
    /// </summary>
    public static SKPath Shield(SKRect r)
    {
        float X(float f) => r.Left + f * r.Width;
        float Y(float f) => r.Top + f * r.Height;
        var path = new SKPath();
        path.MoveTo(X(0.5f), Y(0f));
        path.CubicTo(X(0.68f), Y(0.1f), X(0.86f), Y(0.1f), X(1f), Y(0.1f));
        path.LineTo(X(1f), Y(0.45f));
        path.CubicTo(X(1f), Y(0.74f), X(0.74f), Y(0.9f), X(0.5f), Y(1f));
        path.CubicTo(X(0.26f), Y(0.9f), X(0f), Y(0.74f), X(0f), Y(0.45f));
        path.LineTo(X(0f), Y(0.1f));
        path.CubicTo(X(0.14f), Y(0.1f), X(0.32f), Y(0.1f), X(0.5f), Y(0f));
        path.Close();
        return path;
    }

    /// <summary>A brilliant-cut gem outline: a flat table, a crown and a pointed pavilion.</summary>
    public static SKPath Gem(SKRect r) => Polygon(r, (0.25f, 0f), (0.75f, 0f), (1f, 0.32f), (0.5f, 1f), (0f, 0.32f));

    /// <summary>An arrow pointing right; rotate it for the other directions.</summary>
    public static SKPath Arrow(SKRect r) => Rounded(
        Polygon(r, (0f, 0.34f), (0.5f, 0.34f), (0.5f, 0.04f), (1f, 0.5f), (0.5f, 0.96f), (0.5f, 0.66f), (0f, 0.66f)),
        r.Width * 0.06f);

    /// <summary>A thick chevron pointing right.</summary>
    public static SKPath Chevron(SKRect r) => Rounded(
        Polygon(r, (0.05f, 0.12f), (0.35f, 0f), (1f, 0.5f), (0.35f, 1f), (0.05f, 0.88f), (0.55f, 0.5f)),
        r.Width * 0.08f);

    public static SKPath Plus(SKRect r, float thickness)
    {
        // Half the thickness, measured to either side of the middle. A thickness of 20 gives bars
        // 20 wide with corners of radius 5.
        var t = thickness * 0.5f;
        var across = RoundRect(new SKRect(r.Left, r.MidY - t, r.Right, r.MidY + t), t * 0.5f);
        var down = RoundRect(new SKRect(r.MidX - t, r.Top, r.MidX + t, r.Bottom), t * 0.5f);
        return Union(across, down);
    }

    /// <summary>
    /// Turning the plus shortens its reach: in a 100 px square with thickness 20 the arms extend
    /// about 42 from the centre rather than 50. In an oblong rectangle the arms differ in length.
    /// </summary>
    public static SKPath Cross(SKRect r, float thickness) => Rotated(Plus(r, thickness), 45f, r.MidX, r.MidY);

    /// <summary>
    /// The upper and lower strokes overlap between heights 0.38 and 0.58, which makes the zigzag.
    /// </summary>
    public static SKPath Bolt(SKRect r) => Rounded(
        Polygon(r, (0.48f, 0f), (0.06f, 0.58f), (0.42f, 0.58f), (0.3f, 1f), (0.94f, 0.38f), (0.57f, 0.38f), (0.8f, 0f)),
        r.Width * 0.04f);

    /// <summary>
    /// The middle spike reaches the top edge and the outer two stop at 0.2; the base is narrower
    /// than the spikes.
    /// </summary>
    public static SKPath Crown(SKRect r) => Rounded(
        Polygon(r, (0f, 0.2f), (0.27f, 0.5f), (0.5f, 0f), (0.73f, 0.5f), (1f, 0.2f), (0.9f, 1f), (0.1f, 1f)),
        r.Width * 0.05f);

    public static SKPath Gear(SKPoint centre, float outer, int teeth)
    {
        var inner = outer * 0.76f;
        var path = new SKPath();
        // Each tooth owns one equal slice of the circle. With 8 teeth a slice is 45 degrees, the
        // tip spans 7.65 degrees to either side of its middle and the root 11.7, so the flanks
        // slope.
        var step = 360f / teeth;
        for (var i = 0; i < teeth; i++)
        {
            var a0 = i * step;
            AddPolar(path, centre, inner, a0 - step * 0.5f, i == 0);
            AddPolar(path, centre, inner, a0 - step * 0.26f, false);
            AddPolar(path, centre, outer, a0 - step * 0.17f, false);
            AddPolar(path, centre, outer, a0 + step * 0.17f, false);
            AddPolar(path, centre, inner, a0 + step * 0.26f, false);
        }
        path.Close();
        // Rounding comes before the hole is cut, so it acts on the tooth outline alone. Rounded
        // disposes path, and Subtract disposes both of its inputs.
        var rounded = Rounded(path, outer * 0.06f);
        return Subtract(rounded, Circle(centre, outer * 0.34f));
    }

    /// <summary>
    /// The sides stand vertical at 0.68 of the height, the widest point, so the upper and lower
    /// curves join there without a kink.
    /// </summary>
    public static SKPath Drop(SKRect r)
    {
        float X(float f) => r.Left + f * r.Width;
        float Y(float f) => r.Top + f * r.Height;
        var path = new SKPath();
        path.MoveTo(X(0.5f), Y(0f));
        path.CubicTo(X(0.62f), Y(0.22f), X(1f), Y(0.46f), X(1f), Y(0.68f));
        path.CubicTo(X(1f), Y(0.88f), X(0.78f), Y(1f), X(0.5f), Y(1f));
        path.CubicTo(X(0.22f), Y(1f), X(0f), Y(0.88f), X(0f), Y(0.68f));
        path.CubicTo(X(0f), Y(0.46f), X(0.38f), Y(0.22f), X(0.5f), Y(0f));
        path.Close();
        return path;
    }

    /// <summary>
    /// Deliberately uneven, with a main tip at the top and smaller ones at (0.8, 0.06) and (0.24,
    /// 0.2). Control points at 1.02 and 1.04 lie outside the rectangle, but the curve itself stays
    /// within it.
    /// </summary>
    public static SKPath Flame(SKRect r)
    {
        float X(float f) => r.Left + f * r.Width;
        float Y(float f) => r.Top + f * r.Height;
        var path = new SKPath();
        path.MoveTo(X(0.52f), Y(0f));
        path.CubicTo(X(0.6f), Y(0.2f), X(0.82f), Y(0.26f), X(0.8f), Y(0.06f));
        path.CubicTo(X(1.02f), Y(0.3f), X(1.04f), Y(0.62f), X(0.92f), Y(0.8f));
        path.CubicTo(X(0.8f), Y(0.96f), X(0.64f), Y(1f), X(0.5f), Y(1f));
        path.CubicTo(X(0.3f), Y(1f), X(0.06f), Y(0.9f), X(0.04f), Y(0.64f));
        path.CubicTo(X(0.02f), Y(0.44f), X(0.14f), Y(0.3f), X(0.24f), Y(0.2f));
        path.CubicTo(X(0.24f), Y(0.34f), X(0.3f), Y(0.4f), X(0.36f), Y(0.42f));
        path.CubicTo(X(0.3f), Y(0.22f), X(0.4f), Y(0.08f), X(0.52f), Y(0f));
        path.Close();
        return path;
    }

    /// <summary>
    /// Zero degrees points right and angles grow clockwise on screen, because y runs downwards. The
    /// first point must start the contour; otherwise a stray line would run from the path's origin.
    /// </summary>
    private static void AddPolar(SKPath path, SKPoint centre, float radius, float degrees, bool first)
    {
        var a = degrees * MathF.PI / 180f;
        var p = new SKPoint(centre.X + radius * MathF.Cos(a), centre.Y + radius * MathF.Sin(a));
        if (first)
            path.MoveTo(p);
        else
            path.LineTo(p);
    }
}
