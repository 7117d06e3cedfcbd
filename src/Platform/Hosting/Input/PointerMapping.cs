using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;

namespace Volkara.Platform.Hosting.Input;

/// <summary>
/// Window pixels to canvas units: through the letterbox to canvas pixels (y down), then flipped to
/// the UI's y up. Points on the bars map to nothing, or, for a press already in progress, to the
/// nearest canvas edge so a drag that strays off the canvas still ends where it left.
/// </summary>
public static class PointerMapping
{
    /// <summary>A window pixel as canvas units, or null when it falls on a bar.</summary>
    public static Vector2? WindowToCanvasUnits(in Letterbox letterbox, Vector2 window) =>
        letterbox.WindowToCanvas(window) is { } canvas ? CanvasPixelsToUnits(canvas) : null;

    /// <summary>A window pixel as canvas units, clamped onto the canvas.</summary>
    public static Vector2 WindowToCanvasUnitsClamped(in Letterbox letterbox, Vector2 window)
    {
        var canvas = (window - letterbox.Offset) / letterbox.Scale;
        canvas = Vector2.Clamp(canvas, Vector2.Zero, new Vector2(ReferenceCanvas.Width, ReferenceCanvas.Height));
        return CanvasPixelsToUnits(canvas);
    }

    /// <summary>Canvas pixels (origin top-left, y down) as canvas units (origin bottom-left, y up); automation scripts give the former.</summary>
    public static Vector2 CanvasPixelsToUnits(Vector2 canvas) => new(canvas.X, ReferenceCanvas.Height - canvas.Y);

    public static Vector2 CanvasUnitsToPixels(Vector2 units) => new(units.X, ReferenceCanvas.Height - units.Y);
}
