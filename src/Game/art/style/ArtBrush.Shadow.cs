using SkiaSharp;

namespace Volkara.Game.Art.Style;

public static partial class ArtBrush
{
    /// <summary>The most a shadow is drawn below the art's resolution; a soft shadow loses nothing by it.</summary>
    private const float MaxShadowReduction = 4f;

    /// <summary>
    /// Runs <paramref name="draw"/> with one soft shadow under everything it draws, sized for a piece of
    /// <paramref name="size"/> px. The shadow is the drawing's silhouette blurred at a reduced resolution
    /// and scaled back: a full-size blur filter costs several times as much as the whole piece.
    /// </summary>
    public static void WithShadow(SKCanvas canvas, float size, Action<SKCanvas> draw)
    {
        var offset = MathF.Max(2f, size * ArtStyle.ShadowOffset);
        var blur = MathF.Max(1.5f, size * ArtStyle.ShadowBlur);
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(canvas.LocalClipBounds));
        using var picture = recorder.EndRecording();

        var device = canvas.DeviceClipBounds;
        var reduction = Math.Clamp(blur / 1.5f, 1f, MaxShadowReduction);
        var info = new SKImageInfo((int)MathF.Ceiling(device.Width / reduction) + 1, (int)MathF.Ceiling(device.Height / reduction) + 1, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var silhouette = new SKBitmap(info);
        silhouette.Erase(SKColors.Transparent);
        using (var small = new SKCanvas(silhouette))
        {
            small.Scale(1f / reduction);
            small.Translate(-device.Left, -device.Top);
            var total = canvas.TotalMatrix;
            small.Concat(in total);
            using var tint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(ArtPalette.Shadow, SKBlendMode.SrcIn) };
            small.DrawPicture(picture, tint);
        }
        using var blurred = new SKBitmap(info);
        blurred.Erase(SKColors.Transparent);
        using (var small = new SKCanvas(blurred))
        using (var image = SKImage.FromBitmap(silhouette))
        using (var soften = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(blur / reduction, blur / reduction) })
        {
            small.DrawImage(image, 0, 0, soften);
        }
        using (var shadow = SKImage.FromBitmap(blurred))
        {
            canvas.Save();
            canvas.ResetMatrix();
            canvas.Translate(device.Left, device.Top + offset);
            canvas.Scale(reduction);
            canvas.DrawImage(shadow, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
            canvas.Restore();
        }
        canvas.DrawPicture(picture);
    }
}
