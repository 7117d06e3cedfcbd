/*
 * Draws a sprite or a flat colour as a quad, nine slices or a partial fill in the rectangle that
 * the node's RectTransform resolves. DrawGraphic reads that rectangle on each call, shrinks it
 * through Fitted when the aspect is kept, and picks the painter call by Type. Filled images go on
 * to DrawFilled, which cuts position and texture coordinates by the same fraction. The properties
 * only store state, so a change shows at the next draw.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;

namespace Volkara.Platform.UI;

/// <summary>
/// A sprite (or, without one, a plain colour) over the layout rectangle: stretched, nine-sliced or
/// filled. One canvas unit is one sprite pixel, so borders and native sizes read in art pixels.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Top;

    /// <summary>The part shown by a filled image, 0 to 1; other values are clamped and non-finite ones ignored.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            // Math.Clamp passes NaN through, so without this test NaN would reach the
            // interpolation in DrawFilled.
            if (float.IsFinite(value))
                _fillAmount = Math.Clamp(value, 0f, 1f);
        }
    }

    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's shape, fitted and centred in the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Scales a sliced sprite's borders (2 draws them twice as wide).</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        // SetSize allows for the anchors, so stretched rectangles get the pixel size too.
        // Assigning another sprite later does not resize the rectangle.
        if (Sprite != null)
            RectTransform.SetSize(Sprite.PixelSize);
    }

    protected override void DrawGraphic(Painter painter, Color color)
    {
        var rect = RectTransform.Rect;
        // Also keeps Fitted from dividing by a zero height.
        if (rect.Width <= 0f || rect.Height <= 0f)
            return;
        var world = Node.LocalToWorld;
        var uv = Sprite?.Uv ?? new Vector4(0f, 0f, 1f, 1f);
        var (min, max) = PreserveAspect && Type != ImageType.Sliced ? Fitted(rect) : (rect.Min, rect.Max);
        switch (Type)
        {
            // A missing sprite or one without borders falls through to the plain quad, still
            // ignoring PreserveAspect because Type is Sliced.
            case ImageType.Sliced when Sprite is { IsSliced: true }:
                painter.DrawSliced(Sprite, world, min, max, color, BorderScale);
                break;
            case ImageType.Filled:
                DrawFilled(painter, world, min, max, uv, color);
                break;
            default:
                painter.DrawQuad(Sprite?.Texture, world, min, max, uv, color);
                break;
        }
    }

    private void DrawFilled(Painter painter, in Matrix world, Vector2 min, Vector2 max, Vector4 uv, Color color)
    {
        if (_fillAmount <= 0f)
            return;
        var texture = Sprite?.Texture;
        switch (FillMethod)
        {
            case FillMethod.Radial360:
                painter.DrawRadialFill(texture, world, min, max, uv, color, _fillAmount, StartDegrees(FillOrigin), FillClockwise);
                break;
            case FillMethod.Horizontal:
                // From the right, an amount of 0.25 on a span of 0 to 200 gives x = 150 and draws
                // 150 to 200. Moving u by the same fraction crops the sprite instead of squeezing
                // it. Origins other than Right grow from the left.
                var x = MathHelper.Lerp(min.X, max.X, FillOrigin == FillOrigin.Right ? 1f - _fillAmount : _fillAmount);
                var u = MathHelper.Lerp(uv.X, uv.Z, FillOrigin == FillOrigin.Right ? 1f - _fillAmount : _fillAmount);
                if (FillOrigin == FillOrigin.Right)
                    painter.DrawQuad(texture, world, new Vector2(x, min.Y), max, new Vector4(u, uv.Y, uv.Z, uv.W), color);
                else
                    painter.DrawQuad(texture, world, min, new Vector2(x, max.Y), new Vector4(uv.X, uv.Y, u, uv.W), color);
                break;
            case FillMethod.Vertical:
                var fromTop = FillOrigin == FillOrigin.Top;
                var y = MathHelper.Lerp(min.Y, max.Y, fromTop ? 1f - _fillAmount : _fillAmount);
                // Layout y runs up while v runs down, so the interpolation starts at uv.W, the
                // bottom edge. From the top, 0.25 on a height of 100 gives y = 75 and, for a full
                // 0 to 1 range, v = 0.25.
                var v = MathHelper.Lerp(uv.W, uv.Y, fromTop ? 1f - _fillAmount : _fillAmount);
                if (fromTop)
                    painter.DrawQuad(texture, world, new Vector2(min.X, y), max, new Vector4(uv.X, uv.Y, uv.Z, v), color);
                else
                    painter.DrawQuad(texture, world, min, new Vector2(max.X, y), new Vector4(uv.X, v, uv.Z, uv.W), color);
                break;
        }
    }

    /// <summary>
    /// Angles run counter-clockwise from the right, with y up; Bottom takes the default arm.
    /// </summary>
    private static float StartDegrees(FillOrigin origin) => origin switch
    {
        FillOrigin.Right => 0f,
        FillOrigin.Top => 90f,
        FillOrigin.Left => 180f,
        _ => 270f,
    };

    private (Vector2 Min, Vector2 Max) Fitted(UIRect rect)
    {
        if (Sprite == null || Sprite.Region.Width == 0 || Sprite.Region.Height == 0)
            return (rect.Min, rect.Max);
        var aspect = (float)Sprite.Region.Width / Sprite.Region.Height;
        // The tighter side decides: a square sprite in a 200 by 100 rectangle has aspect 1 against
        // 2, so it becomes 100 by 100, with 50 units free left and right.
        var size = rect.Width / rect.Height > aspect ? new Vector2(rect.Height * aspect, rect.Height) : new Vector2(rect.Width, rect.Width / aspect);
        var min = rect.Center - size / 2f;
        return (min, min + size);
    }
}
