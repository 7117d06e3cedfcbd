using Microsoft.Xna.Framework;

namespace Volkara.Platform.UI;

public sealed partial class ScrollView
{
    private UIRect _viewBounds;
    private UIRect _contentBounds;

    /// <summary>The viewport's rectangle, the space the bounds are measured in.</summary>
    public RectTransform ViewRect => Viewport ?? Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();

    /// <summary>Both axes of <see cref="HorizontalNormalizedPosition"/> and <see cref="VerticalNormalizedPosition"/>.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    /// <summary>0 shows the content's left end, 1 its right end.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    /// <summary>0 shows the content's bottom, 1 its top.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    private bool HasContent => Content is { IsDestroyed: false };

    private float GetNormalized(int axis)
    {
        if (!HasContent)
            return 0f;
        UpdateBounds();
        var (viewMin, viewSize) = Axis(_viewBounds, axis);
        var (contentMin, contentSize) = Axis(_contentBounds, axis);
        // Content no larger than the view has nowhere to scroll: report which end it rests against.
        if (contentSize - viewSize <= 0.001f)
            return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalized(float value, int axis)
    {
        if (!HasContent || !float.IsFinite(value))
            return;
        UpdateBounds();
        var (viewMin, viewSize) = Axis(_viewBounds, axis);
        var (contentMin, contentSize) = Axis(_contentBounds, axis);
        var shift = viewMin - value * (contentSize - viewSize) - contentMin;
        var position = Content!.AnchoredPosition;
        if (Math.Abs(shift) > 0.01f)
            Content.AnchoredPosition = axis == 0 ? new Vector2(position.X + shift, position.Y) : new Vector2(position.X, position.Y + shift);
        _velocity = axis == 0 ? new Vector2(0f, _velocity.Y) : new Vector2(_velocity.X, 0f);
        UpdateBounds();
    }

    private static (float Min, float Size) Axis(in UIRect rect, int axis) => axis == 0 ? (rect.X, rect.Width) : (rect.Y, rect.Height);

    /// <summary>
    /// Measures the viewport and the content in the viewport's space. Content smaller than the view
    /// counts as view-sized, grown around its pivot, so it rests against the end its pivot faces.
    /// </summary>
    private void UpdateBounds()
    {
        var view = ViewRect;
        _viewBounds = view.Rect;
        if (!HasContent)
        {
            _contentBounds = default;
            return;
        }
        var content = Content!;
        var toView = content.Node.LocalToWorld * view.Node.WorldToLocal;
        var rect = content.Rect;
        var a = Vector2.Transform(rect.Min, toView);
        var b = Vector2.Transform(rect.Max, toView);
        var c = Vector2.Transform(new Vector2(rect.X, rect.YMax), toView);
        var d = Vector2.Transform(new Vector2(rect.XMax, rect.Y), toView);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        var size = max - min;
        var center = (min + max) / 2f;
        var excess = _viewBounds.Size - size;
        if (excess.X > 0f)
        {
            center.X -= excess.X * (content.Pivot.X - 0.5f);
            size.X = _viewBounds.Width;
        }
        if (excess.Y > 0f)
        {
            center.Y -= excess.Y * (content.Pivot.Y - 0.5f);
            size.Y = _viewBounds.Height;
        }
        _contentBounds = new UIRect(center.X - size.X / 2f, center.Y - size.Y / 2f, size.X, size.Y);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would need to move back to sit within its ends.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovementType.Unrestricted)
            return offset;
        if (Horizontal)
        {
            var toMax = _viewBounds.XMax - (_contentBounds.XMax + delta.X);
            var toMin = _viewBounds.X - (_contentBounds.X + delta.X);
            if (toMin < -0.001f)
                offset.X = toMin;
            else if (toMax > 0.001f)
                offset.X = toMax;
        }
        if (Vertical)
        {
            var toMax = _viewBounds.YMax - (_contentBounds.YMax + delta.Y);
            var toMin = _viewBounds.Y - (_contentBounds.Y + delta.Y);
            if (toMax > 0.001f)
                offset.Y = toMax;
            else if (toMin < -0.001f)
                offset.Y = toMin;
        }
        return offset;
    }

    private void SetContentPosition(Vector2 position)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y))
            return;
        var current = Content!.AnchoredPosition;
        if (!Horizontal)
            position.X = current.X;
        if (!Vertical)
            position.Y = current.Y;
        if (position == current)
            return;
        Content.AnchoredPosition = position;
        UpdateBounds();
    }
}
