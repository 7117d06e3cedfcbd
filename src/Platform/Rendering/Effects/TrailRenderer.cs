using Microsoft.Xna.Framework;

namespace Volkara.Platform.Rendering.Effects;

/// <summary>
/// A ribbon behind its moving node. A point is laid whenever the node has moved
/// <see cref="MinVertexDistance"/> from the last one, and every point lives <see cref="Time"/> seconds
/// of the trail's clock (game time by default, so a trail is as long on the field at 3x speed as at
/// 1x, and freezes with the game). The ribbon runs from the node (0) to the oldest point (1); its width and colour
/// follow <see cref="WidthCurve"/> and <see cref="ColorGradient"/> over that range, and the tail
/// slides smoothly between points as they expire. Points sit in a fixed circular buffer.
/// </summary>
public sealed partial class TrailRenderer : EffectRenderer
{
    public const int DefaultMaxPoints = 96;

    /// <summary>Two vertices per point must fit one batch item.</summary>
    public const int MaxPointsLimit = 4000;

    private TrailPoints _points = new(DefaultMaxPoints);
    private double _clock;

    public TrailRenderer()
    {
        BuiltInSprite = EffectSprite.Ribbon;
    }

    /// <summary>Seconds a point lives.</summary>
    public float Time { get; set; } = 0.35f;

    /// <summary>Width in units where the curve is 1.</summary>
    public float Width { get; set; } = 0.3f;

    /// <summary>Width factor from the head (0) to the tail (1).</summary>
    public FloatCurve WidthCurve { get; set; } = FloatCurve.Linear(1f, 0f);

    /// <summary>Scales the whole width: a ball shrinking with its bounce allowance shrinks its trail.</summary>
    public float WidthMultiplier { get; set; } = 1f;

    /// <summary>Colour from the head (0) to the tail (1), times the renderer's colour.</summary>
    public ColorGradient ColorGradient { get; set; } = ColorGradient.Between(Color.White, Color.Transparent);

    public float MinVertexDistance { get; set; } = 0.08f;

    /// <summary>While false no point is laid and the ribbon no longer reaches the node; old points run out.</summary>
    public bool Emitting { get; set; } = true;

    public int MaxPoints
    {
        get => _points.Capacity;
        set
        {
            var capacity = Math.Clamp(value, 2, MaxPointsLimit);
            if (capacity == _points.Capacity)
                return;
            _points = new TrailPoints(capacity);
            _vertices = [];
        }
    }

    /// <summary>Stored points, including an expired one kept as the tail's anchor while the next is still alive.</summary>
    public int PointCount => _points.Count;

    /// <summary>Stored point <paramref name="index"/>, 0 the oldest, in the renderer's space.</summary>
    public Vector2 GetPoint(int index) => _points.Position(index);

    /// <summary>Drops every point: after a jump (a ball put back on the pipe) the ribbon must not span the gap.</summary>
    public void Clear() => _points.Clear();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Clear();
    }

    protected internal override void LateUpdate()
    {
        _clock += FrameDelta;
        Expire();
        if (!Emitting)
            return;
        var head = Head;
        if (_points.Count == 0 || Vector2.DistanceSquared(_points.Newest, head) >= MinVertexDistance * MinVertexDistance)
            _points.Add(head, _clock);
    }

    private Vector2 Head
    {
        get
        {
            var position = Node.Position;
            return new Vector2(position.X, position.Y);
        }
    }

    private float Age(int index) => (float)(_clock - _points.Time(index));

    /// <summary>Drops expired points, keeping the oldest while the one after it lives, so the tail can be cut between them.</summary>
    private void Expire()
    {
        while (_points.Count >= 2 && Age(1) >= Time)
            _points.RemoveOldest();
        if (_points.Count == 1 && Age(0) >= Time)
            _points.RemoveOldest();
    }
}
