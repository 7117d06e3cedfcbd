using SkiaSharp;

namespace Volkara.Game.Art.Style;

/// <summary>
/// Paths of the style's shapes, each fitted to a rectangle or a centre and radius. The caller owns and
/// disposes the returned path.
/// </summary>
public static partial class ArtShapes
{
    public static SKPath RoundRect(SKRect rect, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
        return path;
    }

    public static SKPath Circle(SKPoint centre, float radius)
    {
        var path = new SKPath();
        path.AddCircle(centre.X, centre.Y, radius);
        return path;
    }

    public static SKPath Oval(SKRect rect)
    {
        var path = new SKPath();
        path.AddOval(rect);
        return path;
    }

    /// <summary>A closed polygon through points given as fractions of <paramref name="rect"/>.</summary>
    public static SKPath Polygon(SKRect rect, params (float X, float Y)[] points)
    {
        var path = new SKPath();
        for (var i = 0; i < points.Length; i++)
        {
            var p = new SKPoint(rect.Left + points[i].X * rect.Width, rect.Top + points[i].Y * rect.Height);
            if (i == 0)
                path.MoveTo(p);
            else
                path.LineTo(p);
        }
        path.Close();
        return path;
    }

    public static SKPath RegularPolygon(SKPoint centre, float radius, int sides, float rotationDegrees = -90f)
    {
        var path = new SKPath();
        for (var i = 0; i < sides; i++)
        {
            var a = (rotationDegrees + i * 360f / sides) * MathF.PI / 180f;
            var p = new SKPoint(centre.X + radius * MathF.Cos(a), centre.Y + radius * MathF.Sin(a));
            if (i == 0)
                path.MoveTo(p);
            else
                path.LineTo(p);
        }
        path.Close();
        return path;
    }

    public static SKPath Star(SKPoint centre, float outer, float inner, int points = 5, float rotationDegrees = -90f)
    {
        var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (rotationDegrees + i * 180f / points) * MathF.PI / 180f;
            var p = new SKPoint(centre.X + r * MathF.Cos(a), centre.Y + r * MathF.Sin(a));
            if (i == 0)
                path.MoveTo(p);
            else
                path.LineTo(p);
        }
        path.Close();
        return path;
    }

    /// <summary>The same path with its corners rounded by <paramref name="radius"/>; the input is disposed.</summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var rounded = new SKPath();
        paint.GetFillPath(path, rounded);
        path.Dispose();
        return rounded;
    }

    public static SKPath Union(SKPath a, SKPath b)
    {
        var result = a.Op(b, SKPathOp.Union);
        a.Dispose();
        b.Dispose();
        return result;
    }

    public static SKPath Subtract(SKPath a, SKPath b)
    {
        var result = a.Op(b, SKPathOp.Difference);
        a.Dispose();
        b.Dispose();
        return result;
    }

    /// <summary>Turns the path in place by <paramref name="degrees"/> about (<paramref name="x"/>, <paramref name="y"/>) and returns it.</summary>
    public static SKPath Rotated(SKPath path, float degrees, float x, float y)
    {
        path.Transform(SKMatrix.CreateRotationDegrees(degrees, x, y));
        return path;
    }
}
