using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime.Random;

namespace Volkara.Platform.Rendering.Effects;

/// <summary>A constant colour, or a random blend between two, picked once per particle. A plain colour converts to a constant.</summary>
public readonly record struct ColorRange(Color A, Color B)
{
    public ColorRange(Color color)
        : this(color, color)
    {
    }

    public bool IsConstant => A == B;

    public Color Pick(RandomService random) => IsConstant ? A : Color.Lerp(A, B, random.Value);

    public static implicit operator ColorRange(Color color) => new(color);
}
