using Volkara.Platform.Runtime.Random;

namespace Volkara.Platform.Rendering.Effects;

/// <summary>A constant, or a random value between two, picked once per particle. A plain float converts to a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value)
        : this(value, value)
    {
    }

    public bool IsConstant => Min == Max;

    public float Pick(RandomService random) => IsConstant ? Min : random.Range(Min, Max);

    public static implicit operator FloatRange(float value) => new(value);
}
