using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.UI;

/// <summary>
/// Clips the nodes below it to its layout rectangle (the axis-aligned box around it), for drawing and
/// for the pointer alike: what cannot be seen cannot be pressed. Its own node's graphics are not clipped.
/// </summary>
public sealed class RectMask : Component
{
    private RectTransform? _rect;

    public RectTransform RectTransform
    {
        get
        {
            if (_rect == null || _rect.IsDestroyed)
                _rect = Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();
            return _rect;
        }
    }

    /// <summary>The clip area in canvas units (y up).</summary>
    public UIRect WorldBounds => RectTransform.WorldBounds;

    public bool Contains(Vector2 worldPoint) => WorldBounds.Contains(worldPoint);

    /// <summary>The clip area in canvas pixels (y down), rounded outwards.</summary>
    internal Rectangle CanvasPixels
    {
        get
        {
            var bounds = WorldBounds;
            var left = (int)MathF.Floor(bounds.X);
            var right = (int)MathF.Ceiling(bounds.XMax);
            var top = (int)MathF.Floor(ReferenceCanvas.Height - bounds.YMax);
            var bottom = (int)MathF.Ceiling(ReferenceCanvas.Height - bounds.Y);
            return new Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
        }
    }

    internal static RectMask? On(Node node) => node.GetComponent<RectMask>() is { IsActiveAndEnabled: true } mask ? mask : null;
}
