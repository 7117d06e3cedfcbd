/*
 * Fills one reusable table cell with up to two background pictures. Template builds the nodes and
 * hands the images and their rects to the private fields, so UpdateData relies on a cell made
 * there. UpdateData first thins out a crowded pair, then Draw shows, sizes and places each picture
 * independently of the other.
 */
using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Random;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

/// <summary>A slice of the drifting background: up to two decorations, one in the upper half and one in the lower, kept inside the slice.</summary>
public sealed class LoopBackgroundCell : UITableViewCell
{
    // Two pictures closer than this side by side would overlap, so one of them goes.
    private const float MinimumApart = 10f;

    private Image _image1 = null!;
    private Image _image2 = null!;
    private RectTransform _rect1 = null!;
    private RectTransform _rect2 = null!;

    public void UpdateData(float scale1, float scale2, Sprite? sprite1, Sprite? sprite2, Vector2 localPosition1, Vector2 localPosition2)
    {
        // Only x counts, so pictures at x 30 and 36 lose one even when far apart in height.
        if (MathF.Abs(localPosition1.X - localPosition2.X) < MinimumApart)
        {
            var random = Runtime.GetService<RandomService>();
            // Without a RandomService the roll counts as 0, which drops sprite1.
            if ((random?.Range(0, 2) ?? 0) == 0)
                sprite1 = null;
            else
                sprite2 = null;
        }
        Draw(_image1, _rect1, sprite1, scale1, localPosition1);
        Draw(_image2, _rect2, sprite2, scale2, localPosition2);
    }

    internal static NodeTemplate Template() => new(nameof(LoopBackgroundCell), () =>
    {
        var root = new Node(nameof(LoopBackgroundCell)).AddComponent<RectTransform>();
        var cell = root.Node.AddComponent<LoopBackgroundCell>();
        (cell._image1, cell._rect1) = Picture(root.Node, "Decoration1");
        (cell._image2, cell._rect2) = Picture(root.Node, "Decoration2");
        return root.Node;
    });

    private static (Image, RectTransform) Picture(Node parent, string name)
    {
        var rect = UIBuilder.Rect(name, parent, new Vector2(100f));
        var image = rect.Node.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Color = new Color(255, 255, 255, 215);
        return (image, rect);
    }

    private void Draw(Image image, RectTransform rect, Sprite? sprite, float scale, Vector2 position)
    {
        image.Enabled = sprite != null;
        if (sprite == null)
            return;
        // The native size must be in place before rect.Size is read below, because the side limits
        // depend on it.
        if (image.Sprite != sprite)
        {
            image.Sprite = sprite;
            image.SetNativeSize();
        }
        rect.Node.LocalScale = new Vector3(scale, scale, 1f);
        var cellRect = rectTransform.Rect;
        var size = rect.Size;
        // For a cell from -270 to 270 and a picture 100 wide, pivot 0.5 and scale 0.8, the limits
        // are -230 and 230.
        var left = cellRect.X + size.X * rect.Pivot.X * scale;
        var right = cellRect.X + cellRect.Width - size.X * (1f - rect.Pivot.X) * scale;
        // A picture wider than the cell puts left beyond right, where Math.Clamp would throw, so
        // the midpoint is used.
        var x = left <= right ? Math.Clamp(position.X, left, right) : (left + right) / 2f;
        rect.AnchoredPosition = new Vector2(x, position.Y);
    }
}
