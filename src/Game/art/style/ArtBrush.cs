using SkiaSharp;

namespace Volkara.Game.Art.Style;

/// <summary>
/// The drawing recipes of the style, shared by every piece: paints, the soft drop shadow, the outlined
/// "sticker" body (gradient, bottom rim, top gloss, outline), spheres, glows and sparkles.
/// </summary>
public static partial class ArtBrush
{
    public static SKPaint Fill(SKColor colour) => new() { IsAntialias = true, Color = colour, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor colour, float width) => new()
    {
        IsAntialias = true,
        Color = colour,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>A fill running from the first colour at the top of <paramref name="area"/> to the last at its bottom.</summary>
    public static SKPaint VerticalGradient(SKRect area, params SKColor[] colours) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, area.Top), new SKPoint(0, area.Bottom), colours, SKShaderTileMode.Clamp),
    };

    public static SKPaint RadialGradient(SKPoint centre, float radius, SKColor[] colours, float[]? positions = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, radius, colours, positions, SKShaderTileMode.Clamp),
    };

    /// <summary>A soft halo of <paramref name="colour"/> around <paramref name="path"/> (filled, or stroked when <paramref name="strokeWidth"/> is set); draw the shape itself after it.</summary>
    public static void Glow(SKCanvas canvas, SKPath path, SKColor colour, float blur, float strokeWidth = 0f)
    {
        using var paint = strokeWidth > 0f ? Stroke(colour, strokeWidth) : Fill(colour);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A stroke drawn as a line of <paramref name="colour"/> with an outline around it, for bars, handles and limbs.</summary>
    public static void OutlinedStroke(SKCanvas canvas, SKPath path, float width, SKColor colour, float outline, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var under = Stroke(ArtPalette.Outline, width + 2f * outline);
        under.StrokeCap = cap;
        canvas.DrawPath(path, under);
        using var over = Stroke(colour, width);
        over.StrokeCap = cap;
        canvas.DrawPath(path, over);
    }

    public static void Outline(SKCanvas canvas, SKPath path, float width)
    {
        using var stroke = Stroke(ArtPalette.Outline, width);
        canvas.DrawPath(path, stroke);
    }
}
