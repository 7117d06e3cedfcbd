using Volkara.Platform.Rendering.Effects;
using Volkara.Platform.Runtime;

/// <summary>
/// Stretches a bolt effect between two enemies: its strokes take the length and the angle of each use,
/// and their thickness (and the glow at the start) the template's, times the width of each use.
/// </summary>
public sealed class ThunderBoltShape : Component
{
    private ParticleEmitter[] _emitters = [];
    private FloatRange[] _sizes = [];
    private FloatRange?[] _heights = [];

    protected override void Awake()
    {
        _emitters = [.. Node.GetComponentsInChildren<ParticleEmitter>(includeInactive: true)];
        _sizes = [.. _emitters.Select(emitter => emitter.StartSize)];
        _heights = [.. _emitters.Select(emitter => emitter.StartSizeY)];
    }

    /// <summary>Sets the bolt's length and width in world units and its angle in radians, clockwise from +x.</summary>
    public void Aim(float length, float width, float angle)
    {
        for (var i = 0; i < _emitters.Length; i++)
        {
            var emitter = _emitters[i];
            if (emitter.BuiltInSprite == EffectSprite.Bolt)
            {
                emitter.StartSize = length;
                emitter.StartSizeY = _heights[i] is { } height ? Scaled(height, width) : width;
                emitter.StartRotation = angle;
            }
            else
            {
                emitter.StartSize = Scaled(_sizes[i], width);
            }
        }
    }

    private static FloatRange Scaled(FloatRange range, float factor) => new(range.Min * factor, range.Max * factor);
}
