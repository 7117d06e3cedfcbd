using Microsoft.Xna.Framework;

namespace Volkara.Platform.Rendering.Effects;

/// <summary>
/// A glowing line through two or more points, as laser beams are drawn: a wide faint halo, the
/// coloured body and a hot, nearly white core, all additive with round soft ends. Optional pulses
/// scroll along it and it can flicker. <see cref="Width"/> is plain so a tween can grow and shrink it.
/// </summary>
public sealed partial class GlowLine : EffectRenderer
{
    private Vector2[] _positions = new Vector2[2];
    private float _time;

    public GlowLine()
    {
        BuiltInSprite = EffectSprite.Beam;
        Blend = BlendMode.Additive;
    }

    /// <summary>Positions are in the renderer's space; when false they are local to the node and follow it.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>The body's full width in units; 0 hides the line.</summary>
    public float Width { get; set; } = 0.2f;

    /// <summary>Colour from the first point (0) to the last (1), times the renderer's colour; none is the renderer's colour alone.</summary>
    public ColorGradient? ColorGradient { get; set; }

    /// <summary>The colour the core is blended towards.</summary>
    public Color CoreColor { get; set; } = Color.White;

    /// <summary>The core's width as a share of <see cref="Width"/>.</summary>
    public float CoreWidth { get; set; } = 0.4f;

    /// <summary>The halo's width as a multiple of <see cref="Width"/>.</summary>
    public float GlowWidth { get; set; } = 2.8f;

    /// <summary>The halo's opacity, 0..1.</summary>
    public float GlowAlpha { get; set; } = 0.4f;

    /// <summary>How deep the travelling pulses dim the line between them, 0 (none) to 1.</summary>
    public float PulseDepth { get; set; }

    /// <summary>Distance between pulses, in units.</summary>
    public float PulseSpacing { get; set; } = 0.6f;

    /// <summary>Pulse travel from the first point towards the last, units per second.</summary>
    public float PulseSpeed { get; set; } = 6f;

    /// <summary>How much the brightness and width flicker, 0..1.</summary>
    public float Flicker { get; set; }

    /// <summary>Flickers per second.</summary>
    public float FlickerRate { get; set; } = 14f;

    public int PositionCount { get; private set; } = 2;

    public Vector2 GetPosition(int index) => _positions[CheckIndex(index)];

    public void SetPosition(int index, Vector2 position) => _positions[CheckIndex(index)] = position;

    public void SetLine(Vector2 start, Vector2 end) => SetPositions([start, end]);

    /// <summary>Replaces the points; fewer than two draw nothing.</summary>
    public void SetPositions(ReadOnlySpan<Vector2> positions)
    {
        if (positions.Length > _positions.Length)
            _positions = new Vector2[positions.Length];
        positions.CopyTo(_positions);
        PositionCount = positions.Length;
    }

    protected internal override void Update() => _time += FrameDelta;

    private int CheckIndex(int index) =>
        (uint)index < (uint)PositionCount ? index : throw new ArgumentOutOfRangeException(nameof(index), $"The line has {PositionCount} points.");
}
