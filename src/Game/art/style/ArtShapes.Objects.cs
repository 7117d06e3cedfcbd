/*
 * Builds the larger scenery and object outlines as paths fitted to a rectangle, which the caller
 * then fills or strokes and must dispose. Some are merged from simple shapes through Union and
 * Subtract, which dispose both inputs, so each step must carry on with the returned path. Others
 * are traced point by point from fractions of the rectangle.
 */
using SkiaSharp;

namespace Volkara.Game.Art.Style;

public static partial class ArtShapes
{
    /// <summary>A puzzle piece: a square with a knob on top and on the right, a socket on the left.</summary>
    public static SKPath PuzzlePiece(SKRect r)
    {
        var s = MathF.Min(r.Width, r.Height);
        var knob = s * 0.15f;
        // The margins leave room for the knobs. In a 100 px square the body's top is at 22 and the
        // knob, radius 15 and centred at 15.25, peaks at 0.25, just inside the rectangle.
        var body = new SKRect(r.Left + s * 0.1f, r.Top + s * 0.22f, r.Right - s * 0.22f, r.Bottom - s * 0.02f);
        var piece = RoundRect(body, s * 0.1f);
        piece = Union(piece, Circle(new SKPoint(body.MidX, body.Top - knob * 0.45f), knob));
        piece = Union(piece, Circle(new SKPoint(body.Right + knob * 0.45f, body.MidY), knob));
        piece = Subtract(piece, Circle(new SKPoint(body.Left - knob * 0.1f, body.MidY), knob * 0.85f));
        return piece;
    }

    /// <summary>
    /// Puff radii follow the height alone, so they stay round while a wider rectangle spreads them
    /// apart. Each ends above the bottom edge, which keeps the base flat.
    /// </summary>
    public static SKPath Cloud(SKRect r)
    {
        float X(float f) => r.Left + f * r.Width;
        float Y(float f) => r.Top + f * r.Height;
        var cloud = RoundRect(new SKRect(X(0.04f), Y(0.5f), X(0.96f), Y(1f)), r.Height * 0.25f);
        cloud = Union(cloud, Circle(new SKPoint(X(0.3f), Y(0.55f)), r.Height * 0.3f));
        cloud = Union(cloud, Circle(new SKPoint(X(0.56f), Y(0.42f)), r.Height * 0.4f));
        cloud = Union(cloud, Circle(new SKPoint(X(0.78f), Y(0.62f)), r.Height * 0.26f));
        return cloud;
    }

    /// <summary>A banner ribbon: a wide band with folded, notched tails at both ends.</summary>
    public static SKPath RibbonBand(SKRect r)
    {
        float X(float f) => r.Left + f * r.Width;
        float Y(float f) => r.Top + f * r.Height;
        var path = new SKPath();
        path.MoveTo(X(0.12f), Y(0.06f));
        // The control point at -0.06 lifts the middle exactly to the top of the rectangle. The
        // lower edge bends equally, keeping the band 0.72 of the height thick.
        path.QuadTo(X(0.5f), Y(-0.06f), X(0.88f), Y(0.06f));
        path.LineTo(X(0.88f), Y(0.78f));
        path.QuadTo(X(0.5f), Y(0.66f), X(0.12f), Y(0.78f));
        path.Close();
        return path;
    }

    /// <summary>
    /// The inner edge reaches 0.2 while the band starts at 0.12, so a band drawn afterwards hides
    /// the join.
    /// </summary>
    public static SKPath RibbonTail(SKRect r, bool left)
    {
        var points = left
            ? new[] { (0.16f, 0.24f), (0f, 0.24f), (0.07f, 0.6f), (0f, 0.96f), (0.2f, 0.96f), (0.2f, 0.5f) }
            : new[] { (0.84f, 0.24f), (1f, 0.24f), (0.93f, 0.6f), (1f, 0.96f), (0.8f, 0.96f), (0.8f, 0.5f) };
        return Polygon(r, points);
    }

    /// <summary>A hill line across the bottom of <paramref name="r"/>, its crest at <paramref name="crest"/> (fraction of the height) with gentle waves.</summary>
    public static SKPath Hills(SKRect r, float crest, float wave, int bumps, float phase)
    {
        var path = new SKPath();
        path.MoveTo(r.Left, r.Bottom);
        const int steps = 48;
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            // A smaller crest means higher hills. The two sines together move the line by at most
            // 0.75 of wave: crest 0.5 with wave 0.2 stays between 0.35 and 0.65.
            var y = r.Top + r.Height * (crest + wave * MathF.Sin((t * bumps + phase) * MathF.PI * 2f) * 0.5f + wave * 0.25f * MathF.Sin((t * bumps * 2.3f + phase * 1.7f) * MathF.PI * 2f));
            path.LineTo(r.Left + t * r.Width, y);
        }
        path.LineTo(r.Right, r.Bottom);
        path.Close();
        return path;
    }
}
