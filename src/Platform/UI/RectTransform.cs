using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.UI;

/// <summary>
/// A layout rectangle, y up. Its anchors are fractions of the parent's rectangle (min and max
/// corners; equal for a fixed size, apart to stretch), its pivot is a fraction of its own size, its
/// anchored position is the pivot's offset from the anchor point, and its size delta is what it adds
/// to the anchored span. The rectangle is resolved from the parent's and written to the node's local
/// position (the pivot), so node transforms (scale, rotation, tweens) still compose as usual.
/// </summary>
public sealed partial class RectTransform : Component
{
    private static readonly Vector2 Half = new(0.5f);

    private Vector2 _anchorMin = Half;
    private Vector2 _anchorMax = Half;
    private Vector2 _pivot = Half;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);
    private Node? _parentNode;
    private RectTransform? _parent;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Change(ref _anchoredPosition, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>The bottom-left corner's offset from the lower anchor corner.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var shift = value - OffsetMin;
            _sizeDelta -= shift;
            _anchoredPosition += shift * (Vector2.One - _pivot);
            Apply();
        }
    }

    /// <summary>The top-right corner's offset from the upper anchor corner.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var shift = value - OffsetMax;
            _sizeDelta += shift;
            _anchoredPosition += shift * _pivot;
            Apply();
        }
    }

    /// <summary>The rectangle in the node's own space: the pivot is at the origin.</summary>
    public UIRect Rect => RectIn(ParentRect);

    public Vector2 Size => Rect.Size;

    /// <summary>The parent's rectangle in the parent's space; zero-sized at the origin without a parent layout rectangle.</summary>
    public UIRect ParentRect => Parent?.Rect ?? default;

    /// <summary>The layout rectangle of the parent node, if it has one.</summary>
    public RectTransform? Parent
    {
        get
        {
            var parentNode = Node.Parent;
            if (parentNode != _parentNode || _parent == null || _parent.IsDestroyed)
            {
                _parentNode = parentNode;
                _parent = parentNode?.GetComponent<RectTransform>();
            }
            return _parent;
        }
    }

    /// <summary>Sets the size delta so that the rectangle gets <paramref name="size"/> with the current anchors.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - ParentRect.Size * (_anchorMax - _anchorMin);

    /// <summary>Fills the parent's rectangle, inset by nothing.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _anchoredPosition = Vector2.Zero;
        _sizeDelta = Vector2.Zero;
        Apply();
    }

    /// <summary>Writes the node's local position from the parent's rectangle now, and that of every layout rectangle below it.</summary>
    public void Apply()
    {
        if (IsAwake && !IsDestroyed)
            ApplyIn(ParentRect);
    }

    internal UIRect RectIn(in UIRect parent)
    {
        var size = parent.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        return new UIRect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
    }

    internal Vector2 LocalPositionIn(in UIRect parent) =>
        parent.PointAt(_anchorMin + (_anchorMax - _anchorMin) * _pivot) + _anchoredPosition;

    internal void ApplyIn(in UIRect parent)
    {
        var node = Node;
        var position = LocalPositionIn(parent);
        var local = node.LocalPosition;
        if (local.X != position.X || local.Y != position.Y)
            node.LocalPosition = new Vector3(position, local.Z);
        var rect = RectIn(parent);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].GetComponent<RectTransform>()?.ApplyIn(rect);
    }

    protected internal override void Awake() => Apply();

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
            return;
        field = value;
        Apply();
    }
}
