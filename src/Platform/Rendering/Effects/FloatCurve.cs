namespace Volkara.Platform.Rendering.Effects;

/// <summary>A key of a <see cref="FloatCurve"/>.</summary>
public readonly record struct CurveKey(float Time, float Value);

/// <summary>
/// A value over time from keys, linear or eased between them, held flat before the first key and after
/// the last. Used for a trail's width along its length and a particle's size over its life.
/// Immutable and allocation-free to evaluate.
/// </summary>
public sealed class FloatCurve
{
    private readonly CurveKey[] _keys;

    /// <param name="smooth">Ease in and out between keys (smoothstep) instead of straight lines.</param>
    public FloatCurve(ReadOnlySpan<CurveKey> keys, bool smooth = false)
    {
        if (keys.IsEmpty)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        // A stable sort: two keys at one time make a step, and their order says which side is which.
        _keys = keys.ToArray().OrderBy(static k => k.Time).ToArray();
        Smooth = smooth;
    }

    public bool Smooth { get; }

    public IReadOnlyList<CurveKey> Keys => _keys;

    public float Evaluate(float t)
    {
        if (float.IsNaN(t) || t <= _keys[0].Time)
            return _keys[0].Value;
        var last = _keys.Length - 1;
        if (t >= _keys[last].Time)
            return _keys[last].Value;
        var next = 1;
        while (_keys[next].Time < t)
            next++;
        var from = _keys[next - 1];
        var to = _keys[next];
        var f = (t - from.Time) / (to.Time - from.Time);
        if (Smooth)
            f = f * f * (3f - 2f * f);
        return from.Value + (to.Value - from.Value) * f;
    }

    public static FloatCurve Constant(float value) => new([new(0f, value)]);

    /// <summary>From <paramref name="from"/> at 0 to <paramref name="to"/> at 1.</summary>
    public static FloatCurve Linear(float from, float to, bool smooth = false) => new([new(0f, from), new(1f, to)], smooth);
}
