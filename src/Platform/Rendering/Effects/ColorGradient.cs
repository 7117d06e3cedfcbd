using Microsoft.Xna.Framework;

namespace Volkara.Platform.Rendering.Effects;

/// <summary>
/// Colour over a 0..1 range, from separate colour and alpha keys, as trails, particles and rainbow tints
/// use it. Immutable, so one gradient (the rainbow of the game settings) can be handed to many trails
/// and enemies without one of them changing the others. Evaluation never allocates.
/// </summary>
public sealed class ColorGradient
{
    private static readonly GradientColorKey[] WhiteKeys = [new(Color.White, 0f)];
    private static readonly GradientAlphaKey[] OpaqueKeys = [new(1f, 0f)];

    private readonly GradientColorKey[] _colorKeys;
    private readonly GradientAlphaKey[] _alphaKeys;

    /// <param name="colorKeys">Colour keys; none means white. Times are clamped into 0..1 and sorted, equal times keep their order.</param>
    /// <param name="alphaKeys">Alpha keys; none means opaque.</param>
    public ColorGradient(ReadOnlySpan<GradientColorKey> colorKeys, ReadOnlySpan<GradientAlphaKey> alphaKeys, GradientMode mode = GradientMode.Blend)
    {
        _colorKeys = colorKeys.IsEmpty ? WhiteKeys : Sorted(colorKeys, static k => k.Time, static (k, t) => k with { Time = t });
        _alphaKeys = alphaKeys.IsEmpty ? OpaqueKeys : Sorted(alphaKeys, static k => k.Time, static (k, t) => k with { Time = t });
        Mode = mode;
    }

    public GradientMode Mode { get; }

    public IReadOnlyList<GradientColorKey> ColorKeys => _colorKeys;

    public IReadOnlyList<GradientAlphaKey> AlphaKeys => _alphaKeys;

    /// <summary>The straight colour at <paramref name="t"/>, clamped into 0..1 (NaN counts as 0).</summary>
    public Color Evaluate(float t)
    {
        t = float.IsNaN(t) ? 0f : Math.Clamp(t, 0f, 1f);
        var (a, b, f) = Segment(_colorKeys, static k => k.Time, t);
        var rgb = Vector3.Lerp(_colorKeys[a].Color.ToVector3(), _colorKeys[b].Color.ToVector3(), f);
        var (c, d, g) = Segment(_alphaKeys, static k => k.Time, t);
        var alpha = MathHelper.Lerp(_alphaKeys[c].Alpha, _alphaKeys[d].Alpha, g);
        return new Color(ToByte(rgb.X), ToByte(rgb.Y), ToByte(rgb.Z), ToByte(alpha));
    }

    /// <summary>Rounded, so a blend halfway between 0 and 255 lands on 128 rather than being cut to 127.</summary>
    private static int ToByte(float value) => Math.Clamp((int)(value * 255f + 0.5f), 0, 255);

    /// <summary>One colour everywhere.</summary>
    public static ColorGradient Constant(Color color) =>
        new([new(color, 0f)], [new(color.A / 255f, 0f)]);

    /// <summary>From one colour (and its alpha) to another.</summary>
    public static ColorGradient Between(Color from, Color to) =>
        new([new(from, 0f), new(to, 1f)], [new(from.A / 255f, 0f), new(to.A / 255f, 1f)]);

    /// <summary>A colour whose alpha holds at full for the first part of the range and then fades to 0: the usual spark fade.</summary>
    public static ColorGradient FadeOut(Color color, float holdUntil = 0.4f) =>
        new([new(color, 0f)], [new(1f, 0f), new(1f, holdUntil), new(0f, 1f)]);

    /// <summary>The hue circle from red back to red, opaque.</summary>
    public static ColorGradient Rainbow() => new(
        [
            new(new Color(255, 64, 64), 0f),
            new(new Color(255, 170, 40), 1f / 6f),
            new(new Color(255, 240, 60), 2f / 6f),
            new(new Color(70, 230, 110), 3f / 6f),
            new(new Color(60, 200, 255), 4f / 6f),
            new(new Color(150, 90, 255), 5f / 6f),
            new(new Color(255, 64, 64), 1f),
        ],
        []);

    /// <summary>
    /// The keys around <paramref name="t"/> and the blend between them. In fixed mode the result is the
    /// first key at or after t (the last key past the end), so each key's value holds up to its time.
    /// </summary>
    private (int From, int To, float Fraction) Segment<TKey>(TKey[] keys, Func<TKey, float> time, float t)
    {
        var last = keys.Length - 1;
        if (t <= time(keys[0]))
            return (0, 0, 0f);
        if (t >= time(keys[last]))
            return (last, last, 0f);
        var next = 1;
        while (time(keys[next]) < t)
            next++;
        if (Mode == GradientMode.Fixed)
            return (next, next, 0f);
        var start = time(keys[next - 1]);
        var span = time(keys[next]) - start;
        return (next - 1, next, span > 0f ? (t - start) / span : 1f);
    }

    private static TKey[] Sorted<TKey>(ReadOnlySpan<TKey> keys, Func<TKey, float> time, Func<TKey, float, TKey> withTime)
    {
        var sorted = new TKey[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var key = withTime(keys[i], Math.Clamp(float.IsNaN(time(keys[i])) ? 0f : time(keys[i]), 0f, 1f));
            // Insertion sort: a handful of keys, and equal times must keep their order for hard steps.
            var j = i;
            while (j > 0 && time(sorted[j - 1]) > time(key))
            {
                sorted[j] = sorted[j - 1];
                j--;
            }
            sorted[j] = key;
        }
        return sorted;
    }
}
