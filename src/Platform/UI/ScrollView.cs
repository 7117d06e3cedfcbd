using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.UI;

/// <summary>
/// A viewport over a larger content rectangle that the pointer drags and the wheel scrolls, with
/// inertia, deceleration and elastic or clamped ends. Its normalized position runs from 0 to 1 on
/// each axis (y = 1 shows the top of the content, x = 1 its right end). <see cref="ValueChanged"/>
/// is raised at most once per frame, in the late step, when the content moved or either rectangle
/// changed size: never from inside a setter, so a listener may set the position itself. Positions
/// and velocities that are not finite are ignored.
/// <para>
/// The content is expected to be a child of the viewport, unscaled: content offsets and anchored
/// positions are then the same units. Velocity is in canvas units per second of real time.
/// </para>
/// </summary>
public sealed partial class ScrollView : Component
{
    private Vector2 _velocity;
    private bool _dragging;
    private bool _scrolling;
    private Vector2 _previousPosition;
    private UIRect _previousView;
    private UIRect _previousContent;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; null means the scroll view's own rectangle.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds an elastic end takes to spring back, roughly.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed a flung content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    public Vector2 Velocity
    {
        get => _velocity;
        set
        {
            if (float.IsFinite(value.X) && float.IsFinite(value.Y))
                _velocity = value;
        }
    }

    public bool IsDragging => _dragging;

    /// <summary>Raised with the normalized position in the late step of a frame in which the position or the rectangles changed.</summary>
    public event Action<Vector2>? ValueChanged;

    /// <summary>Stops a fling where it is.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    protected internal override void OnEnable() => _velocity = Vector2.Zero;

    protected internal override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (!HasContent)
            return;
        UpdateBounds();
        var deltaTime = Clock.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && deltaTime > 0f && (offset != Vector2.Zero || _velocity != Vector2.Zero))
            Settle(offset, deltaTime);
        if (_dragging && Inertia && deltaTime > 0f)
        {
            var dragVelocity = (Content!.AnchoredPosition - _previousPosition) / deltaTime;
            Velocity = Vector2.Lerp(_velocity, dragVelocity, Math.Min(deltaTime * 10f, 1f));
        }
        if (_viewBounds != _previousView || _contentBounds != _previousContent || Content!.AnchoredPosition != _previousPosition)
        {
            _previousView = _viewBounds;
            _previousContent = _contentBounds;
            _previousPosition = Content!.AnchoredPosition;
            ValueChanged?.Invoke(NormalizedPosition);
        }
        _scrolling = false;
    }

    /// <summary>Springs back from beyond an end, or coasts and slows down.</summary>
    private void Settle(Vector2 offset, float deltaTime)
    {
        var position = Content!.AnchoredPosition;
        for (var axis = 0; axis < 2; axis++)
        {
            var speed = axis == 0 ? _velocity.X : _velocity.Y;
            var current = axis == 0 ? position.X : position.Y;
            var over = axis == 0 ? offset.X : offset.Y;
            if (MovementType == ScrollMovementType.Elastic && over != 0f)
            {
                var smoothTime = _scrolling ? Elasticity * 3f : Elasticity;
                current = UIMath.SmoothDamp(current, current + over, ref speed, smoothTime, deltaTime);
                if (Math.Abs(speed) < 1f)
                    speed = 0f;
            }
            else if (Inertia)
            {
                speed *= MathF.Pow(DecelerationRate, deltaTime);
                if (Math.Abs(speed) < 1f)
                    speed = 0f;
                current += speed * deltaTime;
            }
            else
            {
                speed = 0f;
            }
            if (axis == 0)
                (position.X, _velocity.X) = (current, speed);
            else
                (position.Y, _velocity.Y) = (current, speed);
        }
        if (MovementType == ScrollMovementType.Clamped)
            position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentPosition(position);
    }
}
