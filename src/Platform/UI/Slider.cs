using Microsoft.Xna.Framework;
using Volkara.Platform.UI.Events;

namespace Volkara.Platform.UI;

/// <summary>The way a slider's value grows.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill rectangle that
/// stretches from the start to the value and a handle placed at it (both by their anchors), set by
/// pressing or dragging along the slider while interactable. A slider inside a scroll view keeps the
/// drag: it follows the pointer at once, without waiting for the drag threshold.
/// </summary>
public sealed class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    private float _value;
    private float _min;
    private float _max = 1f;

    public float MinValue
    {
        get => _min;
        set => SetRange(value, _max);
    }

    public float MaxValue
    {
        get => _max;
        set => SetRange(_min, value);
    }

    public bool WholeNumbers { get; set; }

    public SliderDirection Direction { get; set; }

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    /// <summary>Raised with the new value whenever it changes, from code or the pointer (not by <see cref="SetValueWithoutNotify"/>).</summary>
    public event Action<float>? ValueChanged;

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : (_value - _min) / (_max - _min);
        set => Value = MathHelper.Lerp(_min, _max, value);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable())
            FollowPointer(eventData.Position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable())
            FollowPointer(eventData.Position);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void SetRange(float min, float max)
    {
        if (!float.IsFinite(min) || !float.IsFinite(max))
            return;
        _min = min;
        _max = max;
        Set(_value, notify: true);
    }

    private void Set(float value, bool notify)
    {
        if (!float.IsFinite(value))
            return;
        var clamped = Math.Clamp(value, Math.Min(_min, _max), Math.Max(_min, _max));
        if (WholeNumbers)
            clamped = MathF.Round(clamped);
        var changed = clamped != _value;
        _value = clamped;
        UpdateVisuals();
        if (changed && notify)
            ValueChanged?.Invoke(_value);
    }

    private void FollowPointer(Vector2 worldPoint)
    {
        var area = HandleRect?.Parent ?? FillRect?.Parent ?? Node.GetComponent<RectTransform>();
        if (area == null)
            return;
        var rect = area.Rect;
        var local = area.WorldToLocal(worldPoint);
        var horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        var length = horizontal ? rect.Width : rect.Height;
        if (!(length > 0f))
            return;
        var along = horizontal ? (local.X - rect.X) / length : (local.Y - rect.Y) / length;
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom)
            along = 1f - along;
        NormalizedValue = Math.Clamp(along, 0f, 1f);
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        var reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        var axis = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
        if (FillRect != null)
        {
            var (min, max) = reversed ? (1f - t, 1f) : (0f, t);
            FillRect.AnchorMin = axis == 0 ? new Vector2(min, 0f) : new Vector2(0f, min);
            FillRect.AnchorMax = axis == 0 ? new Vector2(max, 1f) : new Vector2(1f, max);
        }
        if (HandleRect != null)
        {
            var at = reversed ? 1f - t : t;
            HandleRect.AnchorMin = axis == 0 ? new Vector2(at, 0f) : new Vector2(0f, at);
            HandleRect.AnchorMax = axis == 0 ? new Vector2(at, 1f) : new Vector2(1f, at);
        }
    }
}
