using Microsoft.Xna.Framework;

namespace Volkara.Platform.Rendering;

/// <summary>
/// Fits the reference canvas into a window of any shape: the largest uniform scale that shows all of
/// it, centred, with bars on the two free sides. Window pixels map back to canvas pixels through the
/// same numbers, so pointer input, drawing and screenshots share one coordinate system.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset, int WindowWidth, int WindowHeight)
{
    public static Letterbox For(int windowWidth, int windowHeight)
    {
        var scale = Math.Min((float)windowWidth / ReferenceCanvas.Width, (float)windowHeight / ReferenceCanvas.Height);
        if (!(scale > 0))
            scale = 1f;
        var offset = new Vector2((windowWidth - ReferenceCanvas.Width * scale) / 2f, (windowHeight - ReferenceCanvas.Height * scale) / 2f);
        return new Letterbox(scale, offset, windowWidth, windowHeight);
    }

    /// <summary>The canvas area in window pixels.</summary>
    public Rectangle Destination => new((int)MathF.Round(Offset.X), (int)MathF.Round(Offset.Y), (int)MathF.Round(ReferenceCanvas.Width * Scale), (int)MathF.Round(ReferenceCanvas.Height * Scale));

    /// <summary>A window pixel as a canvas point (pixels, y down), or null when it falls on a bar.</summary>
    public Vector2? WindowToCanvas(Vector2 window)
    {
        var canvas = (window - Offset) / Scale;
        if (canvas.X < 0 || canvas.Y < 0 || canvas.X >= ReferenceCanvas.Width || canvas.Y >= ReferenceCanvas.Height)
            return null;
        return canvas;
    }

    public Vector2 CanvasToWindow(Vector2 canvas) => canvas * Scale + Offset;
}
