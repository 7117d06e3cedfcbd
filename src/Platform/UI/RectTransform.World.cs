using Microsoft.Xna.Framework;

namespace Volkara.Platform.UI;

public sealed partial class RectTransform
{
    /// <summary>
    /// The rectangle in world space (canvas units on a canvas): its own size times the accumulated
    /// scale, around the world position of its centre. Rotation is not taken into account.
    /// </summary>
    public UIRect WorldRect
    {
        get
        {
            var rect = Rect;
            var center = Node.TransformPoint(new Vector3(rect.Center, 0f));
            var scale = Node.LossyScale;
            var size = new Vector2(rect.Width * Math.Abs(scale.X), rect.Height * Math.Abs(scale.Y));
            return new UIRect(center.X - size.X / 2f, center.Y - size.Y / 2f, size.X, size.Y);
        }
    }

    /// <summary>The corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var rect = Rect;
        var world = Node.LocalToWorld;
        corners[0] = Transform(rect.X, rect.Y, world);
        corners[1] = Transform(rect.X, rect.YMax, world);
        corners[2] = Transform(rect.XMax, rect.YMax, world);
        corners[3] = Transform(rect.XMax, rect.Y, world);
    }

    /// <summary>The axis-aligned box around the world corners; the clipping and hit area of a mask.</summary>
    public UIRect WorldBounds
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            GetWorldCorners(corners);
            var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
            var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
            return UIRect.FromMinMax(min, max);
        }
    }

    /// <summary>Whether a world point falls inside the rectangle, rotation and scale included.</summary>
    public bool ContainsWorldPoint(Vector2 point)
    {
        var local = Vector3.Transform(new Vector3(point, 0f), Node.WorldToLocal);
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>A world point in the node's own space (the space of <see cref="Rect"/>).</summary>
    public Vector2 WorldToLocal(Vector2 point)
    {
        var local = Vector3.Transform(new Vector3(point, 0f), Node.WorldToLocal);
        return new Vector2(local.X, local.Y);
    }

    private static Vector2 Transform(float x, float y, in Matrix world)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0f), world);
        return new Vector2(p.X, p.Y);
    }
}
